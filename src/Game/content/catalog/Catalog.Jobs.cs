using static Furrowline.Game.Drive.JobDetail.CargoItems;

namespace Furrowline.Game.Content;

public static partial class Catalog
{
    /// <summary>The job cards of the driving scene, in card order; every trailer carries every card's cargo.</summary>
    public static IReadOnlyList<JobCard> Jobs { get; } =
    [
        new("Round bales for the dairy", RoundBale, 900),
        new("Crates of apples to market", Apple, 950),
        new("Oil barrels for the depot", OilBarrel, 1100),
        new("Bricks for the new houses", Bricks, 1250),
        new("Logs to the sawmill", WoodLogsOne, 1000),
        new("Cable reels for the power line", CableReel, 1300),
        new("Milk for the town", MilkBottle, 1050),
        new("Gas cylinders, handle with care", GasCylinder, 1400),
        new("Sawn lumber for the builders", WoodLumber, 1150),
        new("Watermelons before they ripen", WaterMelon, 1000),
        new("Seed bags for the sowing", SeedBag, 950),
        new("The bank's money packs", MoneyPack, 1600),
    ];
}
