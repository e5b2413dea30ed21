using Furrowline.Game.Content;
using Furrowline.Game.Drive;
using Furrowline.Game.Flow;
using Furrowline.Game.State;
using Furrowline.Platform.Core;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Tests.Drive;

/// <summary>The driving scene loaded as the menu leaves it: a job from the first location to the second, truck 1, trailer 1.</summary>
public sealed class DriveRig : IDisposable
{
    public static string From => Catalog.Locations[0].Name;
    public static string To => Catalog.Locations[1].Name;

    /// <param name="realWorld">Drive in the game's own world; otherwise in the small stand-in plain, which builds in no time.</param>
    /// <param name="folder">A data folder kept by the caller, for a drive after an earlier run on the same data.</param>
    public DriveRig(Action<Engine>? prepare = null, bool restarting = false, float fuel = 300f, int gold = 1000, bool realWorld = false,
        string? folder = null)
    {
        Game = new GameHost(SceneNames.Drive, engine =>
        {
            DriveTemplates.RegisterMissing(engine.Templates);
            if (!realWorld)
                DriveTemplates.RegisterWorld(engine.Templates);
            engine.Settings.SetString("IsTruckTutorial", "No");
            // A player who has seen the first-run sky picker; its own tests open it.
            engine.Settings.SetString("OneTimeDWPopUp", "No");
            engine.Settings.SetFloat("Transparency", 1f);
            engine.Settings.SetFloat("Didedod0CurrentFuel", fuel);
            GameController.StartingLocation = From;
            GameController.DestinationLocation = To;
            GameController.CurrentTrailer = 1;
            GameController.ThisTruckTotalFuel = 300f;
            GameController.TruckMaxSpeed = 60f;
            GameController.IsRestarting = restarting;
            // The test drivers follow the centre line, which oncoming traffic stops for; traffic's own tests turn it on.
            engine.Settings.SetString("Traffic", "Off");
            prepare?.Invoke(engine);
        }, folder);
        GameController.Instance.SetTotalCash(gold);
    }

    public GameHost Game { get; }
    public Platform.Host.HeadlessHost Host => Game.Host;
    public PlayController Play => Game.Find<PlayController>();
    public TruckController Truck => PlayerVehicle.Active ?? throw new InvalidOperationException("No player truck.");
    public PlayerTruckHooks Hooks => Truck.GetComponent<PlayerTruckHooks>()!;

    /// <summary>Runs the start-up to its end: the job panel (or, restarting, the cockpit) is up.</summary>
    public DriveRig Loaded() => Step(() => Host.RunSeconds(3.0));

    /// <summary>Picks the first job and a mode, as a player would with the pointer.</summary>
    public DriveRig Driving(string mode = "EasyMode") => Step(() =>
    {
        Host.RunSeconds(3.0);
        Host.Click("JobCard1");
        Host.Click("LetsPlay");
        Host.Click(mode);
        Host.RunFrame();
    });

    // A rig whose set-up fails is disposed here: the caller never got it to dispose.
    private DriveRig Step(Action step)
    {
        try
        {
            step();
            return this;
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public bool Shown(string name) => Host.Find(name) is { ActiveInHierarchy: true };

    /// <summary>The source the interface click plays on; every click moves its serial on.</summary>
    public static Platform.Audio.AudioSource ClickSource()
    {
        var audio = Furrowline.Game.Ui.AudioController.Instance;
        if (audio.BtnClick_AudioSource == null)
        {
            audio.BtnClick_AudioSource = new GameObject("Click").AddComponent<Platform.Audio.AudioSource>();
            audio.BtnClick_AudioSource.Clip = Platform.Audio.SoundBank.Get(Furrowline.Game.Ui.GameSounds.BtnClick);
        }
        return audio.BtnClick_AudioSource;
    }

    public int Gold => GameController.Instance.GetTotalCash();

    public void Dispose() => Game.Dispose();
}
