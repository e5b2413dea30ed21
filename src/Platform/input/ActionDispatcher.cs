using Furrowline.Platform.Core;

namespace Furrowline.Platform.Input;

/// <summary>
/// Hands each action of the table whose key or button went down this frame, by name, to the scene's dispatcher:
/// the same operation the on-screen button of that name runs. Names the dispatcher does not know do nothing there.
/// </summary>
public sealed class ActionDispatcher : Behaviour, IUpdate
{
    /// <summary>The table read; the engine's when none is set.</summary>
    public ActionTable? Table { get; set; }

    /// <summary>Gets the name of every action pressed this frame, in table order.</summary>
    public Action<string>? Pressed { get; set; }

    /// <summary>Runs every frame: passes on the actions pressed in it.</summary>
    public void Update()
    {
        if (Pressed is null)
        {
            return;
        }
        var engine = Engine;
        var actions = (Table ?? engine.Actions).Actions;
        for (var i = 0; i < actions.Count; i++)
        {
            if (actions[i].WasPressed(engine.Input))
            {
                Pressed(actions[i].Name);
            }
        }
    }
}
