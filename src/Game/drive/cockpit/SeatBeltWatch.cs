using System.Collections;
using Furrowline.Platform.Audio;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Drive;

/// <summary>
/// The seat belt: above 10 km/h with the belt open a chime sounds every four seconds while its lamp blinks red; the
/// belt's button fastens it for the drive, the lamp green.
/// </summary>
public sealed class SeatBeltWatch(Behaviour scene)
{
    private const float BeltSpeedKmh = 10f;
    private static readonly WaitForSecondsRealtime _chimeEvery = new(4f);
    private static readonly WaitForSecondsRealtime _blinkHalf = new(0.5f);

    public AudioSource? Source { get; set; }
    public AudioClip? Warning { get; set; }
    public AudioClip? Fastened { get; set; }
    public Image? Lamp { get; set; }
    public bool IsFastened { get; set; }
    public bool IsChecking { get; set; }

    /// <summary>Starts or ends the warning by the truck's speed; the truck's physics step calls it while the belt is open.</summary>
    public void Watch(float speedKmh)
    {
        if (IsFastened)
            return;
        if (speedKmh > BeltSpeedKmh && !IsChecking)
        {
            IsChecking = true;
            scene.StartCoroutine(FastenSeatBeltCo);
            scene.StartCoroutine(SeatBeltBlinking);
        }
        else if (speedKmh <= BeltSpeedKmh && IsChecking)
        {
            Suspend();
        }
    }

    /// <summary>Stops a running warning, leaving the lamp red; the next check starts it again if still needed.</summary>
    public void Suspend()
    {
        if (!IsChecking)
            return;
        IsChecking = false;
        StopWarning();
        Colour(1f, 0f, 0f);
    }

    /// <summary>The belt's button: fastened for the rest of the drive.</summary>
    public void Fasten()
    {
        IsFastened = true;
        IsChecking = false;
        StopWarning();
        Colour(0f, 1f, 0f);
        Play(Fastened);
    }

    /// <summary>The chime, every four seconds until stopped.</summary>
    public IEnumerator FastenSeatBeltCo()
    {
        while (true)
        {
            Play(Warning);
            yield return _chimeEvery;
        }
    }

    /// <summary>The lamp blinks red and white until stopped.</summary>
    public IEnumerator SeatBeltBlinking()
    {
        while (true)
        {
            Colour(1f, 0f, 0f);
            yield return _blinkHalf;
            Colour(1f, 1f, 1f);
            yield return _blinkHalf;
        }
    }

    private void StopWarning()
    {
        scene.StopCoroutine(nameof(FastenSeatBeltCo));
        scene.StopCoroutine(nameof(SeatBeltBlinking));
    }

    private void Play(AudioClip? clip)
    {
        if (Source == null)
            return;
        Source.Clip = clip;
        Source.Play();
    }

    // In the cockpit's alpha, the stored "Transparency".
    private void Colour(float r, float g, float b)
    {
        if (Lamp != null)
            Lamp.Color = new Color(r, g, b, State.SettingsKeys.Transparency.Read(Engine.Current.Settings));
    }
}
