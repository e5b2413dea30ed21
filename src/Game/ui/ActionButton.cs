using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Ui;

/// <summary>Marks an on-screen button as one its action's key and pad button click, while it could be clicked.</summary>
public sealed class ActionButton : Component
{
    public GameAction Action { get; set; }
}

/// <summary>Marking buttons for their action.</summary>
public static class ActionButtons
{
    /// <summary>Lets the action's key and pad button click this button.</summary>
    public static Button ClickedBy(this Button button, GameAction action)
    {
        button.GameObject.AddComponent<ActionButton>().Action = action;
        return button;
    }
}
