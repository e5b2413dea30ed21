using Furrowline.Platform.App;
using Raylib_cs;

namespace Furrowline.Desktop.Window;

/// <summary>
/// Carries out the game's window requests: each is acted on when it changes, so F11 and the player's own resizing
/// stay free between changes, and the command line holds until the game asks for something else.
/// </summary>
internal sealed class WindowRequests(GameWindow window)
{
    private bool? _fullscreen;
    private System.Numerics.Vector2? _size;
    private int? _cap;

    /// <summary>Runs once a frame, before the frame is drawn; a script on the simulated clock draws uncapped.</summary>
    public void Apply(WindowSwitches switches, bool capFrames)
    {
        if (switches.Fullscreen is { } fullscreen && fullscreen != _fullscreen)
        {
            _fullscreen = fullscreen;
            if (fullscreen != window.IsFullscreen)
            {
                window.ToggleFullscreen();
            }
        }
        if (switches.WindowSize is { } size && size != _size && !window.IsFullscreen)
        {
            _size = size;
            Raylib.SetWindowSize((int)size.X, (int)size.Y);
        }
        if (capFrames && switches.FrameRateCap is { } cap && cap != _cap)
        {
            _cap = cap;
            Raylib.SetTargetFPS(Math.Max(0, cap));
        }
    }
}
