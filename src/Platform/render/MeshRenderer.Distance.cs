namespace Furrowline.Platform.Render;

public sealed partial class MeshRenderer
{
    /// <summary>A cheaper stand-in drawn instead of <see cref="Mesh"/> beyond <see cref="FarDistance"/>; null keeps the full mesh at every distance.</summary>
    public Mesh? FarMesh { get; set; }

    /// <summary>
    /// Metres from the camera to the mesh's bounds beyond which <see cref="FarMesh"/> draws (0: never).
    /// Scaled by the quality level's scenery distance and by the camera's <see cref="Camera.DetailScale"/>.
    /// </summary>
    public float FarDistance { get; set; }

    /// <summary>
    /// Metres from the camera to the mesh's bounds beyond which nothing of it draws (0: up to the camera's far plane),
    /// for small scenery that cannot be seen from afar; scaled like <see cref="FarDistance"/>.
    /// </summary>
    public float CullDistance { get; set; }
}
