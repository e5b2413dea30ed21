/*
 * Writes the driving part of an automation state dump: cockpit, trailer and cargo, open panels and
 * sky. WriteDrive, called from WriteDump, looks up the play controller and the active truck once
 * and hands both to the helpers, which append properties to the "drive" object it has opened. The
 * helpers keep no state; they share the writer alone, so the order of calls is the order of the
 * output and each must close what it opens. A missing scene object is written as null, which keeps
 * the property present for a reader of the dump.
 */
using System.Numerics;
using System.Text.Json;
using Furrowline.Game.Drive;
using Furrowline.Game.Trailer;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;
using Furrowline.Platform.Sky;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Automation;

public sealed partial class GameAutomation
{
    /// <summary>What a test of driving reads: the cockpit's switches, the trailer and its cargo, the sky, the open panels.</summary>
    private static void WriteDrive(Utf8JsonWriter json)
    {
        var play = Engine.Current.FindObjectOfType<PlayController>();
        var truck = PlayerVehicle.Active;
        if (play == null || truck == null)
        {
            json.WriteNull("drive");
        }
        else
        {
            json.WriteStartObject("drive");
            WriteCockpit(json, play, truck);
            WriteTrailer(json, play, truck);
            WritePanels(json, play);
            WriteParking(json, play);
            json.WriteEndObject();
        }
        // The sky stands outside the branch, so it is reported beside "drive" even when there is
        // no truck or play controller.
        WriteSky(json);
    }

    private static void WriteCockpit(Utf8JsonWriter json, PlayController play, TruckController truck)
    {
        var forward = truck.Transform.Forward;
        json.WriteNumber("heading", Heading(forward));
        json.WriteNumber("gear", truck.Gearbox.Gear);
        json.WriteString("lights", play.LightState);
        json.WriteString("indicators", truck.Indicators.ToString());
        // Either a pulled lever or a body drag above 0.5 counts as braked; with no rigidbody the
        // comparison with null is false and the lever alone decides.
        json.WriteBoolean("handBrake", truck.HandbrakeInput > 0f || truck.Rigidbody?.Drag > 0.5f);
        json.WriteBoolean("seatBelt", play.IsSeatBeltFastened);
        json.WriteBoolean("seatBeltWarning", play.IsCheckingSeatBelt);
        json.WriteBoolean("engineRunning", truck.EngineRunning);
        json.WriteNumber("cameraView", play.CameraNumber);
        json.WriteString("mirrors", play.SideMirrorState);
        json.WriteNumber("maxSpeed", truck.MaxSpeed);
        json.WriteNumber("recklessDeduction", play.RecklessDeduction);
        json.WriteNumber("onTimeBonus", play.OnTimeBonus);
    }

    // Cargo still within the deck's outline counts as on it; anything else has fallen.
    private static void WriteTrailer(Utf8JsonWriter json, PlayController play, TruckController truck)
    {
        var trailer = play.Trailer?.GetComponent<TrailerScriptUpdated>();
        if (trailer == null)
        {
            json.WriteNull("trailer");
            return;
        }
        json.WriteStartObject("trailer");
        json.WriteBoolean("coupled", trailer.IsTrailerAttached && trailer.carController != null);
        float hitch = Heading(trailer.Transform.Forward) - Heading(truck.Transform.Forward);
        // Each heading lies within -180 to 180, so the raw difference can reach a full turn; the
        // remainder folds it back to the short way round. Trailer at -170 and truck at 170 give
        // -340, which becomes 20.
        json.WriteNumber("hitchAngle", MathF.IEEERemainder(hitch, 360f));
        WritePoint(json, "position", trailer.Transform.Position);
        int onDeck = 0, fallen = 0;
        if (play.vehicleCargoSetup is { } cargo)
        {
            var bodies = new List<Collider>();
            foreach (var item in cargo.MyCargoItems)
            {
                // CargoBuilder leaves each kind's object hidden until it is shown, so skipping
                // inactive items keeps unused kinds out of both counts.
                if (item == null || item.IsDestroyed || !item.ActiveInHierarchy)
                    continue;
                // The list is reused between items and emptied first, so pieces of the previous
                // item are not counted again.
                bodies.Clear();
                item.GetComponentsInChildren(bodies);
                foreach (var piece in bodies)
                {
                    // Measuring in the trailer's own space keeps the test valid however the
                    // trailer is turned. It takes the piece's origin, not its edges, and sets no
                    // upper limit on height.
                    var local = trailer.Transform.InverseTransformPoint(piece.Transform.Position);
                    if (MathF.Abs(local.X) < 2f && local.Y > 0.3f && MathF.Abs(local.Z) < 9f)
                        onDeck++;
                    else
                        fallen++;
                }
            }
        }
        json.WriteNumber("cargoOnDeck", onDeck);
        json.WriteNumber("cargoFallen", fallen);
        json.WriteEndObject();
    }

    private static void WritePanels(Utf8JsonWriter json, PlayController play)
    {
        json.WriteStartArray("openPanels");
        foreach (var panel in new[]
        {
            play.LoadingPanel, play.JobCargoSelectionPanel, play.ModeSelectionPanel, play.PlayPanel, play.PausePanel,
            play.FuelPopUp, play.MiniMapBig, play.WeatherPopUp, play.SpeedChangeHolder, play.CompletePanel, play.GameOverPanel,
        })
        {
            // The pattern also drops null panels; names come out in the order of the array above,
            // not the order of opening.
            if (panel is { ActiveInHierarchy: true })
                json.WriteStringValue(panel.Name);
        }
        json.WriteEndArray();
    }

    private static void WriteSky(Utf8JsonWriter json)
    {
        if (SkyController.Instance is not { } sky)
        {
            json.WriteNull("sky");
            return;
        }
        json.WriteStartObject("sky");
        json.WriteNumber("hour", sky.CurrentHour);
        json.WriteString("weather", sky.CurrentPreset.Name);
        json.WriteString("temperature", sky.TemperatureText);
        json.WriteEndObject();
    }

    /// <summary>
    /// Degrees from the +Z axis, growing towards +X: (0, 0, 1) gives 0, (1, 0, 0) gives 90 and (-1,
    /// 0, 0) gives -90. Height is ignored.
    /// </summary>
    private static float Heading(Vector3 forward) => MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
}
