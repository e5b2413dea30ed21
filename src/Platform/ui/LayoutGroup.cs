using System.Numerics;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Ui;

/// <summary>Which way a stack runs.</summary>
public enum LayoutAxis
{
    Vertical,
    Horizontal,
}

/// <summary>Where a layout's children sit along its main axis: from the top or left, in the middle, or at the bottom or right.</summary>
public enum LayoutAlign
{
    Start,
    Center,
    End,
}

/// <summary>
/// Places the shown children of its element; hidden children take no room. It lays them out when shown and
/// again in any frame in which a child was shown, hidden, added or resized, so it does not fight tweens in between.
/// </summary>
public abstract class LayoutGroup : Component, ILateUpdate
{
    private readonly List<RectTransform> _shown = [];
    private int _signature;

    /// <summary>Space kept free inside the element's rect.</summary>
    public Padding Padding { get; set; }

    /// <summary>Lays the shown children out now, as after a change.</summary>
    public void Arrange()
    {
        _shown.Clear();
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform rect && rect.GameObject.ActiveSelf)
            {
                _shown.Add(rect);
            }
        }
        Place(_shown);
        _signature = Signature();
    }

    /// <summary>Runs each time the element is shown: its children are laid out before they are drawn.</summary>
    protected internal override void OnEnable() => Arrange();

    /// <summary>Runs every frame after the updates: lays out again only when the children changed.</summary>
    public void LateUpdate()
    {
        if (Signature() != _signature)
        {
            Arrange();
        }
    }

    /// <summary>Sets the anchors, positions (and, where the layout owns it, sizes) of the shown children in order.</summary>
    private protected abstract void Place(List<RectTransform> shown);

    /// <summary>
    /// Anchors a child and puts its rect's bottom-left corner at an offset from the anchor-min point, whatever its pivot;
    /// on a stretched axis the size delta is added to the parent's size.
    /// </summary>
    private protected static void Put(RectTransform child, Vector2 anchorMin, Vector2 anchorMax, Vector2 sizeDelta, Vector2 corner)
    {
        child.AnchorMin = anchorMin;
        child.AnchorMax = anchorMax;
        child.SizeDelta = sizeDelta;
        child.AnchoredPosition = corner + sizeDelta * child.Pivot;
    }

    /// <summary>The anchor fraction an alignment measures from along the main axis, the start being the left or the top.</summary>
    private protected static float AnchorOf(LayoutAlign align, bool fromTop) => align switch
    {
        LayoutAlign.Center => 0.5f,
        LayoutAlign.End => fromTop ? 0f : 1f,
        _ => fromTop ? 1f : 0f,
    };

    private int Signature()
    {
        var hash = new HashCode();
        hash.Add(Padding);
        AddSettings(ref hash);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            hash.Add(child);
            hash.Add(child.GameObject.ActiveSelf);
            if (child is RectTransform rect)
            {
                hash.Add(rect.SizeDelta);
            }
        }
        return hash.ToHashCode();
    }

    /// <summary>Adds the layout's own settings to the change check.</summary>
    private protected abstract void AddSettings(ref HashCode hash);
}
