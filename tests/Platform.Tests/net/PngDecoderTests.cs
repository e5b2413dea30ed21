/*
 * Checks PngDecoder.Decode against files assembled by PngWriter. For valid files, random samples
 * are encoded, decoded and compared with Expected, which expands the same samples to RGBA without
 * going through PNG. For refused files, Broken pairs a fault name with a piece of the expected
 * message, and Make turns the name into bytes. The palette fields serve both the encoding and
 * Expected, so the two sides stay in step.
 */
using Furrowline.Platform.Net;

namespace Furrowline.Platform.Tests.Net;

public sealed class PngDecoderTests
{
    /// <summary>
    /// Four RGB entries, so indices 0 to 3 are valid. The modulo in the round-trip test and the
    /// out-of-range case in Make both depend on that count.
    /// </summary>
    private static readonly byte[] _palette = [255, 0, 0, 0, 255, 0, 0, 0, 255, 10, 20, 30];
    /// <summary>
    /// Covers entries 0 and 1 only; entries past its end are opaque.
    /// </summary>
    private static readonly byte[] _paletteAlpha = [128, 0];

    /// <summary>
    /// Apart from the 1 x 1 case, each height is at least 5, so with PngWriter's rotation of
    /// filters those pictures use all five row filters.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(0, 7, 5)]
    [InlineData(2, 33, 17)]
    [InlineData(3, 9, 11)]
    [InlineData(4, 13, 6)]
    [InlineData(6, 1, 12)]
    [InlineData(6, 40, 9)]
    public void every_eight_bit_colour_type_decodes_to_rgba(byte colorType, int width, int height)
    {
        var channels = PngWriter.Channels(colorType);
        // The seed comes from the size, 33 x 17 giving 1040, so a failing case sees the same
        // samples on the next run.
        var random = new Random(width * 31 + height);
        var samples = new byte[width * height * channels];
        random.NextBytes(samples);
        if (colorType == 3)
        {
            // Random bytes run to 255 but the palette has four colours; 203, for example, becomes
            // index 3.
            samples = samples.Select(s => (byte)(s % 4)).ToArray();
        }
        var png = PngWriter.Image(width, height, colorType, samples,
            colorType == 3 ? _palette : null, colorType == 3 ? _paletteAlpha : null);

        var image = PngDecoder.Decode(png);

        Assert.Equal((width, height), (image.Width, image.Height));
        Assert.Equal(Expected(colorType, samples), image.Pixels);
    }

    /// <summary>
    /// Each name must match an arm of Make. The exception is "palette missing", which reaches the
    /// default arm, and so would a misspelt name.
    /// </summary>
    public static TheoryData<string, string> Broken() => new()
    {
        { "jpeg", "not a PNG" },
        { "checksum", "checksum" },
        { "cut short", "truncated" },
        { "16-bit", "bit depth 16" },
        { "interlaced", "interlaced" },
        { "colour type 5", "colour type 5" },
        { "missing rows", "truncated" },
        { "bad filter", "row filter 9" },
        { "palette index", "no colour" },
        { "not zlib", "damaged" },
        { "data before header", "header" },
        { "palette missing", "no palette" },
        { "preset dictionary", "damaged" },
        { "huge size, tiny data", "truncated" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void a_broken_or_unsupported_png_is_refused_with_a_reason(string fault, string reason)
    {
        var error = Assert.Throws<InvalidDataException>(() => PngDecoder.Decode(Make(fault)));

        // The match is case-sensitive, so the fragments must keep the case used in the decoder's
        // messages.
        Assert.Contains(reason, error.Message);
    }

    private static byte[] Make(string fault)
    {
        var grey = new byte[] { 1, 2, 3, 4, 5, 6 };
        var good = PngWriter.Image(3, 2, 0, grey);
        // The checksum case flips a bit four bytes before the end of the last IDAT body and leaves
        // the stored CRC alone. Cutting 15 bytes removes IEND and three of the four CRC bytes
        // before it. The 16-bit and interlaced cases change only the header; their samples stay
        // plain 8-bit rows. In "bad filter" the leading 9 stands where the row's filter byte
        // belongs, and "palette index" uses 4 and 5 with four colours.
        return fault switch
        {
            "jpeg" => [0xFF, 0xD8, 0xFF, 0xE0, 0, 16, 74, 70, 73, 70, 0, 1, 1, 0],
            "checksum" => Flip(good, good.Length - 20),
            "cut short" => good[..^15],
            "16-bit" => PngWriter.Image(3, 2, 0, grey, bitDepth: 16),
            "interlaced" => PngWriter.Image(3, 2, 0, grey, interlace: 1),
            "colour type 5" => PngWriter.Image(3, 2, 5, new byte[24]),
            "missing rows" => PngWriter.Image(3, 2, 0, grey, rowsToStore: 1),
            "bad filter" => PngWriter.File([Header(3, 1, 0), PngWriter.Chunk("IDAT", PngWriter.Deflate([9, 1, 2, 3])), PngWriter.Chunk("IEND", [])]),
            "palette index" => PngWriter.Image(3, 2, 3, [0, 1, 2, 3, 4, 5], palette: _palette),
            "not zlib" => PngWriter.File([Header(3, 2, 0), PngWriter.Chunk("IDAT", [1, 2, 3, 4, 5, 6, 7, 8]), PngWriter.Chunk("IEND", [])]),
            "data before header" => PngWriter.File([PngWriter.Chunk("IDAT", PngWriter.Deflate([0, 1, 2, 3])), Header(3, 1, 0)]),
            // A zlib header asking for a preset dictionary, which PNG never uses.
            "preset dictionary" => PngWriter.File([Header(3, 2, 0), PngWriter.Chunk("IDAT", [0x78, 0xBB, 0, 0, 0, 1, 0x63, 0, 0]), PngWriter.Chunk("IEND", [])]),
            "huge size, tiny data" => HugeButTiny(),
            _ => PngWriter.Image(3, 2, 3, [0, 0, 0, 0, 0, 0]),
        };
    }

    [Fact]
    public void a_tiny_file_claiming_a_huge_image_is_refused_before_any_buffer_for_it_is_made()
    {
        // Built before the counter is read, so its own allocations are left out. The data inflates
        // to 64 bytes, while a single row of this size needs 32,769.
        var png = HugeButTiny();
        var before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Throws<InvalidDataException>(() => PngDecoder.Decode(png));

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1024 * 1024);
    }

    // 8192 x 8192 RGBA in a few dozen bytes: a few rows of zeros, then nothing.
    private static byte[] HugeButTiny() =>
        PngWriter.File([Header(8192, 8192, 6), PngWriter.Chunk("IDAT", PngWriter.Deflate(new byte[64])), PngWriter.Chunk("IEND", [])]);

    private static byte[] Header(int width, int height, byte colorType) => PngWriter.HeaderChunk(width, height, colorType);

    /// <summary>
    /// Works on a clone so the caller's array stays intact. XOR with 1 changes the byte whatever
    /// its value was.
    /// </summary>
    private static byte[] Flip(byte[] bytes, int index)
    {
        var copy = (byte[])bytes.Clone();
        copy[index] ^= 0x01;
        return copy;
    }

    /// <summary>
    /// Expands one pixel per step of channels samples. For colour type 3, index 1 reads palette
    /// bytes 3 to 5, giving 0, 255, 0 with alpha 0 from _paletteAlpha; index 2 gives 0, 0, 255 and,
    /// being past the end of _paletteAlpha, alpha 255.
    /// </summary>
    private static byte[] Expected(byte colorType, byte[] samples)
    {
        var channels = PngWriter.Channels(colorType);
        var pixels = new List<byte>();
        for (var i = 0; i < samples.Length; i += channels)
        {
            var s = samples.AsSpan(i, channels);
            pixels.AddRange(colorType switch
            {
                0 => [s[0], s[0], s[0], 255],
                4 => [s[0], s[0], s[0], s[1]],
                2 => [s[0], s[1], s[2], 255],
                3 => [_palette[s[0] * 3], _palette[s[0] * 3 + 1], _palette[s[0] * 3 + 2], s[0] < _paletteAlpha.Length ? _paletteAlpha[s[0]] : (byte)255],
                _ => s.ToArray(),
            });
        }
        return [.. pixels];
    }
}
