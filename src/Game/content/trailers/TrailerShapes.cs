/*
 * Turns a trailer kind into a TrailerShape: a list of coloured boxes plus the kingpin, axle, cargo
 * bay and centre-of-mass positions that belong to them. For picks one of three builders; each
 * fills a fresh list, with Deck, Rails and Underside adding shared pieces, and returns it with its
 * points. Boxes and points are separate numbers, so moving a deck, wall or axle means moving the
 * bay, mudguards or kingpin to match.
 */
using System.Numerics;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Content;

/// <summary>The three trailer builds: a flatbed with stakes, a low-loader with a dropped well, a side-walled box.</summary>
public static class TrailerShapes
{
    /// <summary>
    /// The deck's underside is the coupling height: the three builders put their kingpin at y =
    /// DeckBottom and z = 4.8. The top follows as 1.525 + 0.3 = 1.825.
    /// </summary>
    private const float DeckBottom = 1.525f;
    private const float DeckThickness = 0.3f;
    private const float DeckTop = DeckBottom + DeckThickness;
    private const float Width = 2.5f;

    private static readonly Color Steel = new(0.22f, 0.23f, 0.25f);
    private static readonly Color Planks = new(0.5f, 0.38f, 0.26f);

    /// <summary>
    /// Flatbed is the fallback arm, so a kind added to the enum without an arm here gets the
    /// flatbed body rather than an exception.
    /// </summary>
    public static TrailerShape For(TrailerKind kind) => kind switch
    {
        TrailerKind.LowLoader => LowLoader(),
        TrailerKind.SideWalled => SideWalled(),
        _ => Flatbed(),
    };

    /// <summary>
    /// Stakes and bay are tied: a stake's inner face lies 1.25 - 0.1 = 1.15 from the centre line,
    /// so the 2.3 given to the bay is exactly the gap between the two rows.
    /// </summary>
    private static TrailerShape Flatbed()
    {
        var paint = new Color(0.85f, 0.55f, 0.12f);
        var boxes = new List<TrailerBox>();
        Deck(boxes, 12f, 0f, paint);
        boxes.Add(new(new Vector3(Width, 1.4f, 0.15f), new Vector3(0f, DeckTop + 0.7f, 5.9f), paint));
        Rails(boxes, 0.25f, -5.95f, 5.8f, paint);
        for (int i = 0; i < 5; i++)
        {
            // Five pairs, 2.6 apart: z = -5.6, -3, -0.4, 2.2 and 4.8, all within the deck's -6 to
            // 6.
            float z = -5.6f + i * 2.6f;
            foreach (int side in new[] { -1, 1 })
                boxes.Add(new(new Vector3(0.1f, 1.1f, 0.1f), new Vector3(side * (Width / 2f - 0.05f), DeckTop + 0.55f, z), Steel));
        }
        // -4.2 is the midpoint of the axles at -3.6 and -4.8 returned below; the mudguards miss
        // the wheels if only one of them changes.
        Underside(boxes, -4.2f);
        return new TrailerShape(boxes, new Vector3(0f, DeckBottom, 4.8f), [-3.6f, -4.8f],
            new CargoBay(new Vector3(0f, DeckTop, -0.1f), 2.3f, 11.4f), new Vector3(0f, 1.2f, -0.6f));
    }

    /// <summary>
    /// Three levels meet end to end along z: the raised rear from -6.9 to -4.1, the well from -4.1
    /// to 2.7 and the gooseneck from 2.7 to 6. Only the gooseneck keeps the DeckBottom height,
    /// because the kingpin sits under it.
    /// </summary>
    private static TrailerShape LowLoader()
    {
        var paint = new Color(0.2f, 0.45f, 0.3f);
        var boxes = new List<TrailerBox>();
        // Gooseneck over the truck (reaching back past the truck's frame), a dropped well, and a raised rear over the axles.
        boxes.Add(new(new Vector3(Width, 0.35f, 3.3f), new Vector3(0f, DeckBottom + 0.175f, 4.35f), Planks));
        // This upright spans y 1.025 to 1.875 and closes the step between the well and the top of
        // the gooseneck.
        boxes.Add(new(new Vector3(Width, 0.85f, 0.3f), new Vector3(0f, 1.45f, 2.85f), paint));
        const float wellTop = 1.0f;
        boxes.Add(new(new Vector3(Width, 0.25f, 6.8f), new Vector3(0f, wellTop - 0.125f, -0.7f), Planks));
        foreach (int side in new[] { -1, 1 })
        {
            // The kerbs leave 2 * (1.25 - 0.12) = 2.26 between them, the width given to the bay
            // below.
            boxes.Add(new(new Vector3(0.12f, 0.3f, 6.8f), new Vector3(side * (Width / 2f - 0.06f), wellTop + 0.15f, -0.7f), paint));
            boxes.Add(new(new Vector3(0.1f, 0.4f, 6.8f), new Vector3(side * (Width / 2f - 0.05f), wellTop - 0.45f, -0.7f), Steel, Solid: false));
        }
        boxes.Add(new(new Vector3(Width, 0.35f, 2.8f), new Vector3(0f, 1.5f, -5.5f), Planks));
        boxes.Add(new(new Vector3(Width, 0.7f, 0.2f), new Vector3(0f, 1.3f, -4.2f), paint));
        boxes.Add(new(new Vector3(Width, 0.25f, 0.2f), new Vector3(0f, 1.8f, -6.8f), paint));
        boxes.Add(new(new Vector3(1.0f, 0.3f, 2.3f), new Vector3(0f, 1.2f, -5.6f), Steel, Solid: false));
        // The axles centre on -5.5, the middle of the raised rear. The bay's 6.6 in a 6.8 well
        // leaves 0.1 free at each end.
        return new TrailerShape(boxes, new Vector3(0f, DeckBottom, 4.8f), [-4.9f, -6.1f],
            new CargoBay(new Vector3(0f, wellTop, -0.7f), 2.26f, 6.6f), new Vector3(0f, 1.0f, -1.2f));
    }

    private static TrailerShape SideWalled()
    {
        var paint = new Color(0.2f, 0.35f, 0.7f);
        var boxes = new List<TrailerBox>();
        Deck(boxes, 12f, 0f, Steel);
        const float wall = 1.3f;
        foreach (int side in new[] { -1, 1 })
        {
            boxes.Add(new(new Vector3(0.08f, wall, 12f), new Vector3(side * (Width / 2f - 0.04f), DeckTop + wall / 2f, 0f), paint));
            // Six ribs from z = -5.5 to 5.5, set slightly into the wall's outer face. They are not
            // solid, since the wall behind them already collides.
            for (int i = 0; i < 6; i++)
                boxes.Add(new(new Vector3(0.05f, wall, 0.12f), new Vector3(side * (Width / 2f + 0.02f), DeckTop + wall / 2f, -5.5f + i * 2.2f), Steel, Solid: false));
            boxes.Add(new(new Vector3(0.04f, 0.12f, 12f), new Vector3(side * (Width / 2f + 0.03f), DeckTop + wall - 0.06f, 0f), new Color(0.9f, 0.9f, 0.9f), Solid: false));
        }
        boxes.Add(new(new Vector3(Width, 2.0f, 0.12f), new Vector3(0f, DeckTop + 1.0f, 5.94f), paint));
        // 0.16 narrower than the deck, so the tailgate fits between the two 0.08 walls.
        boxes.Add(new(new Vector3(Width - 0.16f, wall, 0.08f), new Vector3(0f, DeckTop + wall / 2f, -5.96f), paint));
        Underside(boxes, -4.2f);
        return new TrailerShape(boxes, new Vector3(0f, DeckBottom, 4.8f), [-3.6f, -4.8f],
            new CargoBay(new Vector3(0f, DeckTop, -0.05f), 2.3f, 11.6f), new Vector3(0f, 1.3f, -0.6f));
    }

    /// <summary>
    /// Splits the thickness 40/60: planks fill y 1.705 to 1.825 and the side-coloured frame 1.525
    /// to 1.705, so they meet without a gap. Both are solid.
    /// </summary>
    private static void Deck(List<TrailerBox> boxes, float length, float centreZ, Color side)
    {
        boxes.Add(new(new Vector3(Width, DeckThickness * 0.4f, length), new Vector3(0f, DeckTop - DeckThickness * 0.2f, centreZ), Planks));
        boxes.Add(new(new Vector3(Width, DeckThickness * 0.6f, length), new Vector3(0f, DeckBottom + DeckThickness * 0.3f, centreZ), side));
    }

    /// <summary>
    /// Adds two side rails and one across the rear. The front stays open, which suits the flatbed
    /// because its headboard closes that end.
    /// </summary>
    private static void Rails(List<TrailerBox> boxes, float height, float rearZ, float frontZ, Color paint)
    {
        float length = frontZ - rearZ;
        foreach (int side in new[] { -1, 1 })
            boxes.Add(new(new Vector3(0.08f, height, length), new Vector3(side * (Width / 2f - 0.04f), DeckTop + height / 2f, (rearZ + frontZ) / 2f), paint));
        boxes.Add(new(new Vector3(Width, height, 0.08f), new Vector3(0f, DeckTop + height / 2f, rearZ), paint));
    }

    // Mudguards over the wheels, the landing legs and the rear bumper: looks only.
    private static void Underside(List<TrailerBox> boxes, float axlesMidZ)
    {
        foreach (int side in new[] { -1, 1 })
        {
            // The guards sit at x = 1.0, half of TrailerShape.Track, and so directly above the
            // wheels.
            boxes.Add(new(new Vector3(0.5f, 0.06f, 2.6f), new Vector3(side * 1.0f, DeckBottom - 0.05f, axlesMidZ), Steel, Solid: false));
            boxes.Add(new(new Vector3(0.12f, 1.0f, 0.12f), new Vector3(side * 0.8f, DeckBottom - 0.5f, 2.8f), Steel, Solid: false));
        }
        boxes.Add(new(new Vector3(Width - 0.3f, 0.15f, 0.12f), new Vector3(0f, 0.9f, -5.9f), Steel, Solid: false));
    }
}
