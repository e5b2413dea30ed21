using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Ui;

/// <summary>The game's look in one place: colours, font sizes and corner radii, and the style the card, label and button helpers use.</summary>
public static class Theme
{
    /// <summary>Titles, headings and highlights.</summary>
    public static readonly Color Accent = new(1f, 0.78f, 0.25f);

    /// <summary>Full-screen backgrounds.</summary>
    public static readonly Color Background = new(0.06f, 0.07f, 0.09f);

    /// <summary>The background of the loading scene and the stand-ins, a shade lighter.</summary>
    public static readonly Color BackgroundLight = new(0.08f, 0.1f, 0.12f);

    /// <summary>Cards and panels.</summary>
    public static readonly Color Card = new(0.13f, 0.16f, 0.2f, 0.97f);

    /// <summary>Buttons that move on.</summary>
    public static readonly Color Go = new(0.2f, 0.62f, 0.3f);

    /// <summary>Buttons that open a page.</summary>
    public static readonly Color Link = new(0.2f, 0.3f, 0.45f);

    /// <summary>Warnings and errors.</summary>
    public static readonly Color Danger = new(1f, 0.45f, 0.35f);

    /// <summary>Pop-ups that report a fault.</summary>
    public static readonly Color Alarm = new(0.55f, 0.16f, 0.14f, 0.95f);

    /// <summary>Secondary text.</summary>
    public static readonly Color Muted = new(0.75f, 0.78f, 0.82f);

    /// <summary>Dims what lies behind a notice.</summary>
    public static readonly Color Dim = new(0f, 0f, 0f, 0.6f);

    /// <summary>The game's name on its title screens.</summary>
    public const float TitleSize = 110f;

    /// <summary>Headings of cards and notices.</summary>
    public const float HeadingSize = 60f;

    /// <summary>Loading captions.</summary>
    public const float CaptionSize = 54f;

    /// <summary>Button captions and large body text.</summary>
    public const float ButtonTextSize = 40f;

    /// <summary>Body text of cards.</summary>
    public const float BodySize = 38f;

    /// <summary>Hints and small print.</summary>
    public const float NoteSize = 34f;

    /// <summary>Corner rounding of cards.</summary>
    public const float CardRadius = 24f;

    /// <summary>Corner rounding of buttons.</summary>
    public const float ButtonRadius = 16f;

    /// <summary>Corner rounding of pop-ups.</summary>
    public const float PopupRadius = 18f;

    /// <summary>The style of the game's cards, labels and buttons.</summary>
    public static readonly UiStyle Style = new()
    {
        CardColor = Card,
        CardRadius = CardRadius,
        ButtonRadius = ButtonRadius,
        ButtonSize = new Vector2(400, 100),
        ButtonFontSize = ButtonTextSize,
    };
}
