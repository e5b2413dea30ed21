/*
 * Drives real turns and a lane change to see whether the indicator goes out afterwards. The test
 * speeds up with the gas key, hands over to the cruise, switches an indicator on and then steers
 * by key until the heading has changed enough. Heading and Turned measure that change, and Steer
 * holds the key meanwhile.
 */
using Furrowline.Platform.Core;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Tests.Drive;

/// <summary>Indicators that switch off after a turn, on the stand-in plain with the cruise holding the speed.</summary>
public sealed class IndicatorSelfCancelTests
{
    /// <summary>
    /// Degrees from +z towards +x: 0 along +z, 90 along +x, within -180 to 180.
    /// </summary>
    private static float Heading(TruckController truck) => MathF.Atan2(truck.Transform.Forward.X, truck.Transform.Forward.Z) * 180f / MathF.PI;

    private static float Turned(float from, float to)
    {
        float d = to - from;
        // Takes the short way round: from 170 to -170 the difference is -340, which becomes 20, a
        // right turn.
        return d - 360f * MathF.Round(d / 360f);
    }

    private static void Steer(DriveRig rig, Key key, Func<bool> until, double limit)
    {
        rig.Game.Engine.Input.SetKey(key, true);
        // The result is ignored, so the key is released on a timeout too; the caller's assertions
        // on the heading notice a failed turn.
        rig.Host.RunUntil(until, limit);
        rig.Game.Engine.Input.SetKey(key, false);
    }

    [Theory]
    [InlineData("On", "right turn", 25f, "Off")]
    [InlineData("On", "left turn", 25f, "Off")]
    [InlineData("On", "lane change", 45f, "Right")]
    [InlineData("Off", "right turn", 25f, "Right")]
    [InlineData("", "left turn", 25f, "Left")]
    public void A_turn_cancels_the_indicator_when_the_setting_is_on_and_a_lane_change_never_does(string setting, string manoeuvre, float kmh, string after)
    {
        using var rig = new DriveRig(engine => engine.Settings.SetString("DriveIndicatorSelfCancel", setting)).Driving();
        var truck = rig.Truck;
        var input = rig.Game.Engine.Input;
        rig.Play.OnBtnClick("EngineStartOrStop");
        rig.Play.OnBtnClick("SeatBelt");
        rig.Host.RunSeconds(1.2);
        input.SetKey(Key.W, true);
        Assert.True(rig.Host.RunUntil(() => truck.Speed >= kmh, 40));
        input.SetKey(Key.W, false);
        Assert.True(truck.SetCruise(kmh));

        bool left = manoeuvre == "left turn";
        rig.Play.OnBtnClick(left ? "LeftIndicator" : "RightIndicator");
        float start = Heading(truck);
        if (manoeuvre == "lane change")
        {
            float widest = 0f;
            // Steers right past 8 degrees, then left until the heading is back through the start,
            // then right again to straighten. The range check keeps the swing to at most 20
            // degrees, far from a turn of 85.
            Steer(rig, Key.D, () => (widest = MathF.Max(widest, Turned(start, Heading(truck)))) > 8f, 3);
            Steer(rig, Key.A, () => Turned(start, Heading(truck)) < 0f, 5);
            rig.Host.RunSeconds(0.3);
            Steer(rig, Key.D, () => Turned(start, Heading(truck)) >= 0f, 3);
            Assert.InRange(widest, 8f, 20f);
        }
        else
        {
            Steer(rig, left ? Key.A : Key.D, () => MathF.Abs(Turned(start, Heading(truck))) >= 85f, 30);
            Assert.Equal(left ? -1f : 1f, MathF.Sign(Turned(start, Heading(truck))));
            // Half-way through the turn the indicator is still needed.
            Assert.NotEqual(IndicatorState.Off, truck.Indicators);
        }
        // Gives the indicator time to go out with the wheel released, and time to go out wrongly
        // in the rows where it must stay on.
        rig.Host.RunSeconds(3);

        Assert.Equal(after, truck.Indicators.ToString());
    }
}
