/*
 * Holds a picture's size and pixel array, which the constructor keeps without copying after
 * checking that they fit together.
 */
namespace Furrowline.Platform.Net;

/// <summary>A decoded picture: RGBA, 8 bits a channel, rows from the top.</summary>
public sealed class ImageData
{
    public ImageData(int width, int height, byte[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        // In int, 65536 x 65536 x 4 would wrap to 0 and match an empty array.
        if (pixels.Length != (long)width * height * 4)
        {
            throw new ArgumentException("Pixel buffer does not match the size.", nameof(pixels));
        }
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }
}
