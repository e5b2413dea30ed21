using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Furrowline.Tests;

/// <summary>Builds PNG files for the decoder and feed tests, using every row filter in turn.</summary>
internal static class PngWriter
{
    /// <summary>A one-colour RGBA picture.</summary>
    public static byte[] Solid(int width, int height, byte red, byte green, byte blue)
    {
        var samples = new byte[width * height * 4];
        for (var i = 0; i < samples.Length; i += 4)
        {
            (samples[i], samples[i + 1], samples[i + 2], samples[i + 3]) = (red, green, blue, 255);
        }
        return Image(width, height, 6, samples);
    }

    public static int Channels(byte colorType) => colorType switch { 0 or 3 => 1, 4 => 2, 2 => 3, _ => 4 };

    public static byte[] Image(int width, int height, byte colorType, byte[] samples,
        byte[]? palette = null, byte[]? transparency = null, byte bitDepth = 8, byte interlace = 0, int? rowsToStore = null)
    {
        var chunks = new List<byte[]> { HeaderChunk(width, height, colorType, bitDepth, interlace) };
        if (palette is not null)
        {
            chunks.Add(Chunk("PLTE", palette));
        }
        if (transparency is not null)
        {
            chunks.Add(Chunk("tRNS", transparency));
        }
        var stride = width * Channels(colorType);
        var filtered = Filter(samples, stride, Channels(colorType), rowsToStore ?? height);
        var compressed = Deflate(filtered);
        chunks.Add(Chunk("IDAT", compressed[..(compressed.Length / 2)]));
        chunks.Add(Chunk("IDAT", compressed[(compressed.Length / 2)..]));
        chunks.Add(Chunk("IEND", []));
        return File(chunks);
    }

    public static byte[] HeaderChunk(int width, int height, byte colorType, byte bitDepth = 8, byte interlace = 0)
    {
        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)height);
        (header[8], header[9], header[12]) = (bitDepth, colorType, interlace);
        return Chunk("IHDR", header);
    }

    public static byte[] File(IEnumerable<byte[]> chunks) =>
        [137, 80, 78, 71, 13, 10, 26, 10, .. chunks.SelectMany(c => c)];

    public static byte[] Chunk(string type, byte[] body)
    {
        var chunk = new byte[12 + body.Length];
        BinaryPrimitives.WriteUInt32BigEndian(chunk, (uint)body.Length);
        Encoding.ASCII.GetBytes(type).CopyTo(chunk, 4);
        body.CopyTo(chunk, 8);
        BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(8 + body.Length), System.IO.Hashing.Crc32.HashToUInt32(chunk.AsSpan(4, 4 + body.Length)));
        return chunk;
    }

    public static byte[] Deflate(byte[] data)
    {
        using var output = new MemoryStream();
        using (var zlib = new ZLibStream(output, CompressionLevel.Optimal))
        {
            zlib.Write(data);
        }
        return output.ToArray();
    }

    // Row y uses filter y % 5, so every filter type is exercised.
    private static byte[] Filter(byte[] samples, int stride, int bpp, int rows)
    {
        var result = new List<byte>();
        for (var y = 0; y < rows; y++)
        {
            var filter = (byte)(y % 5);
            result.Add(filter);
            for (var x = 0; x < stride; x++)
            {
                int Sample(int xx, int yy) => xx < 0 || yy < 0 ? 0 : samples[yy * stride + xx];
                var (a, b, c) = (Sample(x - bpp, y), Sample(x, y - 1), Sample(x - bpp, y - 1));
                var predictor = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    _ => Paeth(a, b, c),
                };
                result.Add((byte)(samples[y * stride + x] - predictor));
            }
        }
        return [.. result];
    }

    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var (pa, pb, pc) = (Math.Abs(p - a), Math.Abs(p - b), Math.Abs(p - c));
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
