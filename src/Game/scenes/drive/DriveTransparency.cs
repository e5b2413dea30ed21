using System.Numerics;
using Furrowline.Game.Drive;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;
using static Furrowline.Game.Scenes.Drive.DriveUi;
using static Furrowline.Platform.Ui.AnchorPoints;

namespace Furrowline.Game.Scenes.Drive;

/// <summary>The pause panel's see-through control: a button that opens a slider for the alpha of every cockpit image and text.</summary>
internal static class DriveTransparency
{
    public static void Build(PlayController play, Transform pauseCard)
    {
        var row = Widgets.Element("TransparencyControl", pauseCard);
        row.Place(Bottom, new Vector2(0f, 185f), new Vector2(1000f, 80f));
        var control = row.GameObject.AddComponent<Transparency>();
        var button = Button("TransparencyBtn", row, null, new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(70f, 70f),
            control.ToggleTransparencySlider, color: Color.White);
        var icon = Widgets.Image("Icon", button.Transform, Color.White);
        icon.RectTransform.Stretch(14f, 14f, 14f, 14f);
        icon.Color = new Color(0.2f, 0.24f, 0.3f);
        icon.CornerRadius = 21f;
        icon.RaycastTarget = false;
        Label("TransparencyCaption", row, "SEE-THROUGH CONTROLS", 26f, new Vector2(0f, 0.5f), new Vector2(250f, 0f), new Vector2(300f, 40f));
        var track = Widgets.Element("TransparencySlider", row);
        track.Place(new Vector2(1f, 0.5f), new Vector2(-260f, 0f), new Vector2(500f, 36f));
        var slider = track.GameObject.AddComponent<Slider>();
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        slider.ValueChanged += control.SetTransparency;
        control.TransparencyButton = button.GetComponent<Image>();
        control.TransparencySlider = slider;
        if (play.PlayPanel is { } cockpit)
        {
            Collect(cockpit.Transform, control.PanelAllImagesComp, control.PanelAllTextComp);
        }
    }

    // Only what is drawn solid follows the slider: the cockpit's own clear backing, hit areas and the dimmed strips
    // keep their alpha (turned solid, the clear backing would hide the whole world behind black).
    private static void Collect(Transform node, List<Image> images, List<Text> texts)
    {
        if (node.GameObject.GetComponent<Image>() is { Color.A: >= 1f } image)
        {
            images.Add(image);
        }
        if (node.GameObject.GetComponent<Text>() is { Color.A: >= 1f } text)
        {
            texts.Add(text);
        }
        for (var i = 0; i < node.ChildCount; i++)
        {
            Collect(node.GetChild(i), images, texts);
        }
    }
}
