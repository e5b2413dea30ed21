using System.Numerics;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Render;

/// <summary>Draws a mesh with a material at its object's transform while live and enabled.</summary>
public sealed partial class MeshRenderer : Component, IRegistered
{
    private int _boundsVersion = -1;
    private int _boundsMeshVersion = -1;
    private Mesh? _boundsMesh;
    private Vector3 _worldCenter;
    private float _worldRadius;

    public Mesh? Mesh { get; set; }
    public Material? Material { get; set; }

    /// <summary>Whether the mesh darkens what lies behind it from the sun, when shadows are on.</summary>
    public bool CastShadows { get; set; } = true;

    int IRegistered.RegistryIndex { get; set; } = -1;

    /// <summary>The world-space sphere around the mesh, recomputed only when the pose or the mesh changed.</summary>
    public (Vector3 Center, float Radius) WorldSphere
    {
        get
        {
            var mesh = Mesh;
            if (mesh is null)
            {
                return (Transform.Position, 0f);
            }
            if (_boundsVersion != Transform.Version || _boundsMesh != mesh || _boundsMeshVersion != mesh.Version)
            {
                var world = Transform.LocalToWorld;
                _worldCenter = Vector3.Transform(mesh.Bounds.Center, world);
                var scale = Transform.LossyScale;
                var largest = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
                _worldRadius = mesh.Bounds.Radius * largest;
                _boundsVersion = Transform.Version;
                _boundsMesh = mesh;
                _boundsMeshVersion = mesh.Version;
            }
            return (_worldCenter, _worldRadius);
        }
    }

    /// <summary>Registers the renderer for drawing when it becomes live.</summary>
    protected internal override void OnEnable() => RenderRegistry.Of(Engine).Add(this);

    /// <summary>Stops drawing the renderer when it is hidden, disabled or destroyed.</summary>
    protected internal override void OnDisable() => RenderRegistry.Of(Engine).Remove(this);
}
