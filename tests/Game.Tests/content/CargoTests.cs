using Furrowline.Game.Content;
using Furrowline.Game.Drive;

namespace Furrowline.Game.Tests.Content;

/// <summary>Every cargo kind rides every trailer that lists it, loose, without falling off at rest or in a calm drive.</summary>
public class CargoTests
{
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
    public void Loose_cargo_stays_on_for_30_s_at_rest_and_a_steady_60_kmh_drive(int trailer, JobDetail.CargoItems kind)
    {
        using var rig = new ContentRig();
        rig.Rig(1, trailer, kind);
        int pieces = rig.CargoPieces().Count;
        Assert.InRange(pieces, 4, 12);

        rig.Run(30f);
        Assert.Equal(0, rig.PiecesOff());

        rig.Drive(45f, 60f);
        Assert.True(rig.ForwardSpeed > 55f, $"reached only {rig.ForwardSpeed:F0} km/h");
        Assert.Equal(0, rig.PiecesOff());
        Assert.Equal(pieces, rig.CargoPieces().Count);
    }
}
