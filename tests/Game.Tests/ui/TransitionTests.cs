/*
 * Checks the timing of sliding interface elements: rows that a communicator moves in and out with
 * their panel, and a notice that runs its whole course by itself. Showing or hiding the object
 * starts the movement, and simulated seconds then bring it to chosen points where the anchored
 * positions are read.
 */
using System.Numerics;
using Furrowline.Game.Flow;
using Furrowline.Game.Ui;
using Furrowline.Platform.Audio;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Tests.Ui;

public sealed class TransitionTests
{
    /// <summary>
    /// Three different resting heights show that each row returns to its own place, while all of
    /// them share one out position.
    /// </summary>
    private static readonly Vector2[] Resting = [new(0, 100), new(0, 0), new(0, -100)];
    private static readonly Vector2 Out = new(-1500, 0);

    /// <summary>
    /// Returns the running game along with the panel and its rows; the caller must dispose the
    /// game. The panel is found by name from the canvas because the builder returns only the
    /// canvas.
    /// </summary>
    private static (GameHost Game, GameObject Panel, UITransition[] Children) Panel(bool withCommunicator)
    {
        // The loading scene has the configured audio controller; on a first start it stays on its tips.
        var game = new GameHost(SceneNames.Loading);
        UITransition[] children = [];
        var panel = game.Engine.Instantiate(() =>
        {
            var canvas = Widgets.CreateCanvas("Canvas");
            var root = Widgets.Element("Panel", canvas.Transform);
            // The panel stays inactive while it is built, so nothing slides before the out
            // positions and the communicator are set.
            root.GameObject.SetActive(false);
            children = Resting.Select((at, i) =>
            {
                var rect = Widgets.Element($"Row{i}", root);
                rect.AnchoredPosition = at;
                var slide = rect.GameObject.AddComponent<UITransition>();
                slide.OutPosition = Out;
                return slide;
            }).ToArray();
            if (withCommunicator)
            {
                root.GameObject.AddComponent<TransitionComunicator>().ChildWithTransitions = [.. children];
            }
            return canvas.GameObject;
        }).Transform.Find("Panel")!.GameObject;
        return (game, panel, children);
    }

    private static Vector2 At(UITransition t) => ((RectTransform)t.Transform).AnchoredPosition;

    [Fact]
    public void Showing_a_panel_plays_the_transition_once_and_slides_every_child_in_from_its_out_position()
    {
        var (game, panel, children) = Panel(withCommunicator: true);
        using var _ = game;

        panel.SetActive(true);
        Assert.Equal(SoundBank.Get("Transition"), AudioController.Instance.SFX_AudioSource!.Clip);
        // Right after showing, before any frame has run, the rows must already stand at the out
        // position, or they would flash at rest first.
        Assert.All(children, c => Assert.Equal(Out, At(c)));
        game.Host.RunSeconds(0.5);
        // Halfway through, each row must be strictly between the ends, from -1499 to -1 on x.
        Assert.All(children, c => Assert.InRange(At(c).X, Out.X + 1, -1));
        game.Host.RunSeconds(0.55);
        Assert.Equal(Resting, children.Select(At));

        panel.SetActive(false);
        // Hiding does not move the rows at once. They slide out over the next second even though
        // the panel itself is inactive.
        Assert.Equal(Resting, children.Select(At));
        game.Host.RunSeconds(1.05);
        Assert.All(children, c => Assert.Equal(Out, At(c)));
    }

    [Fact]
    public void An_element_that_is_not_self_driven_and_has_no_communicator_never_moves()
    {
        // Without a communicator nothing tells the rows to move, so showing and hiding must both
        // leave them at rest.
        var (game, panel, children) = Panel(withCommunicator: false);
        using var _ = game;

        panel.SetActive(true);
        game.Host.RunSeconds(1.1);
        panel.SetActive(false);
        game.Host.RunSeconds(1.1);

        Assert.Equal(Resting, children.Select(At));
    }

    [Fact]
    public void A_notice_drops_in_stays_in_real_time_rises_and_hides_itself()
    {
        using var game = new GameHost(SceneNames.Sandbox);
        var notice = game.Engine.Instantiate(() =>
        {
            var canvas = Widgets.CreateCanvas("Canvas");
            var rect = Widgets.Element("Notice", canvas.Transform);
            rect.AnchoredPosition = new Vector2(300, 400);
            rect.GameObject.SetActive(false);
            // The component is added while the notice is inactive, so Xpos is set before its first
            // showing. The starting height of 400 plays no part in the positions checked below.
            rect.GameObject.AddComponent<PopUpTransition>().Xpos = 300;
            return canvas.GameObject;
        }).Transform.Find("Notice")!.GameObject;
        var rect = (RectTransform)notice.Transform;

        notice.SetActive(true);
        // The notice has dropped to -20 by 0.21 s and is still there at 2.11 s. At 2.31 s it is on
        // its way out but still active, and it must hide itself within the wait that follows,
        // ending at height 100.
        game.Host.RunSeconds(0.21);
        Assert.Equal(new Vector2(300, -20), rect.AnchoredPosition);
        game.Host.RunSeconds(1.9);
        Assert.Equal(new Vector2(300, -20), rect.AnchoredPosition);
        game.Host.RunSeconds(0.2);
        Assert.True(notice.ActiveSelf);
        Assert.True(game.Host.RunUntil(() => !notice.ActiveSelf, 0.3));
        Assert.Equal(new Vector2(300, 100), rect.AnchoredPosition);
    }
}
