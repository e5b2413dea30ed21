using Furrowline.Game.Ui;
using Furrowline.Platform.Input;

namespace Furrowline.Game.Scenes;

/// <summary>What the instruction cards say a control is bound to: the keys and pad buttons as the table binds them.</summary>
internal sealed class TutorialHints(ActionTable table)
{
    /// <summary>"E" for the engine.</summary>
    public string Key(GameAction action) => table.Hint(action);

    /// <summary>"E, gamepad Y" (or the keys alone).</summary>
    public string Both(GameAction action)
    {
        var pad = table.PadHint(GameActions.Name(action));
        return pad.Length == 0 ? Key(action) : $"{Key(action)}, gamepad {pad}";
    }
}
