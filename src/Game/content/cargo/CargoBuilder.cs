using System.Numerics;
using Furrowline.Game.Drive;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;
using Furrowline.Platform.Render;

namespace Furrowline.Game.Content.Rigs;

/// <summary>
/// Builds the cargo objects of a trailer: for each kind one object named after it, holding the kind's loose
/// pieces (each its own rigid body on a box collider, tagged as cargo for the game-over ground) stacked on the cargo bay.
/// </summary>
public sealed class CargoBuilder
{
    /// <summary>
    /// Friction of a loose piece on the deck and on its neighbours: it rides a calm drive, while braking or
    /// swerving far harder than the steering lets a steady hand turn slides it.
    /// </summary>
    public const float DeckFriction = 0.35f;

    private const float Gap = 0.05f;
    private const float DropHeight = 0.02f;

    private readonly Dictionary<JobDetail.CargoItems, Mesh> _meshes = [];
    private readonly Material _paint = new("Cargo", Color.White);

    /// <summary>The pieces of one kind laid out on a bay: their centres in the bay's space.</summary>
    public static List<Vector3> Layout(CargoEntry entry, CargoBay bay)
    {
        var s = entry.Piece;
        int perSlab = 0;
        for (int layer = 0; layer < entry.Layers; layer++)
            perSlab += entry.Pyramid ? Math.Max(0, entry.Across - layer) : entry.Across;
        int fit = Math.Max(1, (int)((bay.Length + Gap) / (s.Z + Gap)));
        int rows = Math.Max(1, Math.Min(fit, entry.MaxPieces / Math.Max(1, perSlab)));
        var centres = new List<Vector3>();
        float firstZ = bay.Floor.Z + (rows - 1) * (s.Z + Gap) / 2f;
        for (int row = 0; row < rows; row++)
        {
            float z = firstZ - row * (s.Z + Gap);
            for (int layer = 0; layer < entry.Layers; layer++)
            {
                int across = entry.Pyramid ? entry.Across - layer : entry.Across;
                float y = bay.Floor.Y + DropHeight + s.Y / 2f + layer * (s.Y + DropHeight);
                float firstX = bay.Floor.X - (across - 1) * (s.X + Gap) / 2f;
                for (int i = 0; i < across && centres.Count < entry.MaxPieces; i++)
                    centres.Add(new Vector3(firstX + i * (s.X + Gap), y, z));
            }
        }
        return centres;
    }

    /// <summary>One kind's cargo object under <paramref name="parent"/>, hidden until the job shows it.</summary>
    public GameObject Build(CargoEntry entry, CargoBay bay, Transform parent)
    {
        var cargo = new GameObject(entry.Kind.ToString(), parent) { Layer = parent.GameObject.Layer };
        var mesh = MeshOf(entry);
        var centres = Layout(entry, bay);
        for (int i = 0; i < centres.Count; i++)
        {
            var piece = new GameObject($"{entry.Kind}{i + 1}", cargo.Transform) { Layer = cargo.Layer, Tag = GameOver.CargoTag };
            piece.Transform.LocalPosition = centres[i];
            piece.AddComponent<BoxCollider>().Size = entry.Piece;
            var body = piece.AddComponent<Rigidbody>();
            body.Mass = entry.Mass;
            body.AngularDrag = 0.5f;
            body.Friction = DeckFriction;
            var renderer = piece.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.Material = _paint;
        }
        cargo.SetActive(false);
        return cargo;
    }

    private Mesh MeshOf(CargoEntry entry)
    {
        if (!_meshes.TryGetValue(entry.Kind, out var mesh))
            _meshes[entry.Kind] = mesh = CargoMeshes.Piece(entry);
        return mesh;
    }
}
