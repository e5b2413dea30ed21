/*
 * Runs the hand brake, the camera cycle and the trip back to the menu. Pressing the brake starts a
 * coroutine that raises the truck body's drag step by step, and releasing it stops that coroutine
 * and restores the low drag. Each camera press advances CameraNumber, and the step picks a rig
 * mode, a pose for the wheel camera mount, or both. LetsGoCo, started from OnBtnClick, loads the
 * menu scene once the ad step is over.
 */
using System.Collections;
using Furrowline.Game.Ads;
using Furrowline.Game.Flow;
using Furrowline.Platform.Audio;
using Furrowline.Platform.Core;
using Furrowline.Platform.Tween;
using Furrowline.Platform.Ui;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Tutorial;

public sealed partial class TruckTutorial
{
    private const float ReleasedDrag = 0.05f;
    private static readonly WaitForSeconds _brakeStep = new(0.0001f);

    public AudioSource? TruckBrakeAudioSource { get; set; }
    public AudioSource? IndicatorAudioSource { get => _cockpit.Tick.Source; set => _cockpit.Tick.Source = value; }
    public AudioClip? HandBrakeClip { get; set; }
    public AudioClip? HandBrakePressureClip { get; set; }
    public int CameraNumber { get; private set; } = 1;
    public Text? CameraNumberText { get; set; }
    public Image? Camera360 { get; set; }
    public GameObject? SpeedChangeHolder { get => _cockpit.TopSpeed.Panel; set => _cockpit.TopSpeed.Panel = value; }
    public Text? TruckMaxSpeedText { get => _cockpit.TopSpeed.Value; set => _cockpit.TopSpeed.Value = value; }
    public Image? SpeedIcon { get => _cockpit.TopSpeed.Icon; set => _cockpit.TopSpeed.Icon = value; }
    public Text? SpeedText { get => _cockpit.TopSpeed.Caption; set => _cockpit.TopSpeed.Caption = value; }
    public int MaxSpeedStep => _cockpit.TopSpeed.Step;
    public Transform? WheelCameraMount { get; set; }
    public Transform? OldWheelcamPos { get; set; }
    public Transform? FrontCameraPosition { get; set; }
    public Transform? RightSideCameraPoition { get; set; }
    public Transform? LeftSideCameraPosition { get; set; }
    public Transform? TopCameraPosition { get; set; }
    /// <summary>
    /// Drag added per step; it must be above zero for the climb to end by itself. With 0.011 the
    /// drag goes from 0.05 to about 1.007 in 87 steps.
    /// </summary>
    public float dragvalue { get; set; } = 0.011f;

    /// <summary>Bound to the speed selector's plus (1) and minus (-1): the same steps as in a drive, so the lesson holds there.</summary>
    public void ChangeTruckSpeed(int value) => _cockpit.TopSpeed.Change(value);

    /// <summary>Bound to the hand brake's press: the brake sound when moving, and the drag climbs frame by frame.</summary>
    public void OnHandBrakeDown()
    {
        if (Vehicle is { Speed: >= 2f })
        {
            Play(TruckBrakeAudioSource, HandBrakeClip, restart: true);
        }
        StartCoroutine(ApplyBreakCo);
    }

    /// <summary>Bound to the hand brake's release: the drag drops back with the air-pressure sound.</summary>
    public void OnHandBrakeUp()
    {
        // The climb has to stop first: the coroutine keeps its own drag value and would overwrite
        // the released one at its next step.
        StopCoroutine(nameof(ApplyBreakCo));
        SetDrag(ReleasedDrag);
        Play(TruckBrakeAudioSource, HandBrakePressureClip, restart: true);
    }

    private IEnumerator ApplyBreakCo()
    {
        var drag = ReleasedDrag;
        do
        {
            drag += dragvalue;
            SetDrag(drag);
            yield return _brakeStep;
        }
        while (drag < 1f);
    }

    private void SetDrag(float drag)
    {
        if (Vehicle?.Rigidbody is { } body)
        {
            body.Drag = drag;
        }
    }

    private void NextCameraView()
    {
        // n is the view being left and picks the case for the next one. Leaving view 1, n is 1,
        // CameraNumber becomes 2 and first person shows with "2/7". Leaving view 7, n turns to 0
        // and CameraNumber to 1, which gives third person.
        var n = CameraNumber;
        CameraNumber = n + 1;
        var rig = Engine.Current.FindObjectOfType<CameraRig>();
        if (n == 7)
        {
            CameraNumber = 1;
            n = 0;
        }
        switch (n)
        {
            case 0:
                SetView(rig, CameraMode.ThirdPerson);
                if (Camera360 is not null)
                {
                    Camera360.GameObject.SetActive(true);
                    // An earlier fade leaves the icon transparent, so it is made opaque again
                    // before it fades over 3 seconds.
                    Camera360.Color = Color.White;
                    Camera360.TweenColor(Color.White with { A = 0f }, 3f).OnComplete(OffCamera360icon);
                }
                break;
            case 1:
                // Hides the icon at once, as its 3-second fade may still be running.
                Camera360?.GameObject.SetActive(false);
                SetView(rig, CameraMode.FirstPerson);
                break;
            case 2:
                SetView(rig, CameraMode.WheelCamera);
                FixedCamera(3);
                break;
            // Views 4 to 7 only move the mount; they rely on the wheel camera mode set on the way
            // to view 3.
            case >= 3 and <= 6:
                FixedCamera(n + 1);
                break;
        }
        if (CameraNumberText is not null)
        {
            CameraNumberText.Value = CameraNumber.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/7";
        }
    }

    public void OffCamera360icon() => Camera360?.GameObject.SetActive(false);

    private static void SetView(CameraRig? rig, CameraMode mode)
    {
        if (rig is not null)
        {
            rig.Mode = mode;
            rig.NearClipPlane = 0.1f;
        }
    }

    private void FixedCamera(int number)
    {
        var point = number switch
        {
            3 => OldWheelcamPos,
            4 => FrontCameraPosition,
            5 => RightSideCameraPoition,
            6 => LeftSideCameraPosition,
            7 => TopCameraPosition,
            _ => null,
        };
        // The pose is copied in local space, so the mount lands exactly on a point only when both
        // have the same parent frame.
        if (point is not null && WheelCameraMount is not null)
        {
            WheelCameraMount.LocalPosition = point.LocalPosition;
            WheelCameraMount.LocalRotation = point.LocalRotation;
        }
    }

    private IEnumerator LetsGoCo()
    {
        yield return _settle;
        var ads = AdsManager.Instance;
        ads.ShowInterstitial();
        // Checked once a frame, so the menu loads only after the ad manager lets the game move on.
        while (!ads.MoveOnAfterAd())
        {
            yield return null;
        }
        yield return _settle;
        Engine.Current.Scenes.LoadScene(SceneNames.Menu);
    }
}
