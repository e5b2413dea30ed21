namespace Furrowline.Platform.Core;

/// <summary>Anything an image or material can show: a picture in memory or a camera's render target.</summary>
public abstract class Texture
{
    public abstract int Width { get; }
    public abstract int Height { get; }
    public string Name { get; set; } = "";
}

/// <summary>A picture as RGBA8 pixels, top row first; the backend uploads it again whenever <see cref="Version"/> moves.</summary>
public sealed class Texture2D(int width, int height, byte[]? pixels = null) : Texture
{
    public override int Width { get; } = width;
    public override int Height { get; } = height;
    public byte[] Pixels { get; } = pixels ?? new byte[width * height * 4];
    public int Version { get; private set; }

    /// <summary>Call after changing <see cref="Pixels"/> so the picture is uploaded again.</summary>
    public void Apply() => Version++;

    public static Texture2D Solid(Color color, int size = 4)
    {
        var t = new Texture2D(size, size);
        for (var i = 0; i < t.Pixels.Length; i += 4)
        {
            t.Pixels[i] = (byte)(color.R * 255);
            t.Pixels[i + 1] = (byte)(color.G * 255);
            t.Pixels[i + 2] = (byte)(color.B * 255);
            t.Pixels[i + 3] = (byte)(color.A * 255);
        }
        return t;
    }
}
