/*
 * Assembles the first scene in code: a canvas holding the background, privacy panel, loading panel
 * and no-internet pop-up, and separate objects for the gate, the managers, the shared services and
 * the camera. Build creates the gate before the panels, because their buttons and the wait bar are
 * bound to that instance. The gate gets its own references to the panels later, from
 * SceneReferences.Fill, so that call has to follow the code that builds them. The notices and the
 * loading panel are left hidden here.
 */
using System.Numerics;
using Furrowline.Game.Ads;
using Furrowline.Game.Scenes.Shared;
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

    public static void Build()
    {
        var canvas = Widgets.CreateCanvas("Canvas");
        Widgets.Image("Background", canvas.Transform, Theme.Background).At(AnchorPreset.Stretch);

        var gateObject = new GameObject("ConsentGate");
        var source = gateObject.AddComponent<AudioSource>();
        var gate = gateObject.AddComponent<ConsentGate>();
        gate.StartAS = source;
        gate.DidedodEngine1Clip = SoundBank.Get(GameSounds.EngineStart1);
        gate.DidedodEngine2Clip = SoundBank.Get(GameSounds.EngineStart2);

        var privacy = Widgets.Element("PrivacyPanel", canvas.Transform).At(AnchorPreset.Stretch);
        // The object names passed here are matched to the gate's members by Fill, so a rename has
        // to be made on both sides. The proceed method is bound to this gate directly and does not
        // depend on a name.
        Notice(privacy, "Non_EEA_And_Unknown_RegionPrivacyHolder", "WELCOME, DRIVER",
            "Furrowline is free and shows ads.\nBy playing you agree to our privacy policy.", "AcceptButton", "ACCEPT",
            gate, gate.Non_EEA_AgreedAndProceed);
        Notice(privacy, "EEA_Region_AskingForConsentHolder", "YOUR PRIVACY MATTERS",
            "Furrowline is free and shows ads.\nNext, you choose whether our ad partners may use data about this device.",
            "ContinueButton", "CONTINUE", gate, gate.EEA_AgreedAndProceed);
        BuildLoadingPanel(canvas.Transform, gate);
        NoInternetPopupView.Build(canvas.Transform);
        // The gate's panels are named as its members.
        SceneReferences.Fill(gate, canvas.GameObject);

        AdsManagerBuilder.Create();
        new GameObject("AnalyticsManager").AddComponent<AnalyticsManager>();
        // The welcome and loading scenes add the same services; since only the first set in a run
        // stays, the repeated call does not double them.
        Singletons.AddGameServices();
        _ = new GameObject("Main Camera");
    }

    // A hidden card: title, text, and the policy and proceed buttons side by side at its foot.
    private static void Notice(RectTransform parent, string name, string title, string body, string goName, string goCaption,
        ConsentGate gate, Action proceed)
    {
        var style = Theme.Style;
        var card = style.Card(name, parent, new Vector2(1300, 720));
        style.Label("NoticeTitle", card.Transform, title, Theme.HeadingSize, new Vector2(0, 250), new Vector2(1200, 100), Theme.Accent);
        style.Label("NoticeText", card.Transform, body, Theme.BodySize, new Vector2(0, 50), new Vector2(1200, 220));
        GameButtons.Bind(style.Button("PrivacyPolicyButton", card.Transform, "PRIVACY POLICY", Theme.Link, new Vector2(-230, -230)), gate.ShowPrivacyPolicy);
        // The proceed button is the only one whose name, caption and action come from the caller;
        // both notices share the policy button's name and action.
        GameButtons.Bind(style.Button(goName, card.Transform, goCaption, Theme.Go, new Vector2(230, -230)).AsMain(), proceed);
        card.GameObject.SetActive(false);
    }

    private static void BuildLoadingPanel(Transform parent, ConsentGate gate)
    {
        var panel = Widgets.Image("LoadingPanel", parent, Theme.Background).At(AnchorPreset.Stretch);
        // The stack places the children, so they are given default positions, and the order they
        // are created in is their order down the panel.
        panel.AddStack(LayoutAxis.Vertical, spacing: 20f).Align = LayoutAlign.Center;
        var style = Theme.Style;
        style.Label("LoadingTitle", panel.Transform, "FURROWLINE", Theme.TitleSize, default, new Vector2(1400, 180), Theme.Accent);
        style.Label("LoadingPanelText", panel.Transform, LoadingCaption, Theme.CaptionSize, default, new Vector2(1400, 90));
        style.Label("LoadingHint", panel.Transform, LoadingHint, Theme.NoteSize, default, new Vector2(1400, 60), Theme.Muted);
        // The gate waits on game time for as long as its engine-start sound runs.
        WaitBarView.Build(panel.Transform, default, () => gate.TimeToLoadNextScene, realTime: false);
        panel.GameObject.SetActive(false);
    }
}
