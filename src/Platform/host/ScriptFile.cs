/*
 * Turns a script path into decoded lines for ScriptRunner.RunFile, or into null and an error text
 * the runner prints. ReadLines first judges the path by its metadata, then reads a bounded number
 * of bytes, and Decode splits and decodes them line by line. Nothing is returned in part: one bad
 * line refuses the whole script.
 */
using System.Text;

namespace Furrowline.Platform.Host;

/// <summary>
/// Reads an automation script, refusing what cannot be one before opening it (a pipe would block, a device never
/// ends) and what is not UTF-8 text; a byte-order mark at the start is allowed.
/// </summary>
internal static class ScriptFile
{
    /// <summary>
    /// Throws on malformed bytes instead of putting U+FFFD in their place, which is what lets
    /// Decode report the line.
    /// </summary>
    private static readonly UTF8Encoding _strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static string[]? ReadLines(string path, long maxBytes, out string error)
    {
        var file = new FileInfo(path);
        error = "";
        // Must come before the Exists test, which is false for a folder and would report it as
        // missing.
        if (Directory.Exists(path))
        {
            error = $"script '{path}' is a folder, not a file";
            return null;
        }
        if (!file.Exists)
        {
            error = $"script '{path}' does not exist";
            return null;
        }
        // Pipes, devices and the files of /proc all report no length; a real script has some.
        if (file.Length == 0)
        {
            error = $"script '{path}' is empty or not a regular file";
            return null;
        }
        if (file.Length > maxBytes)
        {
            error = $"script '{path}' is {file.Length} bytes, larger than {maxBytes}";
            return null;
        }
        byte[] bytes;
        int length;
        try
        {
            using var stream = file.OpenRead();
            // One byte more than allowed, so growth since the length check shows: with a limit of
            // 100, a read of 101 bytes is refused below.
            bytes = new byte[maxBytes + 1];
            length = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"script '{path}' cannot be read: {e.Message}";
            return null;
        }
        if (length > maxBytes)
        {
            error = $"script '{path}' grew larger than {maxBytes} bytes while it was read";
            return null;
        }
        return Decode(bytes.AsSpan(0, length), path, out error);
    }

    private static string[]? Decode(ReadOnlySpan<byte> text, string path, out string error)
    {
        error = "";
        if (text.StartsWith("\uFEFF"u8))
        {
            text = text[3..];
        }
        var lines = new List<string>();
        while (true)
        {
            // Splitting before decoding is sound because the byte 0x0A never occurs inside a
            // multi-byte UTF-8 character.
            var end = text.IndexOf((byte)'\n');
            var line = end < 0 ? text : text[..end];
            if (line.EndsWith("\r"u8))
            {
                line = line[..^1];
            }
            try
            {
                lines.Add(_strict.GetString(line));
            }
            catch (DecoderFallbackException)
            {
                error = $"script '{path}' line {lines.Count + 1} is not UTF-8 text: {ScriptText.Escaped(line)}";
                return null;
            }
            // What follows the last newline counts as a line even when empty: "a\nb\n" gives "a",
            // "b" and "".
            if (end < 0)
            {
                return [.. lines];
            }
            text = text[(end + 1)..];
        }
    }
}
