using Furrowline.Game.State;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Sky;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Sky;

/// <summary>
/// The player's choice of time of day and weather: applied to the sky 2 s after the scene starts, changed from the
/// picker pop-up (every change after the first behind an overlay and an interstitial), stored for the next start.
/// </summary>
public sealed partial class DaySeasonWeatherSystem : Behaviour
{
    private const float SetUpDelay = 2f;

    public List<GameObject> VehicleLights { get; set; } = [];
    public GameObject? ChangingTimeOfDayPanel { get; set; }
    public GameObject? ChangingWeatherPanel { get; set; }
    public List<Button> TimeOfDayBtns { get; set; } = [];
    public List<Button> WeatherBtns { get; set; } = [];
    public GameObject? TimeOfDayAndWeatherPopUp { get; set; }
    public bool CanShowAdTimeOfDay { get; private set; }
    public bool CanShowAdWeather { get; private set; }

    /// <summary>Whether the set-up opens the picker on a first run; a scene that opens it later itself clears this.</summary>
    public bool FirstRunPickerAtSetUp { get; set; } = true;

    /// <summary>The report inside the picker; read again after every change so it shows the choice just made.</summary>
    public WeatherReport? Report { get; set; }

    /// <summary>The sky this component drives; the scene's shared sky manager unless set.</summary>
    public SkyController? Sky { get; set; }

    /// <summary>Runs on the first frame: the stored choice is applied after a short wait of game time.</summary>
    protected override void Start() => Invoke(SetUp, SetUpDelay);

    /// <summary>Stills the sky, writes missing choices, applies both silently and opens the picker on a first run.</summary>
    public void SetUp()
    {
        Sky ??= SkyController.Instance;
        if (Sky is not null)
        {
            Sky.ProgressMode = TimeProgression.None;
            Sky.CalculateSeason = false;
            Sky.AutomaticWeather = false;
        }
        var settings = Engine.Current.Settings;
        SettingsKeys.TimeOfDay.WriteDefaultIfAbsent(settings);
        SettingsKeys.Weather.WriteDefaultIfAbsent(settings);
        ChangeDayNight(SettingsKeys.TimeOfDay.Read(settings));
        ChangeWeather(SettingsKeys.Weather.Read(settings));
        SettingsKeys.OneTimeDWPopUp.WriteDefaultIfAbsent(settings);
        if (FirstRunPickerAtSetUp)
        {
            OpenPickerOnFirstRun();
        }
    }

    /// <summary>Opens the picker if it has never opened by itself: once, on a first run.</summary>
    public void OpenPickerOnFirstRun()
    {
        var settings = Engine.Current.Settings;
        SettingsKeys.OneTimeDWPopUp.WriteDefaultIfAbsent(settings);
        if (SettingsKeys.OneTimeDWPopUp.Is(settings, SettingsKeys.Yes))
        {
            SettingsKeys.OneTimeDWPopUp.Write(settings, SettingsKeys.No);
            TimeOfDayAndWeatherPopUp?.SetActive(true);
        }
    }

    /// <summary>Bound to a time-of-day button: applies that time, behind the overlay and an ad after the first.</summary>
    public void ChangeDayNight(string timeofday) => StartCoroutine(nameof(ChangeDayNightCo), ChangeDayNightCo(timeofday));

    /// <summary>Bound to a weather button: applies that weather, behind the overlay and an ad after the first.</summary>
    public void ChangeWeather(string weather) => StartCoroutine(nameof(ChangeWeatherCo), ChangeWeatherCo(weather));

    /// <summary>Bound to the picker's open and close buttons.</summary>
    public void OpenClosePopUp(bool IsOpen) => TimeOfDayAndWeatherPopUp?.SetActive(IsOpen);

    /// <summary>Bound to the picker's buttons: the click.</summary>
    public void PlayBtnSfx() => AudioController.Instance.PlaySFX("BtnClick");

    private void SetLights(bool on)
    {
        foreach (var light in VehicleLights)
        {
            light.SetActive(on);
        }
    }

    /// <summary>The current choice's button is the one that cannot be pressed.</summary>
    private static void MarkChosen(List<Button> buttons, string value)
    {
        foreach (var button in buttons)
        {
            button.Interactable = button.Name != value;
        }
    }
}
