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

    private int _sortingOrder;
    private bool _overrideSorting;

    /// <summary>The canvas area in reference units for the running engine's window.</summary>
    public static Vector2 RootSize => CanvasRegistry.Of(Engine.Current).RootSize;

    /// <summary>Window pixels per reference unit.</summary>
    public static float ScaleFactor => CanvasRegistry.Of(Engine.Current).ScaleFactor;

    public int SortingOrder
    {
        get => _sortingOrder;
        set { _sortingOrder = value; CanvasRegistry.Of(Engine).MarkDirty(); }
    }

    /// <summary>A nested canvas with this flag sorts on its own instead of with its parent canvas.</summary>
    public bool OverrideSorting
    {
        get => _overrideSorting;
        set { _overrideSorting = value; CanvasRegistry.Of(Engine).MarkDirty(); }
    }

    /// <summary>True when this canvas draws and sorts on its own.</summary>
    public bool IsRoot => _overrideSorting || Transform.Parent?.GameObject.GetComponentInParent<Canvas>() is null;

    /// <summary>Sets the running engine's window size in pixels; the interface keeps its reference layout scaled to fit.</summary>
    public static void SetScreenSize(Vector2 pixels) => CanvasRegistry.Of(Engine.Current).SetScreenSize(pixels);

    /// <summary>The running engine's live root canvases in drawing order, bottom first; the list is reused, do not keep it.</summary>
    public static List<Canvas> Sorted() => CanvasRegistry.Of(Engine.Current).Sorted();

    /// <summary>Adds the canvas to the drawing order while it is live.</summary>
    protected internal override void OnEnable() => CanvasRegistry.Of(Engine).Add(this);

    /// <summary>Takes the canvas out of the drawing order.</summary>
    protected internal override void OnDisable() => CanvasRegistry.Of(Engine).Remove(this);
}
