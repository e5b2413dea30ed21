using Furrowline.Game.Drive;

namespace Furrowline.Game.Content;

public static partial class Catalog
{
    private static readonly JobDetail.CargoItems[] EveryCargo = Enum.GetValues<JobDetail.CargoItems>();

    /// <summary>The trailers, by number from 1; each carries every cargo kind, so every job card fits every trailer.</summary>
    public static IReadOnlyList<TrailerEntry> Trailers { get; } =
    [
        new(1, "Flatbed", TrailerKind.Flatbed, 3000f, EveryCargo, 16f, 3f, -0.27f),
        new(2, "LowLoader", TrailerKind.LowLoader, 3400f, EveryCargo, 16f, 3.2f, -0.27f),
        new(3, "SideWalled", TrailerKind.SideWalled, 3600f, EveryCargo, 17f, 3.5f, -0.27f),
    ];
}
