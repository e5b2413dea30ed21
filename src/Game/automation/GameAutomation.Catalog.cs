/*
 * Adds one "catalog" property to the JSON object the caller has open, walking the static content
 * tables in their own order, so an array position equals the index in its table. Locations are
 * bare strings, trucks and jobs are objects.
 */
using System.Text.Json;
using Furrowline.Game.Content;

namespace Furrowline.Game.Automation;

public sealed partial class GameAutomation
{
    /// <summary>The content catalogue: locations in menu order, the trucks' prices and stats, the trailers and the job cards.</summary>
    private static void WriteCatalog(Utf8JsonWriter json)
    {
        json.WriteStartObject("catalog");
        json.WriteStartArray("locations");
        foreach (var location in Catalog.Locations)
            json.WriteStringValue(location.Name);
        json.WriteEndArray();
        json.WriteStartArray("trucks");
        foreach (var truck in Catalog.Trucks)
        {
            json.WriteStartObject();
            json.WriteString("name", truck.Name);
            json.WriteNumber("price", truck.Price);
            json.WriteNumber("weight", truck.Weight);
            json.WriteNumber("speed", truck.Speed);
            json.WriteNumber("torque", truck.Torque);
            json.WriteNumber("rpm", truck.Rpm);
            json.WriteNumber("fuelCapacity", truck.FuelCapacity);
            // "tank" and "topSpeed" repeat the values of "fuelCapacity" and "speed" under second
            // names; a change to one of a pair has to be made to the other, or readers of the two
            // names will disagree.
            json.WriteNumber("tank", truck.FuelCapacity);
            json.WriteNumber("topSpeed", truck.Speed);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        // A plain number, unlike the arrays around it: only the count of trailers goes out.
        json.WriteNumber("trailers", Catalog.Trailers.Count);
        json.WriteStartArray("jobs");
        foreach (var job in Catalog.Jobs)
        {
            json.WriteStartObject();
            json.WriteString("load", job.Load);
            json.WriteString("cargo", job.Cargo.ToString());
            json.WriteNumber("reward", job.Reward);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
    }
}
