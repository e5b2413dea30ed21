using System.Numerics;
using Furrowline.Game.Content;
using Furrowline.Game.Drive;
using Furrowline.Game.Tests.Content;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;
using Xunit.Abstractions;

namespace Furrowline.Game.Tests.Handling;

/// <summary>A rig driven head-on into a wall: the front crumples over a short distance instead of stopping dead.</summary>
public sealed class ImpactTests(ITestOutputHelper output)
{
    public static TheoryData<int, bool> Rigs => new() { { 1, false }, { 1, true }, { 6, true } };

    [Theory]
    [MemberData(nameof(Rigs))]
    public void A_head_on_hit_into_a_wall_at_eighty_is_a_short_crumple_that_still_counts_as_a_hit(int truck, bool loaded)
    {
        using var rig = new ContentRig();
        rig.Rig(truck, 1, loaded ? JobDetail.CargoItems.Bricks : null);
        rig.Drive(25f, 80f, steer: _ => 0f);
        var t = rig.Truck!;
        var wall = new GameObject("Wall");
        wall.Transform.Position = t.Transform.Position + t.Transform.Forward * 40f + Vector3.UnitY * 2f;
        wall.Transform.Rotation = t.Transform.Rotation;
        wall.AddComponent<BoxCollider>().Size = new Vector3(20f, 4f, 1f);
        float speed = 80f / 3.6f, peak = 0f, bounce = 0f;
        int hits = t.HandledCollisions;
        rig.Run(4f, () =>
        {
            t.ThrottleInput = 0f;
            float now = Vector3.Dot(t.Rigidbody!.Velocity, t.Transform.Forward);
            peak = MathF.Max(peak, (speed - now) / GameClock.FixedStep / 9.81f);
            bounce = MathF.Min(bounce, now);
            speed = now;
        });
        output.WriteLine($"truck {truck} loaded {loaded}: peak {peak:F0} g, bounce {-bounce * 3.6f:F1} km/h, hits {t.HandledCollisions - hits}");
        Assert.InRange(peak, 5f, 45f);
        // A crumple gives back little of 22 m/s; how much the loose load shoves the cab back varies with the order
        // the physics meets the contacts in (0.6 to 2.3 m/s seen), an elastic wall would throw it back far faster.
        Assert.True(bounce > -3f, $"bounced back at {-bounce:F1} m/s");
        Assert.True(t.HandledCollisions > hits, "the hit did not count");
    }
}
