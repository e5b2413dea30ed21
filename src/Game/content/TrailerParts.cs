namespace Furrowline.Game.Content;

/// <summary>The names of the trailer template's children that the driving scene looks up.</summary>
public static class TrailerParts
{
    public const string PointerArrowAndLines = "PointerArrowAndLines";
    public const string TrailerCamera = "TrailerCamera";
    public const string TrailerAttach = "TrailerAttach";
    public const string COM = "COM";

    /// <summary>Holds the cargo objects and the trailer's <c>VehicleCargoSetup</c>.</summary>
    public const string Cargo = "Cargo";
}
