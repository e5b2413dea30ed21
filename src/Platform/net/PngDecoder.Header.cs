/*
 * Reads the 13-byte header body into a Header and refuses what the rest of the decoder cannot
 * handle. Decode insists on this chunk before it accepts others; Inflate, Unfilter and ToImage
 * then take their sizes from Channels and RowBytes. Those sizes fit an int because of the pixel
 * limit checked here.
 */
using System.Buffers.Binary;

namespace Furrowline.Platform.Net;

// The header chunk and what it allows.
public static partial class PngDecoder
{
    private enum ColorType : byte
    {
        Grey = 0,
        Rgb = 2,
        Palette = 3,
        GreyAlpha = 4,
        Rgba = 6,
    }

    private readonly record struct Header(int Width, int Height, ColorType Color)
    {
        /// <summary>
        /// One byte a channel, as the depth must be 8; a palette pixel is a single index byte.
        /// </summary>
        public int Channels => Color switch
        {
            ColorType.Grey or ColorType.Palette => 1,
            ColorType.GreyAlpha => 2,
            ColorType.Rgb => 3,
            _ => 4,
        };

        /// <summary>
        /// Leaves out the filter byte that precedes each row: 10 RGB pixels give 30.
        /// </summary>
        public int RowBytes => Width * Channels;
    }

    private static Header ReadHeader(ReadOnlySpan<byte> body)
    {
        if (body.Length != 13)
        {
            throw new InvalidDataException("PNG header chunk has the wrong size");
        }
        var width = BinaryPrimitives.ReadUInt32BigEndian(body);
        var height = BinaryPrimitives.ReadUInt32BigEndian(body[4..]);
        var (depth, color, compression, filter, interlace) = (body[8], body[9], body[10], body[11], body[12]);
        // 8192 x 8192 is exactly MaxPixels and passes; the product is taken as long so that it
        // cannot wrap.
        if (width == 0 || height == 0 || width > int.MaxValue || height > int.MaxValue || (long)width * height > MaxPixels)
        {
            throw new InvalidDataException($"PNG size {width} x {height} is not supported");
        }
        if (depth != 8)
        {
            throw new InvalidDataException($"PNG bit depth {depth} is not supported (8 bits only)");
        }
        if (color is not (0 or 2 or 3 or 4 or 6))
        {
            throw new InvalidDataException($"PNG colour type {color} is not valid");
        }
        if (compression != 0 || filter != 0)
        {
            throw new InvalidDataException("PNG uses an unknown compression or filter method");
        }
        if (interlace != 0)
        {
            throw new InvalidDataException("interlaced PNG is not supported");
        }
        return new Header((int)width, (int)height, (ColorType)color);
    }
}
