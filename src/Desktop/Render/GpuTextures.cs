using System.Runtime.InteropServices;
using Furrowline.Platform.Core;
using Raylib_cs;
using EngineRenderTexture = Furrowline.Platform.Render.RenderTexture;
using EngineTexture2D = Furrowline.Platform.Core.Texture2D;
using RlTexture = Raylib_cs.Texture2D;

namespace Furrowline.Desktop.Render;

/// <summary>
/// GPU copies of pictures and camera targets, uploaded again when a picture's version moves. A picture not drawn
/// for a while (a replaced or hidden advertisement) leaves the GPU; it is uploaded again if it is ever drawn.
/// </summary>
internal sealed unsafe class GpuTextures : IDisposable
{
    private const int UnusedFramesBeforeRelease = 600;

    private struct Upload
    {
        public RlTexture Gpu;
        public int Version;
        public int LastDrawn;
    }

    private readonly Dictionary<EngineTexture2D, Upload> _pictures = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineTexture2D> _unused = [];
    private int _frame;
    private readonly Dictionary<EngineRenderTexture, RenderTexture2D> _targets = new(ReferenceEqualityComparer.Instance);

    /// <summary>The GPU texture for any engine texture; render targets are stored upside down (see <see cref="IsFlipped"/>).</summary>
    public RlTexture Get(Texture texture) => texture switch
    {
        EngineRenderTexture target => Target(target).Texture,
        EngineTexture2D picture => Picture(picture),
        _ => default,
    };

    /// <summary>GL keeps a drawn target's first row at the bottom; images flip it when drawing.</summary>
    public static bool IsFlipped(Texture texture) => texture is EngineRenderTexture;

    public RenderTexture2D Target(EngineRenderTexture target)
    {
        if (!_targets.TryGetValue(target, out var gpu))
        {
            gpu = Raylib.LoadRenderTexture(target.Width, target.Height);
            Raylib.SetTextureFilter(gpu.Texture, TextureFilter.Bilinear);
            _targets.Add(target, gpu);
        }
        return gpu;
    }

    /// <summary>Runs once a drawn frame: now and then, pictures that have not been drawn for a while are released.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % UnusedFramesBeforeRelease != 0)
        {
            return;
        }
        foreach (var (picture, upload) in _pictures)
        {
            if (_frame - upload.LastDrawn >= UnusedFramesBeforeRelease)
            {
                _unused.Add(picture);
            }
        }
        foreach (var picture in _unused)
        {
            Raylib.UnloadTexture(_pictures[picture].Gpu);
            _pictures.Remove(picture);
        }
        _unused.Clear();
    }

    private RlTexture Picture(EngineTexture2D picture)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(_pictures, picture);
        if (!System.Runtime.CompilerServices.Unsafe.IsNullRef(ref entry))
        {
            entry.LastDrawn = _frame;
            if (entry.Version != picture.Version)
            {
                fixed (byte* pixels = picture.Pixels)
                {
                    Raylib.UpdateTexture(entry.Gpu, pixels);
                }
                Raylib.GenTextureMipmaps(ref entry.Gpu);
                entry.Version = picture.Version;
            }
            return entry.Gpu;
        }
        RlTexture gpu;
        fixed (byte* pixels = picture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        // Mipmaps keep far road markings and tiled ground from shimmering.
        Raylib.GenTextureMipmaps(ref gpu);
        Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
        _pictures.Add(picture, new Upload { Gpu = gpu, Version = picture.Version, LastDrawn = _frame });
        return gpu;
    }

    public void Dispose()
    {
        foreach (var upload in _pictures.Values)
        {
            Raylib.UnloadTexture(upload.Gpu);
        }
        foreach (var target in _targets.Values)
        {
            Raylib.UnloadRenderTexture(target);
        }
        _pictures.Clear();
        _targets.Clear();
    }
}
