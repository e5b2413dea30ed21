using System.Numerics;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Ui;

/// <summary>
/// The root of an interface tree drawn over the 3D view. Root canvases (and nested ones with their own sorting)
/// draw in ascending sorting order; within a canvas, later siblings draw on top.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;

    private static readonly List<Canvas> _live = [];
    private static readonly List<Canvas> _sorted = [];
    private static bool _dirty = true;
    private int _sortingOrder;
    private bool _overrideSorting;

    /// <summary>The canvas area in reference units for the current window (match 0.5 between width and height).</summary>
    public static Vector2 RootSize { get; private set; } = new(ReferenceWidth, ReferenceHeight);

    /// <summary>Window pixels per reference unit.</summary>
    public static float ScaleFactor { get; private set; } = 1f;

    public int SortingOrder
    {
        get => _sortingOrder;
        set { _sortingOrder = value; _dirty = true; }
    }

    /// <summary>A nested canvas with this flag sorts on its own instead of with its parent canvas.</summary>
    public bool OverrideSorting
    {
        get => _overrideSorting;
        set { _overrideSorting = value; _dirty = true; }
    }

    /// <summary>True when this canvas draws and sorts on its own.</summary>
    public bool IsRoot => _overrideSorting || Transform.Parent?.GameObject.GetComponentInParent<Canvas>() is null;

    /// <summary>Sets the window size in pixels; the interface keeps its reference layout scaled to fit.</summary>
    public static void SetScreenSize(Vector2 pixels)
    {
        if (pixels.X <= 0 || pixels.Y <= 0)
        {
            return;
        }
        var logWidth = MathF.Log(pixels.X / ReferenceWidth);
        var logHeight = MathF.Log(pixels.Y / ReferenceHeight);
        ScaleFactor = MathF.Exp((logWidth + logHeight) * 0.5f);
        RootSize = pixels / ScaleFactor;
    }

    /// <summary>Live root canvases in drawing order, bottom first; the list is reused, do not keep it.</summary>
    public static List<Canvas> Sorted()
    {
        if (_dirty)
        {
            _sorted.Clear();
            foreach (var c in _live)
            {
                if (c.IsRoot)
                {
                    _sorted.Add(c);
                }
            }
            // Insertion sort keeps equal orders in creation order and allocates nothing.
            for (var i = 1; i < _sorted.Count; i++)
            {
                var item = _sorted[i];
                var j = i - 1;
                while (j >= 0 && _sorted[j].SortingOrder > item.SortingOrder)
                {
                    _sorted[j + 1] = _sorted[j];
                    j--;
                }
                _sorted[j + 1] = item;
            }
            _dirty = false;
        }
        return _sorted;
    }

    /// <summary>Adds the canvas to the drawing order while it is live.</summary>
    protected internal override void OnEnable()
    {
        // Kept in creation order, so a canvas shown again does not jump above its equals.
        var index = _live.Count;
        while (index > 0 && _live[index - 1].GameObject.RegistryIndex > GameObject.RegistryIndex)
        {
            index--;
        }
        _live.Insert(index, this);
        _dirty = true;
    }

    /// <summary>Takes the canvas out of the drawing order.</summary>
    protected internal override void OnDisable()
    {
        _live.Remove(this);
        _dirty = true;
    }
}
