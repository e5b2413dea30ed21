using System.Numerics;

namespace Furrowline.Platform.Ui;

/// <summary>Where the pointer is, in canvas reference units (y up), and how far it moved this frame.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta);

/// <summary>Receives a press that landed on this object or a child without a handler of its own.</summary>
public interface IPointerDownHandler
{
    /// <summary>Runs in the frame the pointer went down over this element.</summary>
    void OnPointerDown(PointerEvent e);
}

public interface IPointerUpHandler
{
    /// <summary>Runs in the frame the pointer that pressed this element goes up, wherever it is.</summary>
    void OnPointerUp(PointerEvent e);
}

public interface IPointerClickHandler
{
    /// <summary>Runs when the pointer that pressed this element goes up over it again.</summary>
    void OnPointerClick(PointerEvent e);
}

public interface IDragHandler
{
    /// <summary>Runs every frame the pointer that pressed this element moves while held.</summary>
    void OnDrag(PointerEvent e);
}
