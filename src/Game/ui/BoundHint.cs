using Furrowline.Platform.Core;
using Furrowline.Platform.Input;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Ui;

/// <summary>
/// The texts that name bound keys, shown or hidden: each is composed when built and again whenever the action table
/// is rebound, never per frame. Texts of unloaded scenes are dropped as new ones come.
/// </summary>
public sealed class BoundHint
{
    private readonly List<(Text Text, Func<ActionTable, string> Compose, Action<string>? Shown)> _texts = [];
    private ActionTable? _table;

    /// <summary>Writes the composed text now and keeps it current; <paramref name="shown"/> hears every new text.</summary>
    public static void Attach(Text text, Func<ActionTable, string> compose, Action<string>? shown = null)
    {
        var engine = Engine.Current;
        var hints = engine.Services.GetOrAdd<BoundHint>();
        if (hints._table is null)
        {
            hints._table = engine.Actions;
            hints._table.Changed += hints.Refresh;
        }
        hints._texts.RemoveAll(static t => t.Text.IsDestroyed);
        hints._texts.Add((text, compose, shown));
        Write(text, compose(engine.Actions), shown);
    }

    private void Refresh()
    {
        foreach (var (text, compose, shown) in _texts)
        {
            if (!text.IsDestroyed)
            {
                Write(text, compose(_table!), shown);
            }
        }
    }

    private static void Write(Text text, string value, Action<string>? shown)
    {
        text.Value = value;
        shown?.Invoke(value);
    }
}
