using Furrowline.Game.Ads;
using Furrowline.Game.State;
using Furrowline.Platform.Core;
using Furrowline.Platform.Net;
using Furrowline.Platform.Render;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Drive;

public sealed partial class PlayController
{
    /// <summary>The one dispatcher of the cockpit, pause, fuel, game-over, job and mode buttons; an unknown name does nothing.</summary>
    public void OnBtnClick(string btnname)
    {
        switch (btnname)
        {
            case "OnPause": _pause = StartCoroutine(PauseCo); break;
            case "OnResume": Resume(); break;
            case "Horn": Horn(); break;
            case "Weather": WeatherReport(); break;
            case "Light": Click(); StepLights(); break;
            case "HazardLight": Click(); ToggleIndicators(IndicatorState.All); break;
            case "LeftIndicator": Click(); ToggleIndicators(IndicatorState.Left); break;
            case "RightIndicator": Click(); ToggleIndicators(IndicatorState.Right); break;
            case "SideMirrors": Click(); StepMirrors(); break;
            case "EngineStartOrStop": Click(); Truck?.KillOrStartEngine(); break;
            case "SeatBelt": FastenSeatBelt(); break;
            case "Drive": Click(); SelectDrive(); break;
            case "Reverse": Click(); SelectReverse(); break;
            case "Control": Click(); Show(ControlSideSection, true); Show(PauseJobDescriptionSection, false); break;
            case "JobDetails": Click(); Show(ControlSideSection, false); Show(PauseJobDescriptionSection, true); break;
            case "Feedback": Click(); LinkOpener.Open(StorePageLink); break;
            case "requestmorejobitems": Click(); LinkOpener.Open(FeedbackMail(FeedbackAddress)); break;
            case "RefillFuelTank": RefillFuelTank(); break;
            case "WatchVideoAd": Click(); WatchVideoAd(); break;
            case "CloseFuelPopUp": Click(); Show(FuelPopUp, false); break;
            case "Camera": Click(); StepCamera(); break;
            case "MiniMapBig": Click(); Show(MiniMapBig, MiniMapBig is { ActiveSelf: false }); break;
            case "SpeedChangeHolder": Click(); ToggleSpeedAdjuster(); break;
            case "Easy": GameController.ToughOrEasyMode = "Easy"; IsRestarting(); break;
            case "Tough": GameController.ToughOrEasyMode = "Tough"; IsRestarting(); break;
            case "ModeSelectionPanel": Click(); Show(GameOverHolder, false); Show(GameOverModeSelection, true); break;
            case "LetsPlay": LetsPlay(); break;
            case "EasyMode": ChooseMode("Easy"); break;
            case "ToughMode": ChooseMode("Tough"); break;
        }
    }

    /// <summary>The feedback mail: subject set, empty body.</summary>
    public static string FeedbackMail(string address) =>
        "mailto:" + address + "?subject=" + Uri.EscapeDataString("Player Feedback | Furrowline") + "&body=";

    private void Resume()
    {
        Click();
        Show(PlayPanel, true);
        Show(PausePanel, false);
        Show(PauseJobDescriptionSection, true);
        Show(ControlSideSection, false);
        Time.TimeScale = 1f;
        if (Truck is { EngineRunning: true } truck && truck.GetComponent<PlayerTruckHooks>() is { } hooks)
            hooks.StopTruckVol = false;
    }

    private void Horn()
    {
        if (HornAudioSource == null || HornClips.Length == 0)
            return;
        HornAudioSource.Clip = HornClips[Random.Shared.Next(HornClips.Length)];
        if (!HornAudioSource.IsPlaying)
            HornAudioSource.Play();
    }

    private void WeatherReport()
    {
        if (WeatherAudioSource != null)
        {
            WeatherAudioSource.Clip = WeatherMale;
            if (!WeatherAudioSource.IsPlaying)
                WeatherAudioSource.Play();
        }
        Invoke(WeatherPopUpF, 2f);
    }

    /// <summary>Shows the weather report panel.</summary>
    public void WeatherPopUpF() => Show(WeatherPopUp, true);

    private void LetsPlay()
    {
        if (Truck?.Rigidbody is { } body)
            body.IsKinematic = false;
        Time.TimeScale = 1f;
        Click();
        Show(JobCargoSelectionPanel, false);
        Show(ModeSelectionPanel, true);
        if (rigCamera != null)
            rigCamera.Enabled = true;
        // The rig's camera covers the whole screen from here; the trailer's own would only draw the world again beneath it.
        if (Trailer?.Transform.Find("TrailerCamera")?.GameObject.GetComponent<Camera>() is { } trailerCamera)
            trailerCamera.Enabled = false;
    }

    private void ChooseMode(string mode)
    {
        Click();
        GameController.ToughOrEasyMode = mode;
        FillJobDetails();
        Show(ModeSelectionPanel, false);
        Show(PlayPanel, true);
        SkyChoice?.OpenPickerOnFirstRun();
    }
}
