/*
 * Draws multi-line text in two passes: the first counts line breaks to place the block vertically,
 * the second cuts out each line, measures it, aligns it and draws it. Measuring and drawing both
 * step through Codepoint and Advance, so a line's computed width matches what is drawn; a change
 * to spacing belongs in Advance to keep them equal.
 */
using System.Numerics;
using Furrowline.Platform.Ui;
using Raylib_cs;

namespace Furrowline.Desktop.Ui;

/// <summary>Lays out and draws a string glyph by glyph: "\n" breaks lines, the anchor aligns each line and the block; nothing is allocated.</summary>
internal static unsafe class TextDrawer
{
    public const float LineHeight = 1.17f;

    /// <summary>Draws <paramref name="text"/> inside the pixel rect (top left origin) at <paramref name="pixelSize"/>.</summary>
    public static void Draw(Font font, float pixelSize, string text, Rectangle rect, TextAnchor anchor, Raylib_cs.Color color)
    {
        var lines = 1;
        foreach (var c in text)
        {
            if (c == '\n')
            {
                lines++;
            }
        }
        var lineHeight = pixelSize * LineHeight;
        var blockHeight = lines * lineHeight;
        // The anchor's number is read as a cell of a 3 by 3 grid, row by row from the top left: 5
        // gives column 2 and row 1, right-aligned and vertically centred.
        var column = (int)anchor % 3;
        var row = (int)anchor / 3;
        var y = row switch
        {
            0 => rect.Y,
            1 => rect.Y + (rect.Height - blockHeight) * 0.5f,
            _ => rect.Y + rect.Height - blockHeight,
        };
        // Glyph tops sit a little below the line box; centre the cap height on it.
        y += (lineHeight - pixelSize) * 0.5f;
        var start = 0;
        // The <= lets an empty last line through, matching the count above: "a\n" runs twice, the
        // second time with start equal to the length.
        while (start <= text.Length)
        {
            var end = text.IndexOf('\n', start);
            if (end < 0)
            {
                end = text.Length;
            }
            var width = LineWidth(font, pixelSize, text, start, end);
            var x = column switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - width) * 0.5f,
                _ => rect.X + rect.Width - width,
            };
            // Only the drawn position is rounded to whole pixels; y keeps its fraction, so
            // rounding errors do not add up over the lines.
            DrawLine(font, pixelSize, text, start, end, new Vector2(MathF.Round(x), MathF.Round(y)), color);
            y += lineHeight;
            start = end + 1;
        }
    }

    private static float LineWidth(Font font, float size, string text, int start, int end)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
        {
            width += Advance(font, size, Codepoint(text, ref i));
        }
        return width;
    }

    private static void DrawLine(Font font, float size, string text, int start, int end, Vector2 position, Raylib_cs.Color color)
    {
        for (var i = start; i < end; i++)
        {
            var codepoint = Codepoint(text, ref i);
            if (codepoint != ' ')
            {
                Raylib.DrawTextCodepoint(font, codepoint, position, size, color);
            }
            position.X += Advance(font, size, codepoint);
        }
    }

    private static float Advance(Font font, float size, int codepoint)
    {
        var index = Raylib.GetGlyphIndex(font, codepoint);
        // Glyph metrics are in pixels at the font's base size: an advance of 10 at base 20 becomes
        // 15 at size 30.
        var scale = size / font.BaseSize;
        var advance = font.Glyphs[index].AdvanceX;
        return (advance == 0 ? font.Recs[index].Width : advance) * scale;
    }

    /// <summary>
    /// For a surrogate pair, i is left on the second half so the caller's own i++ steps past it; an
    /// unpaired surrogate is returned as it is.
    /// </summary>
    private static int Codepoint(string text, ref int i)
    {
        var c = text[i];
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
        {
            i++;
            return char.ConvertToUtf32(c, text[i]);
        }
        return c;
    }
}
