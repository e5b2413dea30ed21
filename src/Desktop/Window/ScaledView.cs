using System.Runtime.InteropServices;
using Raylib_cs;

namespace Furrowline.Desktop.Window;

/// <summary>
/// A smaller picture for the 3D view: while the render scale is below 1 the cameras that draw to the window draw into
/// an off-screen picture of that share of the window's size, which is then stretched over the window with smoothing
/// before the interface draws at full size. The software renderer's cost follows the pixels it shades.
/// </summary>
internal sealed partial class ScaledView : IDisposable
{
    private const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Framebuffer = 0x8D40;
    private const uint ColorBufferBit = 0x4000, Linear = 0x2601;

    private readonly OffscreenPicture _picture = new();
    private int _windowWidth, _windowHeight;

    /// <summary>Whether this frame's 3D view draws into the smaller picture.</summary>
    public bool Active { get; private set; }

    public int Width => Active ? _picture.Width : _windowWidth;
    public int Height => Active ? _picture.Height : _windowHeight;

    /// <summary>Starts a frame's 3D view: at a scale below 1 drawing goes to the smaller picture.</summary>
    public void Begin(float scale, int windowWidth, int windowHeight)
    {
        (_windowWidth, _windowHeight) = (windowWidth, windowHeight);
        var width = Math.Max(1, (int)(windowWidth * scale));
        var height = Math.Max(1, (int)(windowHeight * scale));
        Active = scale < 0.999f && OperatingSystem.IsLinux() && _picture.Ensure(width, height, TextureFilter.Point);
        Rebind();
    }

    /// <summary>Cameras that draw into textures leave the framebuffer unbound; the window's cameras come back to ours.</summary>
    public void Rebind()
    {
        if (!Active)
        {
            return;
        }
        _picture.Bind();
    }

    /// <summary>Stretches the picture over the window (or the framebuffer the window draws into) before the interface draws.</summary>
    public void End(uint windowFramebuffer)
    {
        if (!Active)
        {
            return;
        }
        Rlgl.DrawRenderBatchActive();
        BindFramebuffer(ReadFramebuffer, _picture.Id);
        BindFramebuffer(DrawFramebuffer, windowFramebuffer);
        BlitFramebuffer(0, 0, _picture.Width, _picture.Height, 0, 0, _windowWidth, _windowHeight, ColorBufferBit, Linear);
        BindFramebuffer(Framebuffer, windowFramebuffer);
        Rlgl.Viewport(0, 0, _windowWidth, _windowHeight);
        Active = false;
    }

    public void Dispose() => _picture.Dispose();

    [LibraryImport("libGL.so.1", EntryPoint = "glBindFramebuffer")]
    private static partial void BindFramebuffer(uint target, uint id);

    [LibraryImport("libGL.so.1", EntryPoint = "glBlitFramebuffer")]
    private static partial void BlitFramebuffer(int x0, int y0, int x1, int y1, int dx0, int dy0, int dx1, int dy1, uint mask, uint filter);
}
