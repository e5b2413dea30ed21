/*
 * Steps the drive's camera through seven numbered views, setting the rig's mode and the truck's
 * wheel-camera mount to match, and passes on the minimap's own stepping.
 */
using Furrowline.Platform.Core;
using Furrowline.Platform.Tween;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Drive;

public sealed partial class PlayController
{
    private void StepCamera()
    {
        var rig = _GamePlayVehiclesHandler?.cameraRig;
        // The cases name the view being left, not the one being entered: leaving 1 enters first
        // person, leaving 7 returns to third person.
        switch (CameraNumber)
        {
            case 1:
                OffCamera360icon();
                if (rig != null)
                    rig.Mode = CameraMode.FirstPerson;
                break;
            case 2:
                if (rig != null)
                    rig.Mode = CameraMode.WheelCamera;
                FixedCamera(3);
                break;
            case 7:
                if (rig != null)
                    rig.Mode = CameraMode.ThirdPerson;
                FadeCamera360();
                break;
            default:
                // From 3 to 6 only the mount moves, as the rig is already in wheel mode since
                // leaving 2.
                FixedCamera(CameraNumber + 1);
                break;
        }
        // Must follow the switch, which reads the old number: 6 gives 7, and 7 gives 0 + 1 = 1.
        CameraNumber = CameraNumber % 7 + 1;
        SetText(CameraNumberText, CameraNumber + "/7");
    }

    /// <summary>Steps the minimap's view: top, near, far.</summary>
    public void MiniMapNearOrFarSwitch() => miniMapFollower?.SetMiniMapPos();

    /// <summary>Moves the truck's wheel camera to one of its mounting points, 3 to 7.</summary>
    public void FixedCamera(int number) => Engine.Current.FindObjectOfType<TruckPlayer>()?.SetFixedCameraPos(number);
}
