/*
 * Checks that PictureDecoder turns encoded bytes into RGBA pixels, four bytes each, and refuses
 * bad input with an InvalidDataException. Decode is given the bytes alone, with no format name, so
 * it has to recognise the format from the content. Good pictures come from the StbImageWriteSharp
 * writer through Write, from PngWriter for PNG colour types that Write does not produce, and from
 * a hand-made GIF. Oversized pictures are little more than headers, so a refusal has to come from
 * the declared size.
 */
using Furrowline.Platform.Net;
using StbImageWriteSharp;
using Furrowline.Tests;

namespace Furrowline.Platform.Tests.Net;

public sealed class PictureDecoderTests
{
    // One red pixel: palette of red and black, one LZW-coded index 0.
    private static readonly byte[] _redGif =
    [
        .. "GIF89a"u8, 1, 0, 1, 0, 0x80, 0, 0, 255, 0, 0, 0, 0, 0,
        0x2C, 0, 0, 0, 0, 1, 0, 1, 0, 0, 2, 2, 0x44, 0x01, 0, 0x3B,
    ];

    [Theory]
    [InlineData("png")]
    [InlineData("bmp")]
    [InlineData("tga")]
    [InlineData("jpeg")]
    public void every_common_picture_format_decodes_to_rgba(string format)
    {
        const int width = 6;
        const int height = 4;
        // One flat, opaque colour: JPEG carries no alpha, so 255 is what each format can give
        // back, and without edges its loss stays within the tolerance below.
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = 200;
            pixels[i + 1] = 40;
            pixels[i + 2] = 90;
            pixels[i + 3] = 255;
        }

        var image = PictureDecoder.Decode(Write(format, width, height, pixels));

        Assert.Equal((width, height), (image.Width, image.Height));
        // A JPEG is lossy: a few levels either way.
        var tolerance = format == "jpeg" ? 8 : 0;
        for (var i = 0; i < pixels.Length; i++)
        {
            Assert.InRange(image.Pixels[i], pixels[i] - tolerance, pixels[i] + tolerance);
        }
    }

    [Fact]
    public void a_gif_decodes_its_first_frame()
    {
        var image = PictureDecoder.Decode(_redGif);

        Assert.Equal((1, 1), (image.Width, image.Height));
        // Palette entry 0 is red, and the missing alpha is filled in as 255.
        Assert.Equal([255, 0, 0, 255], image.Pixels);
    }

    [Fact]
    public void the_palette_and_grey_pngs_of_other_writers_decode_too()
    {
        byte[] palette = [255, 0, 0, 0, 255, 0];
        // Colour type 3 stores palette indices: 1 then 0 picks green then red. Colour type 0 below
        // stores one grey level, so 7 becomes 7, 7, 7 with alpha 255.
        var image = PictureDecoder.Decode(PngWriter.Image(2, 1, 3, [1, 0], palette));

        Assert.Equal([0, 255, 0, 255, 255, 0, 0, 255], image.Pixels);
        Assert.Equal([7, 7, 7, 255], PictureDecoder.Decode(PngWriter.Image(1, 1, 0, [7])).Pixels);
    }

    /// <summary>
    /// The 4096 x 16 row has only 65,536 pixels, far fewer than 2048 x 2048 holds, so it is refused
    /// only if each side is checked and not just the area. At four bytes a pixel, 8192 x 8192 would
    /// need 256 MiB.
    /// </summary>
    public static TheoryData<string, byte[]> TooLarge() => new()
    {
        { "png 8192 x 8192", PngWriter.File([PngWriter.HeaderChunk(8192, 8192, 6), PngWriter.Chunk("IDAT", PngWriter.Deflate(new byte[64])), PngWriter.Chunk("IEND", [])]) },
        { "png 4096 x 16", PngWriter.File([PngWriter.HeaderChunk(4096, 16, 6), PngWriter.Chunk("IDAT", PngWriter.Deflate(new byte[64])), PngWriter.Chunk("IEND", [])]) },
        { "bmp 3000 x 3000", Bmp(3000, 3000) },
    };

    [Theory]
    [MemberData(nameof(TooLarge))]
    public void a_picture_larger_than_the_limit_is_refused_from_its_header_before_any_buffer_for_it_is_made(string why, byte[] picture)
    {
        // This counter covers the current thread only, which works because Decode is called
        // directly on it. The 1 MiB allowance below leaves room for the exception and small
        // buffers, but not for the pixels of the 8192 x 8192 or 3000 x 3000 picture.
        var before = GC.GetAllocatedBytesForCurrentThread();

        var error = Assert.Throws<InvalidDataException>(() => PictureDecoder.Decode(picture));

        Assert.Contains("larger than 2048 x 2048", error.Message);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1024 * 1024);
        // The label is there to name the row in the test report; this check merely makes use of
        // the parameter.
        Assert.False(string.IsNullOrEmpty(why));
    }

    [Theory]
    [InlineData("html")]
    [InlineData("empty")]
    [InlineData("cut short")]
    public void a_file_that_is_no_picture_is_refused_with_a_reason(string fault)
    {
        var good = PngWriter.Image(3, 2, 0, [1, 2, 3, 4, 5, 6]);
        byte[] data = fault switch
        {
            "html" => "<html>404</html>"u8.ToArray(),
            "empty" => [],
            _ => good[..^20],
        };

        var error = Assert.Throws<InvalidDataException>(() => PictureDecoder.Decode(data));

        Assert.False(string.IsNullOrWhiteSpace(error.Message));
    }

    private static byte[] Write(string format, int width, int height, byte[] pixels)
    {
        using var stream = new MemoryStream();
        var writer = new ImageWriter();
        switch (format)
        {
            case "png":
                writer.WritePng(pixels, width, height, ColorComponents.RedGreenBlueAlpha, stream);
                break;
            case "bmp":
                writer.WriteBmp(pixels, width, height, ColorComponents.RedGreenBlueAlpha, stream);
                break;
            case "tga":
                writer.WriteTga(pixels, width, height, ColorComponents.RedGreenBlueAlpha, stream);
                break;
            default:
                // Quality 100 keeps the JPEG loss small enough for the caller's tolerance of 8
                // levels.
                writer.WriteJpg(pixels, width, height, ColorComponents.RedGreenBlueAlpha, stream, 100);
                break;
        }
        return stream.ToArray();
    }

    // A 24-bit bottom-up BMP header with no pixel data after it.
    private static byte[] Bmp(int width, int height)
    {
        // 54 bytes are the 14-byte file header and the 40-byte info header. Fields left at zero
        // include the compression, which means plain pixels.
        var header = new byte[54];
        "BM"u8.CopyTo(header);
        // The declared file size counts pixels that are not there: 54 + 3000 * 3000 * 3 =
        // 27,000,054. Rows need no padding at this width, as 9000 bytes is a multiple of 4.
        BitConverter.TryWriteBytes(header.AsSpan(2), 54 + width * height * 3);
        BitConverter.TryWriteBytes(header.AsSpan(10), 54);
        BitConverter.TryWriteBytes(header.AsSpan(14), 40);
        BitConverter.TryWriteBytes(header.AsSpan(18), width);
        BitConverter.TryWriteBytes(header.AsSpan(22), height);
        BitConverter.TryWriteBytes(header.AsSpan(26), (short)1);
        BitConverter.TryWriteBytes(header.AsSpan(28), (short)24);
        return header;
    }
}
