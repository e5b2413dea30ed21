using Furrowline.Platform.Core;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Drive;

/// <summary>The truck's exhaust smoke, following the throttle.</summary>
public sealed class VehicleExhaust : Behaviour
{
}
