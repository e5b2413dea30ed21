/*
 * Picks one colour per triangle from its centre height, its slope and its position. There is no
 * random state, so the same triangle gets the same colour on every build.
 */
using System.Numerics;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Content.World;

/// <summary>The colour of a ground face: sand by the water, rock on steep slopes, grass in a few shades elsewhere.</summary>
internal static class GroundColors
{
    private static readonly Color Sand = new(0.76f, 0.7f, 0.5f);
    private static readonly Color Rock = new(0.5f, 0.48f, 0.44f);
    private static readonly Color Meadow = new(0.42f, 0.6f, 0.27f);
    private static readonly Color Dark = new(0.3f, 0.48f, 0.22f);
    private static readonly Color Dry = new(0.58f, 0.62f, 0.32f);

    public static Color Of(Vector3 a, Vector3 b, Vector3 c)
    {
        var centre = (a + b + c) / 3f;
        var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        if (centre.Y < Geography.WaterLevel + 2.2f)
        {
            return Sand;
        }
        // The limits run downwards: no rock at a normal Y of 0.93 or more (about 22 degrees), full
        // rock at 0.8 or less (about 37), and half at 0.865.
        var steep = Geography.Smooth(0.93f, 0.8f, MathF.Abs(normal.Y));
        var patch = 0.5f + 0.5f * MathF.Sin(centre.X / 97f) * MathF.Cos(centre.Z / 83f);
        var grass = Color.Lerp(Color.Lerp(Dark, Meadow, patch), Dry, Geography.Smooth(20f, 60f, centre.Y) * 0.7f);
        // Darkens each face by up to 6 percent so that neighbours differ slightly.
        var jitter = 0.94f + 0.06f * Hash(centre.X, centre.Z);
        var shade = Color.Lerp(grass, Rock, steep);
        return new Color(shade.R * jitter, shade.G * jitter, shade.B * jitter);
    }

    private static float Hash(float x, float z)
    {
        // The fractional part of a large sine, from 0 up to 1.
        var h = MathF.Sin(x * 12.9898f + z * 78.233f) * 43758.547f;
        return h - MathF.Floor(h);
    }
}
