/*
 * Holds the size, mass, stacking and colours of the cargo kinds in one table, built once when
 * Catalog's static members are initialised. TrailerTemplate.AddCargo finds a row by position,
 * Catalog.Cargo[(int)kind], so a row's index must equal its enum value: WaterMelon has value 20
 * and sits at index 20, and a row left out or moved would give other kinds the wrong cargo.
 * CargoMeshes.Piece draws a row from its look, size and colours. Gabion, RoundBale and SquareBale
 * are names in both imported enums, so they are written with the enum's name to stay unambiguous.
 */
using System.Numerics;
using Furrowline.Platform.Core;
using static Furrowline.Game.Content.CargoLook;
using static Furrowline.Game.Content.JobDetail.CargoItems;

namespace Furrowline.Game.Content;

public static partial class Catalog
{
    /// <summary>
    /// Must stay above Cargo and in the same source file: static initialisers run in textual order
    /// within one part of a class, with no set order between parts, so the table could otherwise
    /// read this before it has its value. The four fruit crates and the cable reel take it as their
    /// main colour, so a change here reaches all five rows; the brick and sack pallets name it as
    /// their accent.
    /// </summary>
    private static readonly Color Pine = new(0.72f, 0.55f, 0.33f);
    /// <summary>
    /// The main colour of WoodLogsOne alone; WoodLogsTwo sets its own darker brown. Both stack as
    /// pyramids, so their MaxPieces is counted in shrinking layers: three across and two high is 3
    /// + 2 = 5 logs a row, and the limit of 10 allows two rows, while three high is 3 + 2 + 1 = 6,
    /// exactly one row.
    /// </summary>
    private static readonly Color Bark = new(0.42f, 0.3f, 0.2f);

    /// <summary>Every cargo kind, in the order of <see cref="JobDetail.CargoItems"/>.</summary>
    public static IReadOnlyList<CargoEntry> Cargo { get; } =
    [
        new(Apple, FruitCrate, new Vector3(1.1f, 0.7f, 0.8f), 120f, 2, 1, 12, Pine, new Color(0.78f, 0.1f, 0.1f)),
        new(Barriercylinder, StripedDrum, new Vector3(0.6f, 1.0f, 0.6f), 35f, 3, 1, 12, new Color(0.95f, 0.45f, 0.08f), Color.White),
        new(Bricks, BrickPallet, new Vector3(1.1f, 0.9f, 1.0f), 650f, 2, 1, 6, new Color(0.66f, 0.27f, 0.18f), Pine),
        new(CableReel, Reel, new Vector3(1.1f, 1.4f, 1.4f), 450f, 2, 1, 6, Pine, new Color(0.1f, 0.1f, 0.12f)),
        new(CargoBox, Carton, new Vector3(1.0f, 1.0f, 1.0f), 150f, 2, 1, 10, new Color(0.7f, 0.52f, 0.32f), new Color(0.85f, 0.8f, 0.6f)),
        new(JobDetail.CargoItems.Gabion, CargoLook.Gabion, new Vector3(1.0f, 1.0f, 1.5f), 700f, 2, 1, 4, new Color(0.55f, 0.55f, 0.52f), new Color(0.75f, 0.75f, 0.78f)),
        new(GasCylinder, CylinderCage, new Vector3(1.1f, 1.3f, 1.0f), 300f, 2, 1, 6, new Color(0.85f, 0.2f, 0.15f), new Color(0.35f, 0.35f, 0.38f)),
        new(Lemon, FruitCrate, new Vector3(1.1f, 0.7f, 0.8f), 100f, 2, 1, 12, Pine, new Color(0.95f, 0.85f, 0.15f)),
        new(MilkBottle, BottleCrate, new Vector3(0.9f, 0.6f, 0.9f), 90f, 2, 2, 12, new Color(0.15f, 0.35f, 0.75f), new Color(0.96f, 0.96f, 0.94f)),
        new(MoneyPack, MoneyPallet, new Vector3(1.0f, 0.8f, 1.0f), 400f, 2, 1, 6, new Color(0.3f, 0.55f, 0.3f), new Color(0.9f, 0.85f, 0.5f)),
        new(OilBarrel, Drum, new Vector3(0.6f, 0.9f, 0.6f), 200f, 3, 1, 12, new Color(0.12f, 0.2f, 0.45f), new Color(0.8f, 0.8f, 0.8f)),
        new(Plywood, Sheets, new Vector3(1.1f, 0.4f, 2.4f), 350f, 2, 1, 8, new Color(0.85f, 0.7f, 0.45f), new Color(0.7f, 0.55f, 0.35f)),
        new(Pumpkin, FruitCrate, new Vector3(1.1f, 0.8f, 1.1f), 180f, 2, 1, 8, Pine, new Color(0.95f, 0.5f, 0.1f)),
        new(Rice, SackPallet, new Vector3(1.1f, 0.9f, 1.1f), 600f, 2, 1, 6, new Color(0.93f, 0.92f, 0.86f), Pine),
        new(JobDetail.CargoItems.RoundBale, CargoLook.RoundBale, new Vector3(1.1f, 1.5f, 1.5f), 350f, 2, 1, 8, new Color(0.86f, 0.74f, 0.38f), new Color(0.75f, 0.62f, 0.3f)),
        new(SeedBag, SackPallet, new Vector3(1.1f, 0.8f, 1.1f), 500f, 2, 1, 6, new Color(0.45f, 0.6f, 0.3f), Pine),
        new(SimpleBarrel, Drum, new Vector3(0.6f, 0.9f, 0.6f), 60f, 3, 1, 12, new Color(0.15f, 0.45f, 0.85f), new Color(0.1f, 0.3f, 0.6f)),
        new(JobDetail.CargoItems.SquareBale, CargoLook.SquareBale, new Vector3(1.1f, 0.5f, 0.8f), 40f, 2, 2, 12, new Color(0.88f, 0.78f, 0.42f), new Color(0.55f, 0.4f, 0.2f)),
        new(StrawBales, CargoLook.SquareBale, new Vector3(1.1f, 0.9f, 2.2f), 450f, 2, 1, 8, new Color(0.93f, 0.84f, 0.5f), new Color(0.6f, 0.45f, 0.25f)),
        new(Tjabo, TarpCrate, new Vector3(1.1f, 1.1f, 1.6f), 300f, 2, 1, 6, new Color(0.25f, 0.4f, 0.3f), new Color(0.2f, 0.2f, 0.2f)),
        new(WaterMelon, FruitCrate, new Vector3(1.1f, 0.8f, 1.1f), 220f, 2, 1, 8, Pine, new Color(0.2f, 0.5f, 0.2f)),
        new(Wheat, SackPallet, new Vector3(1.1f, 0.9f, 1.1f), 550f, 2, 1, 6, new Color(0.85f, 0.7f, 0.35f), Pine),
        new(WoodBarrel, Cask, new Vector3(0.7f, 0.95f, 0.7f), 150f, 3, 1, 12, new Color(0.55f, 0.35f, 0.18f), new Color(0.3f, 0.3f, 0.32f)),
        new(WoodBeam, Beam, new Vector3(0.35f, 0.35f, 5.0f), 250f, 4, 2, 8, new Color(0.78f, 0.6f, 0.38f), new Color(0.6f, 0.45f, 0.28f)),
        new(WoodenCrate, Crate, new Vector3(1.1f, 1.1f, 1.1f), 200f, 2, 1, 10, new Color(0.6f, 0.45f, 0.28f), new Color(0.45f, 0.32f, 0.2f)),
        new(WoodLogsOne, CargoLook.Log, new Vector3(0.6f, 0.6f, 5.0f), 500f, 3, 2, 10, Bark, new Color(0.85f, 0.72f, 0.5f), Pyramid: true),
        new(WoodLogsTwo, CargoLook.Log, new Vector3(0.7f, 0.7f, 6.5f), 800f, 3, 3, 6, new Color(0.35f, 0.26f, 0.18f), new Color(0.8f, 0.66f, 0.45f), Pyramid: true),
        new(WoodLumber, LumberPack, new Vector3(1.1f, 0.6f, 3.0f), 300f, 2, 2, 12, new Color(0.88f, 0.74f, 0.5f), new Color(0.3f, 0.3f, 0.3f)),
        new(WoodLumber2, LumberPack, new Vector3(1.1f, 0.5f, 2.0f), 250f, 2, 1, 10, new Color(0.78f, 0.55f, 0.35f), new Color(0.85f, 0.2f, 0.15f)),
    ];
}
