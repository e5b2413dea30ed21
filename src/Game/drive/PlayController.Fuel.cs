using System.Collections;
using Furrowline.Game.Ads;
using Furrowline.Game.State;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Drive;

public sealed partial class PlayController
{
    private static readonly WaitForSecondsRealtime _blinkWait = new(0.5f);
    private static readonly WaitForSecondsRealtime _noticeWait = new(2f);

    public Slider? FuelSlider;
    public Image? FuelImage;
    public GameObject? FuelPopUp;
    public GameObject? FuelPopUpCloseBtn;
    public GameObject? FuelRefilledOrNot;
    public Text? FuelRefilledOrNOtText;
    public bool IsFuelPopUpCoCalled;

    /// <summary>The notice of a refill the balance cannot pay for.</summary>
    public const string NotEnoughGoldNotice = "NOT ENOUGH GOLD";

    /// <summary>The notice of a refill asked for while the tank is already full.</summary>
    public const string TankFullNotice = "FUEL TANK IS ALREADY FULL";

    public string RewardedAdKey => AdsManager.PlayFreeCash;

    /// <summary>The low-fuel lamp blinks until a refill stops it.</summary>
    public IEnumerator FuelWarningCo()
    {
        FuelAlarm(true);
        while (true)
        {
            SetColor(FuelImage, new Color(1f, 0f, 0f, 1f));
            yield return _blinkWait;
            SetColor(FuelImage, Color.White);
            yield return _blinkWait;
        }
    }

    /// <summary>The empty tank: the pop-up opens and the lamp blinks twice, then stays red.</summary>
    public IEnumerator FuelPopUpCo()
    {
        UpdateCash();
        FuelAlarm(true);
        Show(FuelPopUp, true);
        for (int i = 0; i < 2; i++)
        {
            SetColor(FuelImage, new Color(1f, 0f, 0f, 1f));
            yield return _blinkWait;
            SetColor(FuelImage, Color.White);
            yield return _blinkWait;
        }
        SetColor(FuelImage, new Color(1f, 0f, 0f, 1f));
        FuelAlarm(false);
    }

    /// <summary>Shows the refill or reward notice for two seconds.</summary>
    public IEnumerator FuelRefilledOrNotCo()
    {
        Show(FuelRefilledOrNot, true);
        yield return _noticeWait;
        Show(FuelRefilledOrNot, false);
    }

    // The lamp's object carries the alarm.
    private void FuelAlarm(bool on)
    {
        if (FuelImage?.GetComponent<Platform.Audio.AudioSource>() is not { } alarm)
            return;
        if (on)
            alarm.Play();
        else if (alarm.IsPlaying)
            alarm.Stop();
    }

    // Only while driving: over the job cards or the pause panel the pop-up would hide the panel's own buttons.
    private void CheckEmptyTank()
    {
        if (Truck is { FuelLevel: 0f } && !IsFuelPopUpCoCalled && PlayPanel is { ActiveSelf: true })
        {
            IsFuelPopUpCoCalled = true;
            StartCoroutine(FuelPopUpCo);
        }
    }

    /// <summary>A refuel station the truck entered: the pop-up opens with its close button.</summary>
    public void OpenFuelStation()
    {
        Show(FuelPopUpCloseBtn, true);
        Show(FuelPopUp, true);
    }

    // A full tank is not sold again: a second press, or a press after the station's own refill, costs nothing.
    private void RefillFuelTank()
    {
        Click();
        var truck = Truck;
        if (truck != null && truck.FuelLevel >= truck.FuelCapacity && truck.FuelCapacity > 0f)
        {
            Sfx("Error");
            SetText(FuelRefilledOrNOtText, TankFullNotice);
        }
        else if (!GameController.Instance.SpendGold(ReFillFuelTankAmount))
        {
            Sfx("Error");
            SetText(FuelRefilledOrNOtText, NotEnoughGoldNotice);
        }
        else
        {
            UpdateCash();
            truck?.GetComponent<PlayerTruckHooks>()?.RefillFuelTank();
            SetText(FuelRefilledOrNOtText, "FUEL TANK REFILLED");
            Sfx("Achievement");
            FuelRestored();
        }
        StartCoroutine(FuelRefilledOrNotCo);
    }

    /// <summary>The tank holds fuel again: the pop-up closes and the lamp, alarm and warning stop.</summary>
    public void FuelRestored()
    {
        Show(FuelPopUp, false);
        SetColor(FuelImage, Color.White);
        FuelAlarm(false);
        IsFuelPopUpCoCalled = false;
        StopCoroutine(nameof(FuelWarningCo));
    }

    private static void WatchVideoAd()
    {
        GameController.RewardedAdFor = AdsManager.PlayFreeCash;
        AdsManager.Instance.ShowRewardedVideoAd();
    }

    /// <summary>Runs when the rewarded video asked for here has ended: 50 gold when it was watched.</summary>
    public void FreeGoldRewardedOrNot(bool isrewarded)
    {
        if (isrewarded)
        {
            Sfx("Achievement");
            GameController.Instance.AddGold(50);
            UpdateCash();
            SetText(FuelRefilledOrNOtText, "50 GOLD BRICKS ADDED");
        }
        else
        {
            Sfx("Error");
            SetText(FuelRefilledOrNOtText, "AD SKIPPED OR NOT AVAILABLE");
        }
        GameController.RewardedAdFor = "";
        StartCoroutine(FuelRefilledOrNotCo);
    }
}
