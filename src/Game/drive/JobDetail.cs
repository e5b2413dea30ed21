using Furrowline.Platform.Core;

namespace Furrowline.Game.Drive;

/// <summary>One job card of the driving scene's job selection: the cargo it hauls and its base reward.</summary>
public sealed class JobDetail : Behaviour
{
    /// <summary>The cargo kinds; a card names the cargo object on the trailer by the enumerator's name.</summary>
    public enum CargoItems
    {
        Apple, Barriercylinder, Bricks, CableReel, CargoBox, Gabion, GasCylinder, Lemon, MilkBottle, MoneyPack,
        OilBarrel, Plywood, Pumpkin, Rice, RoundBale, SeedBag, SimpleBarrel, SquareBale, StrawBales, Tjabo,
        WaterMelon, Wheat, WoodBarrel, WoodBeam, WoodenCrate, WoodLogsOne, WoodLogsTwo, WoodLumber, WoodLumber2,
    }

    public CargoItems cargoItems;
    public int JobReward = 900;
}
