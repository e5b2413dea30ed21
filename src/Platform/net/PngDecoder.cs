/*
 * Walks the PNG's chunks and builds the picture when the end chunk arrives. NextChunk checks and
 * cuts out one chunk at a time, moving the read position past it; Decode keeps the header, palette
 * and alpha and gathers the image data. Inflate then unpacks that data and has the row filters
 * undone, and ToImage expands the result to RGBA. Chunks of other types are passed over, though
 * their checksums are still verified.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Furrowline.Platform.Storage;

namespace Furrowline.Platform.Net;

/// <summary>
/// Decodes non-interlaced 8-bit PNG (grey, grey + alpha, RGB, RGBA, palette) into RGBA.
/// Anything else is refused with an InvalidDataException that says why.
/// </summary>
public static partial class PngDecoder
{
    private const long MaxPixels = 64L * 1024 * 1024;

    // Deflate cannot expand its input more than about 1032 times; data shorter than that cannot fill the image.
    private const long MaxInflateRatio = 1032;
    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    public static bool LooksLikePng(ReadOnlySpan<byte> data) => data.StartsWith(Signature);

    public static ImageData Decode(ReadOnlySpan<byte> data)
    {
        if (!LooksLikePng(data))
        {
            throw new InvalidDataException("not a PNG image (only PNG is supported)");
        }
        Header? header = null;
        byte[]? palette = null;
        byte[]? paletteAlpha = null;
        using var compressed = new MemoryStream();
        var at = Signature.Length;
        // Ends only at IEND or by an exception; data that stops before IEND fails in NextChunk as
        // truncated.
        while (true)
        {
            var type = NextChunk(data, ref at, out var body);
            if (header is null && type != "IHDR")
            {
                throw new InvalidDataException("PNG does not start with its header chunk");
            }
            switch (type)
            {
                case "IHDR":
                    header = ReadHeader(body);
                    break;
                case "PLTE":
                    palette = body.ToArray();
                    break;
                case "tRNS":
                    paletteAlpha = body.ToArray();
                    break;
                case "IDAT":
                    // The IDAT bodies form one zlib stream, so they are joined here before
                    // inflating.
                    compressed.Write(body);
                    break;
                case "IEND":
                    return ToImage(header!.Value, Inflate(compressed, header.Value), palette, paletteAlpha);
            }
        }
    }

    private static string NextChunk(ReadOnlySpan<byte> data, ref int at, out ReadOnlySpan<byte> body)
    {
        // Even an empty chunk takes 12 bytes: length, type and checksum, 4 each.
        if (data.Length - at < 12)
        {
            throw new InvalidDataException("PNG is truncated");
        }
        var length = BinaryPrimitives.ReadUInt32BigEndian(data[at..]);
        // An unsigned length against an int is compared as long, so a huge value cannot turn
        // negative; once past this check, the casts to int below lose nothing.
        if (length > data.Length - at - 12)
        {
            throw new InvalidDataException("PNG is truncated");
        }
        // The checksum covers the type and the body but not the length.
        var typeAndBody = data.Slice(at + 4, 4 + (int)length);
        var crc = BinaryPrimitives.ReadUInt32BigEndian(data[(at + 8 + (int)length)..]);
        if (System.IO.Hashing.Crc32.HashToUInt32(typeAndBody) != crc)
        {
            throw new InvalidDataException("PNG chunk checksum mismatch");
        }
        at += 12 + (int)length;
        body = typeAndBody[4..];
        return System.Text.Encoding.ASCII.GetString(typeAndBody[..4]);
    }

    private static byte[] Inflate(MemoryStream compressed, Header header)
    {
        var rawLength = header.Height * (1L + header.RowBytes);
        // Checked before allocating: a 100 x 100 RGBA image needs 100 x 401 = 40100 raw bytes, so
        // fewer than 39 compressed bytes are refused. Having no image data at all fails here too.
        if (rawLength > compressed.Length * MaxInflateRatio)
        {
            throw new InvalidDataException("PNG image data is truncated");
        }
        var raw = new byte[rawLength];
        compressed.Position = 0;
        try
        {
            using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
            if (inflater.ReadAtLeast(raw, raw.Length, throwOnEndOfStream: false) < raw.Length)
            {
                throw new InvalidDataException("PNG image data is truncated");
            }
        }
        catch (Exception e) when (e is IOException || (e is InvalidDataException && !e.Message.StartsWith("PNG", StringComparison.Ordinal)))
        {
            // Errors from the inflater are wrapped here; the truncation error above starts with
            // "PNG", so the filter lets it pass unchanged.
            throw new InvalidDataException($"PNG image data is damaged: {e.Message}", e);
        }
        Unfilter(raw, header);
        return raw;
    }
}
