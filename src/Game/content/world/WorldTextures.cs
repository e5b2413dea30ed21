using Furrowline.Platform.Core;

namespace Furrowline.Game.Content.World;

/// <summary>The few textures of the world, painted in code: asphalt with its lines, plain asphalt, gravel, grass and water.</summary>
public sealed class WorldTextures
{
    /// <summary>Metres of road one repeat of <see cref="Road"/> covers: a 3 m dash and a 5 m gap.</summary>
    public const float RoadRepeat = 8f;

    public Texture2D Road { get; } = Paint(64, 128, 11, RoadPixel);
    public Texture2D Asphalt { get; } = Paint(64, 64, 12, (_, _, n) => Grey(0.36f + n * 0.08f));
    public Texture2D Gravel { get; } = Paint(64, 64, 13, (_, _, n) => new Color(0.5f + n * 0.2f, 0.47f + n * 0.18f, 0.42f + n * 0.16f));
    public Texture2D Grass { get; } = Paint(64, 64, 14, (_, _, n) => new Color(0.86f + n * 0.14f, 0.9f + n * 0.1f, 0.82f + n * 0.12f));
    public Texture2D Water { get; } = Paint(64, 64, 15, (_, y, n) => new Color(0.88f + n * 0.1f, 0.94f + n * 0.06f, 1f, 1f));

    // Edge lines at both sides, a dashed centre line; u across the road, v along it.
    private static Color RoadPixel(float u, float v, float noise)
    {
        var edge = (u > 0.035f && u < 0.075f) || (u > 0.925f && u < 0.965f);
        var centre = u > 0.485f && u < 0.515f && v < 0.375f;
        return edge || centre ? Grey(0.86f + noise * 0.06f) : Grey(0.34f + noise * 0.09f);
    }

    private static Color Grey(float value) => new(value, value, value * 1.03f);

    private static Texture2D Paint(int width, int height, int seed, Func<float, float, float, Color> pixel)
    {
        var random = new Random(seed);
        var texture = new Texture2D(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var c = pixel((x + 0.5f) / width, (y + 0.5f) / height, (float)random.NextDouble() - 0.5f);
                var i = (y * width + x) * 4;
                texture.Pixels[i] = (byte)(Math.Clamp(c.R, 0f, 1f) * 255f);
                texture.Pixels[i + 1] = (byte)(Math.Clamp(c.G, 0f, 1f) * 255f);
                texture.Pixels[i + 2] = (byte)(Math.Clamp(c.B, 0f, 1f) * 255f);
                texture.Pixels[i + 3] = 255;
            }
        }
        texture.Apply();
        return texture;
    }
}
