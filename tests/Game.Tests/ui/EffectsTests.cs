/*
 * Exercises the small visual components of the interface: the transparency control, the press
 * outline, the shake, the pulse and the lift to a front holder. Each test builds its own widgets
 * in a sandbox scene, triggers the component through its methods or by switching its object on and
 * off, and advances simulated time to read positions, colours and scales. Time.TimeScale and the
 * game's settings are shared state that some components write as well as read.
 */
using System.Numerics;
using Furrowline.Game.Flow;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Tests.Ui;

public sealed class EffectsTests
{
    /// <summary>
    /// Builds a canvas with a button and a slider, wires them to a Transparency component, and
    /// returns that component. The image and text passed in belong to another canvas, so two
    /// controls can act on the same pair one after the other.
    /// </summary>
    private static Transparency BuildTransparency(GameHost game, Image image, Text text) =>
        game.Engine.Instantiate(() =>
        {
            var canvas = Widgets.CreateCanvas("Canvas");
            var button = Widgets.Image("TransparencyBtn", canvas.Transform, Color.White);
            Widgets.Image("Icon", button.Transform, Color.White);
            var slider = Widgets.Image("TransparencySlider", canvas.Transform, Color.White).GameObject.AddComponent<Slider>();
            var control = canvas.GameObject.AddComponent<Transparency>();
            control.TransparencyButton = button;
            control.TransparencySlider = slider;
            control.PanelAllImagesComp = [image];
            control.PanelAllTextComp = [text];
            return canvas.GameObject;
        }).GetComponent<Transparency>()!;

    // What the loading scene writes on a first start.
    private static GameHost FreshGame() => new(SceneNames.Sandbox, engine =>
    {
        engine.Settings.SetFloat("Transparency", 1f);
        engine.Settings.SetString("TransparencyFirstTime", "No");
    });

    [Fact]
    public void The_first_transparency_control_opens_its_slider_dimmed_and_later_ones_start_closed()
    {
        using var game = FreshGame();
        var image = Widgets.Image("Gas", Widgets.CreateCanvas("Cockpit").Transform, new Color(0.2f, 0.6f, 0.3f));
        var text = Widgets.Text("Speed", image.Transform, "0");

        var first = BuildTransparency(game, image, text);
        Assert.True(first.TransparencySlider!.GameObject.ActiveSelf);
        // An open slider is shown by halving the button's red, green and blue. Its alpha carries
        // the stored transparency, here still 1.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), first.TransparencyButton!.Color);
        Assert.Equal("Yes", game.Engine.Settings.GetString("TransparencyFirstTime"));

        // The slider has no ValueChanged handler in this test, so SetTransparency is called by
        // hand. No drag is in progress, so the value is stored at once.
        first.TransparencySlider.Value = 0.4f;
        first.SetTransparency(0.4f);
        Assert.Equal(0.4f, game.Engine.Settings.GetFloat("Transparency"));
        // Only alpha changes; the image keeps the colour it was created with.
        Assert.Equal(new Color(0.2f, 0.6f, 0.3f, 0.4f), image.Color);
        Assert.Equal(0.4f, text.Color.A);

        // The flag is now "Yes" and the stored level 0.4, so the second control starts closed,
        // with its button undimmed but already at alpha 0.4.
        var second = BuildTransparency(game, image, text);
        Assert.False(second.TransparencySlider!.GameObject.ActiveSelf);
        Assert.Equal(new Color(1f, 1f, 1f, 0.4f), second.TransparencyButton!.Color);
        second.ToggleTransparencySlider();
        Assert.True(second.TransparencySlider.GameObject.ActiveSelf);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.4f), second.TransparencyButton.Color);
    }

    [Fact]
    public void A_dragged_transparency_slider_recolours_at_once_and_stores_only_when_let_go()
    {
        using var game = FreshGame();
        var image = Widgets.Image("Gas", Widgets.CreateCanvas("Cockpit").Transform, Color.White);
        var text = Widgets.Text("Speed", image.Transform, "0");
        var control = BuildTransparency(game, image, text);
        var slider = control.TransparencySlider!;
        ((RectTransform)slider.Transform).Place(new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(400, 60));
        ((RectTransform)control.TransparencyButton!.Transform).Place(new Vector2(0.1f, 0.9f), Vector2.Zero, new Vector2(80, 80));
        // From here a slider change reaches the control as it does in a drag, without a direct
        // call.
        slider.ValueChanged += control.SetTransparency;
        game.Host.RunFrame();

        // The press is held through the loop. While it lasts, the image follows 0.9, 0.7 and 0.5,
        // but the stored level stays at 1.
        game.Host.Press("TransparencySlider");
        foreach (var alpha in new[] { 0.9f, 0.7f, 0.5f })
        {
            slider.Value = alpha;
            game.Host.RunFrame();
            Assert.Equal(alpha, image.Color.A);
            Assert.Equal(1f, game.Engine.Settings.GetFloat("Transparency"));
        }
        // Letting go is what writes the setting, and only the last value, 0.5, arrives there.
        game.Host.Release("TransparencySlider");
        game.Host.RunFrame();

        Assert.Equal(0.5f, game.Engine.Settings.GetFloat("Transparency"));
    }

    [Fact]
    public void A_double_press_restarts_the_outline_from_where_it_stands_and_a_release_resets_it_at_once()
    {
        using var game = FreshGame();
        var pressed = game.Engine.Instantiate(() =>
        {
            var button = Widgets.Image("Horn", Widgets.CreateCanvas("Canvas").Transform, Color.White);
            var outline = Widgets.Element("Outline", button.Transform);
            var effect = button.GameObject.AddComponent<OnPressed>();
            effect.Outline = outline;
            effect.ImagesToEffect = [button];
            effect.ColorToApply = new Color(1f, 0.5f, 0f);
            return button.GameObject;
        }).GetComponent<OnPressed>()!;
        var outline = pressed.Outline!;
        Assert.False(outline.GameObject.ActiveSelf);

        // The first press grows the outline from scale 1. After 0.1 s it must be partway, between
        // 1.05 and 1.25.
        pressed.OnDown();
        game.Host.RunSeconds(0.1);
        var halfway = outline.LocalScale.X;
        Assert.InRange(halfway, 1.05f, 1.25f);
        pressed.OnDown();
        game.Host.RunFrame();
        // The lower bound is the scale measured before the second press. An outline that started
        // over from 1 would fall below it.
        Assert.InRange(outline.LocalScale.X, halfway, 1.3f);
        Assert.True(outline.GameObject.ActiveSelf);
        // Once the animation has run out the outline hides itself, while the pressed colour stays
        // until release.
        game.Host.RunSeconds(0.25);
        Assert.False(outline.GameObject.ActiveSelf);
        Assert.Equal(new Color(1f, 0.5f, 0f), pressed.ImagesToEffect[0].Color);

        pressed.OnDown();
        // Releasing after 0.05 s catches the outline in mid-growth, so hiding it and setting it
        // back to scale 1 must happen in OnUp itself, with no frame in between.
        game.Host.RunSeconds(0.05);
        pressed.OnUp();
        Assert.False(outline.GameObject.ActiveSelf);
        Assert.Equal(Vector3.One, outline.LocalScale);
        // The colour is checked only after a further 0.2 s, which leaves it time to return to
        // white.
        game.Host.RunSeconds(0.2);
        Assert.Equal(Color.White, pressed.ImagesToEffect[0].Color);
    }

    [Fact]
    public void Creating_a_shake_runs_the_clock_at_normal_speed_but_showing_it_again_does_not()
    {
        using var game = new GameHost(SceneNames.Sandbox);
        // With the clock stopped beforehand, the 1 read after AddComponent can only come from the
        // new Shake.
        Time.TimeScale = 0f;
        var shake = game.Engine.Instantiate(() => new GameObject("Warning")).AddComponent<Shake>();
        Assert.Equal(1f, Time.TimeScale);

        game.Host.RunSeconds(0.33);
        Assert.NotEqual(Vector3.One, shake.Transform.LocalScale);
        // Hiding the element in mid-shake must put its scale back to one, or it would reappear
        // distorted.
        shake.GameObject.SetActive(false);
        Assert.Equal(Vector3.One, shake.Transform.LocalScale);
        // Stopping the clock again separates the two cases: creation starts time, but enabling the
        // same object leaves it at 0.
        Time.TimeScale = 0f;
        shake.GameObject.SetActive(true);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void The_pulse_goes_to_ten_then_three_and_on()
    {
        using var game = new GameHost(SceneNames.Sandbox);
        var pulse = game.Engine.Instantiate(() => new GameObject("Dot")).AddComponent<ScaleUpDown>();
        var seen = new List<float>();

        // The half-second offset puts the samples at 0.5, 1.5, 2.5 and 3.5 s, away from the
        // moments when the target switches. One sample per second then reads 10, 3, 10, 3.
        game.Host.RunSeconds(0.5);
        for (var i = 0; i < 4; i++)
        {
            seen.Add(pulse.ScaleToValue);
            game.Host.RunSeconds(1.0);
        }

        Assert.Equal([10f, 3f, 10f, 3f], seen);
        // ScaleToValue is read apart from the transform, whose own scale is 1 at the end of the
        // 4.5 s.
        Assert.Equal(1f, pulse.Transform.LocalScale.X);
    }

    [Fact]
    public void Elements_go_to_the_front_holder_while_shown_and_back_keeping_their_local_placement()
    {
        using var game = new GameHost(SceneNames.Sandbox);
        var root = game.Engine.Instantiate(() =>
        {
            var canvas = Widgets.CreateCanvas("Canvas");
            var panel = Widgets.Element("Cockpit", canvas.Transform);
            var front = Widgets.Element("Front", canvas.Transform);
            // The offset makes the two parents differ in place. If the lift kept the world
            // position instead of the local one, these 500 units would show up in the horn's
            // anchored position.
            front.AnchoredPosition = new Vector2(500, 0);
            var horn = Widgets.Element("Horn", panel);
            horn.AnchoredPosition = new Vector2(10, 20);
            var step = new GameObject("Step", canvas.Transform);
            // The step is inactive before the component is added, so its holder and elements are
            // set by the time it is first enabled.
            step.SetActive(false);
            var lift = step.AddComponent<BringOnFrontOrBack>();
            lift.TempInstructionsHolder = front;
            lift.Elements = [horn];
            return canvas.GameObject;
        });
        var horn = root.Transform.Find("Cockpit/Horn")!;
        var step = root.Transform.Find("Step")!.GameObject;

        step.SetActive(true);
        Assert.Equal("Front", horn.Parent!.GameObject.Name);
        Assert.Equal(new Vector2(10, 20), ((RectTransform)horn).AnchoredPosition);
        step.SetActive(false);
        Assert.Equal("Cockpit", horn.Parent!.GameObject.Name);
    }
}
