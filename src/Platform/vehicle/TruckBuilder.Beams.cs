using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Render;

namespace Furrowline.Platform.Vehicle;

public static partial class TruckBuilder
{
    private static readonly Color BeamColor = new(1f, 0.95f, 0.84f);
    private static readonly Material Glass = new("HeadlightGlass", new Color(1f, 0.98f, 0.9f)) { Unlit = true };

    /// <summary>
    /// The headlights: each beam group holds one spot light that throws a pool of light on the road ahead
    /// (low: wide and dipped, high: narrow and far) and the glowing lamp glass on the front of the frame.
    /// </summary>
    private static void AddBeams(GameObject low, GameObject high, float frontZ)
    {
        AddBeam(low, "LowBeam", new Vector3(0f, 1.1f, frontZ), dipDegrees: 11f, range: 40f, angle: 78f, intensity: 2.6f);
        AddGlass(low, 0.85f, frontZ);
        AddBeam(high, "HighBeam", new Vector3(0f, 1.3f, frontZ), dipDegrees: 3.5f, range: 85f, angle: 36f, intensity: 3.2f);
        AddGlass(high, 0.55f, frontZ);
    }

    private static void AddBeam(GameObject group, string name, Vector3 at, float dipDegrees, float range, float angle, float intensity)
    {
        var go = Child(group.Transform, name, at);
        go.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, dipDegrees * MathF.PI / 180f);
        var light = go.AddComponent<Light>();
        light.Type = LightType.Spot;
        light.Color = BeamColor;
        light.Range = range;
        light.SpotAngle = angle;
        light.Intensity = intensity;
        light.Important = true;
    }

    private static void AddGlass(GameObject group, float x, float frontZ)
    {
        var mesh = Meshes.Box(0.38f, 0.2f, 0.06f);
        foreach (var side in new[] { -x, x })
        {
            Paint.Mesh(Child(group.Transform, "Glass", new Vector3(side, 1.05f, frontZ)), mesh, Glass);
        }
    }
}
