using Furrowline.Game.Ads;
using Furrowline.Game.State;
using Furrowline.Game.Ui;
using Furrowline.Platform.Audio;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Menu;

/// <summary>
/// Runs the menu scene "GamePlay": the main screen over the garage view, the garage, the job set-up,
/// the settings panel, the start-up intro and the free gold. Lives only while the menu scene is loaded.
/// </summary>
public sealed partial class GamePlayUIController : Behaviour, IRewardedAdRequester
{
    public const string TruckCaptionPrefix = "DIDEDOD # ";

    public GameObject? LoadingPanel { get; set; }
    public GameObject? MainScreenPanel { get; set; }
    public GameObject? SettingsPanel { get; set; }
    public GameObject? TruckUpgradePanel { get; set; }
    public GameObject? TrailerSlectionPanel { get; set; }
    public GameObject? LocationPanel { get; set; }
    public GameObject? DestinationPanel { get; set; }
    public GameObject? NotEnoughCurrenyObj { get; set; }

    /// <summary>The menu's open panels, the main screen at the bottom; Back and Esc pop it.</summary>
    public PanelStack Panels { get; } = new();
    public Text? NotEnoughCurrencyText { get; set; }
    public Text? LoadingPanelText { get; set; }
    public Slider? LoadingSlider { get; set; }

    /// <summary>Every text that shows the gold balance.</summary>
    public Text[] TotalCashText { get; set; } = [];

    public AudioSource? BgMusic { get; set; }
    public AudioClip? MedievelBg { get; set; }
    public AudioClip? SoftBg { get; set; }

    public GameObject? VehicleNoti { get; set; }
    public GameObject? SettingNoti { get; set; }
    public GameObject? FeedbackNoti { get; set; }

    /// <summary>The game's page in the store, opened by the feedback button.</summary>
    public string StorePageLink { get; set; } = "";

    /// <summary>Where the feedback mail goes.</summary>
    public string FeedbackMailAddress { get; set; } = "";

    string IRewardedAdRequester.RewardedAdKey => AdsManager.MainFreeCash;

    private static Platform.Storage.SettingsStore Settings => Engine.Current.Settings;

    /// <summary>Runs when the menu is left: its banner goes with it, so it never lies over a drive's titles.</summary>
    protected override void OnDestroy() => AdsManager.Live?.HideBanner(ExitPanelHandler.MenuBanner);

    /// <summary>Runs on creation: sets up the truck view, the fuel tanks, gold, music and settings, then starts the loading sequence.</summary>
    protected override void Awake()
    {
        Time.TimeScale = 1f;
        GraphicsQuality.OfferAntiAliasing(AntiAliasing, Platform.Render.RendererInfo.Of(Engine.Current));
        AdsManager.Instance.ShowBanner(ExitPanelHandler.MenuBanner);
        GameController.Instance.PopulateTrucksData(Trucks.Length, TrucksUnlockedOrNot);
        TruckShowing = GameController.Instance.GetTruckData("CurrentTruck");
        ShowCurrentTruckControls();
        TruckProperties();
        GameController.ThisTruckTotalFuel = TruckFuelCapacity[TruckShowing];
        SettingsDefaults.WriteFuelIfAbsent(Settings, TruckFuelCapacity);
        UpdateCash();
        VehiclesHolder?.SetActive(true);
        TrailersHolder?.SetActive(false);
        if (Trailers.Length > 0)
        {
            Trailers[0].SetActive(true);
        }
        OpenSettingSec("Display");
        StartBackgroundMusic();
        if (GameController.IsFromPlay)
        {
            GameController.IsFromPlay = false;
            SetSettings();
        }
        StartCoroutine(LoadGameAssets);
    }

    // The two tracks alternate from one menu visit to the next.
    private void StartBackgroundMusic()
    {
        var medieval = SettingsKeys.BgMusicNumber.ReadAndFlip(Settings);
        if (BgMusic is null)
        {
            return;
        }
        BgMusic.Clip = medieval ? MedievelBg : SoftBg;
        BgMusic.Loop = true;
        BgMusic.Play();
    }

    private static void Click() => AudioController.Instance.PlaySFX("BtnClick");

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }
}
