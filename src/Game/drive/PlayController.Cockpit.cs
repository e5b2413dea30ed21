using Furrowline.Platform.Core;
using Furrowline.Platform.Tween;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Drive;

public sealed partial class PlayController
{
    private bool _ticked;

    private void StepCamera()
    {
        var rig = _GamePlayVehiclesHandler?.cameraRig;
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
                FixedCamera(CameraNumber + 1);
                break;
        }
        CameraNumber = CameraNumber % 7 + 1;
        SetText(CameraNumberText, CameraNumber + "/7");
    }

    /// <summary>Steps the minimap's view: top, near, far.</summary>
    public void MiniMapNearOrFarSwitch() => miniMapFollower?.SetMiniMapPos();

    /// <summary>Moves the truck's wheel camera to one of its mounting points, 3 to 7.</summary>
    public void FixedCamera(int number) => Engine.Current.FindObjectOfType<TruckPlayer>()?.SetFixedCameraPos(number);

    // The tick sounds once at the start of each blink period and is cut at its half; a tick shorter than the
    // start window would otherwise sound again within it.
    private void IndicatorSound()
    {
        if (Truck is not { } truck)
            return;
        var source = IndicatorAudioSource;
        if (truck.Indicators == IndicatorState.Off)
        {
            truck.IndicatorTimer = 0f;
            _ticked = false;
            if (source is { IsPlaying: true })
                source.Stop();
            return;
        }
        if (source != null)
        {
            if (truck.IndicatorTimer >= 0.5f)
            {
                if (source.IsPlaying)
                    source.Stop();
            }
            else if (!source.IsPlaying && truck.IndicatorTimer <= 0.05f && !_ticked)
            {
                source.Play();
                _ticked = true;
            }
        }
        if (truck.IndicatorTimer > 0.05f)
            _ticked = false;
        if (truck.IndicatorTimer >= 1f)
            truck.IndicatorTimer = 0f;
    }
}
