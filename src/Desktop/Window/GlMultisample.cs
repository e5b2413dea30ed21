using System.Runtime.InteropServices;
using Raylib_cs;

namespace Furrowline.Desktop.Window;

/// <summary>
/// Anti-aliasing without a multisampled window: the window's own framebuffer stays single-sampled (a multisampled one
/// costs the software renderer dearly even with multisampling switched off), and while the quality setting asks for
/// 2, 4 or 8 samples the frame is drawn into a multisampled framebuffer of that many samples and resolved into the window.
/// </summary>
internal sealed unsafe partial class GlMultisample : IDisposable
{
    private const uint Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Renderbuffer = 0x8D41;
    private const uint ColorAttachment0 = 0x8CE0, DepthStencilAttachment = 0x821A, Rgba8 = 0x8058, Depth24Stencil8 = 0x88F0;
    private const uint ColorBufferBit = 0x4000, Nearest = 0x2600;

    private uint _framebuffer, _color, _depth;
    private int _width, _height, _samples;
    private (int Samples, int Width, int Height) _refused;

    /// <summary>Whether this frame draws into the multisampled framebuffer.</summary>
    public bool Active { get; private set; }

    /// <summary>Starts a frame: with <paramref name="samples"/> above 1 the drawing goes to a multisampled framebuffer of the window's size.</summary>
    public void Begin(int samples, int width, int height)
    {
        Active = samples > 1 && OperatingSystem.IsLinux() && Ensure(samples, width, height);
        if (Active)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableFramebuffer(_framebuffer);
        }
    }

    /// <summary>Resolves the frame into the window; before a screenshot reads it and before the buffers swap.</summary>
    public void Resolve()
    {
        if (!Active)
        {
            return;
        }
        Rlgl.DrawRenderBatchActive();
        BindFramebuffer(ReadFramebuffer, _framebuffer);
        BindFramebuffer(DrawFramebuffer, 0);
        BlitFramebuffer(0, 0, _width, _height, 0, 0, _width, _height, ColorBufferBit, Nearest);
        BindFramebuffer(Framebuffer, 0);
        Active = false;
    }

    /// <summary>Cameras that draw into textures leave the framebuffer unbound; the window's pictures go back to ours.</summary>
    public void Rebind()
    {
        if (Active)
        {
            Rlgl.EnableFramebuffer(_framebuffer);
        }
    }

    public void Dispose() => Release();

    private bool Ensure(int samples, int width, int height)
    {
        if (_framebuffer != 0 && samples == _samples && width == _width && height == _height)
        {
            return true;
        }
        // A framebuffer the driver refused is not asked for again until the size or the sample count changes.
        if (_refused == (samples, width, height))
        {
            return false;
        }
        Release();
        uint id;
        GenFramebuffers(1, &id);
        _framebuffer = id;
        GenRenderbuffers(1, &id);
        _color = id;
        GenRenderbuffers(1, &id);
        _depth = id;
        BindRenderbuffer(Renderbuffer, _color);
        RenderbufferStorageMultisample(Renderbuffer, samples, Rgba8, width, height);
        BindRenderbuffer(Renderbuffer, _depth);
        RenderbufferStorageMultisample(Renderbuffer, samples, Depth24Stencil8, width, height);
        BindFramebuffer(Framebuffer, _framebuffer);
        FramebufferRenderbuffer(Framebuffer, ColorAttachment0, Renderbuffer, _color);
        FramebufferRenderbuffer(Framebuffer, DepthStencilAttachment, Renderbuffer, _depth);
        var complete = Rlgl.FramebufferComplete(_framebuffer);
        BindFramebuffer(Framebuffer, 0);
        (_samples, _width, _height) = (samples, width, height);
        if (!complete)
        {
            Release();
            _refused = (samples, width, height);
            Platform.Core.Log.Warn($"A {samples}-sample picture of {width} x {height} was refused; drawing without multisampling.");
        }
        return complete;
    }

    private void Release()
    {
        if (_framebuffer == 0)
        {
            return;
        }
        var ids = stackalloc uint[] { _color, _depth };
        DeleteRenderbuffers(2, ids);
        var fb = _framebuffer;
        DeleteFramebuffers(1, &fb);
        _framebuffer = _color = _depth = 0;
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glGenFramebuffers")]
    private static partial void GenFramebuffers(int n, uint* ids);

    [LibraryImport("libGL.so.1", EntryPoint = "glDeleteFramebuffers")]
    private static partial void DeleteFramebuffers(int n, uint* ids);

    [LibraryImport("libGL.so.1", EntryPoint = "glGenRenderbuffers")]
    private static partial void GenRenderbuffers(int n, uint* ids);

    [LibraryImport("libGL.so.1", EntryPoint = "glDeleteRenderbuffers")]
    private static partial void DeleteRenderbuffers(int n, uint* ids);

    [LibraryImport("libGL.so.1", EntryPoint = "glBindFramebuffer")]
    private static partial void BindFramebuffer(uint target, uint id);

    [LibraryImport("libGL.so.1", EntryPoint = "glBindRenderbuffer")]
    private static partial void BindRenderbuffer(uint target, uint id);

    [LibraryImport("libGL.so.1", EntryPoint = "glRenderbufferStorageMultisample")]
    private static partial void RenderbufferStorageMultisample(uint target, int samples, uint format, int width, int height);

    [LibraryImport("libGL.so.1", EntryPoint = "glFramebufferRenderbuffer")]
    private static partial void FramebufferRenderbuffer(uint target, uint attachment, uint renderbufferTarget, uint id);

    [LibraryImport("libGL.so.1", EntryPoint = "glBlitFramebuffer")]
    private static partial void BlitFramebuffer(int x0, int y0, int x1, int y1, int dx0, int dy0, int dx1, int dy1, uint mask, uint filter);
}
