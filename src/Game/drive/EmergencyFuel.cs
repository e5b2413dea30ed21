using System.Collections;
using System.Numerics;
using Furrowline.Game.Ads;
using Furrowline.Game.Content.World;
using Furrowline.Game.State;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Drive;

/// <summary>
/// The last way out of an empty tank: when the gold cannot pay for a refill and no rewarded video can be had, the
/// tank gets, once per drive, just enough to reach the nearest fuel station still open (or, with none left, the
/// finish), and a notice says so.
/// </summary>
public sealed class EmergencyFuel : Behaviour, IUpdate
{
    /// <summary>Seconds the notice is in sight.</summary>
    public const float NoticeSeconds = 6f;

    /// <summary>Seconds the player sees the empty-tank pop-up before the first look at the gold and the videos.</summary>
    public const float Delay = 4f;

    /// <summary>Seconds after a press of the pop-up's refill or video button before another look.</summary>
    public const float RecheckDelay = 1f;

    // The estimate's parts: roads wind (1.4 times the straight line), the engine runs flat out at a crawl of
    // 40 km/h, and a quarter more for whatever else happens on the way.
    private const float RoadFactor = 1.4f;
    private const float CrawlMetresPerSecond = 40f / 3.6f;
    private const float Margin = 1.25f;
    private const float FallbackMetres = 1000f;

    // Seconds to the next look, negative when none is due: the gold lives in the save file, so it is read at
    // these moments only, never every frame.
    private float _lookIn = -1f;
    private bool _wasEmpty;

    public PlayController? Play { get; set; }

    /// <summary>The notice card and its text.</summary>
    public GameObject? Notice { get; set; }
    public Platform.Ui.Text? NoticeText { get; set; }

    /// <summary>Whether this drive has had its emergency fuel.</summary>
    public bool Used { get; private set; }

    /// <summary>Whether the emergency fuel is due now.</summary>
    public static bool IsDue(bool tankEmpty, int gold, int refillPrice, bool videoReady, bool used) =>
        tankEmpty && gold < refillPrice && !videoReady && !used;

    /// <summary>Litres that take this truck the given straight-line distance, with the margins above, within the tank.</summary>
    public static float Litres(float metres, float maxRpm, float consumptionRate, float capacity)
    {
        float perMetre = maxRpm / 10000f * consumptionRate / CrawlMetresPerSecond;
        return Math.Clamp(metres * RoadFactor * perMetre * Margin, 0f, capacity);
    }

    /// <summary>Runs on the first frame: a press of the pop-up's refill or video button calls for another look.</summary>
    protected override void Start()
    {
        foreach (var name in (ReadOnlySpan<string>)["RefillFuelTank", "WatchVideoAd"])
            if (Engine.Find(name, includeHidden: true)?.GetComponent<Platform.Ui.Button>() is { } button)
                button.Clicked += LookSoon;
    }

    /// <summary>Runs every frame: counts down to the next look while the tank is empty and the cockpit is up.</summary>
    public void Update()
    {
        if (Used || Play is not { PlayPanel.ActiveSelf: true } play || PlayerVehicle.Active is not { } truck)
            return;
        bool empty = truck.FuelLevel <= 0f;
        if (empty != _wasEmpty)
            _lookIn = empty ? Delay : -1f;
        _wasEmpty = empty;
        if (_lookIn < 0f)
            return;
        _lookIn -= Time.UnscaledDeltaTime;
        if (_lookIn < 0f && IsDue(empty, GameController.Instance.GetTotalCash(), play.ReFillFuelTankAmount, VideoReady(), Used))
            Grant(play, truck);
    }

    private void LookSoon()
    {
        if (_wasEmpty)
            _lookIn = RecheckDelay;
    }

    private void Grant(PlayController play, TruckController truck)
    {
        Used = true;
        var (metres, place) = Nearest(play, truck.Transform.Position);
        float litres = MathF.Max(1f, MathF.Ceiling(Litres(metres, truck.MaxEngineRpm, truck.FuelConsumptionRate, truck.FuelCapacity)));
        truck.FuelLevel = litres;
        truck.GetComponent<PlayerTruckHooks>()?.StoreFuelLevel();
        play.FuelRestored();
        AudioController.Instance.PlaySFX("Achievement");
        string text = "EMERGENCY FUEL: " + DisplayUnits.Number((int)litres) + " L\nENOUGH FOR " + place + ", "
            + DisplayUnits.FormatDistance(metres) + " AWAY";
        if (NoticeText != null)
            NoticeText.Value = text;
        StartCoroutine(NoticeCo);
    }

    // The notice is the cockpit's: it goes with the cockpit (the pause and the end panels take it down) and a modal
    // over the cockpit puts it away, since it would sit over the modal's title. Its time runs only while it shows.
    private IEnumerator NoticeCo()
    {
        float left = NoticeSeconds;
        while (left > 0f && Notice != null)
        {
            bool covered = Platform.Ui.Modal.AnyOpen(Engine);
            if (Notice.ActiveSelf == covered)
                Notice.SetActive(!covered);
            yield return null;
            if (Notice.ActiveInHierarchy)
                left -= Time.UnscaledDeltaTime;
        }
        Notice?.SetActive(false);
    }

    private static bool VideoReady() => AdsManager.Instance.rewardedAd is { } ad && ad.CanShowAd();

    // A station whose trigger has been used is closed for this drive; without an open one the finish will do.
    private static (float Metres, string Place) Nearest(PlayController play, Vector3 at)
    {
        float station = NearestLive(Engine.Current.Find("FuelStations")?.Transform, RoadsideBuilder.RefillTag, at);
        if (station < float.MaxValue)
            return (station, "THE FUEL STATION");
        float finish = NearestLive(play.FinishPoints?.Transform, "FinishPoint", at);
        return finish < float.MaxValue ? (finish, "THE FINISH") : (FallbackMetres, "THE NEXT STATION");
    }

    private static float NearestLive(Transform? root, string tag, Vector3 at)
    {
        float best = float.MaxValue;
        if (root == null || !root.GameObject.ActiveInHierarchy)
            return best;
        for (int i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            if (!child.GameObject.ActiveSelf)
                continue;
            if (child.GameObject.CompareTag(tag))
                best = MathF.Min(best, Vector3.Distance(child.Position, at));
            best = MathF.Min(best, NearestLive(child, tag, at));
        }
        return best;
    }
}
