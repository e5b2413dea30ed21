/*
 * Furnishes a yard from fixed layouts in metres, measured from its centre: the first figure given
 * to At runs to the gate's right, the second towards the gate, so negative values lie left and
 * back. Add picks the buildings by the location's kind, then puts the same fence round every yard
 * and paints the parking lines. Everything goes into the caller's PartList, which must be drawn
 * afterwards. Each part also takes the yard's yaw, since At turns only its position.
 */
using System.Numerics;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Content.World;

/// <summary>What stands in each kind of yard, kept to its back and left so the trailer, start points and bays stay clear.</summary>
internal static class YardProps
{
    private static readonly Color Concrete = new(0.7f, 0.68f, 0.64f);
    private static readonly Color Steel = new(0.45f, 0.5f, 0.55f);
    private static readonly Color RoofGrey = new(0.35f, 0.36f, 0.4f);
    private static readonly Color Wood = new(0.5f, 0.34f, 0.2f);
    private static readonly Color[] Containers =
        [new(0.75f, 0.2f, 0.15f), new(0.15f, 0.4f, 0.7f), new(0.85f, 0.6f, 0.1f), new(0.2f, 0.55f, 0.35f), new(0.9f, 0.9f, 0.88f)];

    public static void Add(PartList parts, LocationEntry entry, YardFrame yard)
    {
        var yaw = yard.Yaw;
        switch (entry.Kind)
        {
            case "port":
                parts.House(yard.At(-40f, -45f), new Vector3(24f, 9f, 30f), 4f, yaw, Concrete, RoofGrey);
                for (var i = 0; i < 12; i++)
                {
                    // Four stacks of three, the layer step equal to a container's height. For i =
                    // 6 the column is 2 and the layer 1, so it stands at 9 m aside and 2.6 m up in
                    // the second colour. The quarter turn lays the 6.1 m length across the yard,
                    // leaving 0.9 m between stacks.
                    parts.SolidBox(yard.At(-5f + (i % 4) * 7f, -52f, (i / 4) * 2.6f), new Vector3(2.4f, 2.6f, 6.1f), yaw + MathF.PI / 2f, Containers[i % Containers.Length]);
                }
                Crane(parts, yard, yaw);
                break;
            case "quarry":
                parts.Heap(yard.At(-35f, -40f), 30f, 16f, new Color(0.62f, 0.6f, 0.56f));
                parts.Heap(yard.At(10f, -48f), 22f, 11f, new Color(0.7f, 0.62f, 0.5f));
                parts.House(yard.At(-50f, 20f), new Vector3(10f, 5f, 14f), 2.5f, yaw, Steel, RoofGrey);
                // Raised 6 m and turned a further 0.6 radians, about 34 degrees, from the yard's
                // own axes.
                parts.SolidBox(yard.At(-15f, -30f, 6f), new Vector3(2f, 1f, 40f), yaw + 0.6f, new Color(0.3f, 0.3f, 0.3f));
                break;
            case "farm":
                parts.House(yard.At(-40f, -40f), new Vector3(18f, 8f, 26f), 6f, yaw, new Color(0.7f, 0.2f, 0.15f), RoofGrey);
                parts.House(yard.At(-45f, 15f), new Vector3(9f, 5f, 11f), 4f, yaw, new Color(0.95f, 0.92f, 0.85f), new Color(0.45f, 0.25f, 0.2f));
                for (var i = 0; i < 3; i++)
                {
                    parts.SolidPost(yard.At(-5f + i * 9f, -52f), 3.5f, 14f, Concrete);
                    parts.Cone(yard.At(-5f + i * 9f, -52f, 14f), 7.6f, 3f, Steel);
                }
                for (var i = 0; i < 10; i++)
                {
                    // Two rows of five, the second 3 m further back: i = 7 stands at 31 m aside
                    // and 48 m behind the centre.
                    parts.SolidPost(yard.At(25f + (i % 5) * 3f, -45f - (i / 5) * 3f), 1.2f, 1.5f, new Color(0.85f, 0.75f, 0.4f));
                }
                break;
            case "lumber":
                parts.House(yard.At(-40f, -40f), new Vector3(20f, 8f, 34f), 3f, yaw, Wood, RoofGrey);
                for (var i = 0; i < 6; i++)
                {
                    // The remainder varies the heights as 2.5, 3.5 and 4.5 m, then repeats; 6 m
                    // steps leave 2 m between the 4 m wide piles.
                    parts.SolidBox(yard.At(-5f + i * 6f, -52f), new Vector3(4f, 2.5f + (i % 3), 12f), yaw, new Color(0.55f, 0.4f, 0.25f));
                }
                break;
            // Takes "depot" and any kind not named above, so an unknown or misspelt kind gets
            // these buildings rather than an error.
            default:
                parts.House(yard.At(-38f, -42f), new Vector3(30f, 10f, 40f), 3f, yaw, new Color(0.8f, 0.78f, 0.7f), RoofGrey);
                parts.SolidBox(yard.At(5f, -50f), new Vector3(24f, 14f, 14f), yaw, new Color(0.55f, 0.62f, 0.72f));
                parts.SolidBox(yard.At(-22f, -22f), new Vector3(1.2f, 1.2f, 30f), yaw, new Color(0.9f, 0.7f, 0.1f));
                break;
        }
        Fence(parts, yard, yaw);
        Markings(parts, yard, yaw, entry.Starts);
    }

    // White lines beside the finish bays, yellow ones beside each trailer's spot, so the yard reads as a place to park.
    private static void Markings(PartList parts, YardFrame yard, float yaw, IReadOnlyList<StartPair> starts)
    {
        var white = new Color(0.92f, 0.92f, 0.9f);
        foreach (var aside in new[] { 31.5f, 40.5f, 49.5f })
        {
            parts.Box(yard.At(aside, -8f, -0.02f), new Vector3(0.25f, 0.06f, 20f), yaw, white);
        }
        foreach (var pair in starts)
        {
            var turn = pair.TrailerYaw * MathF.PI / 180f;
            // Both vectors are in yard axes, X aside and Y ahead, with the trailer's yaw counted
            // from the gate direction. At 90 degrees along is (1, 0) and across is (0, -1), so a
            // trailer at (10, 0) gets lines centred on (9, 2) and (9, -2). Subtracting along sets
            // them 1 m back from the trailer's point.
            var across = new Vector2(MathF.Cos(turn), -MathF.Sin(turn));
            var along = new Vector2(MathF.Sin(turn), MathF.Cos(turn));
            foreach (var side in new[] { -2f, 2f })
            {
                var at = pair.TrailerAt + across * side - along;
                parts.Box(yard.At(at.X, at.Y, -0.02f), new Vector3(0.2f, 0.06f, 14f), yaw + turn, new Color(0.95f, 0.8f, 0.15f));
            }
        }
    }

    private static void Crane(PartList parts, YardFrame yard, float yaw)
    {
        var yellow = new Color(0.95f, 0.7f, 0.1f);
        foreach (var aside in new[] { 20f, 36f })
        {
            parts.SolidBox(yard.At(aside, -40f), new Vector3(1.2f, 22f, 1.2f), yaw, yellow);
            parts.SolidBox(yard.At(aside, -60f), new Vector3(1.2f, 22f, 1.2f), yaw, yellow);
        }
        // Placed at the legs' full height and centred between them; at 20 by 26 m it overhangs
        // them on every side.
        parts.Box(yard.At(28f, -50f, 22f), new Vector3(20f, 2f, 26f), yaw, yellow);
    }

    // A low fence round the back and sides of the yard, leaving the gate side open; each side one solid wall.
    private static void Fence(PartList parts, YardFrame yard, float yaw)
    {
        // The 63 m is fixed, not taken from YardHalfSize, so a change of yard size must be carried
        // over here, to the posts and to the rails. A PartList without solids still gets the
        // painted fence, but no walls.
        parts.Solids?.Box(yard.At(0f, -63f), new Vector3(126f, 1.6f, 0.3f), yaw);
        parts.Solids?.Box(yard.At(-63f, 0f), new Vector3(0.3f, 1.6f, 126f), yaw);
        parts.Solids?.Box(yard.At(63f, 0f), new Vector3(0.3f, 1.6f, 126f), yaw);
        var paint = new Color(0.6f, 0.6f, 0.58f);
        // From -62 to 62 in steps of 4 gives 32 posts a side, the end ones 1 m short of the
        // corners.
        for (var t = -62f; t <= 62f; t += 4f)
        {
            parts.Post(yard.At(t, -63f), 0.08f, 1.6f, paint);
            parts.Post(yard.At(-63f, t), 0.08f, 1.6f, paint);
            parts.Post(yard.At(63f, t), 0.08f, 1.6f, paint);
        }
        parts.Box(yard.At(0f, -63f, 1.3f), new Vector3(126f, 0.1f, 0.1f), yaw, paint);
        parts.Box(yard.At(-63f, 0f, 1.3f), new Vector3(0.1f, 0.1f, 126f), yaw, paint);
        parts.Box(yard.At(63f, 0f, 1.3f), new Vector3(0.1f, 0.1f, 126f), yaw, paint);
    }
}
