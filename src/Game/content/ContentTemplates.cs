/*
 * Registers a build callback for each catalogue entry, trailers first, because every truck
 * template is given the shapes of all trailers. One CargoBuilder serves all trailers, so its
 * cached meshes are shared.
 */
using Furrowline.Platform.Core;

namespace Furrowline.Game.Content.Rigs;

/// <summary>Registers the catalogue's trucks and trailers as object templates under their resource paths.</summary>
public static class ContentTemplates
{
    public static void Register(Templates templates)
    {
        var cargo = new CargoBuilder();
        var trailers = new List<TrailerTemplate>();
        foreach (var entry in Catalog.Trailers)
        {
            var template = new TrailerTemplate(entry, cargo);
            trailers.Add(template);
            templates.Register(TemplatePaths.Trailer(entry.Number), template.Build);
        }
        var shapes = trailers.ConvertAll(t => t.Shape);
        for (int i = 0; i < Catalog.Trucks.Count; i++)
        {
            // Numbers start at 1, so index 0 is registered as "Vehicles/Vehicle (1)".
            var template = new TruckTemplate(Catalog.Trucks[i], i + 1, shapes);
            templates.Register(TemplatePaths.Truck(i + 1), template.Build);
        }
    }
}
