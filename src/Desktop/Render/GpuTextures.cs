using Furrowline.Platform.Core;
using Raylib_cs;
using EngineRenderTexture = Furrowline.Platform.Render.RenderTexture;
using EngineTexture2D = Furrowline.Platform.Core.Texture2D;
using RlTexture = Raylib_cs.Texture2D;

namespace Furrowline.Desktop.Render;

/// <summary>GPU copies of pictures and camera targets, uploaded again when a picture's version moves.</summary>
internal sealed unsafe class GpuTextures : IDisposable
{
    private readonly Dictionary<EngineTexture2D, (RlTexture Gpu, int Version)> _pictures = new(ReferenceEqualityComparer.Instance);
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

    private RlTexture Picture(EngineTexture2D picture)
    {
        if (_pictures.TryGetValue(picture, out var entry))
        {
            if (entry.Version != picture.Version)
            {
                var updated = entry.Gpu;
                fixed (byte* pixels = picture.Pixels)
                {
                    Raylib.UpdateTexture(updated, pixels);
                }
                Raylib.GenTextureMipmaps(ref updated);
                _pictures[picture] = (updated, picture.Version);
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
        _pictures.Add(picture, (gpu, picture.Version));
        return gpu;
    }

    public void Dispose()
    {
        foreach (var (gpu, _) in _pictures.Values)
        {
            Raylib.UnloadTexture(gpu);
        }
        foreach (var target in _targets.Values)
        {
            Raylib.UnloadRenderTexture(target);
        }
        _pictures.Clear();
        _targets.Clear();
    }
}
