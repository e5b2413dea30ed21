/*
 * Builds the first screen of the menu and the way out of the game. BuildMainScreen adds the gold
 * card, the main panel with its buttons and the promotions, then calls BuildExitPanel and returns
 * the handler made there. Clicks go to the menu controller, except for quitting, which runs
 * through ExitPanelHandler: QUIT opens the question, YES quits and NO goes back. The main panel
 * stays active after building, while the exit question and the farewell screen start hidden.
 */
using System.Numerics;
using Furrowline.Game.Ads;
using Furrowline.Game.Menu;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;
using static Furrowline.Game.Scenes.MenuStyle;
using static Furrowline.Platform.Ui.AnchorPoints;

namespace Furrowline.Game.Scenes;

public static partial class MenuScene
{
    // The main screen: gold and free gold at the top, the menu buttons along the bottom, PLAY at the right; and the exit panel.
    private static ExitPanelHandler BuildMainScreen(Transform front, GamePlayUIController menu)
    {
        // Attached to the front layer and not to the main panel, so the gold stays in view when
        // the main panel is hidden.
        var goldCard = CardAt("GoldCard", front, TopLeft, new Vector2(230f, -70f), new Vector2(400f, 96f));
        var coin = Widgets.Image("GoldIcon", goldCard.Transform, Accent);
        coin.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(52f, 0f), new Vector2(56f, 56f));
        coin.CornerRadius = 28f;
        var gold = Label("TotalCashText", goldCard.Transform, "0", 48f, new Vector2(0f, 0.5f), new Vector2(230f, 0f), new Vector2(280f, 80f), Accent);
        gold.Bold = true;
        gold.Alignment = TextAnchor.MiddleLeft;
        // The controller takes a collection of gold texts; this card supplies the only one here.
        menu.TotalCashText = [gold];

        var main = Panel("MainScreenPanel", front);
        menu.MainScreenPanel = main.GameObject;
        ButtonAt("FreeCashBtn", main, "+50 FREE GOLD", TopLeft, new Vector2(230f, -180f), new Vector2(400f, 90f), menu.FreeCash, Go, 34f);
        // Below the slot of the menu banner at the top centre.
        var title = Label("Title", main, "FURROWLINE", 80f, Top, new Vector2(0f, -185f), new Vector2(900f, 110f), Accent);
        title.Bold = true;
        title.GameObject.AddComponent<Shadow>();
        // An invisible area of 120 by 120 in the corner: the image has no opacity and is there to
        // give HiddenSpot something to be clicked on.
        var hidden = Widgets.Image("HiddenGoldSpot", main, new Color(0f, 0f, 0f, 0f));
        hidden.RectTransform.Place(TopRight, new Vector2(-70f, -70f), new Vector2(120f, 120f));
        hidden.GameObject.AddComponent<HiddenSpot>().Clicked += menu.HiddenGold;

        // Four cells of 270 with gaps of 20 make 1140 units, centred on 625, so they run from 55
        // to 1195. QUIT starts at 1240; a fifth cell would run into it.
        var row = Widgets.Cells("MenuButtons", main, BottomLeft, new Vector2(625f, 90f), new Vector2(270f, 110f), 4, 20f);
        var garage = ButtonIn("GarageBtn", row, "GARAGE", menu.OnGarageClick);
        // The dots are children of their buttons, so they move and hide with them; the controller
        // keeps a reference to each to switch it.
        menu.VehicleNoti = HintDot("VehicleNoti", garage.Transform);
        var settings = ButtonIn("SettingsBtn", row, "SETTINGS", menu.OnSettingsClick);
        menu.SettingNoti = HintDot("SettingNoti", settings.Transform);
        var rate = ButtonIn("FeedbackBtn", row, "RATE US", menu.OnFeedbackClick);
        menu.FeedbackNoti = HintDot("FeedbackNoti", rate.Transform);
        ButtonIn("MailBtn", row, "FEEDBACK", menu.OpenMail);
        var next = MainButtonAt("NextBtn", main, "PLAY", BottomRight, new Vector2(-230f, 90f), new Vector2(360f, 130f), menu.OnNextClick, Go, 56f);
        next.GetComponentInChildren<Text>()!.Bold = true;

        PromotionBanners(main);
        return BuildExitPanel(front, main);
    }

    // The maker's other games: an icon under the free gold, a rectangle at the right between the hidden spot and PLAY,
    // clear of the title, the gold and every button. Built last, so the keyboard reaches them after the menu's own buttons.
    private static void PromotionBanners(RectTransform main)
    {
        // The icon's top edge is at -280, 55 units under the free gold button, which ends at -225.
        // Moving either one has to keep that gap.
        Badge(CPBannerAd.Create("CPBannerIcon", main, BannerAdType.Icon, TopLeft, new Vector2(130f, -370f), new Vector2(180f, 180f)));
        Badge(CPBannerAd.Create("CPBannerRect", main, BannerAdType.Rect, TopRight, new Vector2(-240f, -560f), new Vector2(400f, 220f)));
    }

    // A small "AD" mark in the banner's corner, so a promotion is never taken for one of the menu's buttons.
    private static void Badge(CPBannerAd banner)
    {
        // Needs the banner's button to exist as soon as Create returns. As a child of that button,
        // the mark is hidden along with it.
        var badge = Widgets.Image("AdBadge", banner.MyAdBtn!.Transform, new Color(0f, 0f, 0f, 0.6f));
        badge.RectTransform.Place(TopLeft, new Vector2(34f, -20f), new Vector2(56f, 32f));
        badge.CornerRadius = 8f;
        // The mark and its text let clicks through, so the corner of the banner still works as
        // part of its button.
        badge.RaycastTarget = false;
        Label("Text", badge.Transform, "AD", 22f, Middle, Vector2.Zero, new Vector2(56f, 32f)).RaycastTarget = false;
    }

    private static ExitPanelHandler BuildExitPanel(Transform front, RectTransform main)
    {
        // The handler lives on an object of its own, outside the panels it switches, so it stays
        // active while they are hidden.
        var handler = new GameObject("ExitPanelHandler").AddComponent<ExitPanelHandler>();
        handler.MainPanel = main.GameObject;
        ButtonAt("QuitBtn", main, "QUIT", BottomLeft, new Vector2(1350f, 90f), new Vector2(220f, 110f), handler.OnExitPanelOpen, Danger);

        // The dark image covers the whole screen behind the card, and the card's objects are its
        // children, so switching this one object shows or hides the entire question.
        var panel = Widgets.Image("ExitPanel", front, new Color(0f, 0f, 0f, 0.7f));
        panel.RectTransform.Stretch();
        var card = CardAt("ExitCard", panel.Transform, Middle, Vector2.Zero, new Vector2(900f, 480f)).GrowsWithInterface();
        Label("ExitQuestion", card.Transform, "LEAVE THE GAME?", 60f, Middle, new Vector2(0f, 110f), new Vector2(800f, 100f), Accent);
        var answers = Widgets.Cells("ExitAnswers", card.Transform, Middle, new Vector2(0f, -90f), new Vector2(300f, 120f), 2, 80f);
        var yes = ButtonIn("ExitBtn", answers, "YES", handler.QuitGame, Danger, 48f);
        var stay = ButtonIn("DontExitBtn", answers, "NO", handler.DontExitGame, Go, 48f);
        // NO is given for both button arguments, and YES for neither, so the modal's own handling
        // of keys can only lead to staying.
        Modal.On(panel.GameObject, stay, stay);
        handler.ExitPanel = panel.GameObject;
        handler.ExitBtn = yes;
        handler.ExitBtnText = yes.GetComponentInChildren<Text>();
        panel.GameObject.SetActive(false);

        // Added after the exit panel, so it draws over the question, and opaque, so nothing of the
        // menu shows through while the game closes.
        var quitting = Widgets.Image("QuitLoadingPanel", front, new Color(0.06f, 0.07f, 0.09f));
        quitting.RectTransform.Stretch();
        Label("QuitLoadingText", quitting.Transform, "SEE YOU ON THE ROAD", 56f, Middle, Vector2.Zero, new Vector2(1400f, 120f));
        handler.LoadingPanel = quitting.GameObject;
        quitting.GameObject.SetActive(false);
        return handler;
    }
}
