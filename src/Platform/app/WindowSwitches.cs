using System.Numerics;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.App;

/// <summary>
/// What the game asks of its window: fullscreen or a window of a size, and a cap on the frame rate. The host reads
/// the requests once a frame and carries them out; a host without a window ignores them.
/// </summary>
public sealed class WindowSwitches
{
    /// <summary>No cap: the host draws as fast as it can.</summary>
    public const int Unlimited = 0;

    /// <summary>Borderless fullscreen when true; null leaves the window as the command line opened it.</summary>
    public bool? Fullscreen { get; set; }

    /// <summary>The windowed size in pixels; null leaves it as it is.</summary>
    public Vector2? WindowSize { get; set; }

    /// <summary>Most frames a second; <see cref="Unlimited"/> for no cap; null keeps the host's own rate.</summary>
    public int? FrameRateCap { get; set; }

    public static WindowSwitches Of(Engine engine) => engine.Services.GetOrAdd<WindowSwitches>();
}
