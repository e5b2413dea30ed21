using System.Numerics;
using Furrowline.Game.Content;
using Furrowline.Game.Content.World;
using Furrowline.Game.Drive;
using Furrowline.Game.State;
using Furrowline.Game.Tests.Drive;
using Furrowline.Game.Trailer;
using Furrowline.Platform.Core;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Tests.Trailer;

/// <summary>
/// From every start point of every location in the game's world, a driver who backs up with one steady turn of the
/// wheel and then the wheel straight couples the trailer that waits for that start point.
/// </summary>
public sealed class CouplingApproachTests
{
    public static TheoryData<string, int> StartPoints()
    {
        var data = new TheoryData<string, int>();
        foreach (var location in Catalog.Locations)
            for (int i = 0; i < location.Starts.Count; i++)
                data.Add(location.Name, i);
        return data;
    }

    [Theory]
    [MemberData(nameof(StartPoints))]
    public void Backing_up_with_one_steering_correction_couples_from_every_start_point(string location, int start)
    {
        using var rig = new DriveRig(realWorld: true, prepare: _ =>
        {
            GameController.StartingLocation = location;
            GameController.DestinationLocation = Catalog.Locations.First(l => l.Name != location).Name;
        });
        // The world is built on the first frame; the truck is placed a few tenths of a second later.
        var toggle = rig.Play.Environment!.Transform.FindDeep(LocationMarkers.StartingPointName)!.Find(location)!.GameObject.GetComponent<ToggleStartingPoint>()!;
        toggle.MyStartingPoints = [toggle.MyStartingPoints[start]];
        rig.Driving();
        var trailer = rig.Play.TrailerScript!;
        rig.Host.Click("EngineStartOrStop");
        rig.Host.Click("SeatBelt");
        rig.Host.RunSeconds(1.2);

        var driver = new OneCorrectionDriver(rig.Host.Engine.Input, rig.Truck, trailer);
        rig.Host.Click("Reverse");
        bool coupled = rig.Host.RunUntil(() => driver.Step() || trailer.carController != null, 60);

        Assert.True(coupled, $"stopped with the fifth wheel at {driver.Where()} from the kingpin (along, aside) at {driver.Heading():F1} degrees");
        rig.Host.RunSeconds(1);
        Assert.True(trailer.IsTrailerAttached);
    }

    /// <summary>
    /// Reads where the fifth wheel stands from the kingpin and how the truck is turned, as the coupling gauge shows it,
    /// picks the one arc that ends in line with the trailer, holds the wheel there until the bodies are in line, then
    /// backs straight: one steering correction at most.
    /// </summary>
    private sealed class OneCorrectionDriver(InputState input, TruckController truck, TrailerScriptUpdated trailer)
    {
        private readonly Vector3 _kingpin = trailer.Transform.TransformPoint(Game.Drive.Assist.RigGeometry.Kingpin(trailer));
        private readonly float _fifthWheelZ = truck.Transform.InverseTransformPoint(truck.Transform.Find(TruckParts.AnchorTag)!.Position).Z;
        private float _arcSteer = float.NaN;
        private bool _straight;

        /// <summary>The fifth wheel from the kingpin in the trailer's axes: along its nose and to its right, metres.</summary>
        public Vector2 Where()
        {
            var fifthWheel = truck.Transform.TransformPoint(new Vector3(0f, 0f, _fifthWheelZ)) - _kingpin;
            return new Vector2(Vector3.Dot(fifthWheel, trailer.Transform.Forward), Vector3.Dot(fifthWheel, trailer.Transform.Right));
        }

        /// <summary>The truck's heading from the trailer's, degrees, positive to the right.</summary>
        public float Heading()
        {
            var a = trailer.Transform.Forward;
            var b = truck.Transform.Forward;
            return MathF.Atan2(a.Z * b.X - a.X * b.Z, a.X * b.X + a.Z * b.Z) * 180f / MathF.PI;
        }

        /// <summary>One frame of driving; never ends the run by itself.</summary>
        public bool Step()
        {
            float heading = Heading();
            if (float.IsNaN(_arcSteer))
            {
                _arcSteer = MathF.Abs(heading) < 1f ? 0f : ArcSteer(heading, Where().Y);
            }
            float wanted = _straight ? 0f : _arcSteer;
            if (!_straight && _arcSteer != 0f && MathF.Abs(heading) < 1f)
            {
                _straight = true;
                wanted = 0f;
            }
            // The stick is moved until the wheels stand at the wanted angle, then held.
            float limit = MathF.Max(1f, truck.SteerLimit(truck.Speed));
            float steer = Math.Clamp(wanted / limit, -1f, 1f);
            input.SetAxis(PadAxis.LeftX, steer == 0f ? 0f : RoadDriver.PastDeadZone(steer, DrivingFeel.Of(truck.Engine).StickDeadZone));
            input.SetAxis(PadAxis.RightTrigger, truck.Speed < 4f ? 0.45f : 0f);
            return false;
        }

        // The arc through the fifth wheel that meets the trailer's line in line with it: off by y at a heading of
        // theta, its radius is y / (1 - cos theta); backing, a wheel turned to the heading's side swings it back.
        private float ArcSteer(float headingDegrees, float aside)
        {
            float theta = headingDegrees * MathF.PI / 180f;
            float radius = MathF.Abs(aside) / (1f - MathF.Cos(theta));
            float wheelbase = Game.Drive.Assist.RigGeometry.Measure(truck, trailer).Wheelbase;
            return MathF.Sign(headingDegrees) * MathF.Atan(wheelbase / MathF.Max(wheelbase, radius)) * 180f / MathF.PI;
        }
    }
}
