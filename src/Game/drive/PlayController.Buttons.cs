/*
 * Turns button names and action keys into what the drive does. The constructor registers handlers
 * in the cockpit's table; OnBtnClick runs a name that is a GameAction through that table and sends
 * other names to its own switch. At the start of a drive LetsPlay leads to the mode panel, and
 * ChooseMode leads from there to the play panel. Resume undoes the halt made by PauseCo, which the
 * OnPause action starts.
 */
using Furrowline.Game.Ads;
using Furrowline.Game.State;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Net;
using Furrowline.Platform.Render;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Drive;

public sealed partial class PlayController
{
    private readonly CockpitControls _cockpit;

    public PlayController()
    {
        _cockpit = new CockpitControls(this, truckFollows: true);
        var on = _cockpit.Handlers;
        // The coroutine is kept so that IsPausing is already true during the advertisement, before
        // the pause panel is up.
        on.On(GameAction.OnPause, () => _pause = StartCoroutine(PauseCo));
        on.On(GameAction.EngineStartOrStop, () => { Click(); Truck?.KillOrStartEngine(); });
        on.On(GameAction.RefillFuelTank, RefillFuelTank);
        on.On(GameAction.Camera, () => { Click(); StepCamera(); });
        on.On(GameAction.MiniMapBig, () => { Click(); Show(MiniMapBig, MiniMapBig is { ActiveSelf: false }); });
        on.On(GameAction.LetsPlay, LetsPlay);
    }

    /// <summary>The drive's handler of each action its buttons and keys run.</summary>
    public ActionHandlers Handlers => _cockpit.Handlers;

    /// <summary>The one entry by name, for buttons and scripts: an action's name runs its handler; an unknown name does nothing.</summary>
    public void OnBtnClick(string btnname)
    {
        // Actions win over the switch below: a case whose name also parses as a GameAction would
        // not be reached.
        if (GameActions.TryParse(btnname, out var action))
        {
            Handlers.Run(action);
            return;
        }
        switch (btnname)
        {
            case "OnResume": Resume(); break;
            case "Drive": Click(); SelectDrive(); break;
            case "Reverse": Click(); SelectReverse(); break;
            case "Control": Click(); Show(ControlSideSection, true); Show(PauseJobDescriptionSection, false); break;
            case "JobDetails": Click(); Show(ControlSideSection, false); Show(PauseJobDescriptionSection, true); break;
            case "Feedback": Click(); LinkOpener.Open(StorePageLink); break;
            case "requestmorejobitems": Click(); LinkOpener.Open(FeedbackMail(FeedbackAddress)); break;
            case "WatchVideoAd": Click(); WatchVideoAd(); break;
            case "CloseFuelPopUp": Click(); Show(FuelPopUp, false); break;
            // Easy and Tough set the mode and reload the scene with the same job; EasyMode and
            // ToughMode below set it and carry on in the scene already loaded.
            case "Easy": GameController.ToughOrEasyMode = "Easy"; IsRestarting(); break;
            case "Tough": GameController.ToughOrEasyMode = "Tough"; IsRestarting(); break;
            case "ModeSelectionPanel": Click(); Show(GameOverHolder, false); Show(GameOverModeSelection, true); break;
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
        Panels.Close(PausePanel!);
        // Undoes a press of Control, which had swapped these two sections.
        Show(PauseJobDescriptionSection, true);
        Show(ControlSideSection, false);
        Time.TimeScale = 1f;
        // PauseCo sets this flag only while the engine runs, so it is cleared under the same
        // condition.
        if (Truck is { EngineRunning: true } truck && truck.GetComponent<PlayerTruckHooks>() is { } hooks)
            hooks.StopTruckVol = false;
    }

    /// <summary>Shows the weather report panel.</summary>
    public void WeatherPopUpF() => _cockpit.Weather.ShowPopUp();

    private void LetsPlay()
    {
        // A kinematic body ignores forces, so the truck could not be driven until this is cleared.
        if (Truck?.Rigidbody is { } body)
            body.IsKinematic = false;
        Time.TimeScale = 1f;
        Click();
        Panels.Replace(ModeSelectionPanel!);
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
        Panels.Replace(PlayPanel!);
        SkyChoice?.OpenPickerOnFirstRun();
    }
}
