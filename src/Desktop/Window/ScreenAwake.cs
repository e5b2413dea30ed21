using System.Runtime.InteropServices;
using Furrowline.Platform.Core;

namespace Furrowline.Desktop.Window;

/// <summary>
/// Keeps the screen from blanking while the game asks for it. raylib has no call for it; on X11 the screen
/// saver's idle timer is reset every half minute over a connection of our own, which costs one request.
/// Elsewhere (Wayland without X, other systems) the desktop's own settings apply, said once in the log.
/// </summary>
internal sealed partial class ScreenAwake : IDisposable
{
    public const double ResetEverySeconds = 30;

    private readonly Func<bool> _reset;
    private double _lastReset = double.NegativeInfinity;
    private nint _display;

    /// <summary>The reset goes to the X server; tests pass their own.</summary>
    public ScreenAwake(Func<bool>? reset = null) => _reset = reset ?? ResetX11;

    /// <summary>Whether resets reach the screen; false once one has failed.</summary>
    public bool Available { get; private set; } = true;

    /// <summary>Runs once a frame with the wall-clock time in seconds.</summary>
    public void Update(bool sleepAllowed, double now)
    {
        if (sleepAllowed || !Available || now - _lastReset < ResetEverySeconds)
        {
            return;
        }
        _lastReset = now;
        if (!_reset())
        {
            Available = false;
            Log.Info("The screen may blank during play: this desktop offers no way to keep it awake.");
        }
    }

    public void Dispose()
    {
        if (_display != 0)
        {
            XCloseDisplay(_display);
            _display = 0;
        }
    }

    private bool ResetX11()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return false;
        }
        try
        {
            if (_display == 0)
            {
                _display = XOpenDisplay(0);
            }
            if (_display == 0)
            {
                return false;
            }
            XResetScreenSaver(_display);
            XFlush(_display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XResetScreenSaver(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
