using Furrowline.Platform.Core;

namespace Furrowline.Platform.Vehicle;

/// <summary>One engine's player choices for the camera rig's views: the field of view from the cab and from behind.</summary>
public sealed class CameraViewSettings
{
    public const float MinFieldOfView = 30f;
    public const float MaxFieldOfView = 110f;

    private float _cab = 60f;
    private float _chase = 60f;

    /// <summary>Vertical field of view in degrees of the first-person view.</summary>
    public float CabFieldOfView
    {
        get => _cab;
        set => _cab = Clamp(value);
    }

    /// <summary>Vertical field of view in degrees of the views from outside (behind, and the wheel camera).</summary>
    public float ChaseFieldOfView
    {
        get => _chase;
        set => _chase = Clamp(value);
    }

    public static CameraViewSettings Of(Engine engine) => engine.Services.GetOrAdd<CameraViewSettings>();

    private static float Clamp(float degrees) => float.IsFinite(degrees) ? Math.Clamp(degrees, MinFieldOfView, MaxFieldOfView) : 60f;
}
