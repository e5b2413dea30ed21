using System.Numerics;
using Furrowline.Game.Content;
using Furrowline.Game.Content.World;
using Furrowline.Game.Drive;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Tests.Content;

/// <summary>
/// Every cargo kind rides every trailer that lists it, loose, without falling off: parked at the start location for
/// 30 s, then hauled along the road to the next location at up to 60 km/h, slowing for the bends as a driver would.
/// </summary>
public class CargoTests
{
    private const string From = "Port";
    private const string To = "Quarry";

    public static TheoryData<int, JobDetail.CargoItems> Loads()
    {
        var data = new TheoryData<int, JobDetail.CargoItems>();
        foreach (var trailer in Catalog.Trailers)
            foreach (var kind in trailer.Carries)
                data.Add(trailer.Number, kind);
        return data;
    }

    [Theory]
    [MemberData(nameof(Loads))]
    public void Loose_cargo_stays_on_at_rest_and_along_a_real_route_at_60_kmh(int trailer, JobDetail.CargoItems kind)
    {
        using var rig = new ContentRig(world: true);
        rig.Rig(1, trailer, kind, trailerSpot: GameObject.Find($"CargoTrailerPositions/{From}")!.Transform);
        int pieces = rig.CargoPieces().Count;
        Assert.InRange(pieces, 4, 12);

        rig.Run(30f);
        Assert.Equal(0, rig.PiecesOff());

        var line = WorldTemplates.Roads.Route(From, To);
        rig.FollowRoute(line, 60f, 60f);
        Assert.True(rig.FastestSeen > 57f, $"reached only {rig.FastestSeen:F0} km/h");
        var p = rig.Truck!.Transform.Position;
        Assert.True(Vector3.Distance(p, line[0]) > 500f, $"only {Vector3.Distance(p, line[0]):F0} m along the road");
        Assert.Equal(0, rig.PiecesOff());
        Assert.Equal(pieces, rig.CargoPieces().Count);
    }
}
