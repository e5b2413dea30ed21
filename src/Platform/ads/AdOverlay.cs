using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Platform.Ads;

/// <summary>Builds the in-game overlays the house network and the consent module draw above the game.</summary>
internal static class AdOverlay
{
    public const int FullScreenOrder = 1000;
    public const int BannerOrder = 990;
    public const int ConsentOrder = 1100;

    public static readonly Color CardColor = new(0.12f, 0.14f, 0.18f);
    public static readonly Color AccentColor = new(1f, 0.78f, 0.25f);
    public static readonly Color GoColor = new(0.2f, 0.62f, 0.3f);
    public static readonly Color StopColor = new(0.55f, 0.2f, 0.2f);

    /// <summary>The next house creative of the running engine's network, in turn.</summary>
    public static (string Title, string Body) NextCreative() => HouseAdNetwork.Current.NextCreative();

    /// <summary>A root canvas kept across scene loads, covered by a dim backdrop that takes every press.</summary>
    public static Canvas FullScreenRoot(string name, int order)
    {
        var canvas = Widgets.CreateCanvas(name, order);
        GameObject.DontDestroyOnLoad(canvas.GameObject);
        var backdrop = Widgets.Image("Backdrop", canvas.Transform, new Color(0f, 0f, 0f, 0.8f));
        backdrop.RectTransform.Stretch();
        return canvas;
    }

    public static Image Card(string name, Transform parent, Vector2 size)
    {
        var card = Widgets.Image(name, parent, CardColor);
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        card.CornerRadius = 24f;
        return card;
    }

    public static Text Label(string name, Transform parent, string value, float size, Vector2 position, Vector2 box, Color? color = null)
    {
        var text = Widgets.Text(name, parent, value, size, color);
        ((RectTransform)text.Transform).Place(new Vector2(0.5f, 0.5f), position, box);
        return text;
    }

    public static Button Button(string name, Transform parent, string caption, Color color, Vector2 position)
    {
        var button = Widgets.Button(name, parent, color, caption, 40f);
        ((RectTransform)button.Transform).Place(new Vector2(0.5f, 0.5f), position, new Vector2(360, 100));
        button.GetComponent<Image>()!.CornerRadius = 16f;
        return button;
    }
}
