namespace Furrowline.Platform.Vehicle;

/// <summary>What the camera rig shows.</summary>
public enum CameraMode
{
    ThirdPerson,
    FirstPerson,
    WheelCamera,
}
