using System.Runtime.InteropServices;
using Raylib_cs;

namespace Furrowline.Desktop.Render;

/// <summary>
/// Hands what has been drawn so far to the GPU. Under the software renderer this thread bins every draw of a frame
/// before the worker threads fill a single pixel of it, so without hand-offs binning and filling take turns; each
/// hand-off lets the workers fill while this thread goes on with the rest of the frame. On a hardware driver it only
/// submits its command buffer early.
/// </summary>
internal static partial class RasterHandOff
{
    private static bool _unavailable = !OperatingSystem.IsLinux();

    public static void Now()
    {
        if (_unavailable)
        {
            return;
        }
        Rlgl.DrawRenderBatchActive();
        try
        {
            Flush();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A driver without the classic GL library: the frame is still drawn, just without the overlap.
            _unavailable = true;
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    private static partial void Flush();
}
