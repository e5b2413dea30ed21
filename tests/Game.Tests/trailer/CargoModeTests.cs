/*
 * Runs a truck, trailer and load on the physics engine and reads from rigid bodies, positions and
 * speeds whether the load was fixed to the trailer or left loose. Bodies and LocalPlaces take
 * readings from a running rig, while SpeedAfterPulling and PiecesOffAfterSideImpact play one whole
 * scenario in a rig of their own and return one number, so that a test can set two modes side by
 * side. Wherever the mode matters, VehicleCargoSetup.SettleTime has to be run first, since pieces
 * become fixed only after it. The last test uses the same rig to check how the trailer component
 * stops on a missing wheel model.
 */
using System.Numerics;
using Furrowline.Game.Content;
using Furrowline.Game.Drive;
using Furrowline.Game.Tests.Content;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;

namespace Furrowline.Game.Tests.Trailer;

/// <summary>Easy mode fixes the job's cargo to the trailer after it settles; Tough leaves every piece a loose body.</summary>
public class CargoModeTests
{
    /// <summary>
    /// Tells the two modes apart: 0 means that the pieces have lost their rigid bodies and are
    /// fixed, and a result equal to the piece count means that they are still loose.
    /// </summary>
    private static int Bodies(ContentRig rig)
    {
        int bodies = 0;
        foreach (var piece in rig.CargoPieces())
            if (piece.GameObject.GetComponent<Rigidbody>() != null)
                bodies++;
        return bodies;
    }

    /// <summary>
    /// Positions are taken in the trailer's own axes, so the distance driven drops out and only
    /// movement relative to the deck remains. Callers compare two of these lists by index, so they
    /// rely on CargoPieces keeping its order.
    /// </summary>
    private static List<Vector3> LocalPlaces(ContentRig rig) =>
        rig.CargoPieces().Select(p => rig.Trailer!.Transform.InverseTransformPoint(p.Position)).ToList();

    [Fact]
    public void Only_the_jobs_cargo_is_left_on_the_trailer()
    {
        using var rig = new ContentRig();
        rig.Rig(1, 3, JobDetail.CargoItems.Apple);

        var holder = rig.Trailer!.Transform.Find("Cargo")!;
        // Children already destroyed are filtered out, so the count below covers only live objects
        // under the holder.
        var left = Enumerable.Range(0, holder.ChildCount).Select(holder.GetChild).Where(c => !c.GameObject.IsDestroyed).ToList();
        Assert.Single(left);
        Assert.Equal("Apple", left[0].GameObject.Name);
        Assert.True(left[0].GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Easy_mode_fixes_the_pieces_after_they_settle_and_they_ride_a_hard_swerve_in_place()
    {
        using var rig = new ContentRig();
        rig.Rig(1, 1, JobDetail.CargoItems.OilBarrel, "Easy");
        int pieces = rig.CargoPieces().Count;
        rig.Run(VehicleCargoSetup.SettleTime);
        Assert.Equal(0, Bodies(rig));
        // Guards against passing by loss: fixing must take away the bodies but keep the pieces, or
        // zero bodies would also be true of an empty trailer.
        Assert.Equal(pieces, rig.CargoPieces().Count);
        var before = LocalPlaces(rig);

        rig.Drive(20f, 50f);
        // sin(4t) repeats every 2π / 4, about 1.57, so nearly two full left and right swings fit
        // into the 3 driven here.
        rig.Drive(3f, 0f, steer: t => MathF.Sin(t * 4f));

        var after = LocalPlaces(rig);
        for (int i = 0; i < pieces; i++)
            Assert.True(Vector3.Distance(before[i], after[i]) < 0.01f, $"piece {i} moved {Vector3.Distance(before[i], after[i]):F3} m");
    }

    // Part throttle, short of wheelspin, from rest on the flat for two seconds, the load settled first.
    private static float SpeedAfterPulling(JobDetail.CargoItems? cargo, string mode)
    {
        using var rig = new ContentRig();
        rig.Rig(1, 1, cargo, mode);
        // The brake is held through the settling so the truck is still at rest when the throttle
        // opens; any creep would enter the speed that is compared.
        rig.Run(VehicleCargoSetup.SettleTime + 0.5f, () => rig.Truck!.BrakeInput = 1f);
        rig.Run(2f, () =>
        {
            rig.Truck!.BrakeInput = 0f;
            rig.Truck.ThrottleInput = 0.4f;
        });
        return rig.ForwardSpeed;
    }

    [Fact]
    public void A_fixed_load_weighs_what_the_same_load_weighs_loose()
    {
        float empty = SpeedAfterPulling(null, "Easy");
        float loose = SpeedAfterPulling(JobDetail.CargoItems.Bricks, "Tough");
        float fixedLoad = SpeedAfterPulling(JobDetail.CargoItems.Bricks, "Easy");

        // Shows first that the bricks slow the truck by more than a tenth. Without this, the
        // comparison below would also pass if neither load weighed anything.
        Assert.True(fixedLoad < empty * 0.9f, $"fixed bricks {fixedLoad:F1} km/h against {empty:F1} km/h empty, {loose:F1} km/h loose");
        Assert.Equal(loose, fixedLoad, loose * 0.05f);
    }

    [Fact]
    public void Tough_mode_leaves_every_piece_loose()
    {
        using var rig = new ContentRig();
        rig.Rig(1, 1, JobDetail.CargoItems.OilBarrel, "Tough");
        int pieces = rig.CargoPieces().Count;

        rig.Run(VehicleCargoSetup.SettleTime + 1f);

        Assert.Equal(pieces, Bodies(rig));
    }

    // A heavy block slams into the side of the parked rig at deck height.
    private static int PiecesOffAfterSideImpact(string mode)
    {
        using var rig = new ContentRig();
        rig.Rig(1, 1, JobDetail.CargoItems.SquareBale, mode);
        rig.Run(VehicleCargoSetup.SettleTime + 0.5f);
        var block = new GameObject("Block");
        // With the collider's size below, the block reaches from 1.0 to 2.2 above the trailer's
        // origin (1.6 ± 0.6) and its near face starts 3.5 to the left (4 - 0.5).
        block.Transform.Position = rig.Trailer!.Transform.TransformPoint(new Vector3(-4f, 1.6f, 0f));
        block.AddComponent<BoxCollider>().Size = new Vector3(1f, 1.2f, 6f);
        var body = block.AddComponent<Rigidbody>();
        body.Mass = 12000f;
        rig.Run(0.02f);
        body.Velocity = rig.Trailer.Transform.Right * 14f;
        rig.Run(4f);
        return rig.PiecesOff();
    }

    [Fact]
    public void A_side_impact_throws_loose_cargo_off_in_Tough_mode_and_none_of_the_fixed_cargo_in_Easy()
    {
        // The Tough run proves that the blow is hard enough to throw bales, which gives the zero
        // expected of Easy its meaning.
        Assert.True(PiecesOffAfterSideImpact("Tough") > 0, "loose bales stayed on");
        Assert.Equal(0, PiecesOffAfterSideImpact("Easy"));
    }

    [Fact]
    public void A_wheel_without_its_model_stops_the_trailer_component_with_the_logged_error()
    {
        using var rig = new ContentRig();
        rig.Rig(1, 1);
        var trailer = rig.Trailer!;
        trailer.trailerWheels[0].wheelModel = null;
        // The other wheels' places are noted before the drive. If the component went on updating,
        // turning or sprung wheels would move their models and the final comparison would fail.
        var others = trailer.trailerWheels.Skip(1).Select(w => w.wheelModel!.LocalPosition).ToList();
        Log.ClearCaptured();

        rig.Drive(2f, 20f);

        Assert.False(trailer.Enabled);
        Assert.Contains(Log.Captured, line => line.Contains("Trailer1 wheel of the Trailer1 is missing wheel model. This wheel is disabled"));
        Assert.Equal(others, trailer.trailerWheels.Skip(1).Select(w => w.wheelModel!.LocalPosition).ToList());
    }
}
