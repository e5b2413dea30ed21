using System.Numerics;
using Furrowline.Platform.Render;

namespace Furrowline.Desktop.Render;

/// <summary>The point and spot lights nearest a camera, up to the shader's limit, packed for its uniforms.</summary>
internal sealed class LampSet
{
    private readonly Light[] _chosen = new Light[LitShaderSource.MaxLamps];
    private readonly float[] _distances = new float[LitShaderSource.MaxLamps];

    public int Count { get; private set; }

    /// <summary>Keeps the lamps whose reach comes nearest the camera, by insertion into a small sorted array.</summary>
    public void Collect(Vector3 cameraPosition)
    {
        Count = 0;
        foreach (var light in RenderWorld.Lights)
        {
            if (light.Type == LightType.Directional || light.Intensity <= 0f)
            {
                continue;
            }
            var distance = Vector3.Distance(light.Transform.Position, cameraPosition) - light.Range;
            var slot = Count;
            while (slot > 0 && _distances[slot - 1] > distance)
            {
                slot--;
            }
            if (slot >= _chosen.Length)
            {
                continue;
            }
            var last = Math.Min(Count, _chosen.Length - 1);
            for (var i = last; i > slot; i--)
            {
                _chosen[i] = _chosen[i - 1];
                _distances[i] = _distances[i - 1];
            }
            _chosen[slot] = light;
            _distances[slot] = distance;
            Count = Math.Min(Count + 1, _chosen.Length);
        }
    }

    /// <summary>
    /// Per lamp: position and one over its range; colour times intensity and the cone's edge sharpness;
    /// direction and the cosine of the half cone (-2 for a point light, so its cone factor stays 1).
    /// </summary>
    public void Write(Vector4[] positions, Vector4[] colors, Vector4[] directions)
    {
        for (var i = 0; i < Count; i++)
        {
            var light = _chosen[i];
            var t = light.Transform;
            positions[i] = new Vector4(t.Position, 1f / MathF.Max(0.01f, light.Range));
            var cosHalf = light.Type == LightType.Spot ? MathF.Cos(light.SpotAngle * MathF.PI / 360f) : -2f;
            // The cone fades in over the outer quarter between its edge and its axis.
            var sharpness = 1f / MathF.Max(1e-3f, (1f - cosHalf) * 0.25f);
            var c = light.Color * light.Intensity;
            colors[i] = new Vector4(c.R, c.G, c.B, sharpness);
            directions[i] = new Vector4(t.Forward, cosHalf);
        }
    }
}
