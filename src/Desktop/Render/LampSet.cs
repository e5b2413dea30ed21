using System.Numerics;
using Furrowline.Platform.Render;

namespace Furrowline.Desktop.Render;

/// <summary>
/// The point and spot lamps a camera's pass can see, and for each draw the few whose reach touches its bounds,
/// so a mesh far from every lamp pays for none and a lit street pays only for its own lamps.
/// </summary>
internal sealed class LampSet
{
    private Light[] _lights = new Light[64];
    private Vector4[] _spheres = new Vector4[64];
    private int _count;
    private int _important;
    private Vector3 _eye;

    /// <summary>Lamps lit and in view this pass.</summary>
    public int Count => _count;

    /// <summary>Important lamps among them: where one reaches, a mesh may take a lamp on top of its limit.</summary>
    public int Important => _important;

    /// <summary>Gathers the lit lamps whose reach is inside the view from <paramref name="eye"/>.</summary>
    public void Collect(in Frustum frustum, Vector3 eye)
    {
        _count = 0;
        _important = 0;
        _eye = eye;
        foreach (var light in RenderWorld.Lights)
        {
            if (light.Type == LightType.Directional || light.Intensity <= 0f || light.Range <= 0f)
            {
                continue;
            }
            var (centre, radius) = Reach(light);
            if (!frustum.Intersects(centre, radius))
            {
                continue;
            }
            if (_count == _lights.Length)
            {
                Array.Resize(ref _lights, _count * 2);
                Array.Resize(ref _spheres, _count * 2);
            }
            _lights[_count] = light;
            _spheres[_count] = new Vector4(centre, radius);
            _count++;
            if (light.Important)
            {
                _important++;
            }
        }
    }

    /// <summary>
    /// The sphere round everything the lamp can light. A spot lights only its cone, and for a cone narrower than
    /// 120 degrees the sphere through its tip and the rim of its far end is smaller than the whole range: headlights
    /// then no longer take lamp slots on the truck, its trailer and the road behind them.
    /// </summary>
    private static (Vector3 Centre, float Radius) Reach(Light light)
    {
        var t = light.Transform;
        if (light.Type == LightType.Spot)
        {
            var cosHalf = MathF.Cos(light.SpotAngle * MathF.PI / 360f);
            if (cosHalf > 0.5f)
            {
                var radius = light.Range / (2f * cosHalf);
                return (t.Position + t.Forward * radius, radius);
            }
        }
        return (t.Position, light.Range);
    }

    /// <summary>
    /// Up to <paramref name="max"/> lamps whose reach touches the box, one more when an important lamp does. The
    /// important ones come first, so the player's own headlights are never crowded out by the street lamps round
    /// them however few lamps a mesh may have, and the extra slot keeps a street lamp that lit the ground ahead from
    /// going dark as the beams come on. Among the others those whose light comes nearest the eye win, since that is
    /// where a big mesh (a long road, a terrain tile) shows its lighting.
    /// </summary>
    public LampPick Select(in Bounds box, int max)
    {
        var pick = default(LampPick);
        if (max <= 0)
        {
            return pick;
        }
        if (_important > 0 && max < LitShaderSource.MaxLamps)
        {
            for (var i = 0; i < _count; i++)
            {
                if (_lights[i].Important && Touches(i, box))
                {
                    max++;
                    break;
                }
            }
        }
        Span<float> gaps = stackalloc float[LitShaderSource.MaxLamps];
        for (var i = 0; i < _count; i++)
        {
            if (!Touches(i, box))
            {
                continue;
            }
            var s = _spheres[i];
            var gap = _lights[i].Important ? float.NegativeInfinity : Vector3.Distance(new Vector3(s.X, s.Y, s.Z), _eye) - s.W;
            var slot = pick.Count;
            while (slot > 0 && gaps[slot - 1] > gap)
            {
                slot--;
            }
            if (slot >= max)
            {
                continue;
            }
            var last = Math.Min(pick.Count, max - 1);
            for (var j = last; j > slot; j--)
            {
                pick.Slots[j] = pick.Slots[j - 1];
                gaps[j] = gaps[j - 1];
            }
            pick.Slots[slot] = i;
            gaps[slot] = gap;
            pick.Count = Math.Min(pick.Count + 1, max);
        }
        return pick;
    }

    private bool Touches(int lamp, in Bounds box)
    {
        var s = _spheres[lamp];
        var position = new Vector3(s.X, s.Y, s.Z);
        return Vector3.DistanceSquared(Vector3.Clamp(position, box.Min, box.Max), position) < s.W * s.W;
    }

    /// <summary>
    /// Per picked lamp: position and one over its range; colour times intensity and the cone's edge sharpness;
    /// direction and the cosine of the half cone (-2 for a point light, so its cone factor stays 1).
    /// </summary>
    public void Write(in LampPick pick, Vector4[] positions, Vector4[] colors, Vector4[] directions)
    {
        for (var i = 0; i < pick.Count; i++)
        {
            var light = _lights[pick.Slots[i]];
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
