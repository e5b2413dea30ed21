using System.Numerics;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Render;

/// <summary>What the camera clears its picture to before drawing.</summary>
public enum CameraClear
{
    /// <summary>The sky colour of <see cref="RenderSettings"/>.</summary>
    Sky,
    /// <summary><see cref="Camera.BackgroundColor"/>.</summary>
    SolidColor,
}

/// <summary>A view into the scene, drawn to the window or into <see cref="TargetTexture"/>; cameras draw in rising <see cref="Depth"/>.</summary>
public sealed partial class Camera : Component, ISlotted
{
    public float Depth { get; set; }

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClipPlane { get; set; } = 0.3f;

    /// <summary>Nothing farther than this draws: the view distance.</summary>
    public float FarClipPlane { get; set; } = 1000f;

    public bool Orthographic { get; set; }

    /// <summary>Half the view's height in world units when orthographic.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Where the camera draws; null draws to the window.</summary>
    public RenderTexture? TargetTexture { get; set; }

    public CameraClear Clear { get; set; } = CameraClear.Sky;
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Layers this camera sees, one bit per layer.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>A render-texture camera redraws every this many frames, keeping its last picture between.</summary>
    public int RedrawEvery { get; set; } = 1;

    int ISlotted.Slot { get; set; } = -1;

    /// <summary>The enabled camera tagged "MainCamera", or else the first enabled camera drawing to the window.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? fallback = null;
            foreach (var camera in RenderWorld.Cameras)
            {
                if (camera.TargetTexture is not null)
                {
                    continue;
                }
                if (camera.CompareTag("MainCamera"))
                {
                    return camera;
                }
                fallback ??= camera;
            }
            return fallback;
        }
    }

    /// <summary>World to camera space: +X right, +Y up, +Z the way the camera looks; scale is ignored.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var world = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            return Matrix4x4.Invert(world, out var view) ? view : Matrix4x4.Identity;
        }
    }

    /// <summary>Registers the camera with the renderer when it becomes live.</summary>
    protected internal override void OnEnable() => RenderRegistry.Of(Engine).Add(this);

    /// <summary>Takes the camera off the renderer's list when it stops being live.</summary>
    protected internal override void OnDisable() => RenderRegistry.Of(Engine).Remove(this);
}
