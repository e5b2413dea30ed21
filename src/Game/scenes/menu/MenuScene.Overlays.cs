/*
 * Builds what lies over the rest of the menu: the refusal card, the reward result, the loading
 * screen and the intro. BuildOverlays adds its panels to the shared front layer, where later
 * children draw on top, so it has to run after the builders of the ordinary panels. BuildIntro
 * uses two canvases of its own and takes its cameras from a MenuGarage that must already be built.
 * The objects are stored in the controller and start switched off, apart from the intro canvas,
 * where only the skip button is.
 */
using System.Numerics;
using Furrowline.Game.Menu;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;
using static Furrowline.Game.Scenes.MenuStyle;
using static Furrowline.Platform.Ui.AnchorPoints;

namespace Furrowline.Game.Scenes;

public static partial class MenuScene
{
    // The message cards and the loading panel, drawn above every panel of the menu canvas.
    private static void BuildOverlays(Transform front, GamePlayUIController menu)
    {
        var notEnough = Widgets.Image("NotEnoughCurrenyObj", front, new Color(0f, 0f, 0f, 0.6f));
        notEnough.RectTransform.Stretch();
        var card = CardAt("NotEnoughCard", notEnough.Transform, Middle, Vector2.Zero, new Vector2(860f, 420f)).GrowsWithInterface();
        menu.NotEnoughCurrencyText = Label("NotEnoughCurrencyText", card.Transform, "", 54f, Middle, new Vector2(0f, 70f), new Vector2(800f, 100f), new Color(1f, 0.45f, 0.35f));
        menu.NotEnoughCurrencyText.Bold = true;
        // The refusal shakes gently while it is up, unless the player turned shaking off.
        menu.NotEnoughCurrencyText.GameObject.AddComponent<Shake>().ShakeStrength = 0.08f;
        // OK goes through the same BackFrom route as the back buttons, with this card's own name
        // as the key.
        MainButtonAt("NotEnoughOkBtn", card.Transform, "OK", Middle, new Vector2(0f, -100f), new Vector2(280f, 110f), () => menu.BackFrom("NotEnoughCurrency"), Go, 44f);
        menu.NotEnoughCurrenyObj = notEnough.GameObject;
        notEnough.GameObject.SetActive(false);

        // Has no dark layer and no button of its own, so closing it is up to the controller.
        var result = CardAt("RewardedOrNotPanel", front, Middle, Vector2.Zero, new Vector2(1000f, 400f)).GrowsWithInterface();
        menu.RewardedOrNotPanelTitleText = Label("RewardedOrNotPanelTitleText", result.Transform, "", 60f, Middle, new Vector2(0f, 90f), new Vector2(900f, 100f), Accent);
        menu.RewardedOrNotPanelTitleText.Bold = true;
        menu.RewardedOrNotPanelDesText = Label("RewardedOrNotPanelDesText", result.Transform, "", 40f, Middle, new Vector2(0f, -50f), new Vector2(900f, 160f));
        menu.RewardedOrNotPanel = result.GameObject;
        result.GameObject.SetActive(false);

        var loading = Widgets.Image("LoadingPanel", front, new Color(0.06f, 0.07f, 0.09f));
        loading.RectTransform.Stretch();
        menu.LoadingPanelText = Label("LoadingPanelText", loading.Transform, "", 56f, Middle, new Vector2(0f, 60f), new Vector2(1400f, 120f));
        // The bar runs to 100, so progress is given in percent: 50 fills half of it, while a
        // fraction such as 0.5 would barely show.
        var bar = Bar("LoadingSlider", loading.Transform, 100f, Middle, new Vector2(0f, -80f), new Vector2(900f, 50f));
        menu.LoadingSlider = bar;
        menu.LoadingPanel = loading.GameObject;
        loading.GameObject.SetActive(false);
    }

    // The intro: its sequence object, the fade layer and the skip button, each on its own canvas above the menu.
    private static void BuildIntro(GamePlayUIController menu, MenuGarage garage)
    {
        var fade = Widgets.CreateCanvas("FadeCanvas", 20);
        var black = Widgets.Image("Fade", fade.Transform, new Color(0f, 0f, 0f, 1f));
        black.RectTransform.Stretch();
        // The black layer covers the screen but lets clicks pass to whatever lies under it.
        black.RaycastTarget = false;
        menu.FadeCanvas = fade.GameObject;
        fade.GameObject.SetActive(false);

        // One step above the fade canvas, so the skip button stays visible even when the screen is
        // fully black.
        var intro = Widgets.CreateCanvas("IntroCanvas", 21);
        var skip = MainButtonAt("SkipIntroBtn", intro.Transform, "SKIP", BottomRight, new Vector2(-170f, 90f), new Vector2(260f, 100f), menu.SkipIntro, fontSize: 44f);
        menu.SkipIntroBtn = skip.GameObject;
        skip.GameObject.SetActive(false);

        var timeline = new GameObject("TimeLineObj");
        // Switched off before the component is added, so the menu, cameras and fade are in place
        // before the sequence is started by activating the object.
        timeline.SetActive(false);
        var sequence = timeline.AddComponent<IntroTimeline>();
        sequence.Menu = menu;
        sequence.Camera1 = garage.Camera1;
        sequence.Camera2 = garage.Camera2;
        sequence.RotateCamera = garage.RotateCamera;
        // The same image that sits on FadeCanvas: the sequence can change its colour, but it shows
        // only while that canvas is active.
        sequence.Fade = black;
        sequence.Heading = MenuGarage.Heading;
        menu.TimeLineObj = timeline;
    }
}
