/*
 * Plays one delivery from engine start to pay-out in both modes, first in the small test world and
 * then in the game's own world. Both tests start the engine, couple the trailer, drive to the
 * finish and wait for the completion panel before they compare the gold. The first steers straight
 * at its targets with its own Steer and Throttle, while the second hands both legs to RoadDriver,
 * which follows the trailer's line and the road's points. The pedals are set back to zero after
 * each leg, before the results are checked.
 */
using System.Numerics;
using Furrowline.Game.State;
using Furrowline.Game.Trailer;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Tests.Drive;

/// <summary>
/// A whole job driven by the truck's own inputs, the gamepad's stick and triggers: back up to the trailer, couple
/// it, pull it along the road to the destination's finish point and be paid.
/// </summary>
public sealed class ScriptedDriveTests
{
    [Theory]
    [InlineData("EasyMode")]
    [InlineData("ToughMode")]
    public void A_job_from_start_point_to_trailer_to_finish_point_is_paid(string mode)
    {
        using var rig = new DriveRig(gold: 500).Driving(mode);
        var input = rig.Game.Engine.Input;
        var trailer = rig.Play.Trailer!.GetComponent<TrailerScriptUpdated>()!;
        rig.Host.Click("EngineStartOrStop");
        rig.Host.Click("SeatBelt");
        rig.Host.RunSeconds(1.2);
        Assert.True(rig.Truck.EngineRunning);

        rig.Host.Click("Reverse");
        bool coupled = rig.Host.RunUntil(() =>
        {
            // The target is worked out anew from the truck's own pose, 10 units straight behind
            // it, so its local X is 0 and the stick stays centred. Nothing corrects the line here:
            // the coupling depends on the truck starting in line with the trailer.
            Steer(input, rig, rig.Truck.Transform.Position + rig.Truck.Transform.Forward * -10f, reverse: true);
            Throttle(input, rig.Truck.Speed < 5f ? 0.5f : 0f, 0f);
            return trailer.carController != null;
        }, 40);
        Assert.True(coupled, "the truck never reached the trailer's coupling point");
        Throttle(input, 0f, 0f);
        rig.Host.RunSeconds(1);
        Assert.True(trailer.IsTrailerAttached);
        Assert.True(rig.Shown("FinishPoints/" + DriveRig.To));

        rig.Host.Click("Drive");
        var finish = DriveTemplates.Site(DriveRig.To);
        // The condition drives as well as checks: each call sets stick and gas again. The parking
        // image is the sign that the finish point has taken the truck.
        bool paid = rig.Host.RunUntil(() =>
        {
            Steer(input, rig, finish, reverse: false);
            Throttle(input, rig.Truck.Speed < 40f ? 1f : 0f, 0f);
            return rig.Play.ParkingImage!.Enabled;
        }, 60);
        Throttle(input, 0f, 0f);
        input.SetAxis(PadAxis.LeftX, 0f);
        Assert.True(paid, "the truck never reached the finish point");
        Assert.False(GameController.Instance.IsGameOver);
        var hauled = DriveDumpTests.Dump().GetProperty("drive").GetProperty("trailer");
        Assert.True(hauled.GetProperty("coupled").GetBoolean());
        Assert.Equal(0, hauled.GetProperty("cargoFallen").GetInt32());
        rig.Host.RunSeconds(8);
        Assert.True(rig.Shown("CompletePanel"));
        // The reward is read from the first card, and the deduction is taken as it stands, so
        // light knocks on the way don't fail the test.
        Assert.Equal(500 + rig.Play.jobDetails[0].JobReward + rig.Play.OnTimeBonus - rig.Play.RecklessDeduction, rig.Gold);
        // The sum above would also hold if deductions ate the whole reward; this makes sure that
        // the job left a gain.
        Assert.True(rig.Gold > 500);
    }

    // Points the truck at the target, from its own frame; backing up, a wheel turned to a side swings the tail to it.
    private static void Steer(InputState input, DriveRig rig, Vector3 target, bool reverse)
    {
        var truck = rig.Truck.Transform;
        var local = truck.InverseTransformPoint(target);
        // A target 10 ahead and 2 to the right gives about 0.197 rad, doubled to 0.39 of full
        // stick; full lock comes at 0.5 rad, about 29 degrees. Backing up negates Z, so a target
        // right behind reads as 0 and not as half a turn. Stick values under 0.13 are dropped to
        // zero.
        float angle = MathF.Atan2(local.X, reverse ? -local.Z : local.Z);
        float steer = Math.Clamp(angle * 2f, -1f, 1f);
        input.SetAxis(PadAxis.LeftX, MathF.Abs(steer) < 0.13f ? 0f : steer);
    }

    private static void Throttle(InputState input, float gas, float brake)
    {
        input.SetAxis(PadAxis.RightTrigger, gas);
        input.SetAxis(PadAxis.LeftTrigger, brake);
    }
}

/// <summary>The same job in the game's own world: from a yard's start point back to the trailer, then by road to a finish bay.</summary>
public sealed class WorldDriveTests
{
    [Theory]
    [InlineData("EasyMode")]
    [InlineData("ToughMode")]
    public void A_job_by_road_through_the_world_is_paid(string mode)
    {
        using var rig = new DriveRig(gold: 500, realWorld: true).Driving(mode);
        var trailer = rig.Play.Trailer!.GetComponent<TrailerScriptUpdated>()!;
        rig.Host.Click("EngineStartOrStop");
        rig.Host.Click("SeatBelt");
        rig.Host.RunSeconds(1.2);

        Assert.True(RoadDriver.Couple(rig.Host, rig.Truck, trailer),
            $"the truck stopped at {trailer.Transform.InverseTransformPoint(rig.Truck.Transform.Position)} in the trailer's space");
        rig.Host.RunSeconds(1);
        Assert.True(RoadDriver.DriveToFinish(rig.Host, rig.Play, rig.Truck, DriveRig.From, DriveRig.To), $"stopped short at {rig.Truck.Transform.Position}");
        Assert.False(GameController.Instance.IsGameOver);
        rig.Host.RunSeconds(8);
        Assert.True(rig.Shown("CompletePanel"));
        Assert.Equal(500 + GameController.JobRewardAmount + rig.Play.OnTimeBonus - rig.Play.RecklessDeduction, rig.Gold);
        var report = rig.Play.LastDelivery!;
        Assert.Equal(rig.Gold - 500, report.Paid);
        // A tenth of the road's length is allowed for, since the truck starts and parks at bays
        // and cuts the corners of the route.
        Assert.True(report.Metres > Game.Drive.JobRoutes.RoadMetres(DriveRig.From, DriveRig.To)!.Value * 0.9f, $"drove {report.Metres:F0} m");
        // The drive may take up to twice the time limit, so this checks that the limit is of a
        // sensible size, not that the delivery was on time.
        Assert.True(report.LimitSeconds > report.Seconds * 0.5f && report.FuelUsed > 0f);
    }
}
