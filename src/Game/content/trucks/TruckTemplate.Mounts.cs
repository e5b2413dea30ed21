/*
 * Adds the named points that other code looks up on a finished truck: camera positions, mirrors,
 * smoke outlets, the hitch anchor and a place for each trailer. AddMounts runs last in Build and
 * hangs everything from the truck's root, taking positions from the cab measures and the layout's
 * fifth wheel. The cameras and outlets therefore follow the cab style, while the anchor and
 * trailer points follow the hitch.
 */
using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;
using Furrowline.Platform.Render;
using Furrowline.Platform.Vehicle;
using static Furrowline.Game.Content.Rigs.TemplateParts;

namespace Furrowline.Game.Content.Rigs;

public sealed partial class TruckTemplate
{
    private static readonly Material AnchorMarker = new("Anchor", new Color(1f, 0.85f, 0.1f)) { Unlit = true };
    /// <summary>
    /// White because the mirror's parts bring their own dark tint. The material is static, so
    /// changing it at run time alters the mirrors of every truck.
    /// </summary>
    private static readonly Material MirrorPaint = new("Mirror", Color.White);

    // Camera positions, mirrors, exhaust outlets, the hitch anchor and one mounting point per trailer.
    private void AddMounts(TruckController truck)
    {
        var root = truck.Transform;
        var wheelCam = truck.WheelCameraMount!;
        Mount(root, TruckParts.OldWheelcamPos, wheelCam.LocalPosition, wheelCam.LocalRotation);
        Mount(root, TruckParts.FrontCameraPosition, new Vector3(0f, 1.5f, FrontZ + 0.6f), Quaternion.Identity);
        // The half turn about y makes both side cameras look back along the truck, while the front
        // camera keeps the truck's own heading.
        Mount(root, TruckParts.RightSideCameraPoition, new Vector3(1.7f, 2.4f, CabRearZ + 0.4f), Euler.FromDegrees(8f, 180f, 0f));
        Mount(root, TruckParts.LeftSideCameraPosition, new Vector3(-1.7f, 2.4f, CabRearZ + 0.4f), Euler.FromDegrees(8f, 180f, 0f));
        Mount(root, TruckParts.TopCameraPosition, new Vector3(0f, 14f, -6f), Euler.FromDegrees(55f, 0f, 0f));
        AddMirrors(root);
        AddExhausts(root);
        AddAnchor(root);
        var mounts = Child(root, TruckParts.TrailersPos, Vector3.Zero).Transform;
        // Subtracting the kingpin puts an unturned trailer's origin where its kingpin meets the
        // fifth wheel: origin F - K plus kingpin offset K gives F. Names count from 1 in the
        // list's order, so reordering the trailers changes which point belongs to which.
        for (int i = 0; i < trailers.Count; i++)
            Child(mounts, $"TrailerPos{i + 1}", Layout.FifthWheel - trailers[i].Kingpin);
    }

    private static void Mount(Transform root, string name, Vector3 at, Quaternion rotation) =>
        Child(root, name, at).Transform.LocalRotation = rotation;

    private void AddMirrors(Transform root)
    {
        float z = entry.Cab == CabStyle.LongNose ? CabFrontZ - 0.1f : 3.25f;
        // The arm reaches equally far to both sides of the housing, so one mesh serves left and
        // right without being mirrored.
        var mesh = Meshes.Merge("Mirror",
        [
            new MeshPart(Meshes.Box(0.08f, 0.55f, 0.22f), Matrix4x4.Identity, Dark),
            new MeshPart(Meshes.Box(0.3f, 0.04f, 0.04f), Matrix4x4.CreateTranslation(0f, -0.2f, 0f), Dark),
        ]);
        foreach (var (name, side) in new[] { (TruckParts.SideMirrorLeft, -1f), (TruckParts.SideMirrorRight, 1f) })
        {
            var housing = Child(root, name, new Vector3(side * 1.45f, 2.7f, z));
            Draw(housing, mesh, MirrorPaint);
            // The point the cockpit's mirror view looks from; the mirror button switches it, the housing stays.
            Child(housing.Transform, TruckParts.MirrorViewPoint, Vector3.Zero).SetActive(false);
        }
    }

    private void AddExhausts(Transform root)
    {
        var holder = Child(root, TruckParts.Exhausts, Vector3.Zero).Transform;
        var x = entry.ExhaustStacks >= 2 ? new[] { -1.32f, 1.32f } : new[] { 1.32f };
        for (int i = 0; i < x.Length; i++)
        {
            // Sits 0.05 above the pipe drawn by Stacks: on a long nose the pipe ends at y 3.65 and
            // the outlet is at 3.7.
            var stack = Child(holder, $"Stack{i + 1}", new Vector3(x[i], RoofY + 0.5f, CabRearZ + 0.2f));
            var smoke = Child(stack.Transform, "Smoke", Vector3.Zero);
            // Turns the forward axis straight up.
            smoke.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
            var particles = smoke.AddComponent<ParticleSystem>();
            // No smoke appears until some code starts the system.
            particles.PlayOnAwake = false;
            particles.MaxParticles = 2;
            particles.EmissionRate = 12f;
            particles.StartLifetime = 1.4f;
            particles.StartSpeed = 1.5f;
            particles.StartSize = 0.25f;
            particles.EndSize = 0.9f;
            particles.ConeAngle = 10f;
            particles.StartColor = new Color(0.3f, 0.3f, 0.32f, 0.55f);
            // Alpha runs from 0.55 to 0, so a puff fades away instead of vanishing when its
            // lifetime ends.
            particles.EndColor = new Color(0.5f, 0.5f, 0.52f, 0f);
        }
    }

    // The hitch on the fifth wheel: a small trigger at the jaws, so the trailer's catch window alone says where it couples.
    private void AddAnchor(Transform root)
    {
        var anchor = Child(root, TruckParts.AnchorTag, Layout.FifthWheel + new Vector3(0f, 0.05f, 0f));
        anchor.Tag = TruckParts.AnchorTag;
        var box = anchor.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.1f, 0.1f, 0.1f);
        // A trigger reports overlaps without pushing back, so the trailer can slide over the
        // hitch. Raised by half its height, the box starts exactly at the fifth wheel's level.
        box.IsTrigger = true;
        Draw(anchor, Meshes.Cylinder(0.3f, 0.06f, 12), AnchorMarker);
    }
}
