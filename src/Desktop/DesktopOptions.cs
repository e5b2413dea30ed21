/*
 * Carries the command line's choices to DesktopRunner.Run; a string left null means no choice, and
 * the window size defaults to 1280 by 720.
 */
namespace Furrowline.Desktop;

/// <summary>What the command line asked for.</summary>
internal sealed record DesktopOptions
{
    public string? DataDir { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Fullscreen { get; init; }
    public bool Headless { get; init; }
    public string? Script { get; init; }
    public string? Scene { get; init; }
    public string? ConsentRegion { get; init; }
}
