namespace Furrowline.Game.Ui;

/// <summary>A scene's handler of each action: one per action, so a key, a pad button and the on-screen button run the same.</summary>
public sealed class ActionHandlers
{
    private readonly Action?[] _handlers = new Action?[Enum.GetValues<GameAction>().Length];

    /// <summary>Makes the handler the action's one; a second handler for an action is an error.</summary>
    public void On(GameAction action, Action handler)
    {
        if (_handlers[(int)action] is not null)
            throw new InvalidOperationException($"{action} already has its handler.");
        _handlers[(int)action] = handler;
    }

    /// <summary>True when the scene handles the action.</summary>
    public bool Handles(GameAction action) => _handlers[(int)action] is not null;

    /// <summary>Runs the action's handler; false when the scene has none.</summary>
    public bool Run(GameAction action)
    {
        if (_handlers[(int)action] is not { } handler)
            return false;
        handler();
        return true;
    }
}
