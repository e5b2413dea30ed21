/*
 * Checks how a wait bar fills over its wait, on real time or on scaled game time, and that showing
 * it again empties it. The bar is built under an inactive panel with a wait of 4 seconds, and the
 * test then shows, runs, hides and shows that panel.
 */
using System.Numerics;
using Furrowline.Game.Flow;
using Furrowline.Game.Scenes.Shared;
using Furrowline.Game.Scenes;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Tests.Ui;

public sealed class WaitBarTests
{
    [Theory]
    [InlineData(true, 1f, 0.5f)]
    [InlineData(false, 1f, 0.5f)]
    [InlineData(true, 0f, 0.5f)]
    [InlineData(false, 0f, 0f)]
    public void The_bar_fills_with_its_wait_and_starts_empty_each_time_it_is_shown(bool realTime, float timeScale, float half)
    {
        using var game = new GameHost(SceneNames.Sandbox);
        var bar = game.Engine.Instantiate(() =>
        {
            var canvas = Widgets.CreateCanvas("Canvas");
            var panel = Widgets.Element("Panel", canvas.Transform);
            // Inactive before the bar is built, so that the later SetActive(true) is its first
            // showing.
            panel.GameObject.SetActive(false);
            WaitBarView.Build(panel, Vector2.Zero, static () => 4f, realTime);
            return canvas.GameObject;
        }).GetComponentInChildren<WaitBar>(includeInactive: true)!;
        var panel = bar.Transform.Parent!.GameObject;
        Time.TimeScale = timeScale;

        panel.SetActive(true);
        Assert.Equal(0f, bar.Fill!.FillAmount);
        game.Host.RunSeconds(2.0);
        // Two of the 4 seconds give 0.5, compared to one decimal because frames do not land
        // exactly on the mark. With scaled time at 0 the bar stays at 0.
        Assert.Equal(half, bar.Fill.FillAmount, 1);
        game.Host.RunSeconds(3.0);
        // Five seconds in all exceed the wait of 4, so a running bar must stop at exactly 1 and
        // not overshoot.
        Assert.Equal(half == 0f ? 0f : 1f, bar.Fill.FillAmount);

        panel.SetActive(false);
        panel.SetActive(true);
        Assert.Equal(0f, bar.Fill.FillAmount);
    }
}
