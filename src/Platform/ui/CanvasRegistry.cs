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

    public const float MinInterfaceScale = 0.75f;
    public const float MaxInterfaceScale = 2f;

    private float _interfaceScale = 1f;
    private Vector2 _minRootSize;
    private Vector2 _pixels;

    /// <summary>
    /// The player's interface size, 0.75 to 2: the reference resolution shrinks by it, so anchored elements stay at
    /// their edges and grow, until the area reaches <see cref="MinRootSize"/>; what is left over is <see cref="HeldScale"/>.
    /// </summary>
    public float InterfaceScale
    {
        get => _interfaceScale;
        set
        {
            _interfaceScale = float.IsFinite(value) ? Math.Clamp(value, MinInterfaceScale, MaxInterfaceScale) : 1f;
            Rescale();
        }
    }

    /// <summary>
    /// The part of the interface size the canvas held back to keep <see cref="MinRootSize"/>, 1 or more: self-contained
    /// cards take it on their own (<see cref="FitInParent.Grow"/>) as far as the screen has room.
    /// </summary>
    public float HeldScale { get; private set; } = 1f;

    /// <summary>The smallest canvas area, in reference units, that the game's screens are laid out to fill; zero for none.</summary>
    public Vector2 MinRootSize
    {
        get => _minRootSize;
        set
        {
            _minRootSize = Vector2.Max(value, Vector2.Zero);
            Rescale();
        }
    }

    public static CanvasRegistry Of(Engine engine) => engine.Services.GetOrAdd<CanvasRegistry>();

    /// <summary>Sets the window size in pixels; the interface keeps its reference layout scaled to fit.</summary>
    public void SetScreenSize(Vector2 pixels)
    {
        if (pixels.X <= 0 || pixels.Y <= 0 || pixels == _pixels)
        {
            return;
        }
        _pixels = pixels;
        Rescale();
    }

    private void Rescale()
    {
        if (_pixels.X <= 0 || _pixels.Y <= 0)
        {
            return;
        }
        var logWidth = MathF.Log(_pixels.X / Canvas.ReferenceWidth);
        var logHeight = MathF.Log(_pixels.Y / Canvas.ReferenceHeight);
        var wanted = MathF.Exp((logWidth + logHeight) * 0.5f) * _interfaceScale;
        var scale = wanted;
        // A larger interface shrinks the area it lays out in; never below what the screens need.
        if (_minRootSize.X > 0)
        {
            scale = MathF.Min(scale, _pixels.X / _minRootSize.X);
        }
        if (_minRootSize.Y > 0)
        {
            scale = MathF.Min(scale, _pixels.Y / _minRootSize.Y);
        }
        ScaleFactor = scale;
        HeldScale = wanted / scale;
        RootSize = _pixels / scale;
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
