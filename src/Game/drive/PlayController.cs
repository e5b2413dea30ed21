using Furrowline.Game.Ads;
using Furrowline.Game.Content;
using Furrowline.Platform.Audio;
using Furrowline.Platform.Core;
using Furrowline.Platform.Render;
using Furrowline.Platform.Ui;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Drive;

#pragma warning disable IDE1006 // named as the scene names them

/// <summary>
/// Runs the driving scene: start-up, the cockpit's buttons, control layout, fuel, engine and seat belt, and the
/// end of a job. Every reference is filled by the scene builder; none is made here.
/// </summary>
public sealed partial class PlayController : Behaviour, IUpdate, IRewardedAdRequester, Trailer.ITrailerEvents, Ui.IGameOverDrive
{
    // Start-up.
    public JobDetail[] jobDetails = [];
    public GameObject? MiniMapBase;
    public GamePlayVehiclesHandler? _GamePlayVehiclesHandler;
    public GameObject? JobCargoSelectionPanel;
    public GameObject? ModeSelectionPanel;
    public GameObject? PlayPanel;
    public GameObject? LoadingPanel;
    public GameObject? LetsPlayBtn;
    public GameObject? PauseBtn;
    public Text? LoadingText;
    public Slider? LoadingSlider;
    public Text? DriveText;
    public Text? ReverseText;
    public Text[] JobTitleTexts = [];
    public Text[] FromCountryTexts = [];
    public Text[] ToCountryTexts = [];
    public Text[] RewardAmountText = [];
    public Text[] TotalCashText = [];
    public Text? RefillAmountText;
    public int ReFillFuelTankAmount = 100;
    public int OnTimeBonus;
    public int CameraNumber = 1;
    public Text? CameraNumberText;
    public GameObject[] MiniMapBigLocations = [];
    public Image? Camera360;
    public Transform? CargoTrailerPositions;
    public Camera? rigCamera;
    public GameObject? TrailerCameraObj;
    public VehicleCargoSetup? vehicleCargoSetup;
    public GameObject? Environment;
    public SteeringWheelControl? steeringWheelController;
    public MiniMapFollower? miniMapFollower;
    public GameObject? FinishPoints;

    // Cockpit buttons.
    public string LightState { get => _cockpit.Lights.State; set => _cockpit.Lights.State = value; }
    public string SideMirrorState { get => _cockpit.Mirrors.State; set => _cockpit.Mirrors.State = value; }
    public GameObject? PausePanel;

    /// <summary>The drive's open panels: the job cards, the mode choice, then the cockpit at the bottom; the pause and end panels over it.</summary>
    public PanelStack Panels { get; } = new();
    public GameObject? PauseJobDescriptionSection;
    public GameObject? ControlSideSection;
    public IReadOnlyList<AudioClip> HornClips { get => _cockpit.Horn.Clips; set => _cockpit.Horn.Clips = value; }
    public AudioSource? HornAudioSource { get => _cockpit.Horn.Source; set => _cockpit.Horn.Source = value; }
    public AudioClip? WeatherMale { get => _cockpit.Weather.Voice; set => _cockpit.Weather.Voice = value; }
    public AudioSource? WeatherAudioSource { get => _cockpit.Weather.Source; set => _cockpit.Weather.Source = value; }
    public GameObject? WeatherPopUp { get => _cockpit.Weather.PopUp; set => _cockpit.Weather.PopUp = value; }

    /// <summary>The player's time of day and weather, whose picker <see cref="WeatherPopUp"/> is.</summary>
    public Sky.DaySeasonWeatherSystem? SkyChoice;
    public GameObject? LightOff { get => _cockpit.Lights.Off; set => _cockpit.Lights.Off = value; }
    public GameObject? LightLowBeam { get => _cockpit.Lights.LowBeam; set => _cockpit.Lights.LowBeam = value; }
    public GameObject? LightHighBeam { get => _cockpit.Lights.HighBeam; set => _cockpit.Lights.HighBeam = value; }
    public GameObject? SideMirrorLeft { get => _cockpit.Mirrors.Left; set => _cockpit.Mirrors.Left = value; }
    public GameObject? SideMirrorRight { get => _cockpit.Mirrors.Right; set => _cockpit.Mirrors.Right = value; }
    public AudioSource? IndicatorAudioSource { get => _cockpit.Tick.Source; set => _cockpit.Tick.Source = value; }
    public AudioSource? ReverseBeeper;
    public GameObject? MiniMapBig;
    public GameObject? GameOverHolder;
    public GameObject? GameOverModeSelection;

    /// <summary>The game's store page and the feedback address; settings of the scene.</summary>
    public string StorePageLink = "";
    public string FeedbackAddress = "";

    /// <summary>Runs once when the scene is created: the clock runs and the start-up begins at once.</summary>
    protected override void Awake()
    {
        Time.TimeScale = 1f;
        HandOverForDirectStart();
        StartCoroutine(StartingCo);
    }

    /// <summary>
    /// Started without the menu (a command-line scene, a script) there is no job: the first route and the
    /// current truck's own tank and top speed stand in, so the drive still has a trailer, a truck and a road.
    /// The scene builder settles it first, as the job cards are priced by their route.
    /// </summary>
    internal static void HandOverForDirectStart()
    {
        if (Game.State.GameController.StartingLocation != null)
            return;
        var locations = Content.Catalog.Locations;
        Game.State.GameController.StartingLocation = locations[0].Name;
        Game.State.GameController.DestinationLocation = locations[1].Name;
        int truck = Game.State.GameController.Instance.GetTruckData("CurrentTruck");
        var entry = Content.Catalog.Trucks[Math.Clamp(truck, 0, Content.Catalog.Trucks.Count - 1)];
        if (Game.State.GameController.ThisTruckTotalFuel <= 0f)
            Game.State.GameController.ThisTruckTotalFuel = entry.FuelCapacity;
        if (Game.State.GameController.TruckMaxSpeed <= 0f)
            Game.State.GameController.TruckMaxSpeed = entry.Speed;
    }

    /// <summary>Runs on the first frame, after the start-up's first step.</summary>
    protected override void Start()
    {
        Game.State.GameController.Instance.IsGameOver = false;
        SetColor(DriveText, Red);
        SetColor(ReverseText, White);
        SetText(LoadingText, "LOADING JOB");
        SetText(CameraNumberText, CameraNumber + "/7");
    }

    /// <summary>Runs every frame: the indicator tick and the empty-tank check.</summary>
    public void Update()
    {
        _cockpit.Tick.Update();
        CheckEmptyTank();
    }

    private static TruckController? Truck => PlayerVehicle.Active;

    /// <summary>The cockpit's alpha, the stored "Transparency".</summary>
    private static float Alpha => Game.State.SettingsKeys.Transparency.Read(Engine.Current.Settings);

    private static Color Red => new(1f, 0f, 0f, Alpha);
    private static Color White => new(1f, 1f, 1f, Alpha);

    private static void Show(GameObject? go, bool shown) => go?.SetActive(shown);

    private static void SetText(Text? text, string value)
    {
        if (text != null)
            text.Value = value;
    }

    private static void SetColor(Graphic? graphic, Color color)
    {
        if (graphic != null)
            graphic.Color = color;
    }

    private static void Click() => CockpitControls.Click();

    private static void Sfx(string name) => Game.Ui.AudioController.Instance.PlaySFX(name);
}
