namespace Furrowline.Desktop.Tests;

/// <summary>A test that needs a display; CI gives it a virtual screen, elsewhere it is skipped with the reason.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Skip = "needs a display: run under xvfb-run -a -s \"-screen 0 1280x720x24\"";
        }
    }
}
