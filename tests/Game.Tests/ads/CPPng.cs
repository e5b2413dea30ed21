/*
 * Builds a complete PNG in memory, so tests can choose a picture's size and colour without image
 * files. Solid lays out the header and raw rows, compresses the rows, and wraps each part with
 * Chunk, which adds the length and the checksum from Crc.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Furrowline.Game.Tests.Ads;

/// <summary>Writes one-colour RGBA PNG files for the feed tests.</summary>
internal static class CPPng
{
    /// <summary>
    /// Holds the result of eight bit steps for each byte value, so Crc can handle a whole byte per
    /// lookup.
    /// </summary>
    private static readonly uint[] _crcTable = Enumerable.Range(0, 256).Select(n =>
    {
        var c = (uint)n;
        for (var k = 0; k < 8; k++)
        {
            c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        }
        return c;
    }).ToArray();

    public static byte[] Solid(int width, int height, byte red, byte green, byte blue)
    {
        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)height);
        header[8] = 8; // bits per sample
        header[9] = 6; // RGBA
        // Each row is one filter byte plus four bytes per pixel, so 3 by 2 gives 2 × 13 = 26
        // bytes.
        var rows = new MemoryStream();
        for (var y = 0; y < height; y++)
        {
            rows.WriteByte(0); // no filter
            for (var x = 0; x < width; x++)
            {
                rows.Write([red, green, blue, 255]);
            }
        }
        var packed = new MemoryStream();
        // The stream must be disposed before packed is read, or the end of the compressed data
        // would be missing.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            rows.WriteTo(zlib);
        }
        return [137, 80, 78, 71, 13, 10, 26, 10, .. Chunk("IHDR", header), .. Chunk("IDAT", packed.ToArray()), .. Chunk("IEND", [])];
    }

    private static byte[] Chunk(string type, byte[] body)
    {
        // The 12 extra bytes are length, type and checksum, four each.
        var chunk = new byte[12 + body.Length];
        BinaryPrimitives.WriteUInt32BigEndian(chunk, (uint)body.Length);
        Encoding.ASCII.GetBytes(type).CopyTo(chunk, 4);
        body.CopyTo(chunk, 8);
        // The checksum covers the type and the body but not the length.
        BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(8 + body.Length), Crc(chunk.AsSpan(4, 4 + body.Length)));
        return chunk;
    }

    private static uint Crc(ReadOnlySpan<byte> data)
    {
        var c = 0xFFFFFFFFu;
        foreach (var b in data)
        {
            c = _crcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        }
        return c ^ 0xFFFFFFFFu;
    }
}
