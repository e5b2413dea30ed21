using System.Numerics;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Content;

/// <summary>
/// One cargo kind: the look and size of its loose pieces (x across the deck, y up, z along it), each piece's mass
/// in kg, and how they are stacked: <see cref="Across"/> pieces side by side, <see cref="Layers"/> high (a pyramid
/// loses one piece a layer), as many rows along the deck as fit, never more than <see cref="MaxPieces"/> in all.
/// </summary>
public sealed record CargoEntry(
    JobDetail.CargoItems Kind,
    CargoLook Look,
    Vector3 Piece,
    float Mass,
    int Across,
    int Layers,
    int MaxPieces,
    Color Main,
    Color Accent,
    bool Pyramid = false);

/// <summary>What one cargo piece looks like.</summary>
public enum CargoLook
{
    FruitCrate,
    Drum,
    StripedDrum,
    Cask,
    BrickPallet,
    SackPallet,
    MoneyPallet,
    Reel,
    Carton,
    Crate,
    Gabion,
    CylinderCage,
    BottleCrate,
    Sheets,
    RoundBale,
    SquareBale,
    TarpCrate,
    Log,
    Beam,
    LumberPack,
}
