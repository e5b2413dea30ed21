using System.Numerics;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;
using static Furrowline.Platform.Ui.AnchorPoints;

namespace Furrowline.Game.Scenes;

/// <summary>The menu's look and the shorthands its panel builders share: cards, labels and buttons in one style.</summary>
internal static class MenuStyle
{
    public static readonly Color Accent = Theme.Accent;
    public static readonly Color Card = new(0.1f, 0.12f, 0.16f, 0.94f);
    public static readonly Color Row = new(0.16f, 0.19f, 0.24f, 1f);
    public static readonly Color Go = Theme.Go;
    public static readonly Color Neutral = new(0.24f, 0.3f, 0.4f);
    public static readonly Color Danger = new(0.72f, 0.2f, 0.18f);
    public static readonly Color Dim = Theme.Muted;

    /// <summary>Tabs and choices: bright when chosen, shaded by <see cref="Shaded"/> when not.</summary>
    public static readonly Color Chosen = new(0.25f, 0.5f, 0.85f);
    public static readonly Color Shaded = new(0.55f, 0.55f, 0.6f);
    public static readonly Color Hovered = new(0.75f, 0.75f, 0.8f);

    /// <summary>A full-screen panel of the menu, whose children slide in as it opens (see <see cref="InterfaceEffects.SlideIn"/>).</summary>
    public static RectTransform Panel(string name, Transform parent)
    {
        var panel = Widgets.Element(name, parent);
        panel.Stretch();
        panel.GameObject.AddComponent<TransitionComunicator>();
        return panel;
    }

    /// <summary>
    /// A null colour means Card. The default cannot name Card directly, because a static readonly
    /// field is not a compile-time constant.
    /// </summary>
    public static Image CardAt(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null)
    {
        var card = Widgets.Image(name, parent, color ?? Card);
        card.RectTransform.Place(anchor, position, size);
        card.CornerRadius = Theme.CardRadius;
        return card;
    }

    /// <summary>
    /// Unlike CardAt and ButtonAt, this passes a null colour on, so Widgets.Text decides what it
    /// means.
    /// </summary>
    public static Text Label(string name, Transform parent, string value, float size, Vector2 anchor, Vector2 position, Vector2 box, Color? color = null)
    {
        var text = Widgets.Text(name, parent, value, size, color);
        ((RectTransform)text.Transform).Place(anchor, position, box);
        return text;
    }

    public static Button ButtonAt(string name, Transform parent, string caption, Vector2 anchor, Vector2 position, Vector2 size,
        Action onClick, Color? color = null, float fontSize = 40f)
    {
        var button = ButtonIn(name, parent, caption, onClick, color, fontSize);
        ((RectTransform)button.Transform).Place(anchor, position, size);
        return button;
    }

    /// <summary>A button in a row of <see cref="Widgets.Cells"/>, which places and sizes it.</summary>
    public static Button ButtonIn(string name, Transform row, string caption, Action onClick, Color? color = null, float fontSize = 40f)
    {
        var button = Widgets.Button(name, row, color ?? Neutral, caption, fontSize);
        button.GetComponent<Image>()!.CornerRadius = Theme.ButtonRadius;
        button.Clicked += onClick;
        return button;
    }

    /// <summary>A full-screen panel's BACK button, in the top-right corner where every panel has it.</summary>
    public static Button BackButton(string name, Transform panel, Action onClick) =>
        ButtonAt(name, panel, "BACK", TopRight, new Vector2(-150f, -70f), new Vector2(220f, 96f), onClick);

    /// <summary>A panel's main button: focused when the panel shows, pressed by Enter.</summary>
    public static Button MainButtonAt(string name, Transform parent, string caption, Vector2 anchor, Vector2 position, Vector2 size,
        Action onClick, Color? color = null, float fontSize = 40f) =>
        ButtonAt(name, parent, caption, anchor, position, size, onClick, color, fontSize).AsMain();

    /// <summary>A small round dot that marks a button the new player should press next; hidden until shown.</summary>
    public static GameObject HintDot(string name, Transform button)
    {
        var dot = Widgets.Image(name, button, new Color(0.95f, 0.2f, 0.15f));
        dot.RectTransform.Place(TopRight, new Vector2(-12f, -12f), new Vector2(40f, 40f));
        // Half of the 40-unit side, which rounds the square into a circle.
        dot.CornerRadius = 20f;
        // Neither the dot nor its mark takes raycasts, so a press on them is left for the button
        // beneath.
        dot.RaycastTarget = false;
        var mark = Label("Mark", dot.Transform, "!", 30f, Middle, Vector2.Zero, new Vector2(40f, 40f));
        mark.Bold = true;
        mark.RaycastTarget = false;
        dot.GameObject.SetActive(false);
        return dot.GameObject;
    }

    /// <summary>A bar that shows a value and cannot be dragged.</summary>
    public static Slider Bar(string name, Transform parent, float max, Vector2 anchor, Vector2 position, Vector2 size)
    {
        // The image is fully clear: it only gives the slider an object and a rectangle to live on.
        var bar = Widgets.Image(name, parent, new Color(0f, 0f, 0f, 0f));
        bar.RectTransform.Place(anchor, position, size);
        var slider = bar.GameObject.AddComponent<Slider>();
        slider.MaxValue = max;
        slider.Interactable = false;
        // The slider is permanently disabled, so the disabled tint is the one that counts; white
        // leaves the bar's colours as they are.
        slider.DisabledTint = Color.White;
        return slider;
    }
}
