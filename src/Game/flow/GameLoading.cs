using System.Collections;
using Furrowline.Game.State;
using Furrowline.Game.Ui;
using Furrowline.Platform.App;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Flow;

/// <summary>The loading scene: the first-start tips, then a short loading panel, then the menu or the tutorial.</summary>
public sealed class GameLoading : Behaviour
{
    private static readonly WaitForSecondsRealtime _tipDelay = new(3f);
    /// <summary>How long the loading panel stands before the next scene loads, in real seconds.</summary>
    public const float LoadSeconds = 2f;

    private static readonly WaitForSecondsRealtime _loadDelay = new(LoadSeconds);

    public GameObject? AboutUsPanel { get; set; }
    public GameObject? LoadingPanel { get; set; }
    public GameObject? LetsGo { get; set; }
    public string[] Dialogues { get; set; } = [];
    public Text? Dialoguetext { get; set; }
    public Text? LoadingPanelText { get; set; }
#pragma warning disable IDE1006 // named as the game's data names it
    public int dialoguenumber { get; set; }
#pragma warning restore IDE1006

    /// <summary>Runs on creation: keeps the screen awake, resets the clock and starts the tips or the loading.</summary>
    protected override void Awake()
    {
        Application.ScreenSleepAllowed = false;
        var settings = Engine.Current.Settings;
        SettingsDefaults.WriteIfAbsent(settings, SettingsDefaults.LoadingScene);
        Time.TimeScale = 1f;
        if (SettingsKeys.IsAboutUsTold.Is(settings, SettingsKeys.Yes))
        {
            StartCoroutine(LoadSceneCo);
            return;
        }
        StartCoroutine(TellAboutUs);
        AboutUsPanel?.SetActive(true);
        LoadingPanel?.SetActive(false);
    }

    /// <summary>Bound to the continue button of the tips panel.</summary>
    public void LetsGoOn()
    {
        AudioController.Instance.PlaySFX("BtnClick");
        SettingsKeys.IsAboutUsTold.Write(Engine.Current.Settings, SettingsKeys.Yes);
        StartCoroutine(LoadSceneCo);
    }

    /// <summary>Started on a first start: the tips appear one by one, then the continue button.</summary>
    private IEnumerator TellAboutUs()
    {
        while (dialoguenumber < Dialogues.Length)
        {
            if (Dialoguetext is not null)
            {
                Dialoguetext.Value += Dialogues[dialoguenumber];
            }
            yield return _tipDelay;
            AudioController.Instance.PlaySFX("Transition");
            dialoguenumber++;
        }
        AudioController.Instance.PlaySFX("Transition");
        LetsGo?.SetActive(true);
    }

    /// <summary>Started on a later start or by the continue button: the loading caption, then the next scene.</summary>
    private IEnumerator LoadSceneCo()
    {
        AboutUsPanel?.SetActive(false);
        LoadingPanel?.SetActive(true);
        SetCaption(GameController.IsFirstTime ? "STARTING GAME" : "LOADING GAME ASSETS");
        yield return _loadDelay;
        if (SettingsKeys.IsTruckTutorial.Is(Engine.Current.Settings, SettingsKeys.Yes))
        {
            SetCaption("LOADING TUTORIAL");
            Engine.Current.Scenes.LoadScene(SceneNames.Tutorial);
        }
        else
        {
            Engine.Current.Scenes.LoadScene(SceneNames.Menu);
        }
    }

    private void SetCaption(string caption)
    {
        if (LoadingPanelText is not null)
        {
            LoadingPanelText.Value = caption;
        }
    }
}
