/*
 * Hangs glowing lenses and head-lamp beams from the light groups a truck already carries. AddLamps
 * gives positions in truck coordinates although each piece becomes a child of its group, so they
 * land correctly when the groups sit unturned at the truck's origin. The groups have to exist
 * before it runs.
 */
using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Render;
using Furrowline.Platform.Vehicle;
using static Furrowline.Game.Content.Rigs.TemplateParts;

namespace Furrowline.Game.Content.Rigs;

public sealed partial class TruckTemplate
{
    private const float RearZ = -2.72f;

    // Glowing lenses in each light group, and one beam for each head-lamp group.
    private void AddLamps(TruckController truck)
    {
        // The lamp housings in BodyMesh end at FrontZ + 0.29; a lens 0.05 deep centred here
        // reaches FrontZ + 0.325 and so stands 0.035 proud of them.
        float front = FrontZ + 0.3f;
        Lenses(truck.LowBeamLights!, new Color(1f, 0.95f, 0.8f), [new(-0.9f, 1.0f, front), new(0.9f, 1.0f, front)]);
        Beam(truck.LowBeamLights!, front, range: 40f, angle: 55f, intensity: 1.2f);
        Lenses(truck.HighBeamLights!, Color.White, [new(-0.55f, 1.0f, front), new(0.55f, 1.0f, front)]);
        Beam(truck.HighBeamLights!, front, range: 80f, angle: 30f, intensity: 1.6f);
        Lenses(truck.BrakeLights!, new Color(1f, 0.1f, 0.08f), [new(-0.95f, 1.0f, RearZ), new(0.95f, 1.0f, RearZ)]);
        Lenses(truck.ReverseLights!, Color.White, [new(-0.6f, 1.0f, RearZ), new(0.6f, 1.0f, RearZ)]);
        Lenses(truck.LeftIndicatorLights!, Amber, [new(-1.2f, 1.0f, front), new(-1.15f, 1.25f, RearZ)]);
        Lenses(truck.RightIndicatorLights!, Amber, [new(1.2f, 1.0f, front), new(1.15f, 1.25f, RearZ)]);
    }

    private static void Lenses(GameObject group, Color glow, Vector3[] at)
    {
        var parts = new List<MeshPart>();
        foreach (var p in at)
            parts.Add(new MeshPart(Meshes.Box(0.3f, 0.16f, 0.05f), Matrix4x4.CreateTranslation(p), Color.White));
        var lens = Child(group.Transform, "Lens", Vector3.Zero);
        // The boxes are white, so the glow comes from the material alone, and being unlit it stays
        // bright at night.
        Draw(lens, Meshes.Merge(group.Name, parts), new Material(group.Name, glow) { Unlit = true });
    }

    private static void Beam(GameObject group, float front, float range, float angle, float intensity)
    {
        var beam = Child(group.Transform, "Beam", new Vector3(0f, 1.1f, front + 0.1f));
        // A positive turn about x tips the forward axis down. At 4 degrees the beam's centre drops
        // 1.1 over about 15.7 of distance.
        beam.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 4f * MathF.PI / 180f);
        var light = beam.AddComponent<Light>();
        light.Type = LightType.Spot;
        light.Range = range;
        light.SpotAngle = angle;
        light.Intensity = intensity;
        light.Color = new Color(1f, 0.96f, 0.85f);
    }
}
