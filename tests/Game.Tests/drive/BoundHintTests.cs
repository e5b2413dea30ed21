/*
 * Checks that on-screen key hints follow the engine's action table, both for bindings stored
 * before the scene loads and for rebinds made while it runs. A test changes the table through
 * Rebind, runs one frame so that the hints can refresh, and then reads the text components again.
 * The drive test also presses the old and the new key, to show that the hint and the key's effect
 * change together.
 */
using Furrowline.Game.Flow;
using Furrowline.Game.Tutorial;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Tests.Drive;

/// <summary>Every key hint names the key the table binds now: cockpit caps, tutorial cards and caps, the sandbox's help.</summary>
public sealed class BoundHintTests
{
    /// <summary>
    /// Reads the caption at KeyHint/Key under the named control; a missing object on that path
    /// makes the test fail with a null reference.
    /// </summary>
    private static string Cap(Engine engine, string control) =>
        engine.Find(control)!.Transform.Find("KeyHint")!.Find("Key")!.GameObject.GetComponent<Text>()!.Value;

    [Fact]
    public void A_rebind_during_the_drive_changes_the_caps_at_once_and_the_key_does_what_the_button_does()
    {
        using var rig = new DriveRig().Driving();
        var engine = rig.Game.Engine;
        var table = engine.Actions;
        Assert.Equal("L", Cap(engine, "Light"));
        Assert.Equal("W", Cap(engine, "Gas"));

        // The lists replace the old binding entirely, so L stops working, and the empty second
        // list leaves the action without a gamepad button.
        table.Rebind(table.Find("Light")!, [Key.J], []);
        table.Rebind(table.Find(VehicleActions.Throttle)!, [Key.Up], []);
        rig.Host.RunFrame();

        Assert.Equal("J", Cap(engine, "Light"));
        Assert.Equal("Up", Cap(engine, "Gas"));
        // The old key is tried first: the light state must survive a full press and release of L
        // before J is shown to change it.
        var lights = rig.Play.LightState;
        engine.Input.SetKey(Key.L, true);
        rig.Host.RunFrame();
        engine.Input.SetKey(Key.L, false);
        rig.Host.RunFrame();
        Assert.Equal(lights, rig.Play.LightState);
        engine.Input.SetKey(Key.J, true);
        rig.Host.RunFrame();
        engine.Input.SetKey(Key.J, false);
        rig.Host.RunFrame();
        Assert.NotEqual(lights, rig.Play.LightState);
    }

    [Fact]
    public void The_tutorial_cards_and_caps_name_a_stored_binding_and_follow_a_later_rebind()
    {
        using var game = new GameHost(SceneNames.Tutorial, engine =>
        {
            engine.Settings.SetString("IsTruckTutorial", "Yes");
            engine.Settings.SetString("OneTimeDWPopUp", "No");
            // A stored binding has its keys before the bar and its gamepad buttons after it. The
            // cards show West as "gamepad X" and North as "gamepad Y".
            engine.Settings.SetString("Binding.EngineStartOrStop", "G|West");
            engine.Settings.SetString("Binding.DriveOrReverse", "Q|North");
        });
        Assert.True(game.Host.RunUntil(() => game.Find<TruckTutorial>().PlayPanel!.ActiveSelf, 5));
        var cards = game.Find<TruckTutorialWalkThrough>().Instructions;
        // A function and not a stored string, because the cards must be read afresh after the
        // rebind.
        string Bodies() => string.Join("\n", cards.Select(c => c.Transform.Find("Body")!.GameObject.GetComponent<Text>()!.Value));
        Assert.Contains("ENGINE (G, gamepad X)", Bodies(), StringComparison.Ordinal);
        Assert.Contains("or Q, gamepad Y to switch", Bodies(), StringComparison.Ordinal);
        Assert.Equal("G", Cap(game.Engine, "EngineStartOrStop"));

        var table = game.Engine.Actions;
        // With two keys bound, the hint joins them in the order given, as "E / G".
        table.Rebind(table.Find("EngineStartOrStop")!, [Key.E, Key.G], [PadButton.North]);
        game.Host.RunFrame();
        Assert.Contains("ENGINE (E / G, gamepad Y)", Bodies(), StringComparison.Ordinal);
        Assert.Equal("E / G", Cap(game.Engine, "EngineStartOrStop"));
    }

    [Fact]
    public void The_sandbox_help_names_the_bound_keys()
    {
        // Nothing follows the bar here, so the action has a key and no gamepad button; the full
        // gas hint is checked with its binding left alone.
        using var game = new GameHost(SceneNames.Sandbox, engine => engine.Settings.SetString("Binding.DropTrailer", "Y|"));
        var help = game.Engine.Find("Help")!.GetComponent<Text>()!;
        Assert.Contains("Y drop trailer", help.Value, StringComparison.Ordinal);
        Assert.Contains("Shift full gas", help.Value, StringComparison.Ordinal);
    }
}
