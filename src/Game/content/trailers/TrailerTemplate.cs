/*
 * Assembles a trailer's game object from its catalogue entry and the TrailerShape for its kind.
 * Build starts with a rigid body, gives it colliders, a body mesh, wheels and a joint, then adds
 * the trigger, arrow, camera and cargo. Joint, trigger and arrow all take their place from the
 * shape's kingpin, so they move together when it changes. The body and tyre meshes are made on the
 * first Build and kept, so later trailers from the same template share them, while game objects
 * and colliders are new each time.
 */
using System.Numerics;
using Furrowline.Game.Drive;
using Furrowline.Game.Trailer;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;
using Furrowline.Platform.Render;
using Furrowline.Platform.Vehicle;
using static Furrowline.Game.Content.Rigs.TemplateParts;

namespace Furrowline.Game.Content.Rigs;

/// <summary>Builds "Trailers/Trailer" N: body, wheels, joint, coupling trigger, guide arrow, camera and cargo holder.</summary>
public sealed partial class TrailerTemplate(TrailerEntry entry, CargoBuilder cargo)
{
    private readonly TrailerShape _shape = TrailerShapes.For(entry.Kind);
    private readonly Material _paint = new("Trailer", Color.White);
    private Mesh? _body;
    private Mesh? _tyre;

    public TrailerShape Shape => _shape;

    public GameObject Build()
    {
        var go = new GameObject($"Trailer{entry.Number}");
        var body = go.AddComponent<Rigidbody>();
        body.Mass = entry.Mass;
        // Gravity and contacts do not move a kinematic body, so the parked trailer stays at the
        // height it was placed.
        body.IsKinematic = true;
        body.Drag = 0.05f;
        body.Friction = CargoBuilder.DeckFriction;
        AddBody(go);
        var com = Child(go.Transform, TrailerParts.COM, _shape.CenterOfMass);
        var script = go.AddComponent<TrailerScriptUpdated>();
        script.COM = com.Transform;
        script.ydiff = entry.YDiff;
        script.trailerWheels = AddWheels(go.Transform);
        var joint = go.AddComponent<ConfigurableJoint>();
        joint.Anchor = _shape.Kingpin;
        joint.AutoConfigureConnectedAnchor = true;
        joint.CouplingRampTime = 0.4f;
        FifthWheel.Apply(joint);
        AddCouplingTrigger(go.Transform);
        AddPointer(go.Transform);
        AddCamera(go.Transform);
        AddCargo(go.Transform);
        return go;
    }

    private void AddBody(GameObject go)
    {
        foreach (var box in _shape.Boxes)
        {
            // Colliders sit on the root beside the rigid body, so each needs its box's centre;
            // boxes that are not solid are only drawn.
            if (box.Solid)
            {
                var collider = go.AddComponent<BoxCollider>();
                collider.Size = box.Size;
                collider.Center = box.Centre;
            }
        }
        _body ??= BodyMesh();
        Draw(Child(go.Transform, "Body", Vector3.Zero), _body, _paint);
    }

    private Mesh BodyMesh()
    {
        var parts = new List<MeshPart>();
        foreach (var box in _shape.Boxes)
            parts.Add(new MeshPart(Meshes.Box(box.Size), Matrix4x4.CreateTranslation(box.Centre), box.Paint));
        AddLamps(parts);
        return Meshes.Merge($"Trailer{entry.Number}Body", parts);
    }

    // Rear lamps and reflectors on the back of the body.
    private void AddLamps(List<MeshPart> parts)
    {
        // +Z points to the truck, so the rear is the smallest Z that a box reaches. Starting from
        // infinity lets the first box set it, so a shape needs at least one box.
        float rear = float.PositiveInfinity;
        foreach (var box in _shape.Boxes)
            rear = MathF.Min(rear, box.Centre.Z - box.Size.Z / 2f);
        var lamp = Meshes.Box(0.3f, 0.12f, 0.04f);
        foreach (int side in new[] { -1, 1 })
        {
            // The lamp is 0.04 m deep, so centred 0.03 m behind the body its front face stays 0.01
            // m clear of the rear and the two surfaces never coincide.
            parts.Add(new MeshPart(lamp, Matrix4x4.CreateTranslation(side * 1.0f, 1.2f, rear - 0.03f), new Color(0.8f, 0.05f, 0.05f)));
            parts.Add(new MeshPart(lamp, Matrix4x4.CreateTranslation(side * 0.65f, 1.2f, rear - 0.03f), new Color(0.95f, 0.6f, 0.1f)));
        }
    }

    /// <summary>
    /// Wheels come back axle by axle, left before right, so the right wheel of axle 1 is at index
    /// 3. Models start at WheelRadius - YDiff: with a YDiff of -0.17 that is 0.67, which puts the
    /// tyre's underside 0.17 m above the lowered trailer's origin, at ground level.
    /// </summary>
    private TrailerScriptUpdated.TrailerWheel[] AddWheels(Transform root)
    {
        _tyre ??= TyreMesh();
        var wheels = new List<TrailerScriptUpdated.TrailerWheel>();
        float x = TrailerShape.Track / 2f;
        for (int i = 0; i < _shape.AxlesZ.Length; i++)
        {
            foreach (var (side, sign) in new[] { ("L", -1f), ("R", 1f) })
            {
                var collider = Child(root, $"Wheel{i}{side}", new Vector3(sign * x, TrailerShape.StrutTop, _shape.AxlesZ[i])).AddComponent<WheelCollider>();
                collider.Radius = TrailerShape.WheelRadius;
                collider.SuspensionDistance = TrailerShape.Suspension;
                collider.Spring = TrailerShape.Spring;
                collider.Damper = TrailerShape.Damper;
                collider.TargetPosition = 0f;
                collider.Mass = 60f;
                // Standing on the ground while parked; once coupled the wheel colliders place them.
                var model = Child(root, $"Wheel{i}{side}Model", collider.Transform.LocalPosition with { Y = TrailerShape.WheelRadius - entry.YDiff });
                Draw(Child(model.Transform, "Tyre", Vector3.Zero), _tyre, _paint);
                wheels.Add(new TrailerScriptUpdated.TrailerWheel { wheelCollider = collider, wheelModel = model.Transform });
            }
        }
        return [.. wheels];
    }

    // Twin tyres with a grey hub, turned to roll about X.
    private static Mesh TyreMesh()
    {
        // The cylinder's axis is Y; a quarter turn about Z lays it along X, the direction of the
        // axle.
        var turn = Matrix4x4.CreateRotationZ(MathF.PI / 2f);
        var tyre = Meshes.Cylinder(TrailerShape.WheelRadius, 0.5f, 12);
        // The hub is 0.02 m wider than the tyre, so it shows by 0.01 m on each side instead of
        // being buried inside.
        var hub = Meshes.Cylinder(TrailerShape.WheelRadius * 0.5f, 0.52f, 8);
        return Meshes.Merge("TrailerTyre",
        [
            new MeshPart(tyre, turn, new Color(0.08f, 0.08f, 0.08f)),
            new MeshPart(hub, turn, new Color(0.6f, 0.6f, 0.62f)),
        ]);
    }
}
