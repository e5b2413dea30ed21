/*
 * Turns inflated PNG rows into RGBA in two passes. Inflate calls Unfilter first, which restores
 * the row bytes in place; Decode then hands the same buffer to ToImage, which reads them as plain
 * samples. Both step over the filter byte at the start of each row, so their stride is RowBytes +
 * 1.
 */
namespace Furrowline.Platform.Net;

// Undoing the row filters and expanding every colour type to RGBA.
public static partial class PngDecoder
{
    private static void Unfilter(byte[] raw, Header header)
    {
        var stride = header.RowBytes + 1;
        // Filters work on bytes, so left means the same channel one pixel back: 3 bytes for RGB.
        var bpp = header.Channels;
        for (var y = 0; y < header.Height; y++)
        {
            var row = raw.AsSpan(y * stride + 1, header.RowBytes);
            var above = y > 0 ? raw.AsSpan((y - 1) * stride + 1, header.RowBytes) : default;
            var filter = raw[y * stride];
            // Rows run downwards and bytes left to right, because the neighbours a byte is
            // predicted from must already be restored.
            for (var x = 0; x < row.Length; x++)
            {
                int left = x >= bpp ? row[x - bpp] : 0;
                int up = y > 0 ? above[x] : 0;
                int upLeft = x >= bpp && y > 0 ? above[x - bpp] : 0;
                // The sum wraps at 256, as the format expects: 200 + 100 is stored as 44.
                row[x] += filter switch
                {
                    0 => 0,
                    1 => (byte)left,
                    2 => (byte)up,
                    3 => (byte)((left + up) / 2),
                    4 => (byte)Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"PNG row filter {filter} is not valid"),
                };
            }
        }
    }

    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        // Picks the neighbour nearest to p, ties going to a, then b. With a = 10, b = 20 and c =
        // 12, p is 18 and the distances are 8, 2 and 6, so b wins.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static ImageData ToImage(Header header, byte[] raw, byte[]? palette, byte[]? paletteAlpha)
    {
        if (header.Color == ColorType.Palette && palette is null)
        {
            throw new InvalidDataException("PNG palette image has no palette");
        }
        var pixels = new byte[header.Width * header.Height * 4];
        var stride = header.RowBytes + 1;
        var channels = header.Channels;
        for (var y = 0; y < header.Height; y++)
        {
            for (var x = 0; x < header.Width; x++)
            {
                var src = raw.AsSpan(y * stride + 1 + x * channels, channels);
                var dst = pixels.AsSpan((y * header.Width + x) * 4, 4);
                switch (header.Color)
                {
                    case ColorType.Grey:
                        dst[0] = dst[1] = dst[2] = src[0];
                        dst[3] = 255;
                        break;
                    case ColorType.GreyAlpha:
                        dst[0] = dst[1] = dst[2] = src[0];
                        dst[3] = src[1];
                        break;
                    case ColorType.Rgb:
                        src.CopyTo(dst);
                        dst[3] = 255;
                        break;
                    case ColorType.Rgba:
                        src.CopyTo(dst);
                        break;
                    default:
                        LookUp(src[0], palette!, paletteAlpha, dst);
                        break;
                }
            }
        }
        return new ImageData(header.Width, header.Height, pixels);
    }

    private static void LookUp(int index, byte[] palette, byte[]? alpha, Span<byte> dst)
    {
        // The last of the entry's three bytes must exist: index 2 needs bytes 6 to 8, so a palette
        // of at least 9.
        if (index * 3 + 2 >= palette.Length)
        {
            throw new InvalidDataException($"PNG palette has no colour {index}");
        }
        palette.AsSpan(index * 3, 3).CopyTo(dst);
        // The alpha list may be shorter than the palette; entries past its end are opaque.
        dst[3] = alpha is not null && index < alpha.Length ? alpha[index] : (byte)255;
    }
}
