using System.Numerics;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Ui;

/// <summary>One engine's live canvases in drawing order, and the scale of its window.</summary>
public sealed class CanvasRegistry
{
    private readonly List<Canvas> _live = [];
    private readonly List<Canvas> _sorted = [];
    private bool _dirty = true;

    /// <summary>The canvas area in reference units for the current window (match 0.5 between width and height).</summary>
    public Vector2 RootSize { get; private set; } = new(Canvas.ReferenceWidth, Canvas.ReferenceHeight);

    /// <summary>Window pixels per reference unit.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    public static CanvasRegistry Of(Engine engine) => engine.Services.GetOrAdd<CanvasRegistry>();

    /// <summary>Sets the window size in pixels; the interface keeps its reference layout scaled to fit.</summary>
    public void SetScreenSize(Vector2 pixels)
    {
        if (pixels.X <= 0 || pixels.Y <= 0)
        {
            return;
        }
        var logWidth = MathF.Log(pixels.X / Canvas.ReferenceWidth);
        var logHeight = MathF.Log(pixels.Y / Canvas.ReferenceHeight);
        ScaleFactor = MathF.Exp((logWidth + logHeight) * 0.5f);
        RootSize = pixels / ScaleFactor;
    }

    /// <summary>Live root canvases in drawing order, bottom first; the list is reused, do not keep it.</summary>
    public List<Canvas> Sorted()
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

    internal void MarkDirty() => _dirty = true;

    internal void Add(Canvas canvas)
    {
        // Kept in creation order, so a canvas shown again does not jump above its equals.
        var index = _live.Count;
        while (index > 0 && _live[index - 1].GameObject.RegistryIndex > canvas.GameObject.RegistryIndex)
        {
            index--;
        }
        _live.Insert(index, canvas);
        _dirty = true;
    }

    internal void Remove(Canvas canvas)
    {
        _live.Remove(canvas);
        _dirty = true;
    }
}
