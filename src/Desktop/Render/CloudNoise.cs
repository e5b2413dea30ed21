/*
 * Paints the picture pixel by pixel on the CPU, then uploads it with mipmaps and repeat wrapping.
 * Create fills four random lattices, and Sample blends each one into the red channel. The caller
 * owns the returned texture and must unload it.
 */
using Raylib_cs;

namespace Furrowline.Desktop.Render;

/// <summary>
/// A seamless noise picture made once at start-up: red holds soft value noise over four octaves (clouds),
/// green a sparse scatter of bright points (stars).
/// </summary>
internal static unsafe class CloudNoise
{
    private const int Size = 256;

    public static Texture2D Create()
    {
        var image = Raylib.GenImageColor(Size, Size, Color.Black);
        // The fixed seed repeats the same sequence for lattices and stars, so adding or reordering
        // draws changes the picture.
        var random = new Random(3);
        var lattices = new float[4][];
        for (var o = 0; o < lattices.Length; o++)
        {
            // 4, 8, 16 and 32 cells a side; Sample must be given the same count.
            var cells = 4 << o;
            lattices[o] = new float[cells * cells];
            for (var i = 0; i < lattices[o].Length; i++)
            {
                lattices[o][i] = random.NextSingle();
            }
        }
        var pixels = (Color*)image.Data;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var value = 0f;
                var weight = 0.5f;
                var total = 0f;
                for (var o = 0; o < lattices.Length; o++)
                {
                    value += Sample(lattices[o], 4 << o, (float)x / Size, (float)y / Size) * weight;
                    total += weight;
                    weight *= 0.5f;
                }
                var star = random.NextSingle() < 0.004f ? (byte)(200 + random.Next(56)) : (byte)0;
                // The weights 0.5, 0.25, 0.125 and 0.0625 add up to 0.9375, so dividing by the
                // total brings red back to the full 0 to 1 range before scaling.
                pixels[y * Size + x] = new Color((byte)(value / total * 255f), star, (byte)0, (byte)255);
            }
        }
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }

    /// <summary>Smoothly interpolated value noise on a lattice that wraps round, so the picture tiles.</summary>
    private static float Sample(float[] lattice, int cells, float u, float v)
    {
        var x = u * cells;
        var y = v * cells;
        var x0 = (int)x;
        var y0 = (int)y;
        var fx = Fade(x - x0);
        var fy = Fade(y - y0);
        // The remainder makes the last cell blend into the first: with 4 cells, column 4 reads
        // column 0.
        float At(int i, int j) => lattice[(j % cells) * cells + i % cells];
        var top = At(x0, y0) + (At(x0 + 1, y0) - At(x0, y0)) * fx;
        var bottom = At(x0, y0 + 1) + (At(x0 + 1, y0 + 1) - At(x0, y0 + 1)) * fx;
        return top + (bottom - top) * fy;
    }

    /// <summary>
    /// Flat at both ends (0 gives 0, 0.25 gives about 0.16, 1 gives 1), which hides creases along
    /// the lattice lines.
    /// </summary>
    private static float Fade(float t) => t * t * (3f - 2f * t);
}
