namespace Furrowline.Platform.Render;

public sealed partial class Camera
{
    /// <summary>
    /// Multiplies the far-form and cull distances of the meshes this camera draws: below 1 the camera sees a reduced
    /// world (a minimap or mirror at 0.3 to 0.5 draws far forms soon and skips small scenery early).
    /// </summary>
    public float DetailScale { get; set; } = 1f;

    /// <summary>Most point and spot lamps that light one mesh in this camera: -1 takes the quality level's count, 0 lights by sun and ambient only.</summary>
    public int MaxLampsPerObject { get; set; } = -1;

    /// <summary>Whether the sun's shadows show in this camera's picture; small views save the shadow lookups.</summary>
    public bool ReceiveShadows { get; set; } = true;
}
