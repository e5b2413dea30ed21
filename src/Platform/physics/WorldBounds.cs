using System.Numerics;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Physics;

/// <summary>
/// The edge of a world: invisible walls a vehicle cannot drive through, and a net under it. A body that still
/// falls below the world is put back, at rest and upright, on the ground nearest to where it fell.
/// </summary>
public sealed class WorldBounds : Behaviour, IFixedUpdate
{
    private const float WallThickness = 4f;
    private const float WallFooting = 10f;
    private const float EdgeMargin = 5f;
    private const float Lift = 1.5f;

    /// <summary>The middle of the ground, at ground height.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Width and length of the ground, and the height of the walls around it.</summary>
    public Vector3 Size { get; set; } = new(1000f, 50f, 1000f);

    /// <summary>How far below the ground a body counts as fallen out of the world.</summary>
    public float FallLimit { get; set; } = 25f;

    /// <summary>Runs on creation: raises the four walls.</summary>
    protected internal override void Awake()
    {
        var half = Size / 2f;
        var height = Size.Y + WallFooting;
        var middle = Center.Y + Size.Y / 2f - WallFooting / 2f;
        AddWall("WallNorth", new Vector3(Center.X, middle, Center.Z + half.Z + WallThickness / 2f), new Vector3(Size.X + 2f * WallThickness, height, WallThickness));
        AddWall("WallSouth", new Vector3(Center.X, middle, Center.Z - half.Z - WallThickness / 2f), new Vector3(Size.X + 2f * WallThickness, height, WallThickness));
        AddWall("WallEast", new Vector3(Center.X + half.X + WallThickness / 2f, middle, Center.Z), new Vector3(WallThickness, height, Size.Z));
        AddWall("WallWest", new Vector3(Center.X - half.X - WallThickness / 2f, middle, Center.Z), new Vector3(WallThickness, height, Size.Z));
    }

    /// <summary>Runs every physics step: looks for bodies below the net.</summary>
    public void FixedUpdate()
    {
        var bodies = PhysicsSystem.Current.Rigidbodies;
        var floor = Center.Y - FallLimit;
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (!body.IsKinematic && body.Transform.Position.Y < floor)
            {
                PutBack(body);
            }
        }
    }

    private void PutBack(Rigidbody body)
    {
        var fell = body.Transform.Position;
        var half = Size / 2f;
        var x = Math.Clamp(fell.X, Center.X - half.X + EdgeMargin, Center.X + half.X - EdgeMargin);
        var z = Math.Clamp(fell.Z, Center.Z - half.Z + EdgeMargin, Center.Z + half.Z - EdgeMargin);
        var top = Center.Y + Size.Y;
        var ground = Physics.Raycast(new Vector3(x, top, z), -Vector3.UnitY, out var hit, Size.Y + FallLimit) ? hit.Point.Y : Center.Y;
        var forward = body.Transform.Forward;
        var yaw = MathF.Atan2(forward.X, forward.Z);
        body.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.IsFinite(yaw) ? yaw : 0f);
        body.Transform.Position = new Vector3(x, ground + Lift, z);
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        Log.Warn($"'{body.GameObject.Name}' fell below the world at {fell} and was put back on the ground at ({x:0.#}, {ground:0.#}, {z:0.#}).");
    }

    private void AddWall(string name, Vector3 position, Vector3 size)
    {
        // Walls stop bodies but not rays: wheels, cameras and the ground search look through them.
        var wall = new GameObject(name, Transform) { Layer = Layers.IgnoreRaycast };
        wall.Transform.Position = position;
        wall.AddComponent<BoxCollider>().Size = size;
    }
}
