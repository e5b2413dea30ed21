using static Furrowline.Game.Content.JobDetail.CargoItems;

namespace Furrowline.Game.Content;

public static partial class Catalog
{
    /// <summary>The job cards of the driving scene; every trailer carries every card's cargo. A route shows first the cards its destination sends for.</summary>
    public static IReadOnlyList<JobCard> Jobs { get; } =
    [
        new("Round bales for the dairy", RoundBale, 900, "farm"),
        new("Crates of apples to market", Apple, 950, "depot", "port"),
        new("Oil barrels for the depot", OilBarrel, 1100, "depot", "quarry"),
        new("Bricks for the new houses", Bricks, 1250, "depot", "farm"),
        new("Logs to the sawmill", WoodLogsOne, 1000, "lumber"),
        new("Cable reels for the power line", CableReel, 1300, "quarry", "lumber"),
        new("Milk for the town", MilkBottle, 1050, "depot"),
        new("Gas cylinders, handle with care", GasCylinder, 1400, "quarry", "lumber"),
        new("Sawn lumber for the builders", WoodLumber, 1150, "depot", "port"),
        new("Watermelons before they ripen", WaterMelon, 1000, "port"),
        new("Seed bags for the sowing", SeedBag, 950, "farm"),
        new("The bank's money packs", MoneyPack, 1600, "port", "lumber"),
    ];
}
