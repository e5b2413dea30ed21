using System.Collections;
using Furrowline.Game.Drive;
using Furrowline.Platform.Audio;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Tutorial;

public sealed partial class TruckTutorial
{
    private static readonly WaitForSecondsRealtime _engineSettle = new(1.5f);

    public AudioSource? SeatBeltAudioSource { get => _cockpit.Belt.Source; set => _cockpit.Belt.Source = value; }
    public AudioClip? SeatBeltWarning { get => _cockpit.Belt.Warning; set => _cockpit.Belt.Warning = value; }
    public AudioClip? SeatBeltFastened { get => _cockpit.Belt.Fastened; set => _cockpit.Belt.Fastened = value; }
    public Image? SeatbeltImage { get => _cockpit.Belt.Lamp; set => _cockpit.Belt.Lamp = value; }
    public bool IsSeatBeltFastened => _cockpit.Belt.IsFastened;
    public bool IsCheckingSeatBelt => _cockpit.Belt.IsChecking;

    /// <summary>
    /// The seat-belt watch, run by the truck's hooks every physics step while the watch is not suspended:
    /// the warning starts above 10 km/h with the belt open and stops at 10 km/h or less.
    /// </summary>
    public void WatchSeatBelt(float speedKmh) => _cockpit.Belt.Watch(speedKmh);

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
