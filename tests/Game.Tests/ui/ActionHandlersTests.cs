/*
 * Checks that the cockpit buttons found in a scene, the action table and that scene's handlers
 * agree with one another. Unhandled walks a play panel's buttons, asserts the table row of each
 * shared switch as it goes, and returns the switches without a handler for the caller to assert
 * empty. The drive and the tutorial go through the same walk, one after the other. A separate test
 * pins the rules of registering, running and parsing a single action.
 */
using Furrowline.Game.Flow;
using Furrowline.Game.Tests.Drive;
using Furrowline.Game.Tutorial;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Tests.Ui;

/// <summary>The cockpit's switches shown in the drive and the tutorial: each is a row of the table and has its scene's handler.</summary>
public sealed class ActionHandlersTests
{
    // Driven by the truck's input reader or by the selector's own steps, not by a scene's handler.
    private static readonly GameAction[] _wiredElsewhere =
        [GameAction.Throttle, GameAction.Brake, GameAction.Handbrake, GameAction.SteerLeft, GameAction.SteerRight, GameAction.SpeedMinus, GameAction.SpeedPlus];

    private static List<GameAction> Unhandled(GameObject panel, ActionHandlers handlers, Platform.Input.ActionTable table)
    {
        var buttons = new List<Button>();
        // Inactive buttons count too, so a switch hidden when the scene opens is still checked.
        panel.GetComponentsInChildren(buttons, includeInactive: true);
        var unhandled = new List<GameAction>();
        foreach (var button in buttons)
        {
            // The masked value must equal the whole of Cockpit, so a button that carries just part
            // of those flags is skipped.
            if (GameActions.TryParse(button.GameObject.Name, out var action) && !_wiredElsewhere.Contains(action)
                && (ActionCatalog.Of(button.GameObject.Name).Scenes & ActionScenes.Cockpit) == ActionScenes.Cockpit)
            {
                // Single fails on no row as well as on two, so a duplicate name in the table is
                // caught here.
                Assert.Single(table.Actions, a => a.Name == button.GameObject.Name);
                if (!handlers.Handles(action))
                    unhandled.Add(action);
            }
        }
        return unhandled;
    }

    [Fact]
    public void Every_shared_cockpit_switch_of_the_drive_and_the_tutorial_has_one_row_and_a_handler_in_each()
    {
        // This using covers the one assertion, so the drive's game is disposed before the
        // tutorial's is created.
        using (var rig = new DriveRig().Loaded())
            Assert.Empty(Unhandled(rig.Play.PlayPanel!, rig.Play.Handlers, rig.Game.Engine.Actions));
        using var game = new GameHost(SceneNames.Tutorial, engine => engine.Settings.SetString("OneTimeDWPopUp", "No"));
        var tutorial = game.Find<TruckTutorial>();
        Assert.Empty(Unhandled(tutorial.PlayPanel!, tutorial.Handlers, game.Engine.Actions));
    }

    [Fact]
    public void An_action_takes_one_handler_and_a_name_that_is_no_action_parses_to_none()
    {
        var handlers = new ActionHandlers();
        handlers.On(GameAction.Horn, () => { });
        // A second registration throws instead of replacing the first, while running an action
        // without a handler just returns false.
        Assert.Throws<InvalidOperationException>(() => handlers.On(GameAction.Horn, () => { }));
        Assert.False(handlers.Run(GameAction.Light));
        Assert.False(GameActions.TryParse("OnResume", out _));
        Assert.True(GameActions.TryParse("Horn", out var horn) && horn == GameAction.Horn);
    }
}
