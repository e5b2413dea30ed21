using Furrowline.Game.Flow;
using Furrowline.Game.State;
using Furrowline.Platform.Audio;
using Furrowline.Platform.Core;
using Furrowline.Platform.Net;

namespace Furrowline.Game.Ads;

/// <summary>
/// The first scene's controller: waits for a connection, settles advertising consent once per installation,
/// starts ads, analytics and cross-promotion, plays an engine start and loads the next scene.
/// </summary>
public sealed partial class ConsentGate : Behaviour
{
    public const string EeaRegion = "EEA";
    public const string NonEeaRegion = "Non_EEA";

    public GameObject? PrivacyPanel { get; set; }
    public GameObject? LoadingPanel { get; set; }

#pragma warning disable IDE1006 // named as the game's data names them
    /// <summary>Privacy notice for players outside the consent region; its accept control calls <see cref="Non_EEA_AgreedAndProceed"/>.</summary>
    public GameObject? Non_EEA_And_Unknown_RegionPrivacyHolder { get; set; }

    /// <summary>Notice for players in the consent region; its continue control calls <see cref="EEA_AgreedAndProceed"/>.</summary>
    public GameObject? EEA_Region_AskingForConsentHolder { get; set; }
#pragma warning restore IDE1006

    public GameObject? NoInternetPopup { get; set; }

    /// <summary>Game seconds between the start of loading and the scene change: 9 or 13, set on creation.</summary>
    public float TimeToLoadNextScene { get; set; }

    public AudioClip? DidedodEngine1Clip { get; set; }
    public AudioClip? DidedodEngine2Clip { get; set; }
    public AudioSource? StartAS { get; set; }

    /// <summary>Runs on creation: writes the gate's defaults, then picks this start's engine sound and wait and flips "Engine".</summary>
    protected override void Awake()
    {
        var settings = Engine.Current.Settings;
        SettingsDefaults.WriteIfAbsent(settings, SettingsDefaults.ConsentGate);
        TimeToLoadNextScene = EngineStartSound.Choose(StartAS, DidedodEngine1Clip, DidedodEngine2Clip);
    }

    /// <summary>Runs on the first frame: goes on when online, otherwise shows the pop-up and tests again 1 s later and every 3 s.</summary>
    protected override void Start()
    {
        if (Reachability.IsInternetReachable)
        {
            StartGame();
            return;
        }
        NoInternetPopup?.SetActive(true);
        InvokeRepeating(Wait4Internet, 1f, 3f);
    }

    /// <summary>Runs on the repeating timer while offline; once online it stops, hides the pop-up and starts the game.</summary>
    public void Wait4Internet()
    {
        if (!Reachability.IsInternetReachable)
        {
            return;
        }
        CancelInvoke(nameof(Wait4Internet));
        NoInternetPopup?.SetActive(false);
        StartGame();
    }

    /// <summary>Opens the ads manager's privacy policy page; bound to the scene's privacy-policy control.</summary>
    public void ShowPrivacyPolicy() => AdsManager.OpenWebPage(AdsManager.Instance.PrivacyPolicyLink);
}
