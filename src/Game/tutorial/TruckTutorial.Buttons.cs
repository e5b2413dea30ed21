/*
 * Turns the presses of the tutorial's buttons and keys into truck, panel and settings changes. The
 * constructor builds the shared cockpit controls and adds two handlers of the tutorial's own.
 * OnBtnClick first tries a name as an action and runs its handler, then falls back to the names
 * that are no action: the direction, the final panel and the way home. The public properties keep
 * no state here; they pass through to the cockpit's parts.
 */
using Furrowline.Game.Drive;
using Furrowline.Game.Ui;
using Furrowline.Platform.Audio;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Tutorial;

public sealed partial class TruckTutorial
{
    private readonly CockpitControls _cockpit;

    public TruckTutorial()
    {
        _cockpit = new CockpitControls(this, truckFollows: false);
        var on = _cockpit.Handlers;
        // On throws when an action already has a handler, so these two must be actions the shared
        // cockpit leaves unregistered.
        on.On(GameAction.EngineStartOrStop, () => { Click(); ToggleEngine(); });
        on.On(GameAction.Camera, () => { Click(); NextCameraView(); });
    }

    /// <summary>The tutorial's handler of each action its buttons and keys run: the shared cockpit's and its own.</summary>
    public ActionHandlers Handlers => _cockpit.Handlers;

    // The tutorial's truck keeps its lamps and mirror views as they are: only the switches' icons change.
    public GameObject? SideMirrorLeft { get => _cockpit.Mirrors.Left; set => _cockpit.Mirrors.Left = value; }
    public GameObject? SideMirrorRight { get => _cockpit.Mirrors.Right; set => _cockpit.Mirrors.Right = value; }
    public string SideMirrorState => _cockpit.Mirrors.State;
    public string LightState => _cockpit.Lights.State;
    public GameObject? LightOff { get => _cockpit.Lights.Off; set => _cockpit.Lights.Off = value; }
    public GameObject? LightLowBeam { get => _cockpit.Lights.LowBeam; set => _cockpit.Lights.LowBeam = value; }
    public GameObject? LightHighBeam { get => _cockpit.Lights.HighBeam; set => _cockpit.Lights.HighBeam = value; }
    public GameObject? WeatherPopUp { get => _cockpit.Weather.PopUp; set => _cockpit.Weather.PopUp = value; }
    public AudioClip? WeatherMale { get => _cockpit.Weather.Voice; set => _cockpit.Weather.Voice = value; }
    public IReadOnlyList<AudioClip> HornClips { get => _cockpit.Horn.Clips; set => _cockpit.Horn.Clips = value; }
    public AudioSource? HornAudioSource { get => _cockpit.Horn.Source; set => _cockpit.Horn.Source = value; }
    public AudioSource? WeatherAudioSource { get => _cockpit.Weather.Source; set => _cockpit.Weather.Source = value; }

    /// <summary>The one entry by name, for the cockpit's buttons and scripts: an action's name runs its handler; another name outside the tutorial's set does nothing.</summary>
    public void OnBtnClick(string btnname)
    {
        // An action's name never reaches the switch below, even when no handler is registered for
        // it, because Run's false result is dropped.
        if (GameActions.TryParse(btnname, out var action))
        {
            Handlers.Run(action);
            return;
        }
        switch (btnname)
        {
            case "Drive":
                Click();
                SelectDirection(reverse: false);
                break;
            case "Reverse":
                Click();
                SelectDirection(reverse: true);
                break;
            case "LoadingHome":
                // The walk-through sends this name after its last card and has already played the
                // click. The setting is written as the final panel opens, so it does not depend on
                // the player pressing LetsGo.
                State.SettingsKeys.IsTruckTutorial.Write(Engine.Current.Settings, State.SettingsKeys.No);
                Panels.Replace(LetsGo!);
                break;
            case "LetsGo":
                Click();
                PlayPanel?.SetActive(false);
                SetLoadingText("LOADING HOME");
                LoadingPanel?.SetActive(true);
                StartCoroutine(LetsGoCo);
                break;
        }
    }

    private static void Click() => CockpitControls.Click();

    private void SelectDirection(bool reverse)
    {
        // The label colours and the reverse beeper change even with no active truck; only the
        // direction itself needs one.
        SetDriveColours(reverse);
        var beeper = ReverseText?.GetComponent<AudioSource>();
        if (reverse)
        {
            beeper?.Play();
        }
        else
        {
            beeper?.Stop();
        }
        if (Vehicle is { } truck)
        {
            truck.CanGoReverseNow = reverse;
            truck.Direction = reverse ? -1 : 1;
        }
    }

    private void SetDriveColours(bool reverse)
    {
        // Alpha is read from the settings at each call, so the labels take the transparency stored
        // at that moment.
        var red = new Color(1f, 0f, 0f, Alpha);
        var white = new Color(1f, 1f, 1f, Alpha);
        if (DriveText is not null)
        {
            DriveText.Color = reverse ? white : red;
        }
        if (ReverseText is not null)
        {
            ReverseText.Color = reverse ? red : white;
        }
    }
}
