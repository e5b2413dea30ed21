using Furrowline.Game.Ui;
using Furrowline.Platform.Audio;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Tutorial;

public sealed partial class TruckTutorial
{
    private const float WeatherPopUpDelay = 2f;

    public GameObject? SideMirrorLeft { get; set; }
    public GameObject? SideMirrorRight { get; set; }
    public string SideMirrorState { get; private set; } = "Off";
    public string LightState { get; private set; } = "Off";
    public GameObject? LightOff { get; set; }
    public GameObject? LightLowBeam { get; set; }
    public GameObject? LightHighBeam { get; set; }
    public GameObject? WeatherPopUp { get; set; }
    public AudioClip? WeatherMale { get; set; }
    public List<AudioClip> HornClips { get; set; } = [];
    public AudioSource? HornAudioSource { get; set; }
    public AudioSource? WeatherAudioSource { get; set; }

    /// <summary>Bound to the cockpit's buttons by name; a name outside the tutorial's set does nothing.</summary>
    public void OnBtnClick(string btnname)
    {
        switch (btnname)
        {
            case "Horn":
                PlayUnlessPlaying(HornAudioSource, HornClips.Count > 0 ? HornClips[Random.Shared.Next(HornClips.Count)] : null);
                break;
            case "Weather":
                PlayUnlessPlaying(WeatherAudioSource, WeatherMale);
                Invoke(ShowWeatherPopUp, WeatherPopUpDelay);
                break;
            case "Light":
                Click();
                CycleLights();
                break;
            case "HazardLight":
                Click();
                ToggleIndicators(IndicatorState.All);
                break;
            case "LeftIndicator":
                Click();
                ToggleIndicators(IndicatorState.Left);
                break;
            case "RightIndicator":
                Click();
                ToggleIndicators(IndicatorState.Right);
                break;
            case "SideMirrors":
                Click();
                CycleMirrors();
                break;
            case "EngineStartOrStop":
                Click();
                ToggleEngine();
                break;
            case "SeatBelt":
                FastenSeatBelt();
                break;
            case "Drive":
                Click();
                SelectDirection(reverse: false);
                break;
            case "Reverse":
                Click();
                SelectDirection(reverse: true);
                break;
            case "Camera":
                Click();
                NextCameraView();
                break;
            case "SpeedChangeHolder":
                Click();
                ToggleSpeedSelector();
                break;
            case "LoadingHome":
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

    private static void Click() => AudioController.Instance.PlaySFX("BtnClick");

    private static void PlayUnlessPlaying(AudioSource? source, AudioClip? clip)
    {
        if (source is null)
        {
            return;
        }
        source.Clip = clip;
        if (!source.IsPlaying)
        {
            source.Play();
        }
    }

    private void ShowWeatherPopUp() => WeatherPopUp?.SetActive(true);

    // Only the switch's icons change: the tutorial's truck keeps its lamps as they are.
    private void CycleLights()
    {
        LightState = LightState switch
        {
            "Off" => "LowBeam",
            "LowBeam" => "HighBeam",
            _ => "Off",
        };
        LightOff?.SetActive(LightState == "Off");
        LightLowBeam?.SetActive(LightState == "LowBeam");
        LightHighBeam?.SetActive(LightState == "HighBeam");
    }

    private void ToggleIndicators(IndicatorState state)
    {
        if (Vehicle is { } truck)
        {
            truck.Indicators = truck.Indicators == state ? IndicatorState.Off : state;
        }
    }

    private void CycleMirrors()
    {
        SideMirrorState = SideMirrorState switch
        {
            "Off" => "Left",
            "Left" => "Right",
            "Right" => "Both",
            _ => "Off",
        };
        SideMirrorLeft?.SetActive(SideMirrorState is "Left" or "Both");
        SideMirrorRight?.SetActive(SideMirrorState is "Right" or "Both");
    }

    private void SelectDirection(bool reverse)
    {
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
