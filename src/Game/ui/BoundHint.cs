using Furrowline.Platform.Core;
using Furrowline.Platform.Input;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Ui;

/// <summary>
/// A text that names bound keys. It is composed when built and again whenever the action table is rebound
/// (at once while live, on being shown otherwise), never per frame.
/// </summary>
public sealed class BoundHint : Behaviour
{
    private Text _text = null!;
    private Func<ActionTable, string> _compose = null!;
    private Action<string>? _shown;
    private int _version;

    /// <summary>Writes the composed text now and keeps it current; <paramref name="shown"/> hears every new text.</summary>
    public static BoundHint Attach(Text text, Func<ActionTable, string> compose, Action<string>? shown = null)
    {
        var hint = text.GameObject.AddComponent<BoundHint>();
        hint._text = text;
        hint._compose = compose;
        hint._shown = shown;
        hint.Refresh(Engine.Current.Actions);
        return hint;
    }

    /// <summary>Runs each time the text is shown: catches up with rebinds made while hidden, then listens for more.</summary>
    protected override void OnEnable()
    {
        var table = Engine.Actions;
        table.Changed += OnChanged;
        if (_version != table.Version)
        {
            Refresh(table);
        }
    }

    /// <summary>Runs each time the text is hidden.</summary>
    protected override void OnDisable() => Engine.Actions.Changed -= OnChanged;

    private void OnChanged() => Refresh(Engine.Actions);

    private void Refresh(ActionTable table)
    {
        _version = table.Version;
        var value = _compose(table);
        _text.Value = value;
        _shown?.Invoke(value);
    }
}
