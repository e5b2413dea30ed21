/*
 * Checks showing, hiding and toggling a Panel, at once or with a transition that takes time.
 * MakePanel builds a panel resting at (50, 20), and Seconds runs the engine through the
 * transition. Two states are told apart: IsShown changes as soon as Hide is called, whereas the
 * game object stays active until the transition is over.
 */
using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Tests.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Platform.Tests.Ui;

public sealed class PanelTests : IDisposable
{
    private readonly TestEngine _engine = new();
    /// <summary>
    /// Initializers run in the order they are written, so this must stay below the engine it is
    /// created in.
    /// </summary>
    private readonly Canvas _canvas = Widgets.CreateCanvas("Canvas");

    public void Dispose() => _engine.Dispose();

    private Panel MakePanel(PanelTransition transition, bool shown = false)
    {
        var image = Widgets.Image("Panel", _canvas.Transform, Color.White).At(AnchorPreset.Center, new Vector2(50, 20), new Vector2(400, 300));
        var panel = image.AddPanel(transition);
        // Sets the object's state directly, not through Show, so a test starts shown or hidden
        // with no transition under way.
        image.GameObject.SetActive(shown);
        return panel;
    }

    private void Seconds(double s) => _engine.Host.RunSeconds(s);

    [Fact]
    public void Without_a_transition_show_and_hide_act_at_once_and_toggle_flips()
    {
        var panel = MakePanel(PanelTransition.None);
        var done = 0;
        panel.Show(() => done++);
        Assert.True(panel.GameObject.ActiveSelf);
        panel.Toggle();
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.False(panel.IsShown);
        panel.Toggle();
        Assert.True(panel.IsShown);
        // The callback belongs to that one Show call; the later toggles do not run it again.
        Assert.Equal(1, done);

        // Hidden behind the panel's back, it still toggles to shown.
        panel.GameObject.SetActive(false);
        // Toggle has to go by the object's real state. A remembered "shown" would make this call
        // hide the panel again.
        panel.Toggle();
        Assert.True(panel.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_slide_comes_in_from_off_screen_and_a_hide_keeps_it_shown_until_it_is_out()
    {
        var panel = MakePanel(PanelTransition.SlideFromTop);
        var rect = (RectTransform)panel.Transform;
        var shown = false;
        panel.Show(() => shown = true);
        Assert.True(rect.CanvasRect.Min.Y >= Canvas.RootSize.Y, "the slide starts off the screen");
        Seconds(0.15);
        // Still sliding after 0.15 seconds but done by 0.35, so a changed duration must stay
        // between the two.
        Assert.False(shown);
        Seconds(0.2);
        Assert.True(shown);
        Assert.Equal(new Vector2(50, 20), rect.AnchoredPosition);

        var hidden = false;
        panel.Hide(() => hidden = true);
        Assert.False(panel.IsShown);
        Seconds(0.15);
        Assert.True(panel.GameObject.ActiveSelf);
        Seconds(0.2);
        Assert.True(hidden);
        Assert.False(panel.GameObject.ActiveSelf);
        // The slide moved the panel away, but its resting position is restored once hidden, ready
        // for the next Show.
        Assert.Equal(new Vector2(50, 20), rect.AnchoredPosition);
    }

    [Fact]
    public void A_pop_grows_from_nothing_on_real_time_while_the_game_is_paused()
    {
        var panel = MakePanel(PanelTransition.Pop);
        // Stops game time, so the pop can finish only if its tween runs on real time.
        _engine.Engine.Clock.TimeScale = 0f;
        panel.Show();
        Assert.Equal(0f, panel.Transform.LocalScale.X);
        Seconds(0.4);
        Assert.Equal(Vector3.One, panel.Transform.LocalScale);
    }

    [Fact]
    public void Showing_during_a_hide_turns_it_around_and_the_panel_stays_shown()
    {
        var panel = MakePanel(PanelTransition.SlideFromLeft, shown: true);
        panel.Hide();
        Seconds(0.1);
        panel.Show();
        // Long enough for the interrupted hide to have ended as well. Had it survived, it would
        // have deactivated the panel.
        Seconds(0.5);
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal(new Vector2(50, 20), ((RectTransform)panel.Transform).AnchoredPosition);
    }
}
