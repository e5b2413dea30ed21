using System.Numerics;
using Furrowline.Game.Flow;
using Furrowline.Game.Scenes.Shared;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Scenes;

/// <summary>Builds "GameLoading": the about-us tips panel for the first start and the loading panel.</summary>
public static class LoadingScene
{
    /// <summary>The tips, one a line; each ends with its own line break since they are shown joined.</summary>
    public static readonly string[] Tips =
    [
        "Welcome to Furrowline!\n",
        "Back your truck up to a trailer to couple it.\n",
        "Haul the cargo to its destination to earn gold.\n",
        "Spend gold in the garage on bigger trucks.\n",
        "Fasten your seat belt and watch your fuel.\n",
    ];

    /// <summary>Runs when "GameLoading" is loaded: builds its objects before they wake.</summary>
    public static void Build()
    {
        // The run-long services come first so they wake before the scene's controller uses them.
        Singletons.AddGameServices();
        var canvas = Widgets.CreateCanvas("Canvas");
        Widgets.Image("Background", canvas.Transform, Theme.BackgroundLight).At(AnchorPreset.Stretch);
        var style = Theme.Style;

        // The tips card stacks its heading, the growing tips and the continue button that appears under them.
        var about = style.Card("AboutUsPanel", canvas.Transform, new Vector2(1300, 760));
        about.AddStack(LayoutAxis.Vertical, spacing: 30f, new Padding(40, 50, 40, 40));
        style.Label("Heading", about.Transform, "ABOUT US", Theme.HeadingSize, default, new Vector2(1100, 90), Theme.Accent);
        style.Label("Dialoguetext", about.Transform, "", Theme.ButtonTextSize, default, new Vector2(1140, 420)).Alignment = TextAnchor.UpperLeft;
        var letsGo = style.Button("LetsGo", about.Transform, "LET'S GO", Theme.Go).AsMain();
        letsGo.GameObject.SetActive(false);
        about.GameObject.SetActive(false);

        var loading = Widgets.Image("LoadingPanel", canvas.Transform, Theme.BackgroundLight).At(AnchorPreset.Stretch);
        style.Label("LoadingPanelText", loading.Transform, "", Theme.CaptionSize, Vector2.Zero, new Vector2(1400, 120));
        WaitBarView.Build(loading.Transform, new Vector2(0, -120), static () => GameLoading.LoadSeconds);

        var controller = new GameObject("GameLoading").AddComponent<GameLoading>();
        controller.Dialogues = Tips;
        SceneReferences.Fill(controller, canvas.GameObject);
        // The operation plays its own click: scripts invoke it as the button does.
        ButtonBinding.Bind(letsGo, controller.LetsGoOn);
    }
}
