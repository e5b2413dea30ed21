using System.Collections;
using System.Globalization;
using Furrowline.Game.Ads;
using Furrowline.Game.Content;
using Furrowline.Game.State;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Drive;

public sealed partial class PlayController
{
    private static readonly WaitForSecondsRealtime _ringStepWait = new(0.0001f);
    private static readonly WaitForSecondsRealtime _oneSecond = new(1f);
    private static readonly WaitForSecondsRealtime _halfSecond = new(0.5f);
    private static readonly WaitForSecondsRealtime _adSettleWait = new(1.5f);

    private bool _jobCompleted;
    private Coroutine? _pause;

    public int RecklessDeduction;
    public int StoppedAtCheckPointReward;
    public int NotStoppedAtCheckPointReward;
    public int TotalJobGold;
    public Text? GoldRewardedText;
    public Text? RecklessDeductionText;
    public Text? OnTimeBonusText;
    public Text? TotalJobGoldText;
    public Image? ParkingImage;
    public GameObject? CompletePanel;
    public GameObject? GameOverPanel;

    /// <summary>The PARKING setting's finish; none in the tutorial.</summary>
    public ParkingFinish? Parking;

    /// <summary>How the delivery ended at the destination, judged as the job completes.</summary>
    public ParkingResult ParkingResult { get; private set; }

    /// <summary>The parking bonus paid on top of <see cref="TotalJobGold"/>: 0 unless the trailer stood in the bay.</summary>
    public int ParkingBonusPaid { get; private set; }

    /// <summary>Measures the delivery; none in the tutorial.</summary>
    public DeliveryLog? Delivery;

    /// <summary>The job-complete panel's delivery figures.</summary>
    public DeliveryReportView? Report;

    /// <summary>The completed delivery's figures; null until the job completes.</summary>
    public DeliveryReport? LastDelivery { get; private set; }

    /// <summary>True once the job is being completed: one drive is paid once.</summary>
    public bool JobCompleted => _jobCompleted;

    /// <summary>The truck reached the finish point: paid at once, the parking ring fills, an advertisement, then the breakdown.</summary>
    public IEnumerator OnJobCompleteCo()
    {
        // A drive already lost is not paid, and one drive is paid once.
        if (GameController.Instance.IsGameOver || _jobCompleted)
            yield break;
        _jobCompleted = true;
        var truck = Truck;
        var hooks = truck?.GetComponent<PlayerTruckHooks>();
        hooks?.StoreFuelLevel();
        if (truck != null)
        {
            truck.KillEngine();
            if (truck.Rigidbody is { } body)
                body.IsKinematic = true;
        }
        TotalJobGold = StoppedAtCheckPointReward + GameController.JobRewardAmount + OnTimeBonus - RecklessDeduction - NotStoppedAtCheckPointReward;
        ParkingResult = Parking?.Judge() ?? ParkingResult.NotParked;
        ParkingBonusPaid = ParkingResult == ParkingResult.Parked ? ParkingFinish.Bonus : 0;
        GameController.Instance.AddGold(TotalJobGold + ParkingBonusPaid);
        var delivery = LastDelivery = Delivered();
        CareerBook.Of(Engine.Current).Add(delivery.From, delivery.To, delivery.Cargo, delivery.Metres, delivery.Seconds, delivery.Paid);
        Show(PlayPanel, false);
        if (ParkingImage != null)
        {
            ParkingImage.Enabled = true;
            while (ParkingImage.FillAmount < 1f)
            {
                yield return _ringStepWait;
                ParkingImage.FillAmount += 0.01f;
            }
            yield return _oneSecond;
            ParkingImage.Enabled = false;
        }
        Show(LoadingPanel, true);
        yield return _halfSecond;
        yield return Interstitial();
        yield return _adSettleWait;
        Panels.Push(CompletePanel!);
        Show(LoadingPanel, false);
        SetText(GoldRewardedText, Decimal(GameController.JobRewardAmount));
        SetText(RecklessDeductionText, "-" + Decimal(RecklessDeduction + NotStoppedAtCheckPointReward));
        SetText(OnTimeBonusText, Decimal(OnTimeBonus));
        SetText(TotalJobGoldText, Decimal(TotalJobGold));
        Report?.Show(delivery);
    }

    // The figures of the delivery just completed, with the pay as it was worked out.
    private DeliveryReport Delivered()
    {
        Delivery?.Stop();
        string from = GameController.StartingLocation ?? "", to = GameController.DestinationLocation ?? "";
        // The career counts by what was carried; a card's title also names its destination.
        var cargo = Card(GameController.CurrentJobIndex) is { } card ? Content.Catalog.CargoCaption(card.cargoItems) : GameController.JobTitle ?? "";
        return new DeliveryReport(from, to, cargo,
            Delivery?.Metres ?? 0f, Delivery?.Seconds ?? 0f, DeliveryLog.OnTimeLimit(from, to), Delivery?.FuelUsed ?? 0f,
            RecklessDeduction / PlayerTruckHooks.HardHitGold, ParkingResult,
            GameController.JobRewardAmount, OnTimeBonus, RecklessDeduction + NotStoppedAtCheckPointReward - StoppedAtCheckPointReward,
            TotalJobGold, ParkingBonusPaid);
    }

    /// <summary>Cargo was lost: an advertisement, then the game-over panel; ignored once the job is being completed.</summary>
    public IEnumerator OnGameOver()
    {
        if (_jobCompleted || ParkingImage is { IsActiveAndEnabled: true })
            yield break;
        Show(PlayPanel, false);
        yield return _oneSecond;
        Show(LoadingPanel, true);
        yield return _stepWait;
        yield return Interstitial();
        yield return _adSettleWait;
        Show(LoadingPanel, false);
        Panels.Push(GameOverPanel!);
    }

    /// <summary>The pause: the clock stops and the fuel level is stored; an advertisement, then the pause panel.</summary>
    public IEnumerator PauseCo()
    {
        Show(PlayPanel, false);
        Show(LoadingPanel, true);
        var truck = Truck;
        var hooks = truck?.GetComponent<PlayerTruckHooks>();
        if (truck is { EngineRunning: true } && hooks != null)
            hooks.StopTruckVol = true;
        // The chime runs on real time, so it would sound on through the pause panel.
        SuspendSeatBeltWarning();
        Time.TimeScale = 0f;
        hooks?.StoreFuelLevel();
        yield return _halfSecond;
        yield return Interstitial();
        yield return _halfSecond;
        Show(LoadingPanel, false);
        Panels.Push(PausePanel!);
        ChangeControlSide(0);
    }

    /// <summary>True while the pause sequence runs or the pause panel is up.</summary>
    public bool IsPausing => PausePanel is { ActiveSelf: true } || _pause is { IsDone: false };

    /// <summary>Reloads the drive with the same job, skipping the job and mode panels.</summary>
    public void IsRestarting()
    {
        Click();
        GameObject.Destroy(Environment);
        GameObject.Destroy(MiniMapBase);
        SetText(LoadingText, "RESTARTING");
        if (LoadingSlider != null)
            LoadingSlider.Value = 10f;
        Show(LoadingPanel, true);
        GameController.IsRestarting = true;
        GoToScene(Engine.Current.Scenes.ActiveScene.Name);
    }

    /// <summary>Leaves for a scene by name; leaving for the loading scene tells the menu the player comes from a drive.</summary>
    public void GoToScene(string SceneName)
    {
        Click();
        Show(LoadingPanel, true);
        Time.TimeScale = 1f;
        if (SceneName == Flow.SceneNames.Loading)
            GameController.IsFromPlay = true;
        Engine.Current.Scenes.LoadScene(SceneName);
    }

    /// <summary>The trailer is coupled: the route and the destination's finish point appear.</summary>
    public void OnTrailerAttached(Trailer.TrailerScriptUpdated trailer) => OnTrailerAttached();

    /// <summary>The trailer is coupled: the route and the destination's finish point appear.</summary>
    public void OnTrailerAttached()
    {
        var route = Engine.Current.Templates.Instantiate(
            TemplatePaths.Route(GameController.StartingLocation ?? "", GameController.DestinationLocation ?? ""));
        if (route != null && route.Transform.ChildCount > 0)
            route.Transform.GetChild(0).GameObject.SetActive(true);
        Show(FinishPoints, true);
        Show(FinishPoints?.Transform.Find(GameController.DestinationLocation ?? "")?.GameObject, true);
    }

    /// <summary>Stops a running seat-belt warning, leaving the lamp red; the next check starts it again if still needed.</summary>
    public void SuspendSeatBeltWarning() => _cockpit.Belt.Suspend();

    private static IEnumerator Interstitial()
    {
        var ads = AdsManager.Instance;
        ads.ShowInterstitial();
        while (!ads.MoveOnAfterAd())
            yield return null;
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
