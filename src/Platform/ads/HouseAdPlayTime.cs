using System.Globalization;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Ads;

/// <summary>
/// How long the player has played, as the house network counts it for its frequency cap: the real seconds the
/// game's window had the focus, summed over every run, and when the last full-screen ad opened on that count.
/// Both are kept in a small file of the data folder, written when a full-screen ad opens and when the run ends,
/// so a restart neither hands out a fresh ad-free start nor forgets the time already played.
/// </summary>
internal sealed class HouseAdPlayTime
{
    public const string FileName = "houseads.txt";

    private readonly string _path;
    private double _lastReal;

    public HouseAdPlayTime(string folder, double realNow)
    {
        _path = Path.Combine(folder, FileName);
        _lastReal = realNow;
        (Seconds, LastFullScreenAt) = Read(_path);
    }

    /// <summary>Seconds played over every run so far.</summary>
    public double Seconds { get; private set; }

    /// <summary>The play time at which the last full-screen ad opened; null before the first.</summary>
    public double? LastFullScreenAt { get; private set; }

    /// <summary>Counts the real time since the last tick as play when the window has the focus.</summary>
    public void Tick(double realNow, bool focused)
    {
        var elapsed = Math.Max(0, realNow - _lastReal);
        _lastReal = realNow;
        if (focused)
        {
            Seconds += elapsed;
        }
    }

    /// <summary>True when the cap lets a full-screen ad be filled now.</summary>
    public bool AllowsFill(HouseAdSettings settings) =>
        Seconds >= settings.FirstFullScreenAfterSeconds
        && (LastFullScreenAt is not { } last || Seconds - last >= settings.FullScreenIntervalSeconds);

    public void NoteFullScreenOpened()
    {
        LastFullScreenAt = Seconds;
        Write();
    }

    public void Write()
    {
        var text = string.Create(CultureInfo.InvariantCulture, $"{Seconds:R}\n{LastFullScreenAt?.ToString("R", CultureInfo.InvariantCulture) ?? "-"}\n");
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            var temp = _path + ".tmp";
            File.WriteAllText(temp, text);
            File.Move(temp, _path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"House ad play time could not be saved to {_path}: {e.Message}");
        }
    }

    private static (double Seconds, double? Last) Read(string path)
    {
        try
        {
            if (!File.Exists(path))
            {
                return (0, null);
            }
            var lines = File.ReadAllLines(path);
            var seconds = lines.Length > 0 && TryRead(lines[0], out var s) ? s : 0;
            double? last = lines.Length > 1 && TryRead(lines[1], out var l) && l <= seconds ? l : null;
            return (seconds, last);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (0, null);
        }
    }

    private static bool TryRead(string text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value) && value >= 0;
}
