using Furrowline.Platform.Core;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Drive;

/// <summary>The game's own steps inside the player truck's controller; cockpit binding, stored fuel, gauges, seat-belt check, hard hits.</summary>
public sealed class PlayerTruckHooks : Behaviour, ITruckHooks
{
    /// <summary>While true the seat-belt check rests: from the truck's creation, after an engine stop, during a pause.</summary>
    public bool StopTruckVol { get; set; } = true;
}
