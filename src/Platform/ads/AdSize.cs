using Furrowline.Platform.Ui;

namespace Furrowline.Platform.Ads;

/// <summary>Where a banner sits on the screen.</summary>
public enum AdPosition
{
    Top,
    TopLeft,
    TopRight,
    Bottom,
    BottomLeft,
    BottomRight,
    Center,
}

/// <summary>A banner's size in ad units; the house network draws one ad unit as two interface units.</summary>
public readonly record struct AdSize(int Width, int Height)
{
    public const float InterfaceUnitsPerAdUnit = 2f;

    public static readonly AdSize Standard = new(320, 50);
    public static readonly AdSize MediumRectangle = new(300, 250);

    public static AdSize Custom(int width, int height) => new(width, height);

    /// <summary>An anchored banner as wide as asked, its height chosen from the width.</summary>
    public static AdSize AnchoredAdaptive(int width) => new(width, Math.Clamp(width / 8, 50, 90));

    /// <summary>The width of the whole screen in ad units.</summary>
    public static int FullScreenWidth => (int)(Canvas.RootSize.X / InterfaceUnitsPerAdUnit);
}
