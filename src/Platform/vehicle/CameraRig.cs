using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Render;

namespace Furrowline.Platform.Vehicle;

/// <summary>
/// Follows a target with its camera, a child object named "Camera": behind and above it in third person
/// (the player can drag or use the right stick to look around), at the driver's seat in first person, or on
/// the truck's wheel-camera mount.
/// </summary>
public sealed partial class CameraRig : Behaviour, ILateUpdate
{
    public const string CameraChildName = "Camera";

    private float _heading;
    private bool _headingSet;

    /// <summary>The object followed; when it carries a truck controller its camera mounts are used.</summary>
    public Transform? Target { get; set; }

    public CameraMode Mode { get; set; } = CameraMode.ThirdPerson;

    /// <summary>Third-person distance behind and height above the target, in metres.</summary>
    public float Distance { get; set; } = 6f;
    public float Height { get; set; } = 0.9f;

    /// <summary>How quickly the third-person view swings round behind the target, per second.</summary>
    public float FollowRate { get; set; } = 3f;

    /// <summary>Near clipping distance of the rig's camera, in metres; handed to it every frame.</summary>
    public float NearClipPlane { get; set; } = 0.3f;

    /// <summary>The child that carries the camera; made when the rig wakes without one.</summary>
    public Transform CameraTransform { get; private set; } = null!;

    /// <summary>The camera on that child, or null when the child has none.</summary>
    public Camera? Camera { get; private set; }

    /// <summary>Builds a rig object with its camera child, the scene's main camera.</summary>
    public static CameraRig Create(string name = "CameraRig")
    {
        var go = new GameObject(name);
        var child = new GameObject(CameraChildName, go.Transform) { Tag = "MainCamera" };
        child.AddComponent<Camera>();
        return go.AddComponent<CameraRig>();
    }

    /// <summary>Runs once when the rig is created: finds or makes its camera child.</summary>
    protected internal override void Awake()
    {
        CameraTransform = Transform.Find(CameraChildName) ?? new GameObject(CameraChildName, Transform).Transform;
        Camera = CameraTransform.GameObject.GetComponent<Camera>();
    }

    /// <summary>Sets the target and turns the view straight behind it.</summary>
    public void SetTarget(Transform? target)
    {
        Target = target;
        _headingSet = false;
    }

    /// <summary>Runs every frame after the other updates, once the target has moved.</summary>
    public void LateUpdate()
    {
        var target = Target ?? PlayerVehicleSlot.Of(Engine).Active?.Transform;
        if (Camera != null)
            Camera.NearClipPlane = NearClipPlane;
        if (target == null)
            return;
        float dt = Time.UnscaledDeltaTime;
        ReadLook(dt);
        var truck = target.GameObject.GetComponent<TruckController>();
        var inCab = Mode == CameraMode.FirstPerson && truck?.DriverCameraMount is not null;
        SeeFromCab(inCab);
        if (Camera != null)
        {
            var views = CameraViewSettings.Of(Engine);
            Camera.FieldOfView = inCab ? views.CabFieldOfView : views.ChaseFieldOfView;
        }
        switch (Mode)
        {
            case CameraMode.FirstPerson when truck?.DriverCameraMount is { } seat:
                PlaceAt(seat.Position, seat.Rotation * Look());
                break;
            case CameraMode.WheelCamera when truck?.WheelCameraMount is { } mount:
                PlaceAt(mount.Position, mount.Rotation);
                break;
            default:
                FollowBehind(target, dt);
                break;
        }
    }

    private void FollowBehind(Transform target, float dt)
    {
        var forward = target.Forward;
        float wanted = MathF.Atan2(forward.X, forward.Z);
        if (!_headingSet)
        {
            _heading = wanted;
            _headingSet = true;
        }
        float turn = MathF.IEEERemainder(wanted - _heading, MathF.Tau);
        _heading += turn * Math.Clamp(dt * FollowRate, 0f, 1f);
        var orbit = Quaternion.CreateFromYawPitchRoll(_heading + _lookYaw, _lookPitch, 0f);
        var pivot = target.Position + PivotShift + Vector3.UnitY * Height;
        var eye = pivot - Vector3.Transform(Vector3.UnitZ, orbit) * (Distance + ExtraDistance) + Vector3.UnitY * (Height * 0.5f + ExtraHeight);
        PlaceAt(eye, Euler.LookRotation(pivot - eye));
    }

    private void PlaceAt(Vector3 position, Quaternion rotation)
    {
        Transform.SetPositionAndRotation(position, rotation);
        CameraTransform.LocalPosition = Vector3.Zero;
        CameraTransform.LocalRotation = Quaternion.Identity;
    }
}
