using System.Numerics;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Render;

/// <summary>Draws a mesh with a material at its object's transform while live and enabled.</summary>
public sealed partial class MeshRenderer : Component, ISlotted
{
    private int _boundsVersion = -1;
    private int _boundsMeshVersion = -1;
    private Mesh? _boundsMesh;
    private Vector3 _worldCenter;
    private float _worldRadius;
    private Bounds _worldBox;

    public Mesh? Mesh { get; set; }
    public Material? Material { get; set; }

    /// <summary>Whether the mesh darkens what lies behind it from the sun, when shadows are on.</summary>
    public bool CastShadows { get; set; } = true;

    int ISlotted.Slot { get; set; } = -1;

    /// <summary>The world-space sphere around the mesh, recomputed only when the pose or the mesh changed.</summary>
    public (Vector3 Center, float Radius) WorldSphere
    {
        get
        {
            if (Mesh is null)
            {
                return (Transform.Position, 0f);
            }
            Refresh(Mesh);
            return (_worldCenter, _worldRadius);
        }
    }

    /// <summary>
    /// The world-space box around the mesh. Flat, wide pieces such as ground tiles fill far less of it than of their
    /// sphere, so whatever must reach the mesh (a lamp's light) is better tested against this.
    /// </summary>
    public Bounds WorldBox
    {
        get
        {
            if (Mesh is null)
            {
                return new Bounds(Transform.Position, Transform.Position);
            }
            Refresh(Mesh);
            return _worldBox;
        }
    }

    private void Refresh(Mesh mesh)
    {
        if (_boundsVersion == Transform.Version && _boundsMesh == mesh && _boundsMeshVersion == mesh.Version)
        {
            return;
        }
        var world = Transform.LocalToWorld;
        _worldCenter = Vector3.Transform(mesh.Bounds.Center, world);
        var scale = Transform.LossyScale;
        var largest = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        _worldRadius = mesh.Bounds.Radius * largest;
        // The box's half size along each world axis: the local half sizes through the matrix's absolute values.
        var half = (mesh.Bounds.Max - mesh.Bounds.Min) * 0.5f;
        var reach = new Vector3(
            MathF.Abs(world.M11) * half.X + MathF.Abs(world.M21) * half.Y + MathF.Abs(world.M31) * half.Z,
            MathF.Abs(world.M12) * half.X + MathF.Abs(world.M22) * half.Y + MathF.Abs(world.M32) * half.Z,
            MathF.Abs(world.M13) * half.X + MathF.Abs(world.M23) * half.Y + MathF.Abs(world.M33) * half.Z);
        _worldBox = new Bounds(_worldCenter - reach, _worldCenter + reach);
        _boundsVersion = Transform.Version;
        _boundsMesh = mesh;
        _boundsMeshVersion = mesh.Version;
    }

    /// <summary>Registers the renderer for drawing when it becomes live.</summary>
    protected internal override void OnEnable() => RenderRegistry.Of(Engine).Add(this);

    /// <summary>Stops drawing the renderer when it is hidden, disabled or destroyed.</summary>
    protected internal override void OnDisable() => RenderRegistry.Of(Engine).Remove(this);
}
