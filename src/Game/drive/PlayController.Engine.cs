using System.Collections;
using System.Globalization;
using Furrowline.Platform.Audio;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Drive;

#pragma warning disable IDE1006 // named as the scene names them

public sealed partial class PlayController
{
    private static readonly WaitForSecondsRealtime _chimeWait = new(4f);
    private static readonly WaitForSeconds _brakeStepWait = new(0.0001f);
    private static readonly WaitForSeconds _reverseBlinkWait = new(0.5f);

    public bool isEngineRunning;
    public GameObject? EngineOn;
    public GameObject? EngineOff;
    public GameObject? EngineArrowIndicator;
    public bool IsSeatBeltFastened;
    public bool IsCheckingSeatBelt;
    public Image? SeatbeltImage;
    public AudioSource? SeatBeltAudioSource;
    public AudioClip? SeatBeltWarning;
    public AudioClip? SeatBeltFastened;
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
        if (Truck is { } truck && truck.FuelLevel != 0f && EngineArrowIndicator is { ActiveSelf: false })
            EngineArrowIndicator.SetActive(true);
    }

    /// <summary>The seat-belt chime, every four seconds until stopped.</summary>
    public IEnumerator FastenSeatBeltCo()
    {
        while (true)
        {
            if (SeatBeltAudioSource != null)
            {
                SeatBeltAudioSource.Clip = SeatBeltWarning;
                SeatBeltAudioSource.Play();
            }
            yield return _chimeWait;
        }
    }

    /// <summary>The seat-belt lamp blinks red and white until stopped.</summary>
    public IEnumerator SeatBeltBlinking()
    {
        while (true)
        {
            SetColor(SeatbeltImage, Red);
            yield return _blinkWait;
            SetColor(SeatbeltImage, White);
            yield return _blinkWait;
        }
    }

    /// <summary>Starts or ends the seat-belt warning by the truck's speed; the truck's physics step calls it.</summary>
    public void CheckSeatBelt(float speedKmh)
    {
        if (speedKmh > 10f && !IsCheckingSeatBelt)
        {
            IsCheckingSeatBelt = true;
            StartCoroutine(FastenSeatBeltCo);
            StartCoroutine(SeatBeltBlinking);
        }
        else if (speedKmh <= 10f && IsCheckingSeatBelt)
        {
            IsCheckingSeatBelt = false;
            StopSeatBeltWarning();
            SetColor(SeatbeltImage, Red);
        }
    }

    private void StopSeatBeltWarning()
    {
        StopCoroutine(nameof(FastenSeatBeltCo));
        StopCoroutine(nameof(SeatBeltBlinking));
    }

    private void FastenSeatBelt()
    {
        IsSeatBeltFastened = true;
        IsCheckingSeatBelt = false;
        StopSeatBeltWarning();
        SetColor(SeatbeltImage, new Color(0f, 1f, 0f, Alpha));
        if (SeatBeltAudioSource != null)
        {
            SeatBeltAudioSource.Clip = SeatBeltFastened;
            SeatBeltAudioSource.Play();
        }
    }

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
            truck.CanGoReverseNow = false;
            truck.Direction = 1;
        }
        if (ReverseBeeper is { IsPlaying: true })
            ReverseBeeper.Stop();
        StopCoroutine(nameof(ReverseLightCo));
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
        StopCoroutine(nameof(ReverseLightCo));
        StartCoroutine(ReverseLightCo);
    }

    /// <summary>Raises (1) or lowers (-1) the top speed by 3 km/h: up to three steps above the truck's own, down to 30 km/h.</summary>
    public void ChangeTruckSpeed(int value) => _cockpit.TopSpeed.Change(value);

    private static void PlayOn(AudioSource? source, AudioClip? clip)
    {
        if (source == null)
            return;
        if (source.IsPlaying)
            source.Stop();
        source.Clip = clip;
        source.Play();
    }
}
