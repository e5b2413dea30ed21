using System.Text;

namespace Furrowline.Platform.Host;

/// <summary>Reads an automation script, refusing what cannot be one before opening it: a pipe would block, a device never ends.</summary>
internal static class ScriptFile
{
    public static string[]? ReadLines(string path, long maxBytes, out string error)
    {
        var file = new FileInfo(path);
        error = "";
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
        try
        {
            using var stream = file.OpenRead();
            var bytes = new byte[maxBytes + 1];
            var length = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
            if (length > maxBytes)
            {
                error = $"script '{path}' grew larger than {maxBytes} bytes while it was read";
                return null;
            }
            return Encoding.UTF8.GetString(bytes, 0, length).ReplaceLineEndings("\n").Split('\n');
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"script '{path}' cannot be read: {e.Message}";
            return null;
        }
    }
}
