using System.Reflection;
using Furrowline.Platform.Core;
using Furrowline.Platform.Input;

namespace Furrowline.Game.Ui;

/// <summary>
/// The game's table of actions, read once from the rows on <see cref="GameAction"/>'s members: what every key,
/// gamepad button and on-screen button does.
/// </summary>
public static class GameActions
{
    private static readonly BindAttribute[] _rows = Array.ConvertAll(Enum.GetNames<GameAction>(),
        name => typeof(GameAction).GetField(name)!.GetCustomAttribute<BindAttribute>() ?? throw new InvalidOperationException($"{name} has no row."));

    private static readonly string[] _names = Enum.GetNames<GameAction>();
    private static readonly Dictionary<string, GameAction> _byName = Enum.GetValues<GameAction>().ToDictionary(a => _names[(int)a], StringComparer.Ordinal);

    /// <summary>Every action, in the table's order.</summary>
    public static IReadOnlyList<GameAction> All { get; } = Enum.GetValues<GameAction>();

    /// <summary>The action's stored name, the key of its row in the engine's table.</summary>
    public static string Name(GameAction action) => _names[(int)action];

    /// <summary>The action of a stored or button name; false for a name that is no action.</summary>
    public static bool TryParse(string name, out GameAction action) => _byName.TryGetValue(name, out action);

    /// <summary>The action's caption and scenes.</summary>
    internal static BindAttribute? Describe(string name) => TryParse(name, out var action) ? _rows[(int)action] : null;

    /// <summary>Runs once when the game is installed: binds the game's keys and buttons into the engine's table.</summary>
    public static void Fill(ActionTable table)
    {
        foreach (var action in All)
        {
            var row = _rows[(int)action];
            var bound = table.Add(Name(action), [.. row.Keys]);
            if (row.FirstPad is { } pad)
                bound.Pad(pad);
        }
    }

    /// <summary>The engine table's row of the action, or null before the game filled it.</summary>
    public static InputAction? Find(this ActionTable table, GameAction action) => table.Find(Name(action));

    /// <summary>The bound keys as a player reads them, such as "W / Up".</summary>
    public static string Hint(this ActionTable table, GameAction action) => table.Hint(Name(action));

    /// <summary>The first bound key as printed on it, for a key cap.</summary>
    public static string PrimaryKey(this ActionTable table, GameAction action) => table.PrimaryKey(Name(action));
}
