using System.Numerics;
using Furrowline.Game.Flow;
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
        var background = Widgets.Image("Background", canvas.Transform, new Color(0.08f, 0.1f, 0.12f));
        background.RectTransform.Stretch();

        var about = Widgets.Image("AboutUsPanel", canvas.Transform, new Color(0.13f, 0.16f, 0.2f, 0.96f));
        about.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1300, 760));
        about.CornerRadius = 24f;
        var heading = Widgets.Text("Heading", about.Transform, "ABOUT US", 56f, new Color(1f, 0.78f, 0.25f));
        ((RectTransform)heading.Transform).Place(new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(1100, 90));
        var dialogue = Widgets.Text("Dialoguetext", about.Transform, "", 40f);
        dialogue.Alignment = TextAnchor.UpperLeft;
        ((RectTransform)dialogue.Transform).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(1140, 440));
        var letsGo = Widgets.Button("LetsGo", about.Transform, new Color(0.2f, 0.62f, 0.3f), "LET'S GO", 44f);
        ((RectTransform)letsGo.Transform).Place(new Vector2(0.5f, 0f), new Vector2(0, 90), new Vector2(420, 110));
        letsGo.GetComponent<Image>()!.CornerRadius = 18f;
        letsGo.GameObject.SetActive(false);
        about.GameObject.SetActive(false);

        var loading = Widgets.Image("LoadingPanel", canvas.Transform, new Color(0.08f, 0.1f, 0.12f));
        loading.RectTransform.Stretch();
        var caption = Widgets.Text("LoadingPanelText", loading.Transform, "", 54f);
        ((RectTransform)caption.Transform).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1400, 120));

        var controller = new GameObject("GameLoading").AddComponent<GameLoading>();
        controller.AboutUsPanel = about.GameObject;
        controller.LoadingPanel = loading.GameObject;
        controller.LetsGo = letsGo.GameObject;
        controller.Dialogues = Tips;
        controller.Dialoguetext = dialogue;
        controller.LoadingPanelText = caption;
        letsGo.Clicked += controller.LetsGoOn;
    }
}
