/*
 * Adds a "career" and a "parking" property to a JSON object the caller must already have open, and
 * closes what it opens. The career part is read afresh from the data folder, while the parking
 * part asks the running drive.
 */
using System.Text.Json;
using Furrowline.Game.State;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Automation;

public sealed partial class GameAutomation
{
    /// <summary>The career record as its file holds it; null before the first delivery. Never sets a damaged file aside.</summary>
    private static void WriteCareer(Utf8JsonWriter json)
    {
        CareerRecord? record;
        // The read ends before any JSON is written, so an unreadable file gives a whole object,
        // {"career":{"error":"..."}}, and not a broken one. Exceptions the filter does not accept
        // go on to the caller.
        try
        {
            record = new CareerFile(Engine.Current.DataFolder).Read();
        }
        catch (Exception e) when (CareerFile.IsUnreadable(e))
        {
            json.WriteStartObject("career");
            json.WriteString("error", e.Message);
            json.WriteEndObject();
            return;
        }
        if (record == null)
        {
            json.WriteNull("career");
            return;
        }
        json.WriteStartObject("career");
        json.WriteNumber("deliveries", record.Deliveries);
        json.WriteNumber("metres", record.Metres);
        json.WriteNumber("gold", record.Gold);
        json.WriteStartObject("routes");
        foreach (var (name, entry) in record.Routes)
        {
            json.WriteStartObject(name);
            json.WriteNumber("deliveries", entry.Deliveries);
            json.WriteNumber("bestSeconds", entry.BestSeconds);
            json.WriteEndObject();
        }
        json.WriteEndObject();
        json.WriteStartObject("cargo");
        foreach (var (name, count) in record.Cargo)
            json.WriteNumber(name, count);
        json.WriteEndObject();
        json.WriteEndObject();
    }

    /// <summary>The drive's PARKING setting, whether the trailer stands in the bay now, and how the job ended.</summary>
    private static void WriteParking(Utf8JsonWriter json, Drive.PlayController play)
    {
        json.WriteStartObject("parking");
        json.WriteString("mode", play.Parking?.Mode ?? "");
        // False also when there is no parking, no bay or no trailer, so false alone does not mean
        // that a trailer stands outside its bay.
        json.WriteBoolean("inBay", play.Parking?.Bay() is { } bay && play.Trailer is { } trailer && Content.World.ParkingBay.Holds(bay, trailer.Transform));
        json.WriteString("result", play.ParkingResult.ToString());
        json.WriteNumber("bonus", play.ParkingBonusPaid);
        json.WriteEndObject();
    }
}
