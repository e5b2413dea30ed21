namespace Furrowline.Platform.Ui;

/// <summary>
/// A push button: press and release events for held controls, and a click when released over itself.
/// Nothing fires while it is not interactable.
/// </summary>
public sealed class Button : Selectable, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public event Action? Clicked;
    public event Action? Pressed;
    public event Action? Released;

    /// <summary>Left out of the Tab order and never a default: ad cards and banners, which only the pointer presses on purpose.</summary>
    public bool SkipsTab { get; set; }

    /// <summary>Runs when the pointer goes down over the button.</summary>
    public void OnPointerDown(PointerEvent e)
    {
        if (Interactable)
        {
            Pressed?.Invoke();
        }
    }

    /// <summary>Runs when the pointer that pressed the button goes up.</summary>
    public void OnPointerUp(PointerEvent e)
    {
        if (Interactable)
        {
            Released?.Invoke();
        }
    }

    /// <summary>Runs when the press ends over the button.</summary>
    public void OnPointerClick(PointerEvent e)
    {
        if (Interactable && IsActiveAndEnabled)
        {
            Clicked?.Invoke();
        }
    }

    /// <summary>Clicks the button as a key shortcut or gamepad would; false when it could not be clicked.</summary>
    public bool Click()
    {
        if (!Interactable || !IsActiveAndEnabled)
        {
            return false;
        }
        Clicked?.Invoke();
        return true;
    }
}
