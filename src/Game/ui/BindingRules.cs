using Furrowline.Platform.Core;
using Furrowline.Platform.Input;

namespace Furrowline.Game.Ui;

/// <summary>Which new bindings the controls screen refuses, and why, in a sentence the player reads.</summary>
public static class BindingRules
{
    /// <summary>Why this key cannot be bound to the action, or null when it can.</summary>
    public static string? Refusal(ActionTable table, InputAction action, Key key)
    {
        switch (key)
        {
            case Key.Tab:
                return "Tab is kept for moving between buttons.";
            case Key.F11 or Key.F12:
                return $"{ActionTable.KeyLabel(key)} is kept for the window (fullscreen and screenshots).";
        }
        var other = Sharing(table, action, a => a.Keys.Contains(key));
        return other is null ? null : Taken(ActionTable.KeyLabel(key), "key", other);
    }

    /// <summary>Why this pad button cannot be bound to the action, or null when it can.</summary>
    public static string? Refusal(ActionTable table, InputAction action, PadButton button)
    {
        var other = Sharing(table, action, a => a.Buttons.Contains(button));
        return other is null ? null : Taken("Pad " + ActionTable.ButtonLabel(button), "button", other);
    }

    /// <summary>True when both actions are handled in some scene, so one key cannot serve both.</summary>
    public static bool Overlap(string a, string b) => (ActionCatalog.Of(a).Scenes & ActionCatalog.Of(b).Scenes) != 0;

    private static InputAction? Sharing(ActionTable table, InputAction action, Func<InputAction, bool> binds)
    {
        foreach (var other in table.Actions)
        {
            if (other != action && binds(other) && Overlap(action.Name, other.Name))
            {
                return other;
            }
        }
        return null;
    }

    private static string Taken(string what, string noun, InputAction other)
    {
        var caption = ActionCatalog.Of(other.Name).Caption;
        return $"{what} is already the {noun} of {caption}: pick another, or rebind {caption} first.";
    }
}
