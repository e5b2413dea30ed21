using System.Numerics;
using Furrowline.Game.Ads;
using Furrowline.Game.Ui;
using Furrowline.Platform.Audio;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Scenes;

/// <summary>
/// Builds the consent scene (build index 0): the privacy panel with its two notices, the loading panel,
/// the no-internet pop-up, the consent gate with its engine-start source, and the run's ads and analytics managers.
/// </summary>
public static class ConsentScene
{
    public const string LoadingCaption = "LOADING";
    public const string LoadingHint = "Warming up the engine...";

    private static readonly Color _accent = new(1f, 0.78f, 0.25f);
    private static readonly Color _go = new(0.2f, 0.62f, 0.3f);
    private static readonly Color _link = new(0.2f, 0.3f, 0.45f);

    public static void Build()
    {
        var canvas = Widgets.CreateCanvas("Canvas");
        var background = Widgets.Image("Background", canvas.Transform, new Color(0.06f, 0.07f, 0.09f));
        background.RectTransform.Stretch();

        var gateObject = new GameObject("ConsentGate");
        var source = gateObject.AddComponent<AudioSource>();
        var gate = gateObject.AddComponent<ConsentGate>();
        gate.StartAS = source;
        gate.DidedodEngine1Clip = SoundBank.Get(GameSounds.EngineStart1);
        gate.DidedodEngine2Clip = SoundBank.Get(GameSounds.EngineStart2);

        var privacy = Widgets.Element("PrivacyPanel", canvas.Transform);
        privacy.Stretch();
        gate.PrivacyPanel = privacy.GameObject;
        gate.Non_EEA_And_Unknown_RegionPrivacyHolder = Notice(privacy, "Non_EEA_And_Unknown_RegionPrivacyHolder", "WELCOME, DRIVER",
            "Furrowline is free and shows ads.\nBy playing you agree to our privacy policy.", "AcceptButton", "ACCEPT",
            gate, gate.Non_EEA_AgreedAndProceed);
        gate.EEA_Region_AskingForConsentHolder = Notice(privacy, "EEA_Region_AskingForConsentHolder", "YOUR PRIVACY MATTERS",
            "Furrowline is free and shows ads.\nNext, you choose whether our ad partners may use data about this device.",
            "ContinueButton", "CONTINUE", gate, gate.EEA_AgreedAndProceed);

        gate.LoadingPanel = BuildLoadingPanel(canvas.Transform);
        gate.NoInternetPopup = NoInternetPopupView.Build(canvas.Transform);

        AdsManagerBuilder.Create();
        new GameObject("AnalyticsManager").AddComponent<AnalyticsManager>();
        Singletons.AddGameServices();
        _ = new GameObject("Main Camera");
    }

    private static GameObject Notice(RectTransform parent, string name, string title, string body, string goName, string goCaption,
        ConsentGate gate, Action proceed)
    {
        var card = Widgets.Image(name, parent, new Color(0.13f, 0.16f, 0.2f, 0.97f));
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1300, 720));
        card.CornerRadius = 24f;
        var heading = Widgets.Text("NoticeTitle", card.Transform, title, 60f, _accent);
        ((RectTransform)heading.Transform).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 250), new Vector2(1200, 100));
        var text = Widgets.Text("NoticeText", card.Transform, body, 38f);
        ((RectTransform)text.Transform).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 50), new Vector2(1200, 220));
        var policy = Widgets.Button("PrivacyPolicyButton", card.Transform, _link, "PRIVACY POLICY", 34f);
        ((RectTransform)policy.Transform).Place(new Vector2(0.5f, 0.5f), new Vector2(-230, -230), new Vector2(400, 100));
        policy.Clicked += () =>
        {
            AudioController.Instance.PlayButtonClick();
            gate.ShowPrivacyPolicy();
        };
        var go = Widgets.Button(goName, card.Transform, _go, goCaption, 40f);
        ((RectTransform)go.Transform).Place(new Vector2(0.5f, 0.5f), new Vector2(230, -230), new Vector2(400, 100));
        go.Clicked += () =>
        {
            AudioController.Instance.PlayButtonClick();
            proceed();
        };
        card.GameObject.SetActive(false);
        return card.GameObject;
    }

    private static GameObject BuildLoadingPanel(Transform parent)
    {
        var panel = Widgets.Image("LoadingPanel", parent, new Color(0.06f, 0.07f, 0.09f));
        panel.RectTransform.Stretch();
        var title = Widgets.Text("LoadingTitle", panel.Transform, "FURROWLINE", 110f, _accent);
        ((RectTransform)title.Transform).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 120), new Vector2(1400, 180));
        var caption = Widgets.Text("LoadingPanelText", panel.Transform, LoadingCaption, 54f);
        ((RectTransform)caption.Transform).Place(new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(1400, 90));
        var hint = Widgets.Text("LoadingHint", panel.Transform, LoadingHint, 34f, new Color(0.75f, 0.78f, 0.82f));
        ((RectTransform)hint.Transform).Place(new Vector2(0.5f, 0.5f), new Vector2(0, -140), new Vector2(1400, 60));
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }
}
