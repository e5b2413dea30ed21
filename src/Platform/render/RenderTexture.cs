using Furrowline.Platform.Core;

namespace Furrowline.Platform.Render;

/// <summary>A picture a camera draws into (minimap, mirrors), shown by interface images or materials.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A render texture needs a positive size, not {width} x {height}.");
        }
        Width = width;
        Height = height;
    }

    public override int Width { get; }
    public override int Height { get; }
}
