using System.Numerics;
using Furrowline.Game.Drive;
using Furrowline.Game.Trailer;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;
using Furrowline.Platform.Render;
using static Furrowline.Game.Content.Rigs.TemplateParts;

namespace Furrowline.Game.Content.Rigs;

public sealed partial class TrailerTemplate
{
    private static readonly Material Guide = new("TrailerGuide", new Color(1f, 0.85f, 0.1f)) { Unlit = true };

    /// <summary>
    /// The fifth wheel's catch window round the kingpin: its jaws close on a kingpin within 0.5 m to either side and
    /// 0.4 m along; the parked kingpin waits a little above a resting fifth wheel, and the box reaches half a metre
    /// up and down from there, so a truck's bounce or a heavier load never keeps them apart.
    /// </summary>
    public static readonly Vector3 CatchWindow = new(1.0f, 1.0f, 0.8f);

    // A live box round the kingpin that the truck's anchor backs into, with a visible ring.
    private void AddCouplingTrigger(Transform root)
    {
        var go = Child(root, TrailerParts.TrailerAttach, _shape.Kingpin - new Vector3(0f, TrailerShape.ParkingClearance, 0f));
        var box = go.AddComponent<BoxCollider>();
        box.Size = CatchWindow;
        box.IsTrigger = true;
        Draw(go, Meshes.Cylinder(0.45f, 0.05f, 12), Guide);
        go.AddComponent<TrailerAttach>();
    }

    // An arrow over the coupling point and two lines on the ground leading the truck in.
    private void AddPointer(Transform root)
    {
        var go = Child(root, TrailerParts.PointerArrowAndLines, Vector3.Zero);
        var k = _shape.Kingpin;
        // The barbs turn 45 degrees in opposite directions before they are moved, forming a V that
        // meets at this height, so the arrow points down at the kingpin.
        float tip = k.Y + 1.6f;
        var barb = Meshes.Box(0.65f, 0.22f, 0.22f);
        var parts = new List<MeshPart>
        {
            new(Meshes.Box(0.22f, 1.1f, 0.22f), Matrix4x4.CreateTranslation(k.X, tip + 0.6f, k.Z), Color.White),
            new(barb, Matrix4x4.CreateRotationZ(-MathF.PI / 4f) * Matrix4x4.CreateTranslation(k.X - 0.2f, tip + 0.2f, k.Z), Color.White),
            new(barb, Matrix4x4.CreateRotationZ(MathF.PI / 4f) * Matrix4x4.CreateTranslation(k.X + 0.2f, tip + 0.2f, k.Z), Color.White),
        };
        // The trailer's root is placed YDiff above the ground, so the ground is at -YDiff in its
        // own space. With -0.27 the lines lie at 0.27 + 0.04 = 0.31, just clear of the surface.
        float groundY = -entry.YDiff + 0.04f;
        foreach (int side in new[] { -1, 1 })
            parts.Add(new(Meshes.Box(0.15f, 0.02f, 9f), Matrix4x4.CreateTranslation(side * 1.4f, groundY, k.Z + 5.5f), Color.White));
        Draw(go, Meshes.Merge("PointerArrowAndLines", parts), Guide);
    }

    // Looks at the loaded trailer from ahead and to the side, for the job cards; drawn under the chase camera.
    private void AddCamera(Transform root)
    {
        var go = Child(root, TrailerParts.TrailerCamera, new Vector3(-9f, 5.5f, 9f));
        var target = _shape.Bay.Floor;
        // Both points are in the trailer's space, which works because the camera is a direct child
        // of the root.
        go.Transform.LocalRotation = Euler.LookRotation(target - go.Transform.LocalPosition);
        var camera = go.AddComponent<Camera>();
        camera.Depth = -1f;
        camera.FieldOfView = 50f;
        camera.CullingMask = World.RouteLine.WorldViewMask;
    }

    /// <summary>
    /// The enum value is used as an index, so Catalog.Cargo must stay in the order of CargoItems.
    /// The array handed to the setup follows the order of entry.Carries.
    /// </summary>
    private void AddCargo(Transform root)
    {
        var holder = Child(root, TrailerParts.Cargo, Vector3.Zero);
        var setup = holder.AddComponent<VehicleCargoSetup>();
        var items = new List<GameObject>();
        foreach (var kind in entry.Carries)
            items.Add(cargo.Build(Catalog.Cargo[(int)kind], _shape.Bay, holder.Transform));
        setup.MyCargoItems = [.. items];
    }
}
