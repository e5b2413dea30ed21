/*
 * Writes the game's state as named JSON sections for the automation runner. WriteDump is the
 * entry: it emits the settings itself, then calls one writer per section, in this and the other
 * parts of the class, in a fixed order. The caller must already have an object open on the writer,
 * because each section is added as a named property. Sections read live objects, static members or
 * the save file and do not depend on each other's results.
 */
using System.Text.Json;
using Furrowline.Game.State;
using Furrowline.Platform.Core;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Automation;

public sealed partial class GameAutomation
{
    public void WriteDump(Utf8JsonWriter json)
    {
        json.WriteStartObject("settings");
        foreach (var (key, value) in Engine.Current.Settings.Entries)
        {
            json.WriteStartObject(key);
            json.WriteString("type", value.TypeName);
            json.WritePropertyName("value");
            // The serializer emits the bare value into the same writer, so the property name has
            // to be written just before it.
            JsonSerializer.Serialize(json, value.Value);
            json.WriteEndObject();
        }
        json.WriteEndObject();
        WriteSave(json);
        WriteHandOver(json);
        WriteTruck(json);
        WriteCatalog(json);
        WriteDrive(json);
        WriteTraffic(json);
        WriteCareer(json);
    }

    /// <summary>Where the player vehicle is and what its engine and tank are doing; null when there is none.</summary>
    private static void WriteTruck(Utf8JsonWriter json)
    {
        if (PlayerVehicle.Active is not { } truck)
        {
            json.WriteNull("truck");
            return;
        }
        var p = truck.Transform.Position;
        json.WriteStartObject("truck");
        json.WriteString("name", truck.GameObject.Name);
        WritePoint(json, "position", p);
        json.WriteNumber("speed", truck.Speed);
        json.WriteNumber("fuel", truck.FuelLevel);
        json.WriteNumber("fuelCapacity", truck.FuelCapacity);
        json.WriteBoolean("engineRunning", truck.EngineRunning);
        json.WriteNumber("rpm", truck.EngineRpm);
        json.WriteNumber("direction", truck.Direction);
        json.WriteEndObject();
    }

    /// <summary>
    /// Writes a vector as a three-number array in the order X, Y, Z, shared by the truck, trailer
    /// and traffic sections. The JSON writer throws on NaN or infinity, so the coordinates must be
    /// finite.
    /// </summary>
    private static void WritePoint(Utf8JsonWriter json, string name, System.Numerics.Vector3 p)
    {
        json.WriteStartArray(name);
        json.WriteNumberValue(p.X);
        json.WriteNumberValue(p.Y);
        json.WriteNumberValue(p.Z);
        json.WriteEndArray();
    }

    /// <summary>The save record as the game's reader decodes it; never creates or changes the file.</summary>
    private static void WriteSave(Utf8JsonWriter json)
    {
        var file = new SaveFile(Engine.Current.DataFolder);
        // Null means there is no save file; a file that exists but can't be decoded gives an
        // object with an "error" text instead.
        if (!file.Exists)
        {
            json.WriteNull("save");
            return;
        }
        TruckGameData data;
        try
        {
            // Reading comes before the "save" object is opened, so a failure can still write an
            // object of its own under that name. Exceptions that IsUnreadable does not accept pass
            // on to the caller.
            data = file.Read();
        }
        catch (Exception e) when (SaveFile.IsUnreadable(e))
        {
            json.WriteStartObject("save");
            json.WriteString("error", e.Message);
            json.WriteEndObject();
            return;
        }
        json.WriteStartObject("save");
        json.WriteNumber("TotalCash", data.TotalCash);
        json.WriteBoolean("IsTrucksDataPopulated", data.IsTrucksDataPopulated);
        json.WriteNumber("TotalTrucks", data.TotalTrucks);
        json.WriteNumber("CurrentTruck", data.CurrentTruck);
        json.WritePropertyName("TruckUnlockedOrNot");
        // A missing table is written as null, which a reader can tell from an empty array.
        if (data.TruckUnlockedOrNot is { } table)
        {
            json.WriteStartArray();
            foreach (var unlocked in table)
            {
                json.WriteBooleanValue(unlocked);
            }
            json.WriteEndArray();
        }
        else
        {
            json.WriteNullValue();
        }
        json.WriteEndObject();
    }

    /// <summary>
    /// Takes its values from static members of GameController, so it needs no lookup in the scene
    /// and has no null branch. A string that is null comes out as a JSON null.
    /// </summary>
    private static void WriteHandOver(Utf8JsonWriter json)
    {
        json.WriteStartObject("handover");
        json.WriteString("StartingLocation", GameController.StartingLocation);
        json.WriteString("DestinationLocation", GameController.DestinationLocation);
        json.WriteNumber("CurrentTrailer", GameController.CurrentTrailer);
        json.WriteNumber("ThisTruckTotalFuel", GameController.ThisTruckTotalFuel);
        json.WriteNumber("TruckMaxSpeed", GameController.TruckMaxSpeed);
        json.WriteNumber("CurrentJobIndex", GameController.CurrentJobIndex);
        json.WriteString("JobTitle", GameController.JobTitle);
        json.WriteNumber("JobRewardAmount", GameController.JobRewardAmount);
        json.WriteString("ToughOrEasyMode", GameController.ToughOrEasyMode);
        json.WriteString("RewardedAdFor", GameController.RewardedAdFor);
        json.WriteBoolean("IsFirstTime", GameController.IsFirstTime);
        json.WriteBoolean("IsRestarting", GameController.IsRestarting);
        json.WriteBoolean("IsFromPlay", GameController.IsFromPlay);
        json.WriteEndObject();
    }
}
