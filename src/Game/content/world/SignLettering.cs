/*
 * Turns a string into a texture by stamping 5 by 7 bitmaps onto a plain background. Paint sizes
 * the texture from the text length, fills it with green, then writes each set bit as a 2 by 2
 * block of pixels through Put. The pixel bytes are all written before the single Apply call at the
 * end.
 */
using Furrowline.Platform.Core;

namespace Furrowline.Game.Content.World;

/// <summary>Paints a sign's words in a small blocky capital alphabet: white letters on road-sign green.</summary>
internal static class SignLettering
{
    private const int GlyphWidth = 5;
    private const int GlyphHeight = 7;
    private const int Scale = 2;
    private const int Margin = 3;

    // Seven rows of five columns per letter, top row first; only the letters of the place names are drawn.
    private static readonly Dictionary<char, string[]> _glyphs = new()
    {
        ['A'] = ["01110", "10001", "10001", "11111", "10001", "10001", "10001"],
        ['B'] = ["11110", "10001", "10001", "11110", "10001", "10001", "11110"],
        ['C'] = ["01111", "10000", "10000", "10000", "10000", "10000", "01111"],
        ['D'] = ["11110", "10001", "10001", "10001", "10001", "10001", "11110"],
        ['E'] = ["11111", "10000", "10000", "11110", "10000", "10000", "11111"],
        ['F'] = ["11111", "10000", "10000", "11110", "10000", "10000", "10000"],
        ['I'] = ["11111", "00100", "00100", "00100", "00100", "00100", "11111"],
        ['L'] = ["10000", "10000", "10000", "10000", "10000", "10000", "11111"],
        ['M'] = ["10001", "11011", "10101", "10101", "10001", "10001", "10001"],
        ['O'] = ["01110", "10001", "10001", "10001", "10001", "10001", "01110"],
        ['P'] = ["11110", "10001", "10001", "11110", "10000", "10000", "10000"],
        ['Q'] = ["01110", "10001", "10001", "10001", "10101", "10010", "01101"],
        ['R'] = ["11110", "10001", "10001", "11110", "10100", "10010", "10001"],
        ['T'] = ["11111", "00100", "00100", "00100", "00100", "00100", "00100"],
        ['U'] = ["10001", "10001", "10001", "10001", "10001", "10001", "01110"],
        ['Y'] = ["10001", "10001", "01010", "00100", "00100", "00100", "00100"],
        ['>'] = ["00000", "00100", "00010", "11111", "00010", "00100", "00000"],
    };

    /// <summary>The words as a picture, one line; the width follows the length of the text.</summary>
    public static Texture2D Paint(string text)
    {
        // Letters advance by six columns, five drawn and one blank, and the last blank is dropped.
        // Four characters give (4 * 6 - 1) * 2 + 6 = 52 pixels across, and the height is 7 * 2 + 6
        // = 20 whatever the text.
        var width = (text.Length * (GlyphWidth + 1) - 1) * Scale + Margin * 2;
        var height = GlyphHeight * Scale + Margin * 2;
        var texture = new Texture2D(width, height);
        for (var i = 0; i < width * height; i++)
        {
            Put(texture, i, 0.1f, 0.42f, 0.24f);
        }
        for (var c = 0; c < text.Length; c++)
        {
            // Lower-case input finds the capital's bitmap. A character without one, such as a
            // space, is skipped but still takes up its six columns because the position comes from
            // c.
            if (!_glyphs.TryGetValue(char.ToUpperInvariant(text[c]), out var rows))
            {
                continue;
            }
            for (var row = 0; row < GlyphHeight; row++)
            {
                for (var column = 0; column < GlyphWidth; column++)
                {
                    if (rows[row][column] != '1')
                    {
                        continue;
                    }
                    for (var dy = 0; dy < Scale; dy++)
                    {
                        for (var dx = 0; dx < Scale; dx++)
                        {
                            // The second letter starts at x = 3 + 6 * 2 = 15. The bottom row of a
                            // letter ends at y = 3 + 6 * 2 + 1 = 16, which leaves the three-pixel
                            // margin below it.
                            var x = Margin + (c * (GlyphWidth + 1) + column) * Scale + dx;
                            var y = Margin + row * Scale + dy;
                            Put(texture, y * width + x, 0.96f, 0.96f, 0.94f);
                        }
                    }
                }
            }
        }
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// Writes one opaque pixel as four bytes in red, green, blue, alpha order; pixel counts whole
    /// pixels, not bytes. The channels must lie between 0 and 1, as nothing clamps them here, and
    /// the cast truncates: 0.42 becomes 107.
    /// </summary>
    private static void Put(Texture2D texture, int pixel, float r, float g, float b)
    {
        texture.Pixels[pixel * 4] = (byte)(r * 255f);
        texture.Pixels[pixel * 4 + 1] = (byte)(g * 255f);
        texture.Pixels[pixel * 4 + 2] = (byte)(b * 255f);
        texture.Pixels[pixel * 4 + 3] = 255;
    }
}
