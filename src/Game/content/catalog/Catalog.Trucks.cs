using Furrowline.Platform.Core;

namespace Furrowline.Game.Content;

public static partial class Catalog
{
    /// <summary>The garage trucks, cheapest first; truck 1 is free and unlocked.</summary>
    public static IReadOnlyList<TruckEntry> Trucks { get; } =
    [
        new("Hauler", 0, true, 6000f, 90f, 2000f, 2300f, 300f, 0.2f,
            new Color(0.78f, 0.14f, 0.11f), CabStyle.FlatNose, 1, new Color(0.92f, 0.9f, 0.85f), false),
        new("Ranger", 1500, false, 6300f, 95f, 2200f, 2400f, 340f, 0.2f,
            new Color(0.16f, 0.34f, 0.74f), CabStyle.LongNose, 2, new Color(0.85f, 0.85f, 0.88f), false),
        new("Drover", 3000, false, 6600f, 100f, 2450f, 2400f, 380f, 0.2f,
            new Color(0.2f, 0.5f, 0.25f), CabStyle.HighRoof, 2, new Color(0.95f, 0.8f, 0.2f), true),
        new("Summit", 5000, false, 7000f, 105f, 2750f, 2500f, 420f, 0.2f,
            new Color(0.93f, 0.7f, 0.12f), CabStyle.LongNose, 2, new Color(0.15f, 0.15f, 0.17f), true),
        new("Baron", 8000, false, 7400f, 110f, 3050f, 2500f, 480f, 0.2f,
            new Color(0.88f, 0.88f, 0.86f), CabStyle.HighRoof, 2, new Color(0.6f, 0.1f, 0.12f), false),
        new("Titan", 12000, false, 7800f, 115f, 3400f, 2600f, 560f, 0.2f,
            new Color(0.12f, 0.12f, 0.14f), CabStyle.LongNose, 2, new Color(0.85f, 0.45f, 0.1f), true),
    ];
}
