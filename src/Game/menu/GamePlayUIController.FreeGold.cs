using System.Collections;
using Furrowline.Game.Ads;
using Furrowline.Game.State;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Menu;

// Free gold for a rewarded video, and the unmarked spot that grants a fortune.
public sealed partial class GamePlayUIController
{
    public const int RewardedGold = 50;
    public const int HiddenGoldPresses = 15;
    public const int HiddenGoldAmount = 150000;

    private static readonly WaitForSecondsRealtime _resultShown = new(2f);

    public GameObject? RewardedOrNotPanel { get; set; }
    public Text? RewardedOrNotPanelTitleText { get; set; }
    public Text? RewardedOrNotPanelDesText { get; set; }
#pragma warning disable IDE1006 // named as the game's data names it
    /// <summary>Presses of the hidden spot in this menu visit.</summary>
    public int hiddentap { get; private set; }
#pragma warning restore IDE1006

    /// <summary>Asks for a rewarded video; the ads manager answers through <see cref="FreeGoldRewardedOrNot"/>.</summary>
    public void FreeCash()
    {
        Click();
        GameController.RewardedAdFor = AdsManager.MainFreeCash;
        AdsManager.Instance.ShowRewardedVideoAd();
    }

    /// <summary>Runs when the video has ended: 50 gold when it was watched, an error note when not.</summary>
    public void FreeGoldRewardedOrNot(bool isrewarded) => StartCoroutine(nameof(FreeGoldRewardedOrNot), FreeGoldCo(isrewarded));

    private IEnumerator FreeGoldCo(bool rewarded)
    {
        if (rewarded)
        {
            AudioController.Instance.PlaySFX("Achievement");
            GameController.Instance.AddGold(RewardedGold);
            UpdateCash();
            SetText(RewardedOrNotPanelTitleText, "CONGRATULATIONS");
            SetText(RewardedOrNotPanelDesText, "50 GOLD BRICKS REWARDED");
        }
        else
        {
            AudioController.Instance.PlaySFX("Error");
            SetText(RewardedOrNotPanelTitleText, "ERROR");
            SetText(RewardedOrNotPanelDesText, "- AD SKIPPED OR NOT AVAILABLE\n- CHECK INTERNET CONNECTION");
        }
        GameController.RewardedAdFor = "";
        RewardedOrNotPanel?.SetActive(true);
        yield return _resultShown;
        RewardedOrNotPanel?.SetActive(false);
    }

    /// <summary>Counts presses of the hidden spot; the fifteenth of a visit grants the fortune, later ones nothing.</summary>
    public void HiddenGold()
    {
        hiddentap++;
        if (hiddentap != HiddenGoldPresses)
        {
            return;
        }
        GameController.Instance.AddGold(HiddenGoldAmount);
        UpdateCash();
    }
}
