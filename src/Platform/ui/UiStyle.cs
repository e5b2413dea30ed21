using System.Numerics;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Ui;

/// <summary>The look shared by a family of cards, labels and buttons, and the helpers that build them in it.</summary>
public sealed record UiStyle
{
    /// <summary>The fill of cards.</summary>
    public Color CardColor { get; init; } = new(0.12f, 0.14f, 0.18f);

    /// <summary>The colour of labels and captions unless one is given.</summary>
    public Color TextColor { get; init; } = Color.White;

    /// <summary>Corner rounding of cards, in reference units.</summary>
    public float CardRadius { get; init; } = 24f;

    /// <summary>Corner rounding of buttons, in reference units.</summary>
    public float ButtonRadius { get; init; } = 16f;

    /// <summary>The size buttons are made at; a layout may change it.</summary>
    public Vector2 ButtonSize { get; init; } = new(360, 100);

    /// <summary>The font size of button captions.</summary>
    public float ButtonFontSize { get; init; } = 40f;

    /// <summary>A rounded card of this size in the middle of its parent.</summary>
    public Image Card(string name, Transform parent, Vector2 size)
    {
        var card = Widgets.Image(name, parent, CardColor);
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        card.CornerRadius = CardRadius;
        return card;
    }

    /// <summary>A text in a box centred at a position from the middle of its parent.</summary>
    public Text Label(string name, Transform parent, string value, float size, Vector2 position, Vector2 box, Color? color = null)
    {
        var text = Widgets.Text(name, parent, value, size, color ?? TextColor);
        ((RectTransform)text.Transform).Place(new Vector2(0.5f, 0.5f), position, box);
        return text;
    }

    /// <summary>A rounded button of the style's size with a caption, centred at a position from the middle of its parent.</summary>
    public Button Button(string name, Transform parent, string caption, Color color, Vector2 position = default)
    {
        var button = Widgets.Button(name, parent, color, caption, ButtonFontSize);
        ((RectTransform)button.Transform).Place(new Vector2(0.5f, 0.5f), position, ButtonSize);
        button.GetComponent<Image>()!.CornerRadius = ButtonRadius;
        button.GetComponentInChildren<Text>(includeInactive: true)!.Color = TextColor;
        return button;
    }
}
