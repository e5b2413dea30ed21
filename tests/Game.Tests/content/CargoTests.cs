using System.Numerics;
using Furrowline.Game.Content;
using Furrowline.Game.Content.World;
using Furrowline.Game.Drive;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Tests.Content;

/// <summary>
/// Every cargo kind rides every trailer that lists it, loose, without falling off: parked at the start location for
/// 30 s, then hauled along the road to the next location at up to 60 km/h, slowing for the bends as a driver would.
/// The table is dealt into slices, one class each, so the slices drive side by side.
/// </summary>
public abstract class CargoTests<TSlice> where TSlice : ICargoSlice
{
    private const string From = "Port";
    private const string To = "Quarry";

    /// <summary>This slice's rows of the table of every trailer with every kind it carries.</summary>
    public static TheoryData<int, JobDetail.CargoItems> Loads()
    {
        var data = new TheoryData<int, JobDetail.CargoItems>();
        var row = 0;
        foreach (var trailer in Catalog.Trailers)
            foreach (var kind in trailer.Carries)
                if (row++ % ICargoSlice.Count == TSlice.Index)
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

/// <summary>One slice of the cargo table: the rows whose number modulo <see cref="Count"/> is <see cref="Index"/>.</summary>
public interface ICargoSlice
{
    const int Count = 8;

    static abstract int Index { get; }
}

public sealed class CargoTests0 : CargoTests<CargoTests0>, ICargoSlice { public static int Index => 0; }
public sealed class CargoTests1 : CargoTests<CargoTests1>, ICargoSlice { public static int Index => 1; }
public sealed class CargoTests2 : CargoTests<CargoTests2>, ICargoSlice { public static int Index => 2; }
public sealed class CargoTests3 : CargoTests<CargoTests3>, ICargoSlice { public static int Index => 3; }
public sealed class CargoTests4 : CargoTests<CargoTests4>, ICargoSlice { public static int Index => 4; }
public sealed class CargoTests5 : CargoTests<CargoTests5>, ICargoSlice { public static int Index => 5; }
public sealed class CargoTests6 : CargoTests<CargoTests6>, ICargoSlice { public static int Index => 6; }
public sealed class CargoTests7 : CargoTests<CargoTests7>, ICargoSlice { public static int Index => 7; }
