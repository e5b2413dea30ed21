using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;

namespace Furrowline.Game.Tests.World;

/// <summary>What lies under a point: the drivable road (asphalt, shoulders, junctions, yards) or something else.</summary>
internal static class RoadSurface
{
    public static bool IsRoadBelow(Vector3 point, out RaycastHit hit)
    {
        if (!Physics.Raycast(point + Vector3.UnitY * 30f, -Vector3.UnitY, out hit, 80f, ~(1 << Layers.Vehicles)))
        {
            return false;
        }
        var go = hit.Collider.GameObject;
        if (go.Name.EndsWith("Yard", StringComparison.Ordinal))
        {
            return true;
        }
        return go.Name != "Verges" && go.Transform.Parent?.GameObject.Name == "Roads";
    }
}
