using System.Text.Json;
using Furrowline.Game.Traffic;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Automation;

public sealed partial class GameAutomation
{
    /// <summary>The road users on the roads now: kind, position, speed in km/h and lane; an empty list where a scene has no traffic.</summary>
    private static void WriteTraffic(Utf8JsonWriter json)
    {
        json.WriteStartArray("traffic");
        if (Engine.Current.FindObjectOfType<TrafficSystem>() is { } traffic)
        {
            foreach (var vehicle in traffic.Vehicles)
            {
                if (!vehicle.Active)
                    continue;
                json.WriteStartObject();
                json.WriteString("kind", vehicle.Kind.Name);
                WritePoint(json, "position", vehicle.Position);
                json.WriteNumber("speed", vehicle.Speed * 3.6f);
                json.WriteString("lane", $"{vehicle.Lane.From.Name}>{vehicle.Lane.To.Name}");
                json.WriteBoolean("passing", vehicle.Passing);
                json.WriteBoolean("hit", vehicle.Hit);
                json.WriteEndObject();
            }
        }
        json.WriteEndArray();
    }
}
