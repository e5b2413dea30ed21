using System.Numerics;

namespace Furrowline.Game.Content.World;

/// <summary>
/// The land before the roads: rolling hills, a highland in the north-east, a rim of mountains at the edges,
/// and a river running south into a lake. Heights in metres; x east, z north.
/// </summary>
public static class Geography
{
    public const float HalfSize = 1500f;
    public const float WaterLevel = -6f;
    public const float RiverHalfWidth = 16f;
    public static readonly Vector2 LakeCentre = new(140f, -1160f);
    public const float LakeRadius = 210f;

    /// <summary>The river's centre line: x as a function of z, from the north edge down to the lake.</summary>
    public static float RiverX(float z) => 30f + 90f * MathF.Sin(z / 260f + 0.5f) + (LakeCentre.X - 30f) * Smooth(-700f, -1000f, z);

    /// <summary>How far a point is from open water (river or lake), in metres.</summary>
    public static float WaterDistance(float x, float z)
    {
        var river = z > LakeCentre.Y ? MathF.Abs(x - RiverX(z)) - RiverHalfWidth : float.MaxValue;
        var lake = Vector2.Distance(new Vector2(x, z), LakeCentre) - LakeRadius;
        return MathF.Max(0f, MathF.Min(river, lake));
    }

    /// <summary>The ground with the river and lake cut in, before roads and yards level it.</summary>
    public static float Height(float x, float z)
    {
        var hills = 13f * MathF.Sin(x / 190f + 1f) * MathF.Cos(z / 230f)
            + 7f * MathF.Sin((x + z) / 120f) + 4f * MathF.Sin(x / 70f - z / 95f) + 6f;
        var highland = 38f * Smooth(600f, 1500f, x + z);
        var rim = 70f * Smooth(HalfSize - 300f, HalfSize, MathF.Max(MathF.Abs(x), MathF.Abs(z)));
        var land = hills + highland + rim;
        var water = WaterDistance(x, z);
        if (water >= 70f)
        {
            return land;
        }
        var bank = MathF.Max(land, WaterLevel + 1.5f);
        var bed = WaterLevel - 3f;
        return water <= 0f ? bed : bed + (bank - bed) * Smooth(0f, 70f, water);
    }

    /// <summary>0 below <paramref name="from"/>, 1 beyond <paramref name="to"/>, a smooth step between.</summary>
    public static float Smooth(float from, float to, float value)
    {
        var t = Math.Clamp((value - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
