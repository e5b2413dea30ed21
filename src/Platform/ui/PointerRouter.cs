using System.Numerics;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Ui;

/// <summary>
/// Turns the pointer into interface events: a press goes to the topmost live pointer target and the first
/// handler at or above it; the click comes on release over the same handler.
/// </summary>
public sealed class PointerRouter : IInputRouter
{
    private GameObject? _pressed;
    private Selectable? _hovered;
    private Vector2 _lastPosition;

    /// <summary>The object that received the last click, for tests and the automation runner.</summary>
    public GameObject? LastClicked { get; private set; }

    /// <summary>Tab and Enter over the same buttons the pointer reaches.</summary>
    public KeyboardNavigation Keyboard { get; } = new();

    /// <summary>Clicks delivered so far.</summary>
    public int ClickCount { get; private set; }

    /// <summary>The topmost live graphic that catches the pointer at this canvas point, or null.</summary>
    public static Graphic? TopmostAt(Vector2 point)
    {
        Graphic? hit = null;
        foreach (var canvas in Canvas.Sorted())
        {
            if (canvas.GameObject.ActiveInHierarchy)
            {
                Visit(canvas.Transform, point, ref hit, true);
            }
        }
        return hit;
    }

    /// <summary>
    /// Whether a press on the element's centre reaches it: the topmost graphic there is the element, inside it,
    /// or one of its parents; otherwise something covers it. Also gives what lies on top, for messages.
    /// </summary>
    public static bool Reaches(RectTransform element, out Graphic? top)
    {
        top = TopmostAt(element.CanvasRect.Center);
        if (top is null)
        {
            return false;
        }
        return IsWithin(top.Transform, element) || IsWithin(element, top.Transform);
    }

    private static bool IsWithin(Transform node, Transform ancestor)
    {
        for (var t = node; t is not null; t = t.Parent)
        {
            if (t == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Maps window pixels (y down) to canvas units (y up).</summary>
    public static Vector2 ToCanvas(Vector2 pixels, Vector2 screenSize)
    {
        var scale = Canvas.ScaleFactor;
        return new Vector2(pixels.X / scale, (screenSize.Y - pixels.Y) / scale);
    }

    public static Vector2 ToScreen(Vector2 canvasPoint, Vector2 screenSize)
    {
        var scale = Canvas.ScaleFactor;
        return new Vector2(canvasPoint.X * scale, screenSize.Y - canvasPoint.Y * scale);
    }

    /// <summary>Runs once a frame before the physics steps: hover, press, drag, release and click.</summary>
    public void Route(InputState input)
    {
        Canvas.SetScreenSize(input.ScreenSize);
        var point = ToCanvas(input.PointerPosition, input.ScreenSize);
        var e = new PointerEvent(point, point - _lastPosition);
        _lastPosition = point;
        var target = HandlerOf(TopmostAt(point));
        if (target is not null && FocusRegistry.Of(Engine.Current).TopModal is { } modal && !modal.Holds(target.Transform))
        {
            target = null;
        }
        UpdateHover(target);
        if (input.PointerPressed)
        {
            Press(target, e);
        }
        else if (input.PointerDown && _pressed is not null && e.Delta != Vector2.Zero)
        {
            Send<IDragHandler>(_pressed, e, static (h, ev) => h.OnDrag(ev));
        }
        if (input.PointerReleased && _pressed is not null)
        {
            Release(target, e);
        }
        if (e.Delta != Vector2.Zero || input.PointerPressed)
        {
            Keyboard.Clear();
        }
        Keyboard.Route(input);
    }

    private void Press(GameObject? target, PointerEvent e)
    {
        _pressed = target;
        if (target is null)
        {
            return;
        }
        if (target.GetComponent<Selectable>() is { } s)
        {
            s.IsPressed = true;
        }
        Send<IPointerDownHandler>(target, e, static (h, ev) => h.OnPointerDown(ev));
    }

    private void Release(GameObject? target, PointerEvent e)
    {
        var pressed = _pressed!;
        _pressed = null;
        if (pressed.GetComponent<Selectable>() is { } s)
        {
            s.IsPressed = false;
        }
        Send<IPointerUpHandler>(pressed, e, static (h, ev) => h.OnPointerUp(ev));
        if (target == pressed && pressed.ActiveInHierarchy)
        {
            LastClicked = pressed;
            ClickCount++;
            Send<IPointerClickHandler>(pressed, e, static (h, ev) => h.OnPointerClick(ev));
        }
    }

    private void UpdateHover(GameObject? target)
    {
        var selectable = target?.GetComponent<Selectable>();
        if (selectable == _hovered)
        {
            return;
        }
        if (_hovered is not null)
        {
            _hovered.IsHovered = false;
        }
        _hovered = selectable;
        if (selectable is not null)
        {
            selectable.IsHovered = true;
        }
    }

    /// <summary>The first object at or above the graphic that handles pointer events.</summary>
    private static GameObject? HandlerOf(Graphic? graphic)
    {
        for (var t = graphic?.Transform; t is not null; t = t.Parent)
        {
            var go = t.GameObject;
            if (go.GetComponent<IPointerDownHandler>() is not null || go.GetComponent<IPointerClickHandler>() is not null
                || go.GetComponent<IPointerUpHandler>() is not null || go.GetComponent<IDragHandler>() is not null)
            {
                return go;
            }
        }
        return null;
    }

    private static void Send<T>(GameObject target, PointerEvent e, Action<T, PointerEvent> call) where T : class
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && components[i].IsActiveAndEnabled)
            {
                try
                {
                    call(handler, e);
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, $"Pointer event on '{target}'");
                }
            }
        }
    }

    private static void Visit(Transform t, Vector2 point, ref Graphic? hit, bool isCanvasRoot)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy)
        {
            return;
        }
        if (!isCanvasRoot && go.GetComponent<Canvas>() is { OverrideSorting: true })
        {
            return;
        }
        if (go.GetComponent<Graphic>() is { Enabled: true, RaycastTarget: true } g && t is RectTransform rt && rt.CanvasRect.Contains(point))
        {
            hit = g;
        }
        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i], point, ref hit, false);
        }
    }
}
