namespace Furrowline.Platform.Core;

/// <summary>A component that hears when the game's window gains or loses the focus, for instance to pause.</summary>
public interface IApplicationFocus
{
    /// <summary>Runs on live components when the focus changes; true when the window has it again.</summary>
    void OnApplicationFocus(bool focused);
}

public sealed partial class Engine
{
    private readonly List<IApplicationFocus> _focusListeners = [];

    /// <summary>Whether the game's window has the keyboard focus; a host without a window is always focused.</summary>
    public bool IsFocused { get; private set; } = true;

    /// <summary>The host reports the window's focus once a frame; a change is told to every live listener.</summary>
    public void SetFocused(bool focused)
    {
        if (focused == IsFocused)
        {
            return;
        }
        IsFocused = focused;
        _focusListeners.Clear();
        FindObjectsOfType(_focusListeners);
        foreach (var listener in _focusListeners)
        {
            if (listener is Component { Enabled: true } component)
            {
                Call(component, () => listener.OnApplicationFocus(focused), nameof(IApplicationFocus.OnApplicationFocus));
            }
        }
        _focusListeners.Clear();
    }
}
