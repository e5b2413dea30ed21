using System.Globalization;
using System.Text;

namespace Furrowline.Platform.Host;

/// <summary>Script text as the runner shows it in a message: nothing that a terminal would act on, and never a whole long line.</summary>
internal static class ScriptText
{
    public const int ShownChars = 200;

    /// <summary>Control and formatting characters as \xNN or \u{NNNN}; past the limit, how much was left out.</summary>
    public static string Shown(string text)
    {
        var builder = new StringBuilder(Math.Min(text.Length, ShownChars) + 16);
        var i = 0;
        for (; i < text.Length && builder.Length < ShownChars; i++)
        {
            var c = text[i];
            if (c < 0x20 || c == 0x7F)
            {
                builder.Append(CultureInfo.InvariantCulture, $"\\x{(int)c:x2}");
            }
            else if (char.IsControl(c) || CharUnicodeInfo.GetUnicodeCategory(c) is UnicodeCategory.Format
                or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator)
            {
                builder.Append(CultureInfo.InvariantCulture, $"\\u{{{(int)c:x4}}}");
            }
            else
            {
                builder.Append(c);
            }
        }
        if (i < text.Length)
        {
            builder.Append(CultureInfo.InvariantCulture, $"... ({text.Length - i} more characters)");
        }
        return builder.ToString();
    }

    /// <summary>Bytes that are not UTF-8 text: printable ASCII as it is, every other byte as \xNN, cut like <see cref="Shown"/>.</summary>
    public static string Escaped(ReadOnlySpan<byte> bytes)
    {
        var builder = new StringBuilder();
        var i = 0;
        for (; i < bytes.Length && builder.Length < ShownChars; i++)
        {
            var b = bytes[i];
            if (b is >= 0x20 and < 0x7F)
            {
                builder.Append((char)b);
            }
            else
            {
                builder.Append(CultureInfo.InvariantCulture, $"\\x{b:x2}");
            }
        }
        if (i < bytes.Length)
        {
            builder.Append(CultureInfo.InvariantCulture, $"... ({bytes.Length - i} more bytes)");
        }
        return builder.ToString();
    }
}
