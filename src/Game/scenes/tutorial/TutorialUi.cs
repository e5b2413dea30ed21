/*
 * Makes the widgets the tutorial's controls are assembled from: boxes, labels, buttons with key
 * caps, and read-only gauges. Control builds a button and leaves its key hint to KeyCap, which
 * takes the text from the action table through BoundHint and fits the cap to it. Nothing here
 * handles presses; callers bind the buttons themselves.
 */
using System.Numerics;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;
using static Furrowline.Platform.Ui.AnchorPoints;

namespace Furrowline.Game.Scenes;

/// <summary>The tutorial's cockpit look: dark rounded controls with a key cap in their corner.</summary>
internal static class TutorialUi
{
    public static readonly Color ControlColor = new(0.1f, 0.12f, 0.15f, 0.88f);
    public static readonly Color PedalColor = new(0.2f, 0.55f, 0.3f, 0.92f);
    public static readonly Color Stop = new(0.62f, 0.2f, 0.17f, 0.92f);
    public static readonly Color Cap = new(0f, 0f, 0f, 0.7f);

    public static Image Box(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color)
    {
        var box = Widgets.Image(name, parent, color);
        box.RectTransform.Place(anchor, position, size);
        box.CornerRadius = Theme.ButtonRadius;
        return box;
    }

    public static Text Label(string name, Transform parent, string value, float size, Vector2 anchor, Vector2 position, Vector2 box, Color? color = null) =>
        Widgets.Label(name, parent, value, size, anchor, position, box, color);

    /// <summary>A control with a caption (none when <paramref name="caption"/> is null) and its action's keys in the top corner.</summary>
    public static Button Control(string name, Transform parent, string? caption, Vector2 anchor, Vector2 position, Vector2 size,
        GameAction? action, Color? color = null, float fontSize = 28f)
    {
        var button = Widgets.Button(name, parent, color ?? ControlColor, caption, fontSize);
        ((RectTransform)button.Transform).Place(anchor, position, size);
        button.GetComponent<Image>()!.CornerRadius = Theme.ButtonRadius;
        // Looked up before KeyCap adds its own label, so the text found is the caption.
        if (button.GetComponentInChildren<Text>(includeInactive: true) is { } text)
        {
            text.Bold = true;
        }
        if (action is { } hinted)
        {
            KeyCap(button.Transform, hinted);
        }
        return button;
    }

    /// <summary>The keys bound to the action, in a small dark cap over the control's top-right corner; clear while none is.</summary>
    public static void KeyCap(Transform control, GameAction action)
    {
        var cap = Box("KeyHint", control, TopRight, Vector2.Zero, Vector2.Zero, Cap);
        cap.CornerRadius = 10f;
        // The cap lies over the control's corner, so presses there must pass through to the
        // control.
        cap.RaycastTarget = false;
        var label = Label("Key", cap.Transform, "", 24f, Middle, Vector2.Zero, Vector2.Zero, Theme.Accent);
        label.Bold = true;
        BoundHint.Attach(label, table => table.Hint(action), key =>
        {
            // The cap grows with the text: "E" gives 30 + 16 = 46 wide, centred at -23 + 6 = -17,
            // so its right edge stays 6 past the control's edge at any length. An empty hint still
            // gives 30, which is why the colour is cleared below.
            var width = 30f + 16f * key.Length;
            cap.RectTransform.Place(TopRight, new Vector2(-width / 2f + 6f, -4f), new Vector2(width, 38f));
            label.RectTransform.SizeDelta = new Vector2(width, 38f);
            cap.Color = key.Length == 0 ? new Color(0f, 0f, 0f, 0f) : Cap;
        });
    }

    /// <summary>A gauge bar with its caption above it; read-only.</summary>
    public static Slider Gauge(string name, Transform parent, string caption, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var holder = Widgets.Element(name + "Gauge", parent);
        // The extra 40 of height is room for the caption above the bar.
        holder.Place(anchor, position, size + new Vector2(0f, 40f));
        Label("Caption", holder, caption, 24f, Top, new Vector2(0f, -14f), new Vector2(size.X, 30f), Theme.Muted);
        var bar = Widgets.Image(name, holder, new Color(0f, 0f, 0f, 0f));
        // Half the bar's height up from the bottom anchor puts its lower edge on the holder's
        // lower edge.
        bar.RectTransform.Place(Bottom, new Vector2(0f, size.Y / 2f), size);
        bar.RaycastTarget = false;
        var slider = bar.GameObject.AddComponent<Slider>();
        slider.Interactable = false;
        // A slider that is not interactable takes the disabled tint; white leaves its colours as
        // they are.
        slider.DisabledTint = Color.White;
        return slider;
    }
}
