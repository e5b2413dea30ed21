using Furrowline.Platform.Core;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Drive;

/// <summary>The game's own steps inside the player truck's controller; cockpit binding, stored fuel, gauges, seat-belt check, hard hits.</summary>
public sealed class PlayerTruckHooks : Behaviour, ITruckHooks
{
}
