using System.Globalization;

namespace Furrowline.Bench;

/// <summary>Runs the named benchmark groups (all when none is named) and prints each figure as "name: value".</summary>
public static class Program
{
    // One line per group; each reports its figures through the callback.
    private static readonly (string Name, Action<Action<string, double>> Run)[] _groups =
    [
        ("frame", FrameBench.Run),
        ("settings", SettingsBench.Run),
        ("save", SaveBench.Run),
        ("physics", PhysicsBench.Run),
        ("feed", FeedBench.Run),
        ("world", WorldBench.Run),
        ("menu", MenuBench.Run),
        ("drive", DriveBench.Run),
    ];

    public static int Main(string[] args)
    {
        if (args is [DriveBench.ColdLoadArgument])
            return DriveBench.ColdLoad();
        var unknown = args.Where(a => !_groups.Any(g => g.Name == a)).ToList();
        if (unknown.Count > 0)
        {
            Console.Error.WriteLine($"Unknown benchmark group: {string.Join(", ", unknown)}. Known: {string.Join(", ", _groups.Select(g => g.Name))}.");
            return 2;
        }
        foreach (var (name, run) in _groups)
        {
            if (args.Length == 0 || args.Contains(name))
            {
                run(Report);
            }
        }
        return 0;
    }

    private static void Report(string name, double value) =>
        Console.WriteLine($"{name}: {value.ToString("0.###", CultureInfo.InvariantCulture)}");
}
