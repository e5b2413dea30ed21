using System.Globalization;
using System.Text;

namespace Furrowline.Game.State;

/// <summary>
/// The player's career: deliveries by route (with the best time) and by cargo, the road driven and the gold the
/// deliveries earned. Kept in a text file of its own beside the save, one figure to a line.
/// </summary>
public sealed class CareerRecord
{
    private const string Header = "furrowline-career 1";

    /// <summary>A route's deliveries and its fastest one, seconds.</summary>
    public sealed record RouteEntry(int Deliveries, float BestSeconds);

    public SortedDictionary<string, RouteEntry> Routes { get; } = new(StringComparer.Ordinal);
    public SortedDictionary<string, int> Cargo { get; } = new(StringComparer.Ordinal);
    public double Metres { get; set; }
    public long Gold { get; set; }

    public int Deliveries => Routes.Values.Sum(r => r.Deliveries);

    /// <summary>The name a route is kept under: "Port > Quarry".</summary>
    public static string RouteName(string from, string to) => from + " > " + to;

    /// <summary>Counts one delivery in.</summary>
    public void Add(string from, string to, string cargo, float metres, float seconds, int gold)
    {
        var route = RouteName(from, to);
        Routes[route] = Routes.TryGetValue(route, out var entry)
            ? new RouteEntry(entry.Deliveries + 1, MathF.Min(entry.BestSeconds, seconds))
            : new RouteEntry(1, seconds);
        Cargo[cargo] = Cargo.GetValueOrDefault(cargo) + 1;
        Metres += metres;
        Gold += gold;
    }

    public byte[] Encode()
    {
        var text = new StringBuilder();
        text.Append(Header).Append('\n');
        text.Append("metres\t").Append(Metres.ToString("R", CultureInfo.InvariantCulture)).Append('\n');
        text.Append("gold\t").Append(Gold.ToString(CultureInfo.InvariantCulture)).Append('\n');
        foreach (var (name, entry) in Routes)
            text.Append("route\t").Append(name).Append('\t').Append(entry.Deliveries.ToString(CultureInfo.InvariantCulture))
                .Append('\t').Append(entry.BestSeconds.ToString("R", CultureInfo.InvariantCulture)).Append('\n');
        foreach (var (name, count) in Cargo)
            text.Append("cargo\t").Append(name).Append('\t').Append(count.ToString(CultureInfo.InvariantCulture)).Append('\n');
        text.Append("end\n");
        return Encoding.UTF8.GetBytes(text.ToString());
    }

    /// <summary>The record in the bytes; throws <see cref="FormatException"/> for anything but a whole record.</summary>
    public static CareerRecord Decode(byte[] bytes)
    {
        var lines = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes).Split('\n');
        // A whole record starts with its header and ends with "end" and the final line break.
        if (lines.Length < 3 || lines[0] != Header || lines[^2] != "end" || lines[^1] != "")
            throw new FormatException("not a whole career record");
        var record = new CareerRecord();
        foreach (var line in lines.AsSpan(1, lines.Length - 3))
        {
            var f = line.Split('\t');
            switch (f[0])
            {
                case "metres" when f.Length == 2:
                    record.Metres = Figure(double.Parse(f[1], NumberStyles.Float, CultureInfo.InvariantCulture));
                    break;
                case "gold" when f.Length == 2:
                    record.Gold = long.Parse(f[1], NumberStyles.Integer, CultureInfo.InvariantCulture);
                    break;
                case "route" when f.Length == 4 && f[1].Length > 0:
                    record.Routes[f[1]] = new RouteEntry(Count(f[2]), (float)Figure(float.Parse(f[3], NumberStyles.Float, CultureInfo.InvariantCulture)));
                    break;
                case "cargo" when f.Length == 3 && f[1].Length > 0:
                    record.Cargo[f[1]] = Count(f[2]);
                    break;
                default:
                    throw new FormatException($"a line that is no part of a career record: \"{line}\"");
            }
        }
        return record;
    }

    private static int Count(string text) =>
        int.Parse(text, NumberStyles.None, CultureInfo.InvariantCulture) is var n and > 0 ? n : throw new FormatException("a count below one");

    private static double Figure(double value) =>
        double.IsFinite(value) && value >= 0 ? value : throw new FormatException("a figure below zero or not a number");
}
