/*
 * Checks that a game-time wait, a real-time wait and a timer of the same length finish in the same
 * frame, neither early nor late. Marker starts all three and adds a label to Done as each one
 * ends. The test stops one frame short, expects nothing, then runs the last frame and expects all
 * three.
 */
using System.Collections;
using Furrowline.Platform.Core;
using Furrowline.Platform.Host;

namespace Furrowline.Platform.Tests.Core;

/// <summary>Waits and timers of whole frames end on their last frame, whatever the frame rate rounds to.</summary>
public sealed class FrameTimingTests
{
    [Theory]
    [InlineData(60, 1.0)]
    [InlineData(50, 1.0)]
    [InlineData(50, 4.0)]
    [InlineData(30, 2.0)]
    [InlineData(144, 0.5)]
    public void game_and_real_waits_and_timers_end_on_their_last_frame(int fps, double seconds)
    {
        using var t = new TestEngine(options: new HostOptions { FrameDelta = 1f / fps });
        Marker marker = null!;
        t.LoadScene("Main", () => marker = new GameObject("M").AddComponent<Marker>());
        marker.Begin((float)seconds);
        // Rounding removes floating-point noise from the frame count: 2 s at 30 fps is 60 frames,
        // so Done is empty after 59 and full after 60.
        var frames = (int)Math.Round(seconds * fps);

        t.Frame(frames - 1);
        Assert.Empty(marker.Done);
        t.Frame();

        // Sorting the labels leaves the order of completion within that frame open.
        Assert.Equal(["game", "real", "timer"], marker.Done.Order());
    }

    private sealed class Marker : Behaviour
    {
        public List<string> Done { get; } = [];

        public void Begin(float seconds)
        {
            StartCoroutine("game", After(new WaitForSeconds(seconds), "game"));
            StartCoroutine("real", After(new WaitForSecondsRealtime(seconds), "real"));
            Invoke(Fire, seconds);
        }

        private void Fire() => Done.Add("timer");

        private IEnumerator After(object wait, string label)
        {
            yield return wait;
            Done.Add(label);
        }
    }
}
