/*
 * Runs the drive headless with real-world physics and reads GameController.Instance.IsGameOver to
 * see whether cargo on the ground ended it. One theory turns the whole trailer over, in both
 * modes; the other drops one piece of the load onto road, terrain or yard in Tough mode. Both let
 * the scene run before disturbing anything, then move the object, run a frame and wake its body.
 * The helpers find the trailer, the pieces of the active load and a point above the wanted ground.
 */
using System.Numerics;
using Furrowline.Game.Content.World;
using Furrowline.Game.Drive;
using Furrowline.Game.State;
using Furrowline.Game.Trailer;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;

namespace Furrowline.Game.Tests.Drive;

/// <summary>Tough mode can be lost: the job's own cargo pieces that reach the ground end the drive; Easy's fixed load never does.</summary>
public sealed class CargoLossTests
{
    private static TrailerScriptUpdated Trailer(DriveRig rig) => rig.Play.Trailer!.GetComponent<TrailerScriptUpdated>()!;

    /// <summary>
    /// Single throws unless exactly one cargo item is both alive and active, so the pieces can only
    /// come from the load in use. The pieces are that item's direct children.
    /// </summary>
    private static List<Transform> Pieces(TrailerScriptUpdated trailer)
    {
        var item = trailer.GameObject.GetComponentInChildren<VehicleCargoSetup>()!.MyCargoItems.Single(i => i is { IsDestroyed: false, ActiveSelf: true });
        return [.. Enumerable.Range(0, item.Transform.ChildCount).Select(item.Transform.GetChild)];
    }

    [Theory]
    [InlineData("ToughMode", true)]
    [InlineData("EasyMode", false)]
    public void A_loaded_trailer_turned_over_onto_the_yard_ends_a_Tough_drive_and_not_an_Easy_one(string mode, bool gameOver)
    {
        using var rig = new DriveRig(realWorld: true).Driving(mode);
        var trailer = Trailer(rig);
        // The load must first outlast its settling time with the game still on; otherwise a game
        // over caused by settling would pass for one caused by the fall.
        rig.Host.RunSeconds(VehicleCargoSetup.SettleTime + 0.5);
        Assert.False(GameController.Instance.IsGameOver);

        var t = trailer.Transform;
        trailer.rigid!.IsKinematic = false;
        // Lifts the trailer 4 m and rolls it half a turn (pi radians) about its own forward axis,
        // so the heading stays and the deck faces down.
        t.SetPositionAndRotation(t.Position + Vector3.UnitY * 4f, Quaternion.CreateFromAxisAngle(t.Forward, MathF.PI) * t.Rotation);
        rig.Host.RunFrame();
        var bodies = new List<Rigidbody>();
        trailer.GameObject.GetComponentsInChildren(bodies);
        // A sleeping body is not simulated, so the bodies are woken to make them fall from the new
        // pose.
        foreach (var body in bodies)
            body.WakeUp();
        rig.Host.RunSeconds(3);

        // Guards the Easy case, whose expected "not over" would also hold if the trailer had never
        // landed upside down.
        Assert.True(t.Up.Y < 0f, "the trailer came down on its back");
        Assert.Equal(gameOver, GameController.Instance.IsGameOver);
    }

    // A point over the named kind of ground, and the name of the collider's object that lies under it.
    private static (Vector3 Above, string Ground) Over(string ground)
    {
        var roads = WorldTemplates.Roads;
        var (point, along) = roads.NearestRoadPoint(roads.Edges[1].Points[30]);
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, along));
        return ground switch
        {
            "road" => (point + Vector3.UnitY * 2f, "Road"),
            "terrain" => (point + right * 45f + Vector3.UnitY * 30f, "TerrainCollider"),
            _ => (YardFrame.Of(roads.Node(DriveRig.From), roads).At(-20f, 10f, 2f), DriveRig.From + "Yard"),
        };
    }

    [Theory]
    [InlineData("road")]
    [InlineData("terrain")]
    [InlineData("yard")]
    public void A_loose_piece_of_the_jobs_cargo_landing_on_any_ground_ends_a_Tough_drive(string ground)
    {
        using var rig = new DriveRig(realWorld: true).Driving("ToughMode");
        rig.Host.RunSeconds(1);
        var (above, name) = Over(ground);
        // The 60 m ray outreaches the highest start, 30 m above the road's height, and its first
        // hit must be the ground the case names.
        Assert.True(Physics.Raycast(above, -Vector3.UnitY, out var hit, 60f));
        Assert.StartsWith(name, hit.Collider.GameObject.Name);
        var piece = Pieces(Trailer(rig))[0];
        Assert.Equal("Cargo", piece.GameObject.Tag);

        piece.Position = hit.Point + Vector3.UnitY * 1.5f;
        // Moved while it slept on the deck, it is woken where it now hangs.
        rig.Host.RunFrame();
        piece.GameObject.GetComponent<Rigidbody>()!.WakeUp();
        rig.Host.RunSeconds(1.5);

        Assert.True(GameController.Instance.IsGameOver, $"the piece came to rest at {piece.Position}");
    }
}
