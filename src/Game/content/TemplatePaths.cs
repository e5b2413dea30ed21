namespace Furrowline.Game.Content;

/// <summary>The resource paths of the game's object templates.</summary>
public static class TemplatePaths
{
    public const string Environment = "GamePlay/Environment";

    /// <summary>A truck by its 1-based number.</summary>
    public static string Truck(int number) => $"Vehicles/Vehicle ({number})";

    /// <summary>A trailer by its 1-based number.</summary>
    public static string Trailer(int number) => $"Trailers/Trailer{number}";

    /// <summary>The minimap route from one location to another.</summary>
    public static string Route(string start, string destination) => $"MiniMap/{start}/To{destination}";
}
