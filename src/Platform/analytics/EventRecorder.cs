using System.Globalization;
using System.Text;

namespace Furrowline.Platform.Analytics;

/// <summary>Appends event lines to a file, in order, on worker threads, so the frame never waits on the disk.</summary>
internal sealed class EventRecorder(string path)
{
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
