using System.Globalization;
using Furrowline.Game.State;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Content;

#pragma warning disable IDE1006 // named as the scene names them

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

    /// <summary>Runs once when the card is created: it shows the job's route, as the player reads place names, and its reward.</summary>
    protected override void Awake()
    {
        Write("JobDetails/LocationFromText", Catalog.PlaceCaption(GameController.StartingLocation));
        Write("JobDetails/LocationToText", Catalog.PlaceCaption(GameController.DestinationLocation));
        Write("JobDetails/RewardText", JobReward.ToString(CultureInfo.InvariantCulture));
    }

    private void Write(string path, string value)
    {
        if (Transform.Find(path)?.GameObject.GetComponent<Text>() is { } text)
            text.Value = value;
    }
}
