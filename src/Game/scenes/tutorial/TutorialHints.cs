using Furrowline.Platform.Core;
using Furrowline.Platform.Input;

namespace Furrowline.Game.Scenes;

/// <summary>What the instruction cards say a control is bound to: the keys and pad buttons as the tables bind them.</summary>
internal sealed class TutorialHints(ActionTable game, ActionTable own)
{
    /// <summary>"E" for the engine, whichever table binds it.</summary>
    public string Key(string action) => Table(action).Hint(action);

    /// <summary>"Y" for the engine; empty when no pad button is bound.</summary>
    public string Pad(string action) => string.Join(" / ", (Table(action).Find(action)?.Buttons ?? []).Select(PadLabel));

    /// <summary>"E, gamepad Y" (or the keys alone).</summary>
    public string Both(string action)
    {
        var pad = Pad(action);
        return pad.Length == 0 ? Key(action) : $"{Key(action)}, gamepad {pad}";
    }

    private ActionTable Table(string action) => game.Find(action) is null ? own : game;

    /// <summary>A pad button as printed on the common controllers.</summary>
    public static string PadLabel(PadButton button) => button switch
    {
        PadButton.South => "A",
        PadButton.East => "B",
        PadButton.West => "X",
        PadButton.North => "Y",
        PadButton.LeftShoulder => "LB",
        PadButton.RightShoulder => "RB",
        PadButton.LeftStick => "L3",
        PadButton.RightStick => "R3",
        PadButton.DpadUp => "D-pad up",
        PadButton.DpadDown => "D-pad down",
        PadButton.DpadLeft => "D-pad left",
        PadButton.DpadRight => "D-pad right",
        _ => button.ToString(),
    };
}
