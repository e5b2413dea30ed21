
namespace Furrowline.Game.Content;

public static partial class Catalog
{
    private static readonly JobDetail.CargoItems[] EveryCargo = Enum.GetValues<JobDetail.CargoItems>();

    // A coupled trailer stands 0.27 m below its spot; parked, it waits a little higher, its nose clear of the truck's frame.
    private const float Parked = -0.27f + TrailerShape.ParkingClearance;

    /// <summary>The trailers, by number from 1; each carries every cargo kind, so every job card fits every trailer.</summary>
    public static IReadOnlyList<TrailerEntry> Trailers { get; } =
    [
        new(1, "Flatbed", TrailerKind.Flatbed, 3000f, EveryCargo, 16f, 3f, Parked),
        new(2, "LowLoader", TrailerKind.LowLoader, 3400f, EveryCargo, 16f, 3.2f, Parked),
        new(3, "SideWalled", TrailerKind.SideWalled, 3600f, EveryCargo, 17f, 3.5f, Parked),
    ];
}
