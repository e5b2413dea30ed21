/*
 * Assembles the whole driving world under one root by calling the builders in turn with the same
 * road network and materials. Yards, trees, lamps and roadside scenery also share one
 * SolidScenery, which gathers what they add until the end.
 */
using Furrowline.Platform.Core;

namespace Furrowline.Game.Content.World;

/// <summary>Builds the driving world, "GamePlay/Environment": ground, water, roads, yards, scenery and the drive's markers.</summary>
public static class EnvironmentBuilder
{
    public static GameObject Build()
    {
        var root = new GameObject("Environment");
        var roads = WorldTemplates.Roads;
        var materials = new WorldMaterials();
        var shape = new TerrainShape(roads);
        var ground = TerrainBuilder.Build(root.Transform, materials);
        RoadBuilder.Build(root.Transform, roads, materials);
        WaterBuilder.Build(root.Transform, materials);
        BridgeBuilder.Build(root.Transform, roads, materials);
        var markers = new LocationMarkers(root.Transform);
        var yards = new GameObject("Yards", root.Transform).Transform;
        var solids = new SolidScenery();
        foreach (var location in Catalog.Locations)
        {
            // The location's name is the key to its road node, so the catalogue and the road
            // network have to use the same names.
            YardBuilder.Build(yards, roads.Node(location.Name), roads, location, materials, markers, solids);
        }
        TreeScatter.Build(root.Transform, materials, solids);
        LampBuilder.Build(root.Transform, roads, materials, solids);
        RoadsideBuilder.Build(root.Transform, shape, ground, materials, solids);
        SceneryToggles.Build(root.Transform, roads, materials.Painted);
        // Must follow every builder that is handed solids; anything added afterwards would be left
        // out.
        solids.Build(new GameObject("Solids", root.Transform).Transform);
        return root;
    }
}
