using Furrowline.Platform.Core;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Drive;

/// <summary>The player truck's triggers, camera positions, mirrors and trailer mounting points.</summary>
public sealed class TruckPlayer : Behaviour
{
}
