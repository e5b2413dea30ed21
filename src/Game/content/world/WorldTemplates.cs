using Furrowline.Platform.Core;

namespace Furrowline.Game.Content.World;

/// <summary>Registers the world's templates: the environment, a minimap route for every ordered pair of locations, and the scenery pieces.</summary>
public static class WorldTemplates
{
    private static readonly Lazy<RoadNetwork> _roads = new(() => new RoadNetwork());

    /// <summary>The road network, laid out once per process: it is fixed content, the same for every engine.</summary>
    public static RoadNetwork Roads => _roads.Value;

    public static void Register(Templates templates)
    {
        templates.Register(TemplatePaths.Environment, EnvironmentBuilder.Build);
        foreach (var piece in SceneryToggles.Pieces)
        {
            templates.Register("GamePlay/" + piece, () => SceneryPieces.Build(new TerrainShape(Roads), piece));
        }
        foreach (var start in Catalog.Locations)
        {
            foreach (var destination in Catalog.Locations)
            {
                if (start != destination)
                {
                    var (from, to) = (start.Name, destination.Name);
                    templates.Register(TemplatePaths.Route(from, to), () => RouteLine.Build(Roads, from, to));
                }
            }
        }
    }
}
