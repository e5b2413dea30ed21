using Furrowline.Game.Ads;
using Furrowline.Game.Content;
using Furrowline.Game.Menu;
using Furrowline.Game.Scenes.Shared;
using Furrowline.Game.Tutorial;
using Furrowline.Game.Ui;
using Furrowline.Platform.Audio;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Scenes;

/// <summary>
/// Builds the menu scene "GamePlay": the 3D garage, the menu canvas with its main screen, garage, job set-up,
/// settings and overlays, the intro layers, the hint dots, the exit panel and the menu's controller.
/// </summary>
public static partial class MenuScene
{
    public const string StorePageLink = "https://furrowline.example/store";
    public const string FeedbackMailAddress = "feedback@furrowline.example";

    /// <summary>Runs when "GamePlay" is loaded: builds its objects before they wake.</summary>
    public static void Build()
    {
        // A menu started on its own still has the run's services, woken before the controller that uses them.
        AdsManagerBuilder.Create();
        Singletons.AddGameServices();
        var garage = MenuGarage.Build();
        // The music source wakes before the controller that starts it.
        var music = new GameObject("BgMusic").AddComponent<AudioSource>();

        var controllerObject = new GameObject("GamePlayUIController");
        var menu = controllerObject.AddComponent<GamePlayUIController>();
        menu.StorePageLink = StorePageLink;
        menu.FeedbackMailAddress = FeedbackMailAddress;
        ConfigureTrucks(menu, garage);
        ConfigureMusic(music, menu);

        var front = Widgets.CreateCanvas("FrontCanvas");
        menu.FrontCanvas = front.GameObject;
        var exit = BuildMainScreen(front.Transform, menu);
        BuildGarage(front.Transform, menu);
        BuildJobSetup(front.Transform, menu);
        var keys = controllerObject.AddComponent<MenuKeys>();
        keys.Menu = menu;
        // Back on the main screen asks before the game quits.
        menu.Panels.Reset(menu.MainScreenPanel!, exit.OnExitPanelOpen);
        exit.Panels = menu.Panels;
        BuildSettings(front.Transform, menu, keys);
        BuildOverlays(front.Transform, menu);
        menu.cpInterstitialAd = CPInterstitialAd.Create(Widgets.CreateCanvas("CPCanvas", 50).Transform);
        BuildIntro(menu, garage);
        AddEffects(front.Transform);

        var hints = new GameObject("MainTutorialNotification").AddComponent<MainTutorialNotification>();
        hints.VehicleNoti = menu.VehicleNoti;
        hints.SettingNoti = menu.SettingNoti;
        hints.FeedbackNoti = menu.FeedbackNoti;
        new GameObject("TutorialSystem").AddComponent<TutorialSystem>();
    }

    // The menu's panels slide in as they open, once their children are built; every button answers a press.
    private static void AddEffects(Transform front)
    {
        for (var i = 0; i < front.ChildCount; i++)
        {
            if (front.GetChild(i).GameObject.GetComponent<TransitionComunicator>() is { } slides)
            {
                InterfaceEffects.SlideIn(slides, new System.Numerics.Vector2(0f, -160f));
            }
        }
        InterfaceEffects.PressFeedback(front.GameObject);
    }

    private static void ConfigureTrucks(GamePlayUIController menu, MenuGarage garage)
    {
        var trucks = Catalog.Trucks;
        menu.Trucks = garage.Trucks;
        menu.TrucksUnlockedOrNot = [.. trucks.Select(t => t.UnlockedByDefault)];
        menu.TruckUnlockedCashPrice = [.. trucks.Select(t => t.Price)];
        menu.TruckWeight = [.. trucks.Select(t => t.Weight)];
        menu.TruckSpeed = [.. trucks.Select(t => t.Speed)];
        menu.TruckTorque = [.. trucks.Select(t => t.Torque)];
        menu.TruckRpm = [.. trucks.Select(t => t.Rpm)];
        menu.TruckFuelCapacity = [.. trucks.Select(t => t.FuelCapacity)];
        menu.VehiclesHolder = garage.VehiclesHolder;
        menu.TrailersHolder = garage.TrailersHolder;
        menu.Trailers = garage.Trailers;
        menu.IntroTruck = garage.IntroTruck;
        menu.FreeLookCameraObj = garage.FreeLookCameraObj;
        menu.RotateCamera = garage.RotateCamera;
        menu.Camera1 = garage.Camera1;
        menu.Camera2 = garage.Camera2;
    }

    private static void ConfigureMusic(AudioSource music, GamePlayUIController menu)
    {
        var mixer = AudioMixer.Main;
        music.OutputGroup = mixer.FindGroup("Music");
        menu.BgMusic = music;
        menu.MedievelBg = SoundBank.Get(GameSounds.Music1);
        menu.SoftBg = SoundBank.Get(GameSounds.Music2);
        menu.MasterAMG = mixer.Master;
        menu.MusicAMG = mixer.FindGroup("Music");
        menu.SfxAMG = mixer.FindGroup("Sfx");
    }
}
