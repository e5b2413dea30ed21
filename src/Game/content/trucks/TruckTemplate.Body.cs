/*
 * Models a truck's visible body as tinted boxes and cylinders in the truck's own space, with x to
 * the right, y up and z forward. BodyMesh picks a bonneted or cab-over shape from the truck entry,
 * adds frame, bumper, stacks and perhaps a light bar to the same list, and merges it into one
 * mesh, which Dress builds on first use and keeps. FrontZ, RoofY and CabRearZ restate where the
 * cab boxes end, and lamps, cameras and exhaust outlets are placed from them too, so a resized cab
 * needs those figures changed with it.
 */
using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Render;

namespace Furrowline.Game.Content.Rigs;

public sealed partial class TruckTemplate
{
    // A bonneted cab sits behind the front axle; these place it.
    private const float CabFrontZ = 2.0f;
    /// <summary>
    /// With CabFrontZ this makes the bonneted cab span z 0.3 to 2.0, centred on 1.15. Dress sizes
    /// the cab's collider from the same pair, so the drawn cab and the solid one move together.
    /// </summary>
    private const float CabDepth = 1.7f;

    private static readonly Color Glass = new(0.12f, 0.16f, 0.2f);
    private static readonly Color Dark = new(0.14f, 0.14f, 0.15f);
    private static readonly Color Chrome = new(0.78f, 0.79f, 0.82f);
    private static readonly Color Amber = new(0.95f, 0.6f, 0.1f);

    /// <summary>How far forward the truck's nose reaches, where the bumper and head lamps sit.</summary>
    private float FrontZ => entry.Cab == CabStyle.LongNose ? 3.95f : 3.4f;

    /// <summary>Top of the cab's roof.</summary>
    private float RoofY => entry.Cab == CabStyle.HighRoof ? 4.05f : entry.Cab == CabStyle.LongNose ? 3.2f : 3.3f;

    /// <summary>The rear face of the cab, where the stacks stand.</summary>
    private float CabRearZ => entry.Cab == CabStyle.LongNose ? CabFrontZ - CabDepth : 1.2f;

    private Mesh BodyMesh()
    {
        var parts = new List<MeshPart>();
        if (entry.Cab == CabStyle.LongNose)
            BonnetedCab(parts);
        else
            CabOver(parts, entry.Cab == CabStyle.HighRoof);
        Chassis(parts);
        float front = FrontZ;
        Box(parts, new Vector3(2.5f, 0.4f, 0.25f), new Vector3(0f, 0.95f, front + 0.12f), Dark);
        foreach (int side in new[] { -1, 1 })
        {
            Box(parts, new Vector3(0.4f, 0.2f, 0.06f), new Vector3(side * 0.9f, 1.0f, front + 0.26f), Chrome);
            Box(parts, new Vector3(0.55f, 0.06f, 1.3f), new Vector3(side * 1.0f, 1.25f, Layout.RearAxleZ), Dark);
            Box(parts, new Vector3(0.25f, 0.5f, 0.6f), new Vector3(side * 1.05f, 0.95f, -0.5f), Dark);
        }
        // The quarter turn lays the cylinder along z. It has to come before the translation, or it
        // would swing the position round the truck's origin as well.
        Cylinder(parts, 0.32f, 1.3f, Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(-1.0f, 0.85f, 0.4f), Chrome);
        Box(parts, new Vector3(1.3f, 0.08f, 1.1f), new Vector3(0f, Layout.FifthWheel.Y + 0.04f, Layout.FifthWheel.Z), Dark);
        Stacks(parts);
        if (entry.RoofLightBar)
            LightBar(parts);
        return Meshes.Merge($"Vehicle{number}Body", parts);
    }

    private void CabOver(List<MeshPart> parts, bool highRoof)
    {
        var paint = entry.Paint;
        Box(parts, new Vector3(2.5f, 2.0f, 2.2f), new Vector3(0f, 2.3f, 2.3f), paint);
        // The stripe is 0.02 wider and deeper than the cab, so it stands 0.01 clear of each face
        // instead of flickering against the paint.
        Box(parts, new Vector3(2.52f, 0.16f, 2.22f), new Vector3(0f, 1.95f, 2.3f), entry.Trim);
        Box(parts, new Vector3(2.2f, 0.85f, 0.04f), new Vector3(0f, 2.8f, 3.41f), Glass);
        Box(parts, new Vector3(1.6f, 0.55f, 0.04f), new Vector3(0f, 1.7f, 3.41f), Dark);
        foreach (int side in new[] { -1, 1 })
            Box(parts, new Vector3(0.04f, 0.7f, 0.9f), new Vector3(side * 1.26f, 2.8f, 2.85f), Glass);
        if (highRoof)
        {
            // Starts at y 3.295, just inside the cab's top at 3.3 so that no gap shows, and ends
            // at 4.045, which RoofY rounds to 4.05.
            Box(parts, new Vector3(2.4f, 0.75f, 2.0f), new Vector3(0f, 3.67f, 2.2f), paint);
            Box(parts, new Vector3(2.42f, 0.1f, 2.02f), new Vector3(0f, 3.35f, 2.2f), entry.Trim);
        }
        else
            Box(parts, new Vector3(2.0f, 0.25f, 0.9f), new Vector3(0f, 3.42f, 1.75f), entry.Trim);
    }

    private void BonnetedCab(List<MeshPart> parts)
    {
        var paint = entry.Paint;
        float cabZ = CabFrontZ - CabDepth / 2f;
        Box(parts, new Vector3(2.5f, 1.9f, CabDepth), new Vector3(0f, 2.25f, cabZ), paint);
        Box(parts, new Vector3(2.52f, 0.16f, CabDepth + 0.02f), new Vector3(0f, 1.9f, cabZ), entry.Trim);
        Box(parts, new Vector3(2.2f, 0.75f, 0.04f), new Vector3(0f, 2.75f, CabFrontZ + 0.01f), Glass);
        foreach (int side in new[] { -1, 1 })
        {
            Box(parts, new Vector3(0.04f, 0.7f, 0.8f), new Vector3(side * 1.26f, 2.75f, cabZ + 0.25f), Glass);
            Box(parts, new Vector3(0.45f, 0.45f, 1.4f), new Vector3(side * 1.1f, 1.28f, Layout.FrontAxleZ + 0.05f), paint);
        }
        // Dress gives the "Hood" collider this same size and centre in its own literals. Change
        // both together, or the truck will hit things where no bonnet is drawn.
        Box(parts, new Vector3(2.0f, 1.1f, 1.9f), new Vector3(0f, 1.65f, CabFrontZ + 0.95f), paint);
        Box(parts, new Vector3(2.02f, 0.12f, 1.92f), new Vector3(0f, 1.85f, CabFrontZ + 0.95f), entry.Trim);
        Box(parts, new Vector3(1.4f, 0.9f, 0.06f), new Vector3(0f, 1.6f, FrontZ - 0.02f), Chrome);
        Box(parts, new Vector3(1.0f, 0.3f, 0.8f), new Vector3(0f, 0.95f, 3.5f), Dark);
    }

    // Two rails with cross members where the package draws one slab.
    private void Chassis(List<MeshPart> parts)
    {
        float top = Layout.FifthWheel.Y;
        foreach (int side in new[] { -1, 1 })
            Box(parts, new Vector3(0.22f, 0.35f, 6.0f), new Vector3(side * 0.5f, top - 0.175f, 0.3f), Dark);
        // The rails' inner faces are 0.78 apart, so a member 0.8 wide runs 0.01 into each of them.
        foreach (float z in new[] { -2.5f, -0.3f, 1.8f })
            Box(parts, new Vector3(0.8f, 0.2f, 0.15f), new Vector3(0f, top - 0.2f, z), Dark);
        Box(parts, new Vector3(2.3f, 0.12f, 0.12f), new Vector3(0f, 0.95f, -2.72f), Dark);
    }

    // One stack on the right, or a pair, behind the cab.
    private void Stacks(List<MeshPart> parts)
    {
        // Pipes rise from y 1.3 to 0.45 above the roof. For a long nose the top is 3.65, the
        // height 2.35 and the centre 2.475.
        float top = RoofY + 0.45f;
        float height = top - 1.3f;
        // Any count below two, zero included, gives one stack on the right. AddExhausts repeats
        // this choice for the smoke outlets and has to agree with it.
        var x = entry.ExhaustStacks >= 2 ? new[] { -1.32f, 1.32f } : new[] { 1.32f };
        foreach (float sx in x)
        {
            Cylinder(parts, 0.1f, height, Matrix4x4.CreateTranslation(sx, 1.3f + height / 2f, CabRearZ + 0.2f), Chrome);
            Cylinder(parts, 0.13f, 0.7f, Matrix4x4.CreateTranslation(sx, 2.0f, CabRearZ + 0.2f), Dark);
        }
    }

    private void LightBar(List<MeshPart> parts)
    {
        // Keeps the bar near the roof's front edge on each cab. The high roof ends at z 3.2, so a
        // bar 0.2 deep centred on 3.1 finishes flush with it.
        float z = entry.Cab == CabStyle.LongNose ? CabFrontZ - 0.2f : entry.Cab == CabStyle.HighRoof ? 3.1f : 3.2f;
        Box(parts, new Vector3(1.8f, 0.12f, 0.2f), new Vector3(0f, RoofY + 0.06f, z), Dark);
        for (int i = 0; i < 4; i++)
            Box(parts, new Vector3(0.26f, 0.1f, 0.04f), new Vector3(-0.6f + i * 0.4f, RoofY + 0.06f, z + 0.11f), i is 0 or 3 ? Amber : Chrome);
    }

    private static void Box(List<MeshPart> parts, Vector3 size, Vector3 at, Color tint) =>
        parts.Add(new MeshPart(Meshes.Box(size), Matrix4x4.CreateTranslation(at), tint));

    private static void Cylinder(List<MeshPart> parts, float radius, float height, Matrix4x4 placement, Color tint) =>
        parts.Add(new MeshPart(Meshes.Cylinder(radius, height, 10), placement, tint));
}
