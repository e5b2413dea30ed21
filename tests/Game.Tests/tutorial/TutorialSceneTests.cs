/*
 * Opens the real tutorial scene in a GameHost and plays it through its buttons and keys, checking
 * wiring, card texts, layout and the way to the menu. Open prepares the settings and builds the
 * scene, Loaded waits for the cockpit, and ButtonNamed fetches a button to press. The key tests
 * condense the tutorial and truck into one string with State, then compare a run by key with a run
 * by button and with a run where nothing was pressed. Runs share nothing but that untouched
 * string, as each opens and disposes its own host.
 */
using System.Reflection;
using Furrowline.Game.Automation;
using Furrowline.Game.Flow;
using Furrowline.Game.Tutorial;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Tests.Tutorial;

/// <summary>The built "PlayTutorial" scene: its wiring, its road from the cover to the menu, and its keys.</summary>
public sealed class TutorialSceneTests
{
    /// <summary>
    /// Marks the tutorial as still to be played before the scene opens. The optional action runs
    /// last in the set-up, so it can override these settings or change key bindings that the cards
    /// will then show. The caller disposes the host.
    /// </summary>
    private static GameHost Open(Action<Engine>? before = null) => new(SceneNames.Tutorial, engine =>
    {
        engine.Settings.SetString("IsTruckTutorial", "Yes");
        // The first-run sky picker stays shut, so the cards are what the player sees.
        engine.Settings.SetString("OneTimeDWPopUp", "No");
        new GameAutomation().SetAdsFill(false);
        before?.Invoke(engine);
    });

    /// <summary>
    /// Waits up to five seconds for the cockpit panel and fails the test otherwise. Call it before
    /// pressing cockpit controls.
    /// </summary>
    private static void Loaded(GameHost game) =>
        Assert.True(game.Host.RunUntil(() => game.Find<TruckTutorial>().PlayPanel!.ActiveSelf, 5));

    /// <summary>
    /// Throws with the name when nothing is found, so a renamed button fails clearly and not as a
    /// null reference. The name goes straight to Engine.Find, so a path such as "PlayPanel/Light"
    /// works too.
    /// </summary>
    private static Button ButtonNamed(GameHost game, string name) =>
        game.Engine.Find(name)?.GetComponent<Button>() ?? throw new InvalidOperationException($"No live button '{name}'.");

    [Fact]
    public void Every_reference_of_the_tutorial_is_set_and_there_are_at_least_eight_instructions()
    {
        using var game = Open();
        var tutorial = game.Find<TruckTutorial>();
        // Reflection picks every public instance property that can be set from outside and holds a
        // reference other than a string, so a newly added one is covered without touching this
        // test. A list that is present but empty passes here, hence the separate check on
        // HornClips.
        var empty = typeof(TruckTutorial).GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.CanWrite && p.SetMethod!.IsPublic && !p.PropertyType.IsValueType && p.PropertyType != typeof(string))
            .Where(p => p.GetValue(tutorial) is null)
            .Select(p => p.Name);
        Assert.Empty(empty);
        Assert.NotEmpty(tutorial.HornClips);
        Assert.NotNull(tutorial.ReverseText!.GameObject.GetComponent<Platform.Audio.AudioSource>());
        Assert.Same(PlayerVehicle.Active!.GameObject, tutorial.Truck);
        var walk = game.Find<TruckTutorialWalkThrough>();
        Assert.InRange(walk.Instructions.Count, 8, 20);
        Assert.Same(tutorial, walk.Tutorial);
    }

    [Fact]
    public void The_cards_name_the_keys_the_action_table_binds()
    {
        // G is put in front of the existing binding, so a card reading "G / E" can only come from
        // the action table and not from fixed text.
        using var game = Open(engine => engine.Actions.Find("EngineStartOrStop")!.Keys.Insert(0, Key.G));
        var cards = game.Find<TruckTutorialWalkThrough>().Instructions;
        var texts = cards.Select(c => c.Transform.Find("Body")!.GameObject.GetComponent<Text>()!.Value).ToList();
        Assert.Contains(texts, t => t.Contains("ENGINE (G / E, gamepad Y)", StringComparison.Ordinal));
        Assert.Contains(texts, t => t.Contains("SEAT BELT (B, gamepad D-pad down)", StringComparison.Ordinal));
        Assert.Contains(texts, t => t.Contains("MIRRORS (V, gamepad B)", StringComparison.Ordinal));
    }

    [Fact]
    public void The_wheels_spoke_turns_about_the_wheels_centre_so_it_swings_round_as_the_wheel_turns()
    {
        using var game = Open();
        Loaded(game);
        var wheel = (RectTransform)game.Engine.Find("Steering")!.Transform;
        var spoke = (RectTransform)wheel.Find("Spoke")!;
        // Turns the relative pivot into a canvas point: a pivot of (0.5, 0) in a rectangle 10 wide
        // whose minimum is (100, 200) gives (105, 200).
        var pivot = spoke.CanvasRect.Min + spoke.CanvasRect.Size * spoke.Pivot;
        Assert.True(System.Numerics.Vector2.Distance(wheel.CanvasRect.Center, pivot) < 0.5f, $"the spoke turns about {pivot}, the wheel about {wheel.CanvasRect.Center}");
        // The spoke must also reach at least 0.4 of the wheel's height from the centre, which is
        // 80% of the radius. A short stub at the right pivot would not be seen to swing.
        Assert.True(spoke.CanvasRect.Max.Y > wheel.CanvasRect.Center.Y + wheel.CanvasRect.Size.Y * 0.4f);
    }

    [Fact]
    public void The_top_speed_card_tells_the_step_the_selector_takes_which_is_the_drives()
    {
        using var game = Open();
        Loaded(game);
        var cards = game.Find<TruckTutorialWalkThrough>().Instructions;
        var body = cards.Select(c => c.Transform.Find("Body")!.GameObject.GetComponent<Text>()!.Value).Single(t => t.StartsWith("TOP SPEED", StringComparison.Ordinal));
        // The figures are literal on purpose of the check: the card's text, the shared step
        // constant and the selector's real effect must all agree, so changing the step means
        // changing this test as well.
        Assert.Contains("by 3 km/h", body, StringComparison.Ordinal);
        Assert.Contains("up to 9 km/h over the truck's own or down to 30 km/h", body, StringComparison.Ordinal);
        var truck = PlayerVehicle.Active!;
        var start = truck.MaxSpeed;
        game.Find<TruckTutorial>().ChangeTruckSpeed(1);
        Assert.Equal(start + Game.Drive.TopSpeedSteps.StepKmh, truck.MaxSpeed);
        game.Find<TruckTutorial>().ChangeTruckSpeed(-1);
        game.Find<TruckTutorial>().ChangeTruckSpeed(-1);
        Assert.Equal(start - 3f, truck.MaxSpeed);
    }

    [Fact]
    public void Loading_opens_the_cockpit_on_the_first_card_and_paging_to_the_end_leads_through_lets_go_to_the_menu()
    {
        using var game = Open();
        var tutorial = game.Find<TruckTutorial>();
        var walk = game.Find<TruckTutorialWalkThrough>();
        Assert.True(tutorial.LoadingPanel!.ActiveSelf);
        Loaded(game);
        Assert.False(tutorial.LoadingPanel.ActiveSelf);
        Assert.True(tutorial.TempInstructionsHolder!.ActiveInHierarchy);
        Assert.Equal([true, .. Enumerable.Repeat(false, walk.Instructions.Count - 1)], walk.Instructions.Select(i => i.ActiveSelf));

        // The first card is already open, so one press fewer than the number of cards reaches the
        // last one, and the final press closes the walk-through.
        for (var i = 0; i < walk.Instructions.Count; i++)
        {
            Assert.True(ButtonNamed(game, "NextInstruction").Click());
            game.Host.RunFrame();
        }

        Assert.False(tutorial.TempInstructionsHolder.ActiveSelf);
        Assert.True(tutorial.LetsGo!.ActiveInHierarchy);
        Assert.Equal("No", game.Engine.Settings.GetString("IsTruckTutorial"));
        Assert.True(ButtonNamed(game, "LetsGo").Click());
        game.Host.RunFrame();
        Assert.True(tutorial.LoadingPanel.ActiveSelf);
        Assert.Equal("LOADING HOME", tutorial.LoadingText!.Value);
        Assert.True(game.Host.RunUntil(() => game.Scene == SceneNames.Menu, 5));
    }

    [Fact]
    public void The_instruction_about_a_control_lifts_it_above_the_dimmed_cockpit_and_puts_it_back()
    {
        using var game = Open();
        Loaded(game);
        var tutorial = game.Find<TruckTutorial>();
        var engineButton = ButtonNamed(game, "EngineStartOrStop").Transform;
        // Compared by reference: a failed comparison of two transforms would print whole trees.
        Assert.True(ReferenceEquals(tutorial.PlayPanel!.Transform, engineButton.Parent));

        // The second card is about the engine button, so the button is moved under the
        // instructions' holder. The next press must return it to its old parent, or it would stay
        // above the dimmed cockpit.
        ButtonNamed(game, "NextInstruction").Click();
        game.Host.RunFrame();
        Assert.True(ReferenceEquals(tutorial.TempInstructionsHolder!.Transform, engineButton.Parent));
        ButtonNamed(game, "NextInstruction").Click();
        game.Host.RunFrame();
        Assert.True(ReferenceEquals(tutorial.PlayPanel.Transform, engineButton.Parent));
        // The scene is torn down with the belt button lifted: the teardown must end.
    }

    /// <summary>
    /// Pairs a key with the name of the button under PlayPanel that must do the same. The effect of
    /// a new row has to be visible in State, or its test fails against the untouched string.
    /// </summary>
    public static TheoryData<Key, string> KeysAndButtons => new()
    {
        { Key.L, "Light" },
        { Key.V, "SideMirrors" },
        { Key.R, "Reverse" },
        { Key.C, "Camera" },
        { Key.B, "SeatBelt" },
        { Key.X, "HazardLight" },
        { Key.T, "SpeedChangeHolder" },
    };

    [Theory]
    [MemberData(nameof(KeysAndButtons))]
    public void A_key_leaves_the_tutorial_as_its_button_does(Key key, string button)
    {
        string ByKey()
        {
            using var game = Open();
            Loaded(game);
            // The key is down for one frame and up for one. The button run below also lasts two
            // frames, so both states are read after the same number of frames.
            game.Engine.Input.SetKey(key, true);
            game.Host.RunFrame();
            game.Engine.Input.SetKey(key, false);
            game.Host.RunFrame();
            return State(game);
        }
        string ByButton()
        {
            using var game = Open();
            Loaded(game);
            Assert.True(ButtonNamed(game, "PlayPanel/" + button).Click());
            game.Host.RunFrame();
            game.Host.RunFrame();
            return State(game);
        }
        var byKey = ByKey();
        // Without this check, a key and a button that both do nothing would count as equal.
        Assert.NotEqual(_untouched.Value, byKey);
        Assert.Equal(ByButton(), byKey);
    }

    [Fact]
    public void The_hand_brake_key_and_button_both_climb_the_drag_and_release_it()
    {
        using var game = Open();
        Loaded(game);
        var body = PlayerVehicle.Active!.Rigidbody!;
        game.Engine.Input.SetKey(Key.Space, true);
        game.Host.RunSeconds(2);
        Assert.True(body.Drag > 1f, $"drag {body.Drag} under the held key");
        game.Engine.Input.SetKey(Key.Space, false);
        // A key's release is noticed only when the next frame reads the input, whereas the
        // button's pointer-up further down takes effect within the call and needs no frame.
        game.Host.RunFrame();
        Assert.Equal(0.05f, body.Drag);

        var button = ButtonNamed(game, "Handbrake");
        // Pointer down and up are sent separately because the brake has to be held for two
        // seconds, which a click cannot express.
        button.OnPointerDown(default);
        game.Host.RunSeconds(2);
        Assert.True(body.Drag > 1f, $"drag {body.Drag} under the held button");
        button.OnPointerUp(default);
        Assert.Equal(0.05f, body.Drag);
    }

    [Fact]
    public void The_truck_reports_its_engine_and_gauges_and_the_belt_watch_waits_for_the_players_first_start()
    {
        using var game = Open();
        Loaded(game);
        var tutorial = game.Find<TruckTutorial>();
        var truck = PlayerVehicle.Active!;
        Assert.Equal(truck.MaxEngineRpm, tutorial.EngineRPMSlider!.MaxValue);
        Assert.False(tutorial.isEngineRunning);

        // Rolling fast with the engine never started by the player: no warning.
        truck.Rigidbody!.Velocity = truck.Transform.Forward * 8f;
        game.Host.RunSeconds(0.3);
        Assert.False(tutorial.IsCheckingSeatBelt);

        Assert.True(ButtonNamed(game, "PlayPanel/EngineStartOrStop").Click());
        Assert.True(tutorial.isEngineRunning);
        Assert.True(tutorial.EngineOn!.ActiveSelf);
        Assert.False(tutorial.EngineOff!.ActiveSelf);
        game.Host.RunSeconds(1.6);
        // The speed is set afresh, so the result does not depend on how much of the first push is
        // left after the wait.
        truck.Rigidbody.Velocity = truck.Transform.Forward * 8f;
        game.Host.RunSeconds(0.1);
        Assert.True(tutorial.IsCheckingSeatBelt);
        Assert.Equal(truck.ClutchInput, tutorial.GearSlider!.Value);
        Assert.Equal(truck.EngineRpm, tutorial.EngineRPMSlider.Value);
    }

    /// <summary>
    /// Computed once, when first needed, and shared by all rows of the key test. It must be static
    /// because xUnit creates a new instance of the class for every test.
    /// </summary>
    private static readonly Lazy<string> _untouched = new(Untouched);

    private static string Untouched()
    {
        using var game = Open();
        Loaded(game);
        return State(game);
    }

    /// <summary>
    /// Lists what the keys in KeysAndButtons can change, such as lights, mirrors, indicators,
    /// direction, camera and belt. A difference in anything not listed here goes unnoticed by the
    /// key test.
    /// </summary>
    private static string State(GameHost game)
    {
        var t = game.Find<TruckTutorial>();
        var truck = PlayerVehicle.Active!;
        return $"{t.LightState} {t.SideMirrorState} {truck.Indicators} {truck.Direction} {t.CameraNumber} {t.IsSeatBeltFastened} "
            + $"{t.SpeedChangeHolder!.ActiveSelf} {t.ReverseText!.Color} {t.SeatbeltImage!.Color}";
    }
}
