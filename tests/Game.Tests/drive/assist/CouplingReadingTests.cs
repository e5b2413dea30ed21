/*
 * Checks the coupling read-out, from bare poses up to a live truck and trailer. Read puts the
 * kingpin at the origin and builds a reading from a fifth wheel position and two yaws, which lets
 * the tables test faults, figures and wording without physics. The last two tests spawn real
 * vehicles in a ContentRig and read them through CouplingAssist, to show that measured poses give
 * the same results. Signs matter throughout: the angle is the trailer's yaw less the truck's, and
 * the side is the kingpin's offset along the trailer's right.
 */
using System.Numerics;
using Furrowline.Game.Content.Rigs;
using Furrowline.Game.Content;
using Furrowline.Game.Drive.Assist;
using Furrowline.Game.Tests.Content;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Tests.Drive.Assist;

/// <summary>The coupling read-out's figures and verdict for placed poses of the fifth wheel and the kingpin.</summary>
public class CouplingReadingTests
{
    // The trailer's catch window round a kingpin at the origin, as the template makes it.
    private static CouplingReading Read(Vector3 fifthWheel, float truckYaw = 0f, float trailerYaw = 0f)
    {
        var truckTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, truckYaw * MathF.PI / 180f);
        var trailerTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, trailerYaw * MathF.PI / 180f);
        // The window's centre lies the parking clearance below the kingpin and turns with the
        // trailer; the truck's yaw doesn't move it.
        var window = new CouplingBox(new Vector3(0f, -TrailerShape.ParkingClearance, 0f), trailerTurn, TrailerTemplate.CatchWindow);
        return CouplingReading.Of(fifthWheel, truckTurn, Vector3.Zero, window);
    }

    /// <summary>
    /// The rows also fix which fault wins. The last pose is far off, to the side, too high and
    /// angled, yet only TooFar is reported; height is named in rows that are otherwise close and
    /// straight.
    /// </summary>
    public static TheoryData<float, float, float, float, CouplingFault> Poses => new()
    {
        // fifth wheel x, y, z from the kingpin; truck yaw; the fault
        { 0f, -0.1f, 5f, 0f, CouplingFault.TooFar },
        { 0f, -0.1f, 0.3f, 0f, CouplingFault.None },
        { 0.3f, 0.3f, -0.3f, 10f, CouplingFault.None },
        { 0f, -0.1f, 1f, 20f, CouplingFault.Angled },
        { 0.6f, -0.1f, 1f, 0f, CouplingFault.Misaligned },
        { -0.6f, -0.1f, 0.2f, 0f, CouplingFault.Misaligned },
        { 0f, 0.6f, 0.3f, 0f, CouplingFault.TooHigh },
        { 0f, -0.8f, 0.3f, 0f, CouplingFault.TooLow },
        { 0f, -0.1f, 2f, 0f, CouplingFault.TooFar },
        { 1.5f, 0.8f, 5f, 30f, CouplingFault.TooFar },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void The_first_thing_that_keeps_the_fifth_wheel_out_of_the_catch_window_is_named(float x, float y, float z, float truckYaw, CouplingFault fault)
    {
        Assert.Equal(fault, Read(new Vector3(x, y, z), truckYaw).Fault);
    }

    [Theory]
    [InlineData(0f, 5f, 0f, 0f, 5f, 0f, 0f)]
    [InlineData(1f, 4f, 0f, 0f, 4.123f, 0f, -1f)]
    [InlineData(-2f, 3f, 0f, 15f, 3.606f, 15f, 2.708f)]
    [InlineData(-2f, 3f, 25f, 0f, 3.606f, -25f, 2f)]
    [InlineData(0f, 6f, 30f, 10f, 6f, -20f, 1.042f)]
    public void The_gauge_reads_the_ground_distance_the_angle_and_the_side(float x, float z, float truckYaw, float trailerYaw,
        float distance, float angle, float side)
    {
        // Height is left out of the distance. In the third row x -2 and z 3 give √13 = 3.606, the
        // angle is 15 - 0, and the side is 2·cos 15° + 3·sin 15° = 2.708. Turning the truck
        // changes the angle alone, as the fourth row's side of 2 shows.
        var reading = Read(new Vector3(x, 0.3f, z), truckYaw, trailerYaw);

        Assert.Equal(distance, reading.Distance, 2);
        Assert.Equal(angle, reading.Angle, 1);
        Assert.Equal(side, reading.Side, 2);
    }

    /// <summary>
    /// Close in, at z 1 or less, the same faults turn into PULL FORWARD, as there is no room left
    /// to correct while backing. A fifth wheel to the right of the line has a negative side and
    /// reads L.
    /// </summary>
    [Theory]
    [InlineData(0f, 6.04f, 0f, "BACK UP 6.0 m", "Distance")]
    [InlineData(0f, 2f, -22.4f, "STRAIGHTEN UP 22\u00B0 R", "Angle")]
    [InlineData(1.04f, 2.5f, 0f, "OFF LINE 1.0 m L", "Side")]
    [InlineData(1.04f, 1f, 0f, "PULL FORWARD: 1.0 m L", "Side")]
    [InlineData(0f, 1f, 20f, "PULL FORWARD: 20\u00B0 L", "Angle")]
    [InlineData(-0.57f, 0.5f, 0f, "PULL FORWARD: 0.6 m R", "Side")]
    public void The_verdict_quotes_the_figure_the_gauge_shows_for_it(float x, float z, float truckYaw, string words, string figure)
    {
        var reading = Read(new Vector3(x, -0.1f, z), truckYaw).Rounded();
        var gauge = figure switch
        {
            "Distance" => AssistText.Metres(reading.Distance),
            "Angle" => AssistText.Degrees(reading.Angle),
            _ => AssistText.Side(reading.Side),
        };

        Assert.Equal(words, AssistText.Fault(reading));
        // The verdict must end in the very text the gauge shows, so both have to come from the
        // same rounded reading: 6.04 is 6.0 in each.
        Assert.EndsWith(" " + gauge, words);
    }

    [Fact]
    public void A_truck_off_the_line_that_backs_until_its_cab_meets_the_trailers_nose_is_told_to_pull_forward()
    {
        using var rig = new ContentRig();
        var trailer = rig.SpawnTrailer(1, Vector3.Zero);
        rig.Run(0.1f);
        var kingpin = trailer.Transform.TransformPoint(TrailerShapes.For(Catalog.Trailers[0].Kind).Kingpin);
        var layout = TruckTemplate.LayoutFor(Catalog.Trucks[0]);
        // Places the fifth wheel, not the truck's origin, 5 m in front of the kingpin and 0.9 m
        // off the line, by taking off its offset along the truck.
        var truck = rig.SpawnTruck(1, new Vector3(kingpin.X + 0.9f, 0f, kingpin.Z + 5f - layout.FifthWheel.Z));
        rig.Run(1.5f);
        truck.StartEngineInstant();
        truck.Direction = -1;
        truck.CanGoReverseNow = true;
        // Forward speed is negative when backing, so gas is given until the truck backs at 4 and
        // is then cut.
        rig.Run(8f, () => truck.ThrottleInput = rig.ForwardSpeed > -4f ? 0.5f : 0f);

        var reading = Game.Drive.Assist.CouplingAssist.Read(truck, trailer, out _, out _)!.Value.Rounded();

        Assert.Null(trailer.carController);
        // Near standstill without a coupling: the trailer's nose has stopped the truck while it
        // was still off the line.
        Assert.InRange(MathF.Abs(rig.ForwardSpeed), 0f, 0.5f);
        Assert.Equal("PULL FORWARD: 0.9 m L", AssistText.Fault(reading));
    }

    /// <summary>
    /// With the fifth wheel 3 m in front, a straight truck is merely too far, but a side offset or
    /// an angle is already named before the distance. Lowering the trailer by 0.7 makes the fifth
    /// wheel too high.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, CouplingFault.TooFar)]
    [InlineData(1.6f, 0f, 0f, CouplingFault.Misaligned)]
    [InlineData(0f, 0f, 20f, CouplingFault.Angled)]
    [InlineData(0f, -0.7f, 0f, CouplingFault.TooHigh)]
    public void The_live_truck_and_trailer_read_as_placed(float side, float trailerDrop, float yaw, CouplingFault fault)
    {
        using var rig = new ContentRig();
        var trailer = rig.SpawnTrailer(1, new Vector3(0f, trailerDrop, 0f));
        rig.Run(0.1f);
        var kingpin = trailer.Transform.TransformPoint(TrailerShapes.For(Catalog.Trailers[0].Kind).Kingpin);
        var layout = TruckTemplate.LayoutFor(Catalog.Trucks[0]);
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        // The fifth wheel's offset is turned with the truck before it is taken off, so the wheel
        // lands on the same spot at any yaw. Its height is set to zero to keep the truck at ground
        // level.
        var truck = rig.SpawnTruck(1, new Vector3(kingpin.X + side, 0f, kingpin.Z + 3f) - Vector3.Transform(layout.FifthWheel with { Y = 0f }, facing), facing);
        rig.Run(1f);

        var reading = Game.Drive.Assist.CouplingAssist.Read(truck, trailer, out var measuredKingpin, out _)!.Value;

        Assert.Equal(fault, reading.Fault);
        Assert.True(Vector3.Distance(kingpin, measuredKingpin) < 0.01f);
        var anchor = truck.Transform.Find(TruckParts.AnchorTag)!.Position;
        // Distance and side are worked out again from the anchor's real position, as the truck may
        // have settled a little from where it was placed.
        Assert.Equal(new Vector2(anchor.X - kingpin.X, anchor.Z - kingpin.Z).Length(), reading.Distance, 2);
        // The trailer isn't turned, so the angle is minus the truck's yaw; it is compared to the
        // whole degree.
        Assert.Equal(-yaw, reading.Angle, 0);
        var right = trailer.Transform.Right;
        Assert.Equal((kingpin.X - anchor.X) * right.X + (kingpin.Z - anchor.Z) * right.Z, reading.Side, 2);
    }
}
