using Furrowline.Platform.App;
using Furrowline.Platform.Core;

namespace Furrowline.Game.State;

/// <summary>
/// Lives for the whole run: owns the save file (read afresh on every query) and the hand-over fields
/// that carry a job from the menu into the driving scene.
/// </summary>
public sealed partial class GameController : Behaviour
{
    private static GameController? _instance;

    private SaveFile _saveFile = null!;

    /// <summary>Starting gold of a newly created save file; configured on the scene object.</summary>
    public int TotalCash { get; set; }

    /// <summary>The current drive has ended in a game over, so later cargo collisions are ignored.</summary>
    public bool IsGameOver { get; set; }

    /// <summary>The live controller; when none lives, a bare one is created on a new object "GameController".</summary>
    public static GameController Instance
    {
        get
        {
            if (_instance is null)
            {
                new GameObject("GameController").AddComponent<GameController>();
            }
            return _instance ?? throw new InvalidOperationException("The game controller could not be created.");
        }
    }

    /// <summary>Runs when the controller is created: a duplicate removes its object, the first one becomes the live one.</summary>
    protected override void Awake()
    {
        Time.TimeScale = 1f;
        Application.ScreenSleepAllowed = false;
        if (_instance is not null && _instance != this)
        {
            GameObject.DestroyImmediate(GameObject);
            return;
        }
        _instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
        _saveFile = new SaveFile(Engine.Current.DataFolder);
        SettingsDefaults.WriteIfAbsent(Engine.Current.Settings, SettingsDefaults.GameController);
        if (!_saveFile.Exists)
        {
            CreateDataFile();
        }
    }

    /// <summary>Runs when the controller's object is destroyed, at the latest when the engine shuts down.</summary>
    protected override void OnDestroy()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }

    /// <summary>Writes the reset values of the display, control and sound settings; the save file stays.</summary>
    public void ResetSettings() => SettingsDefaults.WriteReset(Engine.Current.Settings);
}
