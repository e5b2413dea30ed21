using System.Collections;
using System.Globalization;
using Furrowline.Platform.Audio;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Drive;

#pragma warning disable IDE1006 // named as the scene names them

public sealed partial class PlayController
{
    private static readonly WaitForSeconds _brakeStepWait = new(0.0001f);
    private static readonly WaitForSeconds _reverseBlinkWait = new(0.5f);

    public bool isEngineRunning;
    public GameObject? EngineOn;
    public GameObject? EngineOff;
    public GameObject? EngineArrowIndicator;
    public bool IsSeatBeltFastened { get => _cockpit.Belt.IsFastened; set => _cockpit.Belt.IsFastened = value; }
    public bool IsCheckingSeatBelt { get => _cockpit.Belt.IsChecking; set => _cockpit.Belt.IsChecking = value; }
    public Image? SeatbeltImage { get => _cockpit.Belt.Lamp; set => _cockpit.Belt.Lamp = value; }
    public AudioSource? SeatBeltAudioSource { get => _cockpit.Belt.Source; set => _cockpit.Belt.Source = value; }
    public AudioClip? SeatBeltWarning { get => _cockpit.Belt.Warning; set => _cockpit.Belt.Warning = value; }
    public AudioClip? SeatBeltFastened { get => _cockpit.Belt.Fastened; set => _cockpit.Belt.Fastened = value; }
    public AudioSource? TruckBrakeAudioSource;
    public AudioClip? HandBrakeClip;
    public AudioClip? HandBrakePressureClip;
    public int MaxSpeedStep { get => _cockpit.TopSpeed.Step; set => _cockpit.TopSpeed.Step = value; }
    public GameObject? SpeedChangeHolder { get => _cockpit.TopSpeed.Panel; set => _cockpit.TopSpeed.Panel = value; }
    public Text? TruckMaxSpeedText { get => _cockpit.TopSpeed.Value; set => _cockpit.TopSpeed.Value = value; }
    public Image? SpeedIcon { get => _cockpit.TopSpeed.Icon; set => _cockpit.TopSpeed.Icon = value; }
    public Text? SpeedText { get => _cockpit.TopSpeed.Caption; set => _cockpit.TopSpeed.Caption = value; }
    public Slider? EngineRPMSlider;
    public Slider? GearSlider;

    /// <summary>The gas pedal went down: closes the fuel pop-up while driving, or points at the engine button.</summary>
    public void OnGasPressedCheckIsEngineStart()
    {
        if (isEngineRunning)
        {
            Show(FuelPopUp, false);
            return;
        }
        // With an empty tank there is no pointer to the engine button.
        if (Truck is { } truck && truck.FuelLevel != 0f && EngineArrowIndicator is { ActiveSelf: false })
            EngineArrowIndicator.SetActive(true);
    }

    /// <summary>The seat-belt chime, every four seconds until stopped.</summary>
    public IEnumerator FastenSeatBeltCo() => _cockpit.Belt.FastenSeatBeltCo();

    /// <summary>The seat-belt lamp blinks red and white until stopped.</summary>
    public IEnumerator SeatBeltBlinking() => _cockpit.Belt.SeatBeltBlinking();

    /// <summary>Starts or ends the seat-belt warning by the truck's speed; the truck's physics step calls it.</summary>
    public void CheckSeatBelt(float speedKmh) => _cockpit.Belt.Watch(speedKmh);

    /// <summary>The hand brake went down: the brake sound above walking pace, drag in two steps, brake lights on.</summary>
    public void OnHandBrakeDown()
    {
        var truck = Truck;
        if (truck != null && truck.Speed >= 2f)
            PlayOn(TruckBrakeAudioSource, HandBrakeClip);
        StartCoroutine(ApplyBreakCo);
        Show(truck?.BrakeLights, true);
    }

    /// <summary>The hand brake came up: drag back to normal, brake lights off, the air hiss.</summary>
    public void OnHandBrakeUp()
    {
        // Must come before the reset: a step still waiting would raise the drag to 1.05 after the
        // brake was released.
        StopCoroutine(nameof(ApplyBreakCo));
        var truck = Truck;
        if (truck?.Rigidbody is { } body)
            body.Drag = 0.05f;
        Show(truck?.BrakeLights, false);
        PlayOn(TruckBrakeAudioSource, HandBrakePressureClip);
    }

    /// <summary>Raises the truck's drag to 0.55, then 1.05.</summary>
    public IEnumerator ApplyBreakCo()
    {
        // Starts from the normal drag that OnHandBrakeUp restores. The loop tests after each step,
        // so 0.55 leads to another and 1.05 ends it.
        float a = 0.05f;
        do
        {
            a += 0.5f;
            if (Truck?.Rigidbody is { } body)
                body.Drag = a;
            yield return _brakeStepWait;
        }
        while (a < 1f);
    }

    /// <summary>Blinks the reverse lights while reverse is selected.</summary>
    public IEnumerator ReverseLightCo()
    {
        while (true)
        {
            Show(Truck?.ReverseLights, true);
            yield return _reverseBlinkWait;
            Show(Truck?.ReverseLights, false);
            yield return _reverseBlinkWait;
        }
    }

    private void SelectDrive()
    {
        SetColor(DriveText, Red);
        SetColor(ReverseText, White);
        if (Truck is { } truck)
        {
            // The flag and the sign of Direction are set as a pair, here and in SelectReverse.
            truck.CanGoReverseNow = false;
            truck.Direction = 1;
        }
        if (ReverseBeeper is { IsPlaying: true })
            ReverseBeeper.Stop();
        StopCoroutine(nameof(ReverseLightCo));
        // Needed after the stop, since the blink may have been cut in its lit half.
        Show(Truck?.ReverseLights, false);
    }

    private void SelectReverse()
    {
        SetColor(DriveText, White);
        SetColor(ReverseText, Red);
        ReverseBeeper?.Play();
        if (Truck is { } truck)
        {
            truck.CanGoReverseNow = true;
            truck.Direction = -1;
        }
        // Pressing reverse twice would otherwise leave two blinks running against each other.
        StopCoroutine(nameof(ReverseLightCo));
        StartCoroutine(ReverseLightCo);
    }

    /// <summary>Raises (1) or lowers (-1) the top speed by 3 km/h: up to three steps above the truck's own, down to 30 km/h.</summary>
    public void ChangeTruckSpeed(int value) => _cockpit.TopSpeed.Change(value);

    private static void PlayOn(AudioSource? source, AudioClip? clip)
    {
        if (source == null)
            return;
        // Stopping first lets the new clip start from its beginning even when the last one is
        // still sounding, as in a quick press and release of the brake.
        if (source.IsPlaying)
            source.Stop();
        source.Clip = clip;
        source.Play();
    }
}
