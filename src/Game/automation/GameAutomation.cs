/*
 * Carries out an automation script's changes to the running game: settings, the truck's place,
 * network reachability and ad fill. Each method acts at once on shared engine or platform objects
 * and keeps nothing here. Failures are reported in two ways: SetSetting throws a ScriptException,
 * while Teleport returns a message, or null on success.
 */
using System.Globalization;
using System.Numerics;
using Furrowline.Platform.Ads;
using Furrowline.Platform.Core;
using Furrowline.Platform.Host;
using Furrowline.Platform.Net;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Automation;

/// <summary>The game's side of the automation runner: settings, dump sections, teleport, network and ad switches.</summary>
public sealed partial class GameAutomation : IAutomationHooks
{
    public void SetSetting(string key, string type, string value)
    {
        var settings = Engine.Current.Settings;
        var inv = CultureInfo.InvariantCulture;
        switch (type)
        {
            case "string":
                settings.SetString(key, value);
                break;
            case "int":
                // The value is parsed before the setter is called, so bad text such as "1.5"
                // throws and leaves the setting as it was.
                settings.SetInt(key, int.TryParse(value, NumberStyles.Integer, inv, out var i) ? i : throw new ScriptException($"'{value}' is not an int"));
                break;
            case "float":
                // Parsing alone would accept "NaN" and "Infinity", so finiteness is checked as
                // well.
                settings.SetFloat(key, float.TryParse(value, NumberStyles.Float, inv, out var f) && float.IsFinite(f)
                    ? f
                    : throw new ScriptException($"'{value}' is not a finite float"));
                break;
            default:
                throw new ScriptException($"setting type must be string, int or float, not '{type}'");
        }
    }

    public string? Teleport(string target, string? part)
    {
        var truck = PlayerVehicle.Active;
        if (truck is null)
        {
            return "there is no active player vehicle";
        }
        var goal = ObjectSelector.Find(target, null);
        if (goal is null)
        {
            return $"no live object matches '{target}'";
        }
        var root = truck.Transform;
        var anchor = part is null ? root : ObjectSelector.Find(part, root)?.Transform;
        if (anchor is null)
        {
            return $"the player vehicle has no part matching '{part}'";
        }
        // Shifts the whole truck by the gap between anchor and goal, so the chosen part lands on
        // the target and rotation is kept. With the root at Z 0, the part at Z -3 and the goal at
        // Z 10, the root moves to Z 13.
        root.Position += goal.Transform.Position - anchor.Position;
        if (truck.Rigidbody is { } body)
        {
            // Clearing both velocities stops the truck from carrying its old motion on from the
            // new place.
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        return null;
    }

    public void SetOnline(bool online)
    {
        Reachability.Override = online;
    }

    /// <summary>On forces a fill whenever the game asks, past the network's frequency cap; off gives none.</summary>
    public void SetAdsFill(bool fill)
    {
        var settings = HouseAdNetwork.Current.Settings;
        settings.Fill = fill;
        // Turning fill on clears the cap; turning it off leaves the cap as it stands.
        settings.FrequencyCapped &= !fill;
    }
}
