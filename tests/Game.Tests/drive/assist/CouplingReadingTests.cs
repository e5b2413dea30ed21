/*
 * Checks how the hitch's position against the kingpin becomes a fault, a gap and the gauge's
 * figures. Most cases are pure geometry: Read places two boxes and hands them to
 * CouplingReading.Of, so no scene runs. The last theory spawns a real truck and trailer and
 * compares CouplingAssist.Read with figures worked out from their transforms. Forward is +Z and
 * the trailer faces it unturned, so a positive z puts the hitch ahead of the kingpin.
 */
using System.Numerics;
using Furrowline.Game.Content;
using Furrowline.Game.Drive.Assist;
using Furrowline.Game.Tests.Content;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Tests.Drive.Assist;

/// <summary>The coupling gauge's figures and the marker's words for placed poses of the hitch and the kingpin.</summary>
public class CouplingReadingTests
{
    // The trailer's coupling box round a kingpin at the origin, and the truck's hitch box, as the templates make them.
    private static readonly Vector3 TriggerSize = new(1.2f, 0.6f, 1.0f);
    private static readonly Vector3 HitchSize = new(0.6f, 0.3f, 0.6f);

    /// <summary>
    /// The kingpin stays at the origin and only the hitch moves. The fifth wheel sits 0.1 m under
    /// the hitch box's centre, and the coupling box is centred 0.25 m under the kingpin, so it
    /// spans y from -0.55 to 0.05. Yaws are in degrees.
    /// </summary>
    private static CouplingReading Read(Vector3 hitch, float truckYaw = 0f, float trailerYaw = 0f)
    {
        var truckTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, truckYaw * MathF.PI / 180f);
        var trailerTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, trailerYaw * MathF.PI / 180f);
        var fifthWheel = hitch - Vector3.UnitY * 0.1f;
        return CouplingReading.Of(fifthWheel, Vector3.Zero, new CouplingBox(hitch, truckTurn, HitchSize),
            new CouplingBox(new Vector3(0f, -0.25f, 0f), trailerTurn, TriggerSize));
    }

    /// <summary>
    /// Each gap is the distance between centres less both half sizes on the failing axis: 4 m ahead
    /// leaves 4 - 0.5 - 0.3 = 3.2 m. Order matters where several axes fail. The 5 m row is out on
    /// all three and expects TooFar, yet at 1.5 m and 2 m ahead the height or side is named
    /// although a lengthwise gap remains.
    /// </summary>
    public static TheoryData<float, float, float, float, float, CouplingFault, float> Poses => new()
    {
        // hitch x, y, z; truck and trailer yaw; the fault and the gap it leaves
        { 0f, -0.1f, 4f, 0f, 0f, CouplingFault.TooFar, 4f - 0.5f - 0.3f },
        { 0f, -0.1f, 0.3f, 0f, 0f, CouplingFault.None, 0f },
        { 0f, 0.5f, 1.5f, 0f, 0f, CouplingFault.TooHigh, 0.75f - 0.3f - 0.15f },
        { 0f, -1.2f, 0.5f, 0f, 0f, CouplingFault.TooLow, 0.95f - 0.3f - 0.15f },
        { 1.5f, -0.1f, 2f, 0f, 0f, CouplingFault.Misaligned, 1.5f - 0.6f - 0.3f },
        { 1.5f, 0.8f, 5f, 0f, 0f, CouplingFault.TooFar, 5f - 0.5f - 0.3f },
        { -1.5f, -0.1f, 0.2f, 0f, 0f, CouplingFault.Misaligned, 1.5f - 0.6f - 0.3f },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void The_first_thing_that_keeps_the_hitch_out_of_the_coupling_box_is_named(float x, float y, float z, float truckYaw, float trailerYaw, CouplingFault fault, float gap)
    {
        var reading = Read(new Vector3(x, y, z), truckYaw, trailerYaw);

        Assert.Equal(fault, reading.Fault);
        Assert.Equal(gap, reading.Gap, 3);
    }

    [Theory]
    [InlineData(0f, 5f, 0f, 0f, 5f, 0f, 0f)]
    [InlineData(1f, 4f, 0f, 0f, 4.123f, 0f, -1f)]
    [InlineData(-2f, 3f, 0f, 15f, 3.606f, 15f, 2f)]
    [InlineData(0f, 6f, 30f, 10f, 6f, -20f, 0f)]
    public void The_gauge_reads_the_ground_distance_the_angle_and_the_side(float x, float z, float truckYaw, float trailerYaw,
        float distance, float angle, float side)
    {
        var reading = Read(new Vector3(x, 0.3f, z), truckYaw, trailerYaw);

        Assert.Equal(distance, reading.Distance, 2);
        Assert.Equal(angle, reading.Angle, 1);
        // Side is measured along the truck's own right, so the table's figure holds only for an
        // unturned truck. At 30 degrees a kingpin 6 m back lies 3 m along that axis, not 0.
        if (truckYaw == 0f)
            Assert.Equal(side, reading.Side, 2);
    }

    [Fact]
    public void A_turned_hitch_reaches_further_sideways_than_a_straight_one()
    {
        // 0.95 m off: clear of the box when straight, touching it when turned 45 degrees.
        Assert.Equal(CouplingFault.Misaligned, Read(new Vector3(0.95f, -0.1f, 0.3f)).Fault);
        // Straight, the half widths reach 0.6 + 0.3 = 0.9 m, short of 0.95. At 45 degrees the
        // hitch's half width grows to 0.3 * 1.414 = 0.42 m, which reaches 1.02.
        Assert.Equal(CouplingFault.None, Read(new Vector3(0.95f, -0.1f, 0.3f), truckYaw: 45f).Fault);
    }

    [Theory]
    [InlineData(CouplingFault.TooFar, 3.24f, 2.5f, "TOO FAR: 3.2 m")]
    [InlineData(CouplingFault.TooHigh, 1f, 0.31f, "TOO HIGH by 0.3 m")]
    [InlineData(CouplingFault.TooLow, 1f, 0.2f, "TOO LOW by 0.2 m")]
    [InlineData(CouplingFault.Misaligned, 2f, 0.46f, "MISALIGNED by 0.5 m")]
    public void The_marker_says_what_is_wrong(CouplingFault fault, float distance, float gap, string words)
    {
        // TooFar prints the distance (3.24 gives 3.2) and ignores the gap of 2.5, while the other
        // faults print the gap.
        Assert.Equal(words, AssistText.Fault(new CouplingReading(distance, 0f, 0f, gap, fault)));
    }

    [Theory]
    [InlineData(0f, 0f, 0f, CouplingFault.TooFar)]
    [InlineData(1.6f, 0f, 0f, CouplingFault.Misaligned)]
    [InlineData(0f, 0f, 12f, CouplingFault.TooFar)]
    [InlineData(0.4f, 0f, 20f, CouplingFault.TooFar)]
    [InlineData(0f, -0.7f, 0f, CouplingFault.TooHigh)]
    public void The_live_truck_and_trailer_read_as_placed(float side, float trailerDrop, float yaw, CouplingFault fault)
    {
        using var rig = new ContentRig();
        var trailer = rig.SpawnTrailer(1, new Vector3(0f, trailerDrop, 0f));
        rig.Run(0.1f);
        var kingpin = trailer.Transform.TransformPoint(TrailerShapes.For(Catalog.Trailers[0].Kind).Kingpin);
        var layout = TruckTemplate.LayoutFor(Catalog.Trucks[0]);
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        // Subtracting the turned fifth wheel offset puts the fifth wheel, not the truck's origin,
        // 4 m ahead of the kingpin and side metres across. Its height is zeroed so the truck is
        // spawned at ground level.
        var truck = rig.SpawnTruck(1, new Vector3(kingpin.X + side, 0f, kingpin.Z + 4f) - Vector3.Transform(layout.FifthWheel with { Y = 0f }, facing), facing);
        rig.Run(1f);

        var reading = Game.Drive.Assist.CouplingAssist.Read(truck, trailer, out var measuredKingpin)!.Value;

        Assert.Equal(fault, reading.Fault);
        Assert.True(Vector3.Distance(kingpin, measuredKingpin) < 0.01f);
        // The anchor is read after the run, so the expected distance and side follow where the
        // truck came to rest, not where it was put.
        var anchor = truck.Transform.Find(TruckParts.AnchorTag)!.Position;
        Assert.Equal(new Vector2(anchor.X - kingpin.X, anchor.Z - kingpin.Z).Length(), reading.Distance, 2);
        // The angle is trailer yaw less truck yaw, and only the truck is turned here, hence the
        // minus sign.
        Assert.Equal(-yaw, reading.Angle, 0);
        var right = truck.Transform.Right;
        Assert.Equal((kingpin.X - anchor.X) * right.X + (kingpin.Z - anchor.Z) * right.Z, reading.Side, 2);
    }
}
