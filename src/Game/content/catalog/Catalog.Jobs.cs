using static Furrowline.Game.Content.JobDetail.CargoItems;

namespace Furrowline.Game.Content;

public static partial class Catalog
{
    /// <summary>
    /// The job cards of the driving scene; every trailer carries every card's cargo. Every destination shows every card,
    /// first the ones it sends for, each titled for that destination (<see cref="JobCard.TitleTo"/>).
    /// </summary>
    public static IReadOnlyList<JobCard> Jobs { get; } =
    [
        new("Round bales", RoundBale, 900, "farm"),
        new("Apple crates", Apple, 950, "depot", "port"),
        new("Oil barrels", OilBarrel, 1100, "depot", "quarry"),
        new("Bricks", Bricks, 1250, "depot", "farm"),
        new("Logs", WoodLogsOne, 1000, "lumber"),
        new("Cable reels", CableReel, 1300, "quarry", "lumber"),
        new("Milk", MilkBottle, 1050, "depot"),
        new("Gas cylinders", GasCylinder, 1400, "quarry", "lumber"),
        new("Sawn lumber", WoodLumber, 1150, "depot", "port"),
        new("Watermelons", WaterMelon, 1000, "port"),
        new("Seed bags", SeedBag, 950, "farm"),
        new("Money packs", MoneyPack, 1600, "port", "lumber"),
    ];
}
