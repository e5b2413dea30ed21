using Raylib_cs;

namespace Furrowline.Desktop.Window;

/// <summary>
/// A picture the 3D view draws into instead of the window, kept while its size holds; a size the driver refused is
/// not asked for again until the size changes.
/// </summary>
internal sealed class OffscreenPicture : IDisposable
{
    private RenderTexture2D _target;
    private (int Width, int Height) _refused;

    public uint Id => _target.Id;
    public Texture2D Texture => _target.Texture;
    public int Width => _target.Texture.Width;
    public int Height => _target.Texture.Height;

    /// <summary>True once a picture of this size exists; it is made (smoothed when stretched) the first time.</summary>
    public bool Ensure(int width, int height, TextureFilter filter)
    {
        if (_target.Id != 0 && Width == width && Height == height)
        {
            return true;
        }
        if (_refused == (width, height))
        {
            return false;
        }
        Release();
        _target = Raylib.LoadRenderTexture(width, height);
        if (_target.Id == 0)
        {
            _refused = (width, height);
            return false;
        }
        Raylib.SetTextureFilter(_target.Texture, filter);
        return true;
    }

    /// <summary>Points drawing at the picture, after what is batched for the old target has been drawn.</summary>
    public void Bind()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(_target.Id);
        Rlgl.Viewport(0, 0, Width, Height);
    }

    public void Dispose() => Release();

    private void Release()
    {
        if (_target.Id != 0)
        {
            Raylib.UnloadRenderTexture(_target);
            _target = default;
        }
    }
}
