/*
 * Checks which trailer poses finish the job under the three parking settings, and what is paid for
 * them. The test couples the rig by driving, then moves truck and trailer together to a pose at
 * the bay or the yard gate and gives the game two seconds to judge it. Outside works out the gate
 * pose from the road network, and PlaceRig does the move.
 */
using System.Numerics;
using Furrowline.Game.Content.World;
using Furrowline.Game.Drive;
using Furrowline.Game.State;
using Furrowline.Game.Trailer;
using Furrowline.Platform.Core;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Tests.Drive;

public sealed class ParkingFinishTests
{
    public enum Pose { BackedIn, NoseIn, Beside, AtTheGate }

    [Theory]
    [InlineData("Easy", Pose.BackedIn, ParkingResult.Parked)]
    [InlineData("Easy", Pose.NoseIn, ParkingResult.NotParked)]
    [InlineData("Easy", Pose.Beside, ParkingResult.None)]
    [InlineData("Hard", Pose.BackedIn, ParkingResult.Parked)]
    [InlineData("Hard", Pose.NoseIn, ParkingResult.None)]
    [InlineData("Hard", Pose.Beside, ParkingResult.None)]
    [InlineData("Skip", Pose.AtTheGate, ParkingResult.Skipped)]
    [InlineData("Skip", Pose.BackedIn, ParkingResult.Skipped)]
    public void The_parking_setting_decides_what_ends_the_job_and_only_a_trailer_backed_into_the_bay_earns_the_bonus(
        string mode, Pose pose, ParkingResult expected)
    {
        using var rig = new DriveRig(gold: 500, realWorld: true, prepare: e => e.Settings.SetString("Parking", mode)).Driving();
        var trailer = rig.Play.Trailer!.GetComponent<TrailerScriptUpdated>()!;
        rig.Host.Click("EngineStartOrStop");
        rig.Host.Click("SeatBelt");
        rig.Host.RunSeconds(1.2);
        Assert.True(RoadDriver.Couple(rig.Host, rig.Truck, trailer));
        // The second click stops the engine again, so the rig does not drive away from the pose it
        // is given.
        rig.Host.Click("EngineStartOrStop");
        rig.Host.RunSeconds(1);
        var bay = rig.Play.Parking!.Bay()!;
        // The trailer's height over a ground level taken 0.4 m below the start point. An origin
        // 0.6 m above that point gives a lift of 1.0 m, which is then added at the bay or gate.
        var lift = trailer.Transform.Position.Y - (rig.Play._GamePlayVehiclesHandler!.ChosenStartPoint!.Position.Y - 0.4f);
        var turned = bay.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        // The backed-in pose is deliberately inexact: 0.4 m sideways, 0.5 m lengthwise and 0.1 rad
        // (about 6 degrees) off, and must still count as parked. A backed-in trailer faces against
        // the bay's own forward direction, hence the half turn.
        var (at, facing) = pose switch
        {
            Pose.BackedIn => (bay.TransformPoint(new Vector3(0.4f, 0f, 0.5f)), turned * Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.1f)),
            Pose.NoseIn => (bay.Position, bay.Rotation),
            Pose.Beside => (bay.TransformPoint(new Vector3(-6.5f, 0f, 0f)), turned),
            _ => Outside(DriveRig.To),
        };
        PlaceRig(rig.Truck, trailer, at + Vector3.UnitY * lift, facing);
        rig.Host.RunSeconds(2);

        var play = rig.Play;
        Assert.Equal(expected != ParkingResult.None, play.JobCompleted);
        Assert.Equal(expected, play.ParkingResult);
        int bonus = expected == ParkingResult.Parked ? ParkingFinish.Bonus : 0;
        Assert.Equal(bonus, play.ParkingBonusPaid);
        // NotParked still completes the job and pays it without the parking bonus; only None
        // leaves the starting 500 untouched.
        int pay = expected == ParkingResult.None ? 0 : GameController.JobRewardAmount + play.OnTimeBonus - play.RecklessDeduction;
        Assert.Equal(500 + pay + bonus, rig.Gold);
        // On "Hard" the bay stays to be backed into after the truck has driven through it.
        if (mode == "Hard")
            Assert.True(bay.GameObject.ActiveSelf);
    }

    // The trailer's middle a trailer's length outside the yard gate, pointing in, so the truck stands in the gate.
    private static (Vector3, Quaternion) Outside(string location)
    {
        var roads = WorldTemplates.Roads;
        var node = roads.Node(location);
        var edge = roads.Edges.First(e => e.To == node || e.From == node);
        // An edge's points run from its From node to its To node, so the end at this yard is the
        // last point or the first.
        var gate = edge.To == node ? edge.Points[^1] : edge.Points[0];
        var inward = Vector3.Normalize(new Vector3(node.Site.X - gate.X, 0f, node.Site.Y - gate.Z));
        // Atan2(x, z) gives the yaw that turns +Z towards the yard: inward (1, 0, 0) gives a
        // quarter turn.
        return (gate - inward * 8f, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(inward.X, inward.Z)));
    }

    // Moves the coupled rig as one, the trailer to the pose and the truck where it stands from the trailer.
    private static void PlaceRig(TruckController truck, TrailerScriptUpdated trailer, Vector3 at, Quaternion facing)
    {
        // The truck's offset and turn relative to the trailer must both be read before either body
        // moves, or the hitch would not line up at the new pose.
        var truckOnTrailer = trailer.Transform.InverseTransformPoint(truck.Transform.Position);
        var turn = Quaternion.Inverse(trailer.Transform.Rotation) * truck.Transform.Rotation;
        VehiclePlacement.PlaceAtRest(truck, at + Vector3.Transform(truckOnTrailer, facing), facing * turn);
        trailer.Transform.SetPositionAndRotation(at, facing);
        VehiclePlacement.Stop(trailer.GameObject);
    }
}
