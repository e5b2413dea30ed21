using System.Globalization;
using System.Text;
using Furrowline.Platform.Storage;

namespace Furrowline.Platform.Analytics;

/// <summary>
/// Appends event lines to a file, in order, on worker threads, so the frame never waits on the disk. Past a cap the
/// file becomes the ".old" one and a new one begins, so the two never hold more than twice the cap.
/// </summary>
internal sealed class EventRecorder(string path)
{
    public const long MaxBytes = 256 * 1024;

    private readonly Lock _gate = new();
    private Task _tail = Task.CompletedTask;

    /// <summary>Queues one line: UTC time, name and detail, separated by tabs.</summary>
    public void Append(string name, string? detail)
    {
        var line = Line(name, detail);
        lock (_gate)
        {
            _tail = _tail.ContinueWith(_ => Write(line), TaskScheduler.Default);
        }
    }

    /// <summary>Writes a line at once, for the moment the process is about to end.</summary>
    public void AppendNow(string name, string? detail)
    {
        Flush();
        Write(Line(name, detail));
    }

    public void Flush()
    {
        Task tail;
        lock (_gate)
        {
            tail = _tail;
        }
        tail.Wait();
    }

    private void Write(string line)
    {
        try
        {
            var length = DataFiles.RegularLength(path);
            if (length == 0)
            {
                // An empty entry may be a pipe, which would hold the writer for ever; an empty file is no loss.
                File.Delete(path);
            }
            else if (length > MaxBytes)
            {
                File.Move(path, path + ".old", overwrite: true);
            }
            File.AppendAllText(path, line, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Analytics is best effort: a lost line must not disturb the game.
        }
    }

    private static string Line(string name, string? detail) =>
        DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture) + "\t" + Clean(name) + "\t" + Clean(detail ?? "") + "\n";

    private static string Clean(string text)
    {
        var builder = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            builder.Append(char.IsControl(c) ? ' ' : c);
        }
        return builder.ToString();
    }
}
