/*
 * Checks how a route finds its turns, places a truck along itself and words its prompts. Fixture
 * builds a 470 m path point by point and calls FindTurns once all points are in; the tests then
 * chain Along, NextTurn and AssistText as a guide would. The remaining tests need no path and feed
 * angles and distances straight to the formatters.
 */
using System.Numerics;
using Furrowline.Game.Drive.Assist;
using Furrowline.Game.Drive;

namespace Furrowline.Game.Tests.Drive.Assist;

/// <summary>Turns, prompts and the distance left on a small fixture route, sampled every few metres as the roads are.</summary>
public class RoutePathTests
{
    // North 200 m, a right turn onto 150 m east, a gentle 20-degree bend, a left turn north for the last 100 m.
    private static RoutePath Fixture()
    {
        var path = new RoutePath();
        var at = Vector2.Zero;
        float heading = 0f;
        void Run(float metres, float turnDegrees)
        {
            // The division is cut to whole steps and the step length stretched to fit, so no
            // metres are lost: 190 m gives 47 steps of about 4.04 m.
            int steps = (int)(metres / 4f);
            for (int i = 0; i < steps; i++)
            {
                // Heading is clockwise from north, so sine gives east and cosine north. A
                // 90-degree turn over 20 m takes 5 steps of 18 degrees.
                heading += turnDegrees / steps * MathF.PI / 180f;
                at += new Vector2(MathF.Sin(heading), MathF.Cos(heading)) * (metres / steps);
                path.Add(new Vector3(at.X, 1f, at.Y));
            }
        }
        path.Add(Vector3.UnitY);
        Run(190f, 0f);
        Run(20f, 90f);
        Run(60f, 0f);
        Run(30f, 20f);
        Run(60f, -20f);
        Run(20f, -90f);
        Run(90f, 0f);
        path.FindTurns();
        return path;
    }

    [Fact]
    public void Only_the_two_real_turns_are_turns_and_each_has_its_side()
    {
        var path = Fixture();

        Assert.Equal(2, path.Turns.Count);
        Assert.Equal(90f, path.Turns[0].Angle, 5f);
        // The last turn's window takes in the tail of the bend before it.
        Assert.Equal(-90f, path.Turns[1].Angle, 10f);
        // The bends span 190 to 210 m and 360 to 380 m along the path, so each turn is placed near
        // its middle.
        Assert.InRange(path.Turns[0].At, 195f, 205f);
        Assert.InRange(path.Turns[1].At, 360f, 380f);
        Assert.Equal(470f, path.Length, 1f);
    }

    /// <summary>
    /// In the first row the truck is 50 m along and the turn lies near 200 m, which leaves 150 m to
    /// the turn and 470 - 50 = 420 m to the end. In the third it is some 4 m beside the eastward
    /// stretch, about 235 m along.
    /// </summary>
    [Theory]
    [InlineData(0f, 50f, "TURN RIGHT IN 150 m \u25B6", 420f)]
    [InlineData(3f, 188f, "TURN RIGHT NOW \u25B6", 282f)]
    [InlineData(40f, 205f, "\u25C0 TURN LEFT IN 150 m", 233f)]
    public void A_truck_on_the_route_is_told_the_next_turn_and_the_distance_left(float x, float z, string prompt, float left)
    {
        var path = Fixture();

        float along = path.Along(new Vector3(x, 0f, z), out float off);
        Assert.True(path.NextTurn(along, out var turn));

        Assert.Equal(prompt, AssistText.Turn(turn.Angle, turn.At - along));
        Assert.Equal(left, path.Length - along, 10f);
        Assert.True(off < 12f, $"{off:F1} m off the route");
    }

    [Fact]
    public void Past_the_last_turn_there_is_nothing_to_announce()
    {
        var path = Fixture();

        // Four steps of about 4.1 m follow this point, so roughly 16 m are left.
        float along = path.Along(path[path.Count - 5], out _);

        Assert.False(path.NextTurn(along, out _));
        Assert.InRange(path.Length - along, 10f, 25f);
    }

    /// <summary>
    /// Rounding goes both ways: 143 m reads as 150 here, while 420 m reads as 400 in the turn
    /// prompts below.
    /// </summary>
    [Theory]
    [InlineData(7f, "10 m")]
    [InlineData(143f, "150 m")]
    [InlineData(980f, "1.0 km")]
    [InlineData(2440f, "2.4 km")]
    public void Distances_read_as_a_driver_says_them(float metres, string text)
    {
        Assert.Equal(text, AssistText.Distance(AssistText.Rounded(metres)));
    }

    [Theory]
    [InlineData(-35f, 420f, "\u25C0 BEAR LEFT IN 400 m")]
    [InlineData(150f, 60f, "SHARP RIGHT IN 60 m \u25B6")]
    public void Gentle_and_sharp_turns_are_named_so(float angle, float metres, string text)
    {
        Assert.Equal(text, AssistText.Turn(angle, metres));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_guide_s_texts_are_made_once_and_read_as_the_formatter_says(bool imperial)
    {
        var texts = new RouteTexts(imperial);
        foreach (var metres in new[] { 0f, 40f, 350f, 1200f, 18_500f })
        {
            // The distances go to the formatter without Rounded, so the list holds values that are
            // already round.
            Assert.Equal("FINISH " + AssistText.Distance(metres, imperial), texts.Left(false, metres));
            // Same compares references: a second call must return the very same string, not an
            // equal new one.
            Assert.Same(texts.Left(true, metres), texts.Left(true, metres));
        }
        foreach (var (angle, metres) in new[] { (-35f, 400f), (90f, 60f), (150f, 1500f), (-170f, 0f) })
        {
            Assert.Equal(AssistText.Turn(angle, metres, imperial), texts.Turn(angle, metres));
            Assert.Same(texts.Turn(angle, metres), texts.Turn(angle, metres));
        }
    }
}
