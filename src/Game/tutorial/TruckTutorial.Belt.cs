/*
 * Runs the tutorial's seat-belt warning and the engine switch that decides when the belt is
 * watched. WatchSeatBelt starts a chime loop and a blink loop once the truck is too fast, and ends
 * them when it slows; FastenSeatBelt ends them for good by setting the flag WatchSeatBelt checks
 * first. IsCheckingSeatBelt is true just while the warning runs. ToggleEngine switches the engine
 * and, after a short wait, turns the watch on or off through the truck's hooks.
 */
using System.Collections;
using Furrowline.Game.Drive;
using Furrowline.Platform.Audio;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Tutorial;

public sealed partial class TruckTutorial
{
    private const float BeltSpeedKmh = 10f;
    private static readonly WaitForSecondsRealtime _chimeEvery = new(4f);
    private static readonly WaitForSecondsRealtime _blinkHalf = new(0.5f);
    private static readonly WaitForSecondsRealtime _engineSettle = new(1.5f);

    public AudioSource? SeatBeltAudioSource { get; set; }
    public AudioClip? SeatBeltWarning { get; set; }
    public AudioClip? SeatBeltFastened { get; set; }
    public Image? SeatbeltImage { get; set; }
    public bool IsSeatBeltFastened { get; private set; }
    public bool IsCheckingSeatBelt { get; private set; }

    /// <summary>
    /// The seat-belt watch, run by the truck's hooks every physics step while the watch is not suspended:
    /// the warning starts above 10 km/h with the belt open and stops at 10 km/h or less.
    /// </summary>
    public void WatchSeatBelt(float speedKmh)
    {
        if (IsSeatBeltFastened)
        {
            return;
        }
        // The flag keeps the loops from being started again on every physics step: 12 km/h starts
        // them, 11 leaves them running, 10 stops them.
        if (speedKmh > BeltSpeedKmh && !IsCheckingSeatBelt)
        {
            IsCheckingSeatBelt = true;
            StartCoroutine(FastenSeatBeltCo);
            StartCoroutine(SeatBeltBlinking);
        }
        else if (speedKmh <= BeltSpeedKmh && IsCheckingSeatBelt)
        {
            IsCheckingSeatBelt = false;
            StopBeltWarning();
            // The blink may have been stopped in its white half, so the icon is put back to red.
            SetBeltColour(new Color(1f, 0f, 0f, Alpha));
        }
    }

    private void FastenSeatBelt()
    {
        IsSeatBeltFastened = true;
        IsCheckingSeatBelt = false;
        StopBeltWarning();
        // Set after the blink loop is stopped, which would otherwise paint over the green.
        SetBeltColour(new Color(0f, 1f, 0f, Alpha));
        Play(SeatBeltAudioSource, SeatBeltFastened, restart: false);
    }

    private void StopBeltWarning()
    {
        // Neither loop ends by itself, so both have to be stopped here.
        StopCoroutine(nameof(FastenSeatBeltCo));
        StopCoroutine(nameof(SeatBeltBlinking));
    }

    private IEnumerator FastenSeatBeltCo()
    {
        while (true)
        {
            // Played before the wait, so the first chime comes with the start of the warning and
            // the next 4 s later.
            Play(SeatBeltAudioSource, SeatBeltWarning, restart: false);
            yield return _chimeEvery;
        }
    }

    private IEnumerator SeatBeltBlinking()
    {
        while (true)
        {
            SetBeltColour(new Color(1f, 0f, 0f, Alpha));
            yield return _blinkHalf;
            SetBeltColour(new Color(1f, 1f, 1f, Alpha));
            yield return _blinkHalf;
        }
    }

    private void SetBeltColour(Color colour)
    {
        if (SeatbeltImage is not null)
        {
            SeatbeltImage.Color = colour;
        }
    }

    // The belt watch rests from the truck's creation until the player's start has settled, and again once a stop has.
    private void ToggleEngine()
    {
        if (Vehicle is not { } truck)
        {
            return;
        }
        // Read before the call below, which changes the engine's state.
        var starting = !truck.EngineRunning;
        truck.KillOrStartEngine();
        // Drops a wait still pending, so the latest switch wins: a start followed 1 s later by a
        // stop never turns the watch on, and the stop takes effect 1.5 s after it was made.
        StopCoroutine(nameof(SettleBeltWatchCo));
        StartCoroutine(nameof(SettleBeltWatchCo), SettleBeltWatchCo(truck.GetComponent<PlayerTruckHooks>(), watch: starting));
    }

    private static IEnumerator SettleBeltWatchCo(PlayerTruckHooks? hooks, bool watch)
    {
        yield return _engineSettle;
        if (hooks is not null)
        {
            // The hooks' flag suspends the watch, hence the inversion: a start stores false, a
            // stop stores true.
            hooks.StopTruckVol = !watch;
        }
    }
}
