using System.Numerics;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Scenes.Drive;

/// <summary>The driving scene's interface pieces: cards, labels, buttons with their key hints, in one palette.</summary>
internal static class DriveUi
{
    public static readonly Color Card = new(0.07f, 0.09f, 0.11f, 0.92f);
    public static readonly Color Cover = new(0.04f, 0.05f, 0.06f, 1f);
    public static readonly Color Control = new(0.16f, 0.2f, 0.24f, 0.9f);
    public static readonly Color Accent = new(0.95f, 0.62f, 0.12f, 1f);
    public static readonly Color Go = new(0.18f, 0.55f, 0.28f, 1f);
    public static readonly Color Stop = new(0.7f, 0.18f, 0.14f, 1f);
    public static readonly Color Gold = new(1f, 0.8f, 0.25f, 1f);

    /// <summary>A full-screen panel, hidden unless asked.</summary>
    public static GameObject Panel(string name, Transform parent, Color color, bool shown = false)
    {
        var image = Widgets.Image(name, parent, color);
        image.RectTransform.Stretch();
        image.GameObject.SetActive(shown);
        return image.GameObject;
    }

    /// <summary>A rounded card placed on its parent.</summary>
    public static Image Box(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color)
    {
        var image = Widgets.Image(name, parent, color);
        image.RectTransform.Place(anchor, position, size);
        image.CornerRadius = 18f;
        return image;
    }

    public static Text Label(string name, Transform parent, string value, float size, Vector2 anchor, Vector2 position, Vector2 box, Color? color = null) =>
        Widgets.Label(name, parent, value, size, anchor, position, box, color);

    /// <summary>The action's own button, named as the action: its key and pad button click it, its cap names the key.</summary>
    public static Button Button(GameAction action, Transform parent, string? caption, Vector2 anchor, Vector2 position, Vector2 size,
        Action onClick, Color? color = null, float fontSize = 30f) =>
        Button(GameActions.Name(action), parent, caption, anchor, position, size, onClick, action, color, fontSize).ClickedBy(action);

    /// <summary>A button with a caption; a hidden "KeyHint" beside it names the key of its action while the keyboard is in use.</summary>
    public static Button Button(string name, Transform parent, string? caption, Vector2 anchor, Vector2 position, Vector2 size,
        Action onClick, GameAction? action = null, Color? color = null, float fontSize = 30f)
    {
        var button = ButtonIn(name, parent, caption, onClick, action, color, fontSize);
        ((RectTransform)button.Transform).Place(anchor, position, size);
        return button;
    }

    /// <summary>A button in a row of <see cref="Widgets.Cells"/>, which places and sizes it; as <see cref="Button"/> otherwise.</summary>
    public static Button ButtonIn(string name, Transform row, string? caption, Action onClick, GameAction? action = null, Color? color = null, float fontSize = 30f)
    {
        var button = Widgets.Button(name, row, color ?? Control, caption, fontSize);
        button.GetComponent<Image>()!.CornerRadius = 14f;
        if (button.Transform.Find("Text")?.GameObject.GetComponent<Text>() is { } text)
        {
            text.Bold = true;
            text.RaycastTarget = false;
        }
        button.Clicked += onClick;
        if (action is { } hinted)
            KeyHint(button.Transform, hinted);
        return button;
    }

    /// <summary>A small cap at the button's top-right corner with the first key bound to the action; clear while none is.</summary>
    public static void KeyHint(Transform button, GameAction action)
    {
        var cap = Widgets.Image("KeyHint", button, new Color(1f, 1f, 1f, 0.92f));
        cap.RectTransform.AnchorMin = Vector2.One;
        cap.RectTransform.AnchorMax = Vector2.One;
        cap.RectTransform.AnchoredPosition = new Vector2(-6f, -6f);
        cap.CornerRadius = 8f;
        cap.RaycastTarget = false;
        var label = Widgets.Text("Key", cap.Transform, "", 26f, new Color(0.08f, 0.08f, 0.08f, 1f));
        label.RectTransform.Stretch();
        label.Bold = true;
        label.RaycastTarget = false;
        BoundHint.Attach(label, table => table.PrimaryKey(action), key =>
        {
            cap.RectTransform.SizeDelta = new Vector2(MathF.Max(44f, 22f * key.Length + 18f), 40f);
            cap.Color = new Color(1f, 1f, 1f, key.Length == 0 ? 0f : 0.92f);
        });
        cap.GameObject.SetActive(false);
    }

    /// <summary>A read-only bar gauge with its caption on the left.</summary>
    public static Slider Gauge(string name, Transform parent, string caption, Vector2 anchor, Vector2 position, float width)
    {
        Label(name + "Caption", parent, caption, 24f, anchor, position - new Vector2(width / 2f + 60f, 0f), new Vector2(110f, 36f));
        var rect = Widgets.Element(name, parent);
        rect.Place(anchor, position, new Vector2(width, 30f));
        var slider = rect.GameObject.AddComponent<Slider>();
        slider.Interactable = false;
        slider.DisabledTint = Color.White;
        return slider;
    }
}
