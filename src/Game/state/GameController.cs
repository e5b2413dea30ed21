using Furrowline.Platform.App;
using Furrowline.Platform.Core;
using Furrowline.Platform.Storage;

namespace Furrowline.Game.State;

/// <summary>
/// Lives for the whole run: owns the save file (read afresh on every query) and the hand-over fields
/// that carry a job from the menu into the driving scene.
/// </summary>
public sealed partial class GameController : PersistentSingleton<GameController>
{
    private SaveFile _saveFile = null!;

    /// <summary>Starting gold of a newly created save file; configured on the scene object.</summary>
    public int TotalCash { get; set; }

    /// <summary>The current drive has ended in a game over, so later cargo collisions are ignored.</summary>
    public bool IsGameOver { get; set; }

    /// <summary>Runs on creation of every controller, a duplicate too: the clock runs and the screen stays awake.</summary>
    protected override void BeforeClaim()
    {
        Time.TimeScale = 1f;
        Application.ScreenSleepAllowed = false;
    }

    /// <summary>Runs once, on creation of the live controller: setting defaults, and a save file that reads, made or mended now.</summary>
    protected override void OnCreated()
    {
        _saveFile = new SaveFile(Engine.Current.DataFolder, DataFiles.Of(Engine.Current));
        SettingsDefaults.WriteIfAbsent(Engine.Current.Settings, SettingsDefaults.GameController);
        CreateDataFile();
        Load("start-up");
    }

    /// <summary>Runs when the object goes away, at the end of the run for the live one: progress the disk refused gets a last try.</summary>
    protected override void OnDestroy()
    {
        SaveUnsaved();
        base.OnDestroy();
    }

    /// <summary>Writes the reset values of the display, control and sound settings; the save file stays.</summary>
    public void ResetSettings() => SettingsDefaults.WriteReset(Engine.Current.Settings);
}
