using System.Numerics;

namespace Furrowline.Game.Content.World;

/// <summary>A yard's own axes: forward points out of its gate, right to the gate's right; heights on the yard's top.</summary>
internal readonly record struct YardFrame(Vector3 Centre, Vector3 Forward, Vector3 Right)
{
    public static YardFrame Of(RoadNode yard, RoadNetwork roads)
    {
        foreach (var edge in roads.Edges)
        {
            if (edge.From == yard || edge.To == yard)
            {
                var gate = edge.From == yard ? edge.Points[0] : edge.Points[^1];
                var forward = Vector3.Normalize(new Vector3(gate.X - yard.Site.X, 0f, gate.Z - yard.Site.Y));
                // The slab lies a little below the road's end, so the road drawn over its edge never flickers.
                return new YardFrame(new Vector3(yard.Site.X, yard.Height - 0.02f, yard.Site.Y), forward, Vector3.Cross(Vector3.UnitY, forward));
            }
        }
        throw new InvalidOperationException($"No road reaches {yard.Name}.");
    }

    /// <summary>A point <paramref name="ahead"/> metres towards the gate and <paramref name="aside"/> to its right, raised by <paramref name="up"/>.</summary>
    public Vector3 At(float aside, float ahead, float up = 0f) => Centre + Right * aside + Forward * ahead + Vector3.UnitY * up;

    /// <summary>The turn about the vertical that makes an object's forward axis point out of the gate.</summary>
    public float Yaw => MathF.Atan2(Forward.X, Forward.Z);

    public Quaternion Facing(float extraYaw = 0f) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, Yaw + extraYaw);
}
