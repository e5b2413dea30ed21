using System.Numerics;
using Furrowline.Game.Drive.Assist;
using Furrowline.Game.Tests.Content;

namespace Furrowline.Game.Tests.Drive.Assist;

/// <summary>The predicted path of the trailer's tail against the tail's real path while a coupled rig backs up.</summary>
public class TrailerPathPredictorTests
{
    private const float Travel = 14f;
    private const int Samples = 29;

    [Theory]
    [InlineData(1, 1, 0f)]
    [InlineData(1, 1, 0.12f)]
    [InlineData(1, 1, -0.2f)]
    [InlineData(2, 2, 0.15f)]
    [InlineData(3, 3, -0.1f)]
    [InlineData(1, 1, 0.35f)]
    [InlineData(4, 1, -0.3f)]
    public void The_predicted_tail_path_follows_the_real_one_while_backing(int truck, int trailer, float steer)
    {
        using var rig = new ContentRig();
        rig.Rig(truck, trailer);
        // A short pull ahead with the wheel the other way leaves the trailer at an angle, as a real approach would.
        rig.Drive(4f, 8f, steer: _ => -steer * 2f);
        rig.Drive(3f, 0f, steer: _ => steer);
        var geometry = RigGeometry.Measure(rig.Truck!, rig.Trailer!);
        var tail = new Vector2[Samples];
        var heading = new Vector2[Samples];
        int reached = TrailerPathPredictor.Predict(geometry, ReversePath.StartOf(rig.Truck!, rig.Trailer!, geometry),
            rig.Truck!.SteerAngle, Travel, tail, heading);

        var actual = BackUp(rig, steer);

        Assert.True(reached >= 12, $"the path stops after {reached} samples");
        float worst = 0f;
        for (int i = 0; i < reached; i++)
            worst = MathF.Max(worst, DistanceToLine(tail[i], actual));
        Assert.True(worst < 0.3f, $"strays {worst:F2} m from the real path (steer {steer}, {geometry})");
        // A steered prediction that only ran straight back would be no prediction at all.
        float bend = DistanceToLine(tail[reached - 1], [tail[0], tail[0] - heading[0] * 30f]);
        Assert.True(steer == 0f ? bend < 0.2f : bend > 1f, $"bends {bend:F2} m off the straight line");
    }

    [Fact]
    public void Backing_far_with_the_wheel_hard_over_ends_the_path_before_the_jack_knife_stop()
    {
        var rig = new RigGeometry(RearAxleZ: -1.4f, Wheelbase: 4f, HitchAhead: 0.3f, TrailerAxleZ: -3.6f, TrailerLength: 7.6f, RearOverhang: 1.4f, TrailerWidth: 2.5f);
        var start = new TrailerPathPredictor.Start(new Vector2(0f, 0f), Vector2.UnitY, new Vector2(0f, 0.3f - 7.6f));
        var tail = new Vector2[41];
        var heading = new Vector2[41];

        int reached = TrailerPathPredictor.Predict(rig, start, 30f, 40f, tail, heading);

        Assert.InRange(reached, 2, 40);
        for (int i = reached; i < tail.Length; i++)
            Assert.Equal(tail[reached - 1], tail[i]);
        // Backing with the wheel to the right swings the trailer's tail to the truck's left.
        Assert.True(heading[reached - 1].X > 0.3f, $"trailer heading {heading[reached - 1]}");
    }

    // Backs up at walking pace until the truck has covered the predicted distance; the tail's track on the ground.
    private static List<Vector2> BackUp(ContentRig rig, float steer)
    {
        var truck = rig.Truck!;
        var geometry = RigGeometry.Measure(truck, rig.Trailer!);
        truck.Direction = -1;
        truck.CanGoReverseNow = true;
        var track = new List<Vector2>();
        var last = Flat(truck.Transform.Position);
        float covered = 0f;
        rig.Host.RunUntil(() =>
        {
            truck.SteerInput = steer;
            float error = 5f + rig.ForwardSpeed;
            truck.ThrottleInput = Math.Clamp(error * 0.15f, 0f, 0.6f);
            truck.BrakeInput = Math.Clamp(-error * 0.1f, 0f, 1f);
            var now = Flat(truck.Transform.Position);
            covered += Vector2.Distance(now, last);
            last = now;
            track.Add(ReversePath.TailOf(rig.Trailer!, geometry));
            return covered >= Travel + 1f;
        }, 40f);
        return track;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    private static float DistanceToLine(Vector2 p, List<Vector2> line)
    {
        float best = float.PositiveInfinity;
        for (int i = 1; i < line.Count; i++)
        {
            var a = line[i - 1];
            var ab = line[i] - a;
            float t = ab.LengthSquared() < 1e-8f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + ab * t));
        }
        return best;
    }
}
