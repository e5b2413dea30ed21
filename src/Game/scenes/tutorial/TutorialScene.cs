using System.Numerics;
using Furrowline.Game.Ads;
using Furrowline.Game.Content;
using Furrowline.Game.Drive;
using Furrowline.Game.Drive.Assist;
using Furrowline.Game.Scenes.Shared;
using Furrowline.Game.Sky;
using Furrowline.Game.State;
using Furrowline.Game.Trailer;
using Furrowline.Game.Tutorial;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Input;
using Furrowline.Platform.Ui;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Scenes;

/// <summary>
/// Builds "PlayTutorial": the player's current truck in a practice yard under the player's sky, the reduced cockpit,
/// the instruction cards, the final panel and the loading cover, all wired to <see cref="TruckTutorial"/>.
/// </summary>
public static partial class TutorialScene
{
    /// <summary>Runs when "PlayTutorial" is loaded: builds its objects before they wake.</summary>
    public static void Build()
    {
        AdsManagerBuilder.Create();
        Singletons.AddGameServices();
        TutorialYard.Build();
        var truck = SpawnTruck();
        var rig = CameraRig.Create("CameraRig");
        rig.SetTarget(truck.Transform);

        var controller = new GameObject("TruckTutorial");
        var tutorial = controller.AddComponent<TruckTutorial>();
        var walk = controller.AddComponent<TruckTutorialWalkThrough>();
        walk.Tutorial = tutorial;
        tutorial.WalkThrough = walk;
        tutorial.Truck = truck.GameObject;

        var trailer = SpawnTrailer();
        var canvas = Widgets.CreateCanvas("Canvas");
        var cockpit = TutorialCockpit.Build(canvas.Transform);
        AddCouplingHelp(trailer, rig, cockpit);
        TutorialInstructions.Build(canvas.Transform, cockpit, walk);
        var sky = AddSky(truck, rig);
        tutorial.WeatherPopUp = WeatherPicker.Build(Widgets.CreateCanvas("WeatherCanvas", 10).Transform, sky);
        var cover = BuildCover();

        tutorial.LetsGo = cockpit.FindDeep("LetsGoPanel")!.GameObject;
        tutorial.SpeedChangeHolder = cockpit.Find("SpeedChangePanel")!.GameObject;
        SceneReferences.Fill(tutorial, canvas.GameObject);
        SceneReferences.Fill(tutorial, cover);
        tutorial.steeringWheelController = cockpit.Find("Steering")!.GameObject.GetComponent<SteeringWheelControl>();
        AddSounds(controller, tutorial);
        AddCameraPoints(tutorial, truck);
        AddMirrorCameras(tutorial);
        AddMiniMap(tutorial, cockpit);
        Bind(tutorial, cockpit, canvas.Transform);
        AddInput(controller, tutorial, walk, cockpit);
    }

    // The stored current truck at the foot of the lane; the first truck if the save names one the catalogue lacks.
    private static TruckController SpawnTruck()
    {
        var index = GameController.Instance.GetTruckData("CurrentTruck");
        // The save counts from zero and the templates from one: a stored 2 loads truck 3. A stored
        // -1, or an index equal to the catalogue's count, falls back to truck 1.
        var number = index >= 0 && index < Catalog.Trucks.Count ? index + 1 : 1;
        var go = Engine.Current.Templates.Instantiate(TemplatePaths.Truck(number))!;
        go.Transform.Position = TutorialYard.Start;
        var truck = go.GetComponent<TruckController>()!;
        // TutorialDashboard and TutorialKeys reach the truck through PlayerVehicle.Active and hold
        // no reference set here, so it has to be registered.
        PlayerVehicle.Register(truck);
        // Far enough back to see the yard round the truck.
        if (go.GetComponent<TruckPlayer>() is { } player)
        {
            player.CamDistance = 11f;
            player.CamHeight = 2.5f;
        }
        return truck;
    }

    // The practice trailer, parked as a drive parks it; coupling it is the coupling lesson.
    private static TrailerScriptUpdated SpawnTrailer()
    {
        GameController.CurrentTrailer = 1;
        var go = Engine.Current.Templates.Instantiate(TemplatePaths.Trailer(1))!;
        var script = go.GetComponent<TrailerScriptUpdated>()!;
        var kingpin = TrailerShapes.For(Catalog.Trailers[0].Kind).Kingpin.Z;
        go.Transform.Position = TutorialYard.TrailerSpot(kingpin, new TruckLayout().FifthWheel.Z) + new Vector3(0f, script.ydiff, 0f);
        go.SetActive(true);
        return script;
    }

    // The drive's coupling read-out under the top row, and the view that looks down on the hitch while backing to it.
    private static void AddCouplingHelp(TrailerScriptUpdated trailer, CameraRig rig, RectTransform cockpit)
    {
        var help = new GameObject("CouplingHelp");
        help.SetActive(false);
        var coupling = help.AddComponent<CouplingAssist>();
        coupling.Trailer = trailer;
        CouplingReadout.Build(coupling, cockpit, new Vector2(0f, -190f));
        var framing = help.AddComponent<ReverseFraming>();
        framing.Trailer = trailer;
        framing.Rig = rig;
        help.SetActive(true);
    }

    /// <summary>
    /// Most buttons report their name to OnBtnClick; the ones below need something else. The canvas
    /// is passed as well as the cockpit because the SKIP button lies outside the cockpit.
    /// </summary>
    private static void Bind(TruckTutorial tutorial, RectTransform cockpit, Transform canvas)
    {
        // The tutorial's operations play their own clicks, where they have one.
        ButtonBinding.BindAll(cockpit.GameObject, tutorial.OnBtnClick, null, TutorialCockpit.HeldControls);
        // The speed buttons pass a direction of -1 or 1, the same call TutorialKeys makes for the
        // plus and minus keys.
        ButtonBinding.Bind(Control(cockpit, "SpeedMinus"), () => tutorial.ChangeTruckSpeed(-1));
        ButtonBinding.Bind(Control(cockpit, "SpeedPlus"), () => tutorial.ChangeTruckSpeed(1));
        var handBrake = Control(cockpit, "Handbrake");
        // The hand brake acts while held, so press and release are connected separately, to the
        // same pair of methods its key uses.
        handBrake.Pressed += tutorial.OnHandBrakeDown;
        handBrake.Released += tutorial.OnHandBrakeUp;
        ButtonBinding.Bind(Control(canvas, "LoadingHome"), () => tutorial.OnBtnClick("LoadingHome"));
    }

    /// <summary>
    /// Call after SpeedChangeHolder is assigned, as its value is copied here. Driving controls feed
    /// the VehicleInputReader through Wire, while pressed actions go from the dispatcher to
    /// TutorialKeys.OnAction.
    /// </summary>
    private static void AddInput(GameObject controller, TruckTutorial tutorial, TruckTutorialWalkThrough walk, RectTransform cockpit)
    {
        var reader = controller.AddComponent<VehicleInputReader>();
        TutorialCockpit.Wire(cockpit, reader);
        var keys = controller.AddComponent<TutorialKeys>();
        keys.Tutorial = tutorial;
        keys.WalkThrough = walk;
        keys.SpeedPanel = tutorial.SpeedChangeHolder;
        controller.AddComponent<ActionDispatcher>().Pressed = keys.OnAction;
    }

    /// <summary>
    /// Expects the named object to exist somewhere below root and to carry a Button; otherwise it
    /// throws.
    /// </summary>
    private static Button Control(Transform root, string name) => root.FindDeep(name)!.GameObject.GetComponent<Button>()!;

    // The player's stored time of day and weather, with the picker that changes them.
    private static DaySeasonWeatherSystem AddSky(TruckController truck, CameraRig rig)
    {
        var system = new GameObject("DaySeasonWeatherSystem").AddComponent<DaySeasonWeatherSystem>();
        // The first-run picker waits for the first drive, after the job and mode choice: here it would hide the first cards.
        system.FirstRunPickerAtSetUp = false;
        system.Sky = StillSky.Build(truck.GameObject, rig.GameObject);
        if (truck.LowBeamLights is { } beams)
        {
            system.VehicleLights.Add(beams);
        }
        return system;
    }

    /// <summary>
    /// The wheel mount comes from the truck itself, and the other points are found by name in its
    /// model. A point the model lacks leaves its property null.
    /// </summary>
    private static void AddCameraPoints(TruckTutorial tutorial, TruckController truck)
    {
        var body = truck.Transform;
        tutorial.WheelCameraMount = truck.WheelCameraMount;
        tutorial.OldWheelcamPos = body.Find(TruckParts.OldWheelcamPos);
        tutorial.FrontCameraPosition = body.Find(TruckParts.FrontCameraPosition);
        tutorial.RightSideCameraPoition = body.Find(TruckParts.RightSideCameraPoition);
        tutorial.LeftSideCameraPosition = body.Find(TruckParts.LeftSideCameraPosition);
        tutorial.TopCameraPosition = body.Find(TruckParts.TopCameraPosition);
    }

    // The loading cover, above every other layer: it also covers the way out.
    private static GameObject BuildCover()
    {
        var cover = Widgets.CreateCanvas("CoverCanvas", 30);
        var panel = Widgets.Image("LoadingPanel", cover.Transform, Theme.BackgroundLight);
        panel.RectTransform.Stretch();
        Theme.Style.Label("Title", panel.Transform, "FURROWLINE", Theme.TitleSize, new Vector2(0f, 220f), new Vector2(1400f, 140f), Theme.Accent).Bold = true;
        Theme.Style.Label("LoadingText", panel.Transform, "", Theme.CaptionSize, new Vector2(0f, 40f), new Vector2(1400f, 100f));
        // The image is fully transparent: it only gives the slider an object with a place and a
        // size.
        var bar = Widgets.Image("LoadingSlider", panel.Transform, new Color(0f, 0f, 0f, 0f));
        bar.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -80f), new Vector2(900f, 44f));
        var slider = bar.GameObject.AddComponent<Slider>();
        // Progress is therefore given from 0 to 100, not as a fraction.
        slider.MaxValue = 100f;
        slider.Interactable = false;
        // A slider that can't be operated is drawn with its disabled tint; white leaves the bar's
        // colours unchanged.
        slider.DisabledTint = Color.White;
        return cover.GameObject;
    }
}
