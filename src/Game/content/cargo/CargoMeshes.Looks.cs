/*
 * Assembles the looks of single cargo pieces from coloured boxes, cylinders and balls. Each method
 * appends to the caller's part list and works in the piece's own space, centred on the origin with
 * Y up, so a face lies at half of the size s along its axis. Trim such as bands, tape and straps
 * is made slightly larger than the body under it, because surfaces at the same depth would flicker
 * or hide it. The methods keep no state, and Shade gives neighbouring parts different tones.
 */
using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Render;

namespace Furrowline.Game.Content.Rigs;

internal static partial class CargoMeshes
{
    /// <summary>
    /// Scales the colour channels and sets alpha to 1, so a see-through input comes out opaque; k
    /// below 1 darkens.
    /// </summary>
    private static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, 1f);

    private static void FruitCrate(List<MeshPart> parts, Vector3 s, Color wood, Color fruit)
    {
        float wall = 0.06f, floor = 0.08f;
        Box(parts, new Vector3(s.X, floor, s.Z), new Vector3(0f, -s.Y / 2f + floor / 2f, 0f), wood);
        // The walls rise from the bottom to a quarter of the height above the centre, which leaves
        // the top quarter open for the fruit.
        float h = s.Y * 0.75f;
        float y = -s.Y / 2f + h / 2f;
        Box(parts, new Vector3(wall, h, s.Z), new Vector3(-s.X / 2f + wall / 2f, y, 0f), wood);
        Box(parts, new Vector3(wall, h, s.Z), new Vector3(s.X / 2f - wall / 2f, y, 0f), wood);
        Box(parts, new Vector3(s.X, h, wall), new Vector3(0f, y, -s.Z / 2f + wall / 2f), Shade(wood, 0.9f));
        Box(parts, new Vector3(s.X, h, wall), new Vector3(0f, y, s.Z / 2f - wall / 2f), Shade(wood, 0.9f));
        // A heap of fruit showing above the slats.
        float r = MathF.Min(s.X, s.Z) / 6f;
        // Three by two balls, their tops level with the piece's top. The radius comes from the
        // shorter side, so the heap stays inside the walls: along X it reaches at most 0.48 of the
        // width from the centre.
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 2; j++)
                Ball(parts, r, new Vector3((i - 1) * s.X / 3.2f, s.Y / 2f - r, (j - 0.5f) * s.Z / 2.2f), Shade(fruit, 0.9f + 0.1f * ((i + j) % 2)));
    }

    private static void Drum(List<MeshPart> parts, Vector3 s, Color paint, Color band, bool stripes)
    {
        float r = s.X / 2f;
        Cylinder(parts, r, s.Y, Matrix4x4.Identity, paint);
        int bands = stripes ? 3 : 2;
        for (int i = 0; i < bands; i++)
        {
            // Dividing by bands + 1 spaces them evenly clear of the ends: two bands sit at thirds
            // of the height, three at quarters.
            float y = -s.Y / 2f + s.Y * (i + 1) / (bands + 1);
            Cylinder(parts, r + 0.01f, stripes ? 0.12f : 0.03f, Matrix4x4.CreateTranslation(0f, y, 0f), band);
        }
    }

    private static void Cask(List<MeshPart> parts, Vector3 s, Color wood, Color hoop)
    {
        float r = s.X / 2f;
        // A narrow full-height cylinder and a wider one over the middle half make the bulge in two
        // steps.
        Cylinder(parts, r * 0.88f, s.Y, Matrix4x4.Identity, Shade(wood, 0.9f));
        Cylinder(parts, r, s.Y * 0.5f, Matrix4x4.Identity, wood);
        // The hoops lie beyond the wide middle, which ends at 0.25 of the height, so a radius of
        // 0.92 is enough to stand out from the 0.88 ends.
        foreach (float y in new[] { -0.38f, 0.38f })
            Cylinder(parts, r * 0.92f, 0.04f, Matrix4x4.CreateTranslation(0f, y * s.Y, 0f), hoop);
    }

    private static void BrickPallet(List<MeshPart> parts, Vector3 s, Color brick)
    {
        // Pallet returns the height of its upper face in the piece's space, and the load fills the
        // rest up to s.Y / 2.
        float top = Pallet(parts, s);
        float h = s.Y / 2f - top;
        int rows = 5;
        for (int i = 0; i < rows; i++)
            Box(parts, new Vector3(s.X - 0.04f, h / rows - 0.01f, s.Z - 0.04f), new Vector3(0f, top + h / rows * (i + 0.5f), 0f), Shade(brick, i % 2 == 0 ? 1f : 0.88f));
    }

    private static void SackPallet(List<MeshPart> parts, Vector3 s, Color sack)
    {
        float top = Pallet(parts, s);
        float h = (s.Y / 2f - top) / 3f;
        for (int layer = 0; layer < 3; layer++)
        {
            // Even layers lay two sacks side by side across X, odd ones across Z, so each layer
            // crosses the one below. Centres fall a quarter of the side from the middle.
            bool along = layer % 2 == 0;
            for (int i = 0; i < 2; i++)
            {
                var size = along ? new Vector3(s.X / 2f - 0.03f, h - 0.02f, s.Z - 0.05f) : new Vector3(s.X - 0.05f, h - 0.02f, s.Z / 2f - 0.03f);
                var at = along ? new Vector3((i - 0.5f) * s.X / 2f, top + h * (layer + 0.5f), 0f) : new Vector3(0f, top + h * (layer + 0.5f), (i - 0.5f) * s.Z / 2f);
                Box(parts, size, at, Shade(sack, 0.92f + 0.08f * ((layer + i) % 2)));
            }
        }
    }

    private static void MoneyPallet(List<MeshPart> parts, Vector3 s, Color notes, Color band)
    {
        float top = Pallet(parts, s);
        float h = s.Y / 2f - top;
        Box(parts, new Vector3(s.X - 0.06f, h, s.Z - 0.06f), new Vector3(0f, top + h / 2f, 0f), notes);
        // The step of 2 visits -1 and 1 alone, putting one band on each side of the centre in both
        // directions.
        for (int i = -1; i <= 1; i += 2)
        {
            Box(parts, new Vector3(s.X - 0.04f, h + 0.01f, 0.08f), new Vector3(0f, top + h / 2f, i * s.Z / 4f), band);
            Box(parts, new Vector3(0.08f, h + 0.01f, s.Z - 0.04f), new Vector3(i * s.X / 4f, top + h / 2f, 0f), band);
        }
    }

    private static void Reel(List<MeshPart> parts, Vector3 s, Color wood, Color cable)
    {
        // Cylinders stand along Y, so a quarter turn about Z lays the axis along X. In the
        // products below the rotation comes first; the other order would turn the sideways offset
        // into a vertical one.
        var across = Matrix4x4.CreateRotationZ(MathF.PI / 2f);
        float r = s.Y / 2f;
        Cylinder(parts, r, 0.1f, across * Matrix4x4.CreateTranslation(-s.X / 2f + 0.05f, 0f, 0f), wood, 12);
        Cylinder(parts, r, 0.1f, across * Matrix4x4.CreateTranslation(s.X / 2f - 0.05f, 0f, 0f), wood, 12);
        // The core is shorter by both flange thicknesses, 0.1 each, so it just fills the space
        // between them.
        Cylinder(parts, r * 0.78f, s.X - 0.2f, across, cable, 12);
    }

    private static void Carton(List<MeshPart> parts, Vector3 s, Color card, Color tape)
    {
        Box(parts, s, Vector3.Zero, card);
        Box(parts, new Vector3(0.12f, 0.01f, s.Z + 0.005f), new Vector3(0f, s.Y / 2f, 0f), tape);
        // Centred at 0.35 with a height of 0.3, the flap runs from 0.2 of the height up to the top
        // edge, on the +Z end alone.
        Box(parts, new Vector3(0.12f, s.Y * 0.3f, 0.01f), new Vector3(0f, s.Y * 0.35f, s.Z / 2f), tape);
    }

    private static void Crate(List<MeshPart> parts, Vector3 s, Color wood, Color frame)
    {
        // The body is shrunk by 4% so that the posts and rails, which lie flush with the full
        // size, stand out from it.
        Box(parts, s * 0.96f, Vector3.Zero, wood);
        float e = 0.08f;
        foreach (int x in new[] { -1, 1 })
            foreach (int z in new[] { -1, 1 })
                Box(parts, new Vector3(e, s.Y, e), new Vector3(x * (s.X - e) / 2f, 0f, z * (s.Z - e) / 2f), frame);
        foreach (int y in new[] { -1, 1 })
        {
            Box(parts, new Vector3(s.X, e, e), new Vector3(0f, y * (s.Y - e) / 2f, (s.Z - e) / 2f), frame);
            Box(parts, new Vector3(s.X, e, e), new Vector3(0f, y * (s.Y - e) / 2f, -(s.Z - e) / 2f), frame);
        }
    }

    private static void Gabion(List<MeshPart> parts, Vector3 s, Color stone, Color wire)
    {
        Box(parts, s * 0.97f, Vector3.Zero, stone);
        // The remainder and the integer division turn i into a two by two grid: 0 to 3 give (0,0),
        // (1,0), (0,1), (1,1), then shifted to a quarter of each side. The radius is fixed, so the
        // stones show above the body, whose top is at 0.485, while s.Y is below about 1.88.
        for (int i = 0; i < 4; i++)
            Ball(parts, 0.16f, new Vector3((i % 2 - 0.5f) * s.X * 0.5f, s.Y * 0.4f, (i / 2 - 0.5f) * s.Z * 0.5f), Shade(stone, 0.8f));
        foreach (float y in new[] { -0.49f, 0f, 0.49f })
            Box(parts, new Vector3(s.X, 0.03f, s.Z), new Vector3(0f, y * s.Y, 0f), wire);
    }

    private static void CylinderCage(List<MeshPart> parts, Vector3 s, Color bottle, Color cage)
    {
        float r = s.X / 6.5f;
        // Together with the -0.05 offset, the bottles start at the bottom of the piece and end 0.1
        // below its top, clear of the 0.06 lid.
        float h = s.Y - 0.1f;
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 2; j++)
                Cylinder(parts, r, h, Matrix4x4.CreateTranslation((i - 1) * s.X / 3.1f, -0.05f, (j - 0.5f) * s.Z / 2.1f), bottle, 8);
        Box(parts, new Vector3(s.X, 0.08f, s.Z), new Vector3(0f, -s.Y / 2f + 0.04f, 0f), cage);
        Box(parts, new Vector3(s.X, 0.06f, s.Z), new Vector3(0f, s.Y / 2f - 0.03f, 0f), cage);
        foreach (int x in new[] { -1, 1 })
            foreach (int z in new[] { -1, 1 })
                Box(parts, new Vector3(0.06f, s.Y, 0.06f), new Vector3(x * (s.X - 0.06f) / 2f, 0f, z * (s.Z - 0.06f) / 2f), cage);
    }

    private static void BottleCrate(List<MeshPart> parts, Vector3 s, Color crate, Color milk)
    {
        // The crate is solid up to 0.1 of the height above the centre and the bottles reach 0.45,
        // so just their upper part is seen.
        float h = s.Y * 0.6f;
        Box(parts, new Vector3(s.X, h, s.Z), new Vector3(0f, -s.Y / 2f + h / 2f, 0f), crate);
        float r = s.X / 10f;
        for (int i = 0; i < 4; i++)
            for (int j = 0; j < 4; j++)
                Cylinder(parts, r, s.Y * 0.95f, Matrix4x4.CreateTranslation((i - 1.5f) * s.X / 4.2f, -s.Y * 0.025f, (j - 1.5f) * s.Z / 4.2f), milk, 6);
    }

    private static void Layered(List<MeshPart> parts, Vector3 s, Color light, Color dark, int layers)
    {
        // With s.Y of 1 and 4 layers, h is 0.25 and the centres run from -0.375 to 0.375, light at
        // the bottom. Zero layers draw nothing.
        float h = s.Y / layers;
        for (int i = 0; i < layers; i++)
            Box(parts, new Vector3(s.X, h, s.Z), new Vector3(0f, -s.Y / 2f + h * (i + 0.5f), 0f), i % 2 == 0 ? light : dark);
    }

    private static void RoundBale(List<MeshPart> parts, Vector3 s, Color straw, Color edge)
    {
        var across = Matrix4x4.CreateRotationZ(MathF.PI / 2f);
        Cylinder(parts, s.Y / 2f, s.X, across, straw, 12);
        // Narrower by 0.05 but longer by 0.02, this cylinder shows as a disc on each end inside a
        // rim of straw.
        Cylinder(parts, s.Y / 2f - 0.05f, s.X + 0.02f, across, edge, 12);
    }

    private static void SquareBale(List<MeshPart> parts, Vector3 s, Color straw, Color twine)
    {
        Box(parts, s, Vector3.Zero, straw);
        foreach (float x in new[] { -0.25f, 0.25f })
            Box(parts, new Vector3(0.03f, s.Y + 0.01f, s.Z + 0.01f), new Vector3(x * s.X, 0f, 0f), twine);
    }

    private static void TarpCrate(List<MeshPart> parts, Vector3 s, Color tarp, Color strap)
    {
        Box(parts, s * 0.98f, Vector3.Zero, tarp);
        // The darker skirt covers the lowest fifth of the height, from -0.5 to -0.3.
        Box(parts, new Vector3(s.X * 1.01f, s.Y * 0.2f, s.Z * 1.01f), new Vector3(0f, -s.Y * 0.4f, 0f), Shade(tarp, 0.8f));
        foreach (float z in new[] { -0.3f, 0.3f })
            Box(parts, new Vector3(s.X + 0.02f, s.Y + 0.02f, 0.06f), new Vector3(0f, 0f, z * s.Z), strap);
    }

    private static void Log(List<MeshPart> parts, Vector3 s, Color bark, Color cut)
    {
        // A quarter turn about X lays the cylinder along Z, the length of the log; the slightly
        // longer inner one shows as the cut ends.
        var along = Matrix4x4.CreateRotationX(MathF.PI / 2f);
        Cylinder(parts, s.X / 2f, s.Z, along, bark, 8);
        Cylinder(parts, s.X / 2f - 0.04f, s.Z + 0.02f, along, cut, 8);
    }

    private static void LumberPack(List<MeshPart> parts, Vector3 s, Color wood, Color band)
    {
        int layers = 4;
        // The lowest 0.06 is kept for the base board, and the four layers share the rest, each
        // 0.02 thinner than its step to leave a visible gap.
        float h = (s.Y - 0.06f) / layers;
        for (int i = 0; i < layers; i++)
            Box(parts, new Vector3(s.X, h - 0.02f, s.Z), new Vector3(0f, -s.Y / 2f + 0.06f + h * (i + 0.5f), 0f), Shade(wood, 0.92f + 0.08f * (i % 2)));
        Box(parts, new Vector3(s.X * 0.9f, 0.06f, s.Z), new Vector3(0f, -s.Y / 2f + 0.03f, 0f), Shade(wood, 0.7f));
        foreach (float z in new[] { -0.35f, 0f, 0.35f })
            Box(parts, new Vector3(s.X + 0.02f, s.Y + 0.01f, 0.04f), new Vector3(0f, 0f, z * s.Z), band);
    }
}
