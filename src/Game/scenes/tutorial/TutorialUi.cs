using System.Numerics;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Scenes;

/// <summary>The tutorial's cockpit look: dark rounded controls with a key cap in their corner.</summary>
internal static class TutorialUi
{
    public static readonly Color ControlColor = new(0.1f, 0.12f, 0.15f, 0.88f);
    public static readonly Color PedalColor = new(0.2f, 0.55f, 0.3f, 0.92f);
    public static readonly Color Stop = new(0.62f, 0.2f, 0.17f, 0.92f);
    public static readonly Color Cap = new(0f, 0f, 0f, 0.7f);

    public static readonly Vector2 Middle = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    public static Image Box(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color)
    {
        var box = Widgets.Image(name, parent, color);
        box.RectTransform.Place(anchor, position, size);
        box.CornerRadius = Theme.ButtonRadius;
        return box;
    }

    public static Text Label(string name, Transform parent, string value, float size, Vector2 anchor, Vector2 position, Vector2 box, Color? color = null)
    {
        var text = Widgets.Text(name, parent, value, size, color);
        ((RectTransform)text.Transform).Place(anchor, position, box);
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A control with a caption (none when <paramref name="caption"/> is null) and its key in the top corner.</summary>
    public static Button Control(string name, Transform parent, string? caption, Vector2 anchor, Vector2 position, Vector2 size,
        string key, Color? color = null, float fontSize = 28f)
    {
        var button = Widgets.Button(name, parent, color ?? ControlColor, caption, fontSize);
        ((RectTransform)button.Transform).Place(anchor, position, size);
        button.GetComponent<Image>()!.CornerRadius = Theme.ButtonRadius;
        if (button.GetComponentInChildren<Text>(includeInactive: true) is { } text)
        {
            text.Bold = true;
        }
        KeyCap(button.Transform, key);
        return button;
    }

    /// <summary>The key a control answers to, in a small dark cap over its top-right corner.</summary>
    public static void KeyCap(Transform control, string key)
    {
        if (key.Length == 0)
        {
            return;
        }
        var width = 30f + 16f * key.Length;
        var cap = Box("KeyHint", control, TopRight, new Vector2(-width / 2f + 6f, -4f), new Vector2(width, 38f), Cap);
        cap.CornerRadius = 10f;
        cap.RaycastTarget = false;
        Label("Key", cap.Transform, key, 24f, Middle, Vector2.Zero, new Vector2(width, 38f), Theme.Accent).Bold = true;
    }

    /// <summary>A gauge bar with its caption above it; read-only.</summary>
    public static Slider Gauge(string name, Transform parent, string caption, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var holder = Widgets.Element(name + "Gauge", parent);
        holder.Place(anchor, position, size + new Vector2(0f, 40f));
        Label("Caption", holder, caption, 24f, Top, new Vector2(0f, -14f), new Vector2(size.X, 30f), Theme.Muted);
        var bar = Widgets.Image(name, holder, new Color(0f, 0f, 0f, 0f));
        bar.RectTransform.Place(Bottom, new Vector2(0f, size.Y / 2f), size);
        bar.RaycastTarget = false;
        var slider = bar.GameObject.AddComponent<Slider>();
        slider.Interactable = false;
        slider.DisabledTint = Color.White;
        return slider;
    }
}
