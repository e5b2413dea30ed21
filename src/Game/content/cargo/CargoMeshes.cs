/*
 * Turns a catalogue entry into one mesh built around the origin, so heights run from -Piece.Y / 2
 * at the underside to +Piece.Y / 2 at the top. Piece picks a builder by the entry's look, the
 * builder appends tinted parts to a list, and Meshes.Merge joins them. Box, Cylinder and Ball
 * append one part each; Pallet appends a wooden base and returns the height its load starts from.
 */
using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Render;

namespace Furrowline.Game.Content.Rigs;

/// <summary>The merged, flat-coloured mesh of one cargo piece, centred on its collider box.</summary>
internal static partial class CargoMeshes
{
    private static readonly Color PalletWood = new(0.62f, 0.48f, 0.3f);

    /// <summary>
    /// Each CargoLook has a case here. A new look needs one too: there is no default, so an
    /// unmatched look would hand Merge an empty list.
    /// </summary>
    public static Mesh Piece(CargoEntry entry)
    {
        var parts = new List<MeshPart>();
        var s = entry.Piece;
        switch (entry.Look)
        {
            case CargoLook.FruitCrate: FruitCrate(parts, s, entry.Main, entry.Accent); break;
            case CargoLook.Drum: Drum(parts, s, entry.Main, entry.Accent, stripes: false); break;
            case CargoLook.StripedDrum: Drum(parts, s, entry.Main, entry.Accent, stripes: true); break;
            case CargoLook.Cask: Cask(parts, s, entry.Main, entry.Accent); break;
            case CargoLook.BrickPallet: BrickPallet(parts, s, entry.Main); break;
            case CargoLook.SackPallet: SackPallet(parts, s, entry.Main); break;
            case CargoLook.MoneyPallet: MoneyPallet(parts, s, entry.Main, entry.Accent); break;
            case CargoLook.Reel: Reel(parts, s, entry.Main, entry.Accent); break;
            case CargoLook.Carton: Carton(parts, s, entry.Main, entry.Accent); break;
            case CargoLook.Crate: Crate(parts, s, entry.Main, entry.Accent); break;
            case CargoLook.Gabion: Gabion(parts, s, entry.Main, entry.Accent); break;
            case CargoLook.CylinderCage: CylinderCage(parts, s, entry.Main, entry.Accent); break;
            case CargoLook.BottleCrate: BottleCrate(parts, s, entry.Main, entry.Accent); break;
            case CargoLook.Sheets: Layered(parts, s, entry.Main, entry.Accent, 8); break;
            case CargoLook.RoundBale: RoundBale(parts, s, entry.Main, entry.Accent); break;
            case CargoLook.SquareBale: SquareBale(parts, s, entry.Main, entry.Accent); break;
            case CargoLook.TarpCrate: TarpCrate(parts, s, entry.Main, entry.Accent); break;
            case CargoLook.Log: Log(parts, s, entry.Main, entry.Accent); break;
            case CargoLook.Beam: Box(parts, s, Vector3.Zero, entry.Main); break;
            case CargoLook.LumberPack: LumberPack(parts, s, entry.Main, entry.Accent); break;
        }
        // Named by kind, not by look: Apple and Lemon share the fruit crate builder but get
        // separate mesh names.
        return Meshes.Merge(entry.Kind.ToString(), parts);
    }

    private static void Box(List<MeshPart> parts, Vector3 size, Vector3 at, Color tint) =>
        parts.Add(new MeshPart(Meshes.Box(size), Matrix4x4.CreateTranslation(at), tint));

    private static void Cylinder(List<MeshPart> parts, float radius, float height, Matrix4x4 placement, Color tint, int segments = 10) =>
        parts.Add(new MeshPart(Meshes.Cylinder(radius, height, segments), placement, tint));

    private static void Ball(List<MeshPart> parts, float radius, Vector3 at, Color tint) =>
        parts.Add(new MeshPart(Meshes.Sphere(radius, 5, 7), Matrix4x4.CreateTranslation(at), tint));

    /// <summary>A pallet under the load: the bottom 0.14 m of the piece.</summary>
    private static float Pallet(List<MeshPart> parts, Vector3 s)
    {
        const float h = 0.14f;
        // For a piece 0.9 m high the underside is at -0.45, so this deck spans -0.35 to -0.31.
        Box(parts, new Vector3(s.X, 0.04f, s.Z), new Vector3(0f, -s.Y / 2f + h - 0.02f, 0f), PalletWood);
        // Three runners fill the space below the deck; the 0.06 m is half a runner's width, which
        // keeps the outer two flush with the piece's sides.
        for (int i = -1; i <= 1; i++)
            Box(parts, new Vector3(0.12f, h - 0.04f, s.Z), new Vector3(i * (s.X / 2f - 0.06f), -s.Y / 2f + (h - 0.04f) / 2f, 0f), Shade(PalletWood, 0.85f));
        // The top of the deck, -0.31 in that example; a load built up from here has s.Y - 0.14 m
        // of height left.
        return -s.Y / 2f + h;
    }
}
