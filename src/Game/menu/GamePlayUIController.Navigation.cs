using System.Collections;
using Furrowline.Game.Ads;
using Furrowline.Game.Flow;
using Furrowline.Game.State;
using Furrowline.Platform.App;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Menu;

// Panel navigation, the hint chain's steps and the small buttons of the main screen.
public sealed partial class GamePlayUIController
{
    /// <summary>Closes a panel (and any open above it) and opens the one it came from; an unknown name only clicks.</summary>
    public void BackFrom(string name)
    {
        Click();
        switch (name)
        {
            case "Settings":
                Close(SettingsPanel);
                break;
            case "Garage":
                Close(TruckUpgradePanel);
                break;
            case "Truck":
                Close(TruckUpgradePanel);
                Trucks[TruckShowing].SetActive(false);
                TruckShowing = GameController.Instance.GetTruckData("CurrentTruck");
                ShowCurrentTruckControls();
                // The stats follow the truck back too, so the garage never opens on another truck's figures.
                TruckProperties();
                Trucks[TruckShowing].SetActive(true);
                break;
            case "NotEnoughCurrency":
                Close(NotEnoughCurrenyObj);
                break;
            case "Location":
                Close(LocationPanel);
                break;
            case "Destination":
                Close(DestinationPanel);
                break;
            case "Trailers":
                VehiclesHolder?.SetActive(true);
                TrailersHolder?.SetActive(false);
                Close(TrailerSlectionPanel);
                break;
        }
    }

    /// <summary>Leaves the main screen for the trailer choice once the interstitial lets the game move on.</summary>
    public void OnNextClick()
    {
        Click();
        MainScreenPanel?.SetActive(false);
        StartCoroutine(NextCo);
    }

    private IEnumerator NextCo()
    {
        var ads = AdsManager.Instance;
        ads.ShowInterstitial();
        yield return new WaitUntil(ads.MoveOnAfterAd);
        Open(TrailerSlectionPanel, "Trailers");
        VehiclesHolder?.SetActive(false);
        TrailersHolder?.SetActive(true);
    }

    public void OnSettingsClick()
    {
        Click();
        Open(SettingsPanel, "Settings");
        AdvanceHint("Settings", "Feedback", SettingNoti);
    }

    public void OnGarageClick()
    {
        Click();
        Open(TruckUpgradePanel, "Truck");
        AdvanceHint("TruckUpgrade", "Settings", VehicleNoti);
    }

    /// <summary>Opens the game's store page.</summary>
    public void OnFeedbackClick()
    {
        Click();
        AdvanceHint("Feedback", "Done", FeedbackNoti);
        MenuLinks.OpenStorePage(StorePageLink);
    }

    /// <summary>Opens a new feedback mail message in the player's mail program.</summary>
    public void OpenMail()
    {
        Click();
        MenuLinks.OpenFeedbackMail(FeedbackMailAddress);
    }

    public void BackToMain()
    {
        Click();
        Engine.Current.Scenes.LoadScene(SceneNames.Menu);
    }

    /// <summary>Ends the run through the host's own clean shutdown, as closing the window does.</summary>
    public void QuitGame()
    {
        Click();
        Application.Quit();
    }

    /// <summary>Writes the balance into every gold text, one save read each.</summary>
    public void UpdateCash()
    {
        foreach (var text in TotalCashText)
        {
            text.Value = GameController.Instance.GetTotalCash().ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public void NotEnoughCurrency(string message)
    {
        SetText(NotEnoughCurrencyText, message);
        if (NotEnoughCurrenyObj is not null)
        {
            // A message over the panel it answers, which stays in view behind it.
            Panels.Push(NotEnoughCurrenyObj, () => BackFrom("NotEnoughCurrency"), covers: false);
        }
    }

    // The hint chain moves on only from its own step; the next dot shows on the next menu visit.
    private static void AdvanceHint(string from, string to, GameObject? dot)
    {
        if (!SettingsKeys.CurrentNoti.Is(Settings, from))
        {
            return;
        }
        SettingsKeys.CurrentNoti.Write(Settings, to);
        dot?.SetActive(false);
    }

    // The panel covers the one on top of the menu's stack; Back and Esc leave it as BackFrom the name does.
    private void Open(GameObject? panel, string backName)
    {
        if (panel is not null)
        {
            Panels.Push(panel, () => BackFrom(backName));
        }
    }

    private void Close(GameObject? panel)
    {
        if (panel is not null)
        {
            Panels.Close(panel);
        }
    }
}
