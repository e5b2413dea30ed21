/*
 * Measures what a headless frame costs in time and in allocated bytes. Run reports the median
 * frame of a scene with 10,000 objects, the bytes per frame of a busy but steady scene, and the
 * Sandbox median from SandboxBench. Each measurement goes through WithHost, which gives it a host
 * and a temporary folder of its own, so no scene carries over into the next. Both scenes built
 * here follow one order: register a builder, load it, warm up, then measure.
 */
using System.Collections;
using System.Diagnostics;
using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Host;
using Furrowline.Platform.Sky;
using Furrowline.Platform.Tween;
using Furrowline.Platform.Ui;

namespace Furrowline.Bench;

/// <summary>
/// Cost and garbage of a headless frame: 10,000 live objects, and a steady scene of updates, waits and timers.
/// Garbage is counted on every thread and given per frame, over the number of frames printed beside it.
/// </summary>
public static class FrameBench
{
    private const int ObjectCount = 10_000;
    private const int TimedFrames = 2_000;
    private const int SteadyFrames = 1_000;

    public static void Run(Action<string, double> report)
    {
        report("frame.objects10k_us", MedianFrameMicroseconds());
        report("frame.alloc_bytes", SteadyFrameAllocations());
        report("frame.alloc_frames", SteadyFrames);
        report("frame.sandbox_us", SandboxBench.MedianFrameMicroseconds());
    }

    private static double MedianFrameMicroseconds()
    {
        return WithHost(host =>
        {
            host.Engine.Scenes.Add("Bench", () =>
            {
                // Parents count too: 100 groups of one parent and 99 children make up ObjectCount.
                for (var g = 0; g < ObjectCount / 100; g++)
                {
                    var group = new GameObject($"Group{g}");
                    for (var i = 0; i < 99; i++)
                    {
                        var go = new GameObject($"Item{i}", group.Transform);
                        // The 99 consecutive numbers in a group hold 33 multiples of 3, so each
                        // group gets 33 spinners, 3,300 in all.
                        if ((g * 100 + i) % 3 == 0)
                        {
                            go.AddComponent<Spinner>();
                        }
                    }
                }
            });
            host.Engine.Scenes.LoadScene("Bench");
            WarmUp.Run(host.RunFrame, times: 200);
            var samples = new double[TimedFrames];
            for (var i = 0; i < TimedFrames; i++)
            {
                var start = Stopwatch.GetTimestamp();
                host.RunFrame();
                samples[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            }
            Array.Sort(samples);
            // With 2,000 sorted samples this is index 1,000, the upper of the two middle ones. A
            // median keeps a few slow frames, such as those with a garbage collection, from moving
            // the figure.
            return samples[TimedFrames / 2];
        });
    }

    private static double SteadyFrameAllocations()
    {
        return WithHost(host =>
        {
            host.Engine.Scenes.Add("Steady", () =>
            {
                for (var i = 0; i < 300; i++)
                {
                    var go = new GameObject($"Busy{i}");
                    go.AddComponent<Spinner>();
                    go.AddComponent<Waiter>();
                    go.Transform.TweenScale(2f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
                }
                // A cockpit-sized interface under a moving pointer.
                var canvas = Widgets.CreateCanvas("Canvas");
                for (var i = 0; i < 40; i++)
                {
                    // The column is i % 8 and the row is i / 8 in whole numbers, which puts the
                    // anchors at the cell centres of an 8 by 5 grid: button 0 at (0.0625, 0.1),
                    // button 39 at (0.9375, 0.9).
                    var button = Widgets.Button($"Button{i}", canvas.Transform, Color.White, $"B{i}");
                    ((RectTransform)button.Transform).Place(new Vector2((i % 8 + 0.5f) / 8f, (i / 8 + 0.5f) / 5f), Vector2.Zero, new Vector2(160, 90));
                }
                canvas.GameObject.AddComponent<PointerSweep>();
                // A dozen stacked panels and the key table's dispatch, as the cockpit will have.
                for (var p = 0; p < 12; p++)
                {
                    var panel = Widgets.Element($"Panel{p}", canvas.Transform).At(AnchorPreset.Left, new Vector2(p * 10f, 0f), new Vector2(300, 400));
                    panel.AddStack(LayoutAxis.Vertical, spacing: 10f, new Padding(10));
                    for (var i = 0; i < 3; i++)
                    {
                        Widgets.Button($"PanelButton{p}_{i}", panel, Color.White, "P");
                    }
                }
                foreach (var key in new[] { Key.E, Key.B, Key.R, Key.L, Key.H, Key.C, Key.M, Key.F, Key.X, Key.Escape })
                {
                    host.Engine.Actions.Add(key.ToString(), key).Pad(PadButton.North);
                }
                // The handler is empty, so the dispatcher's own work is measured without that of
                // an action.
                new GameObject("Keys").AddComponent<Furrowline.Platform.Input.ActionDispatcher>().Pressed = _ => { };
                // A running sky with weather changing on its own, as in a drive.
                var sky = new GameObject("Sky").AddComponent<SkyController>();
                sky.ProgressMode = TimeProgression.Simulated;
                sky.AutomaticWeather = true;
                sky.Model.DayLengthMinutes = 1f;
                sky.Model.WeatherChangeHours = 0.5;
                sky.ChangeWeather("Storm");
            });
            host.Engine.Scenes.LoadScene("Steady");
            WarmUp.Run(host.RunFrame, times: 300);
            // That is three sequences for each of the 300 Busy objects. Checking after the warm-up
            // stops the run if one has ended early or an extra one runs, since the figure would
            // then describe another load. Changing what a Busy object starts means changing this
            // number.
            if (host.Engine.RunningSequences != 900)
            {
                throw new InvalidOperationException($"Expected 900 running sequences, found {host.Engine.RunningSequences}.");
            }
            var before = WarmUp.AllocatedBytes();
            host.RunFrames(SteadyFrames);
            return (double)(WarmUp.AllocatedBytes() - before) / SteadyFrames;
        });
    }

    /// <summary>
    /// The result is computed before the host is disposed, and the folder is deleted last, also
    /// when measure throws. FeedBench and SandboxBench run through here as well.
    /// </summary>
    internal static double WithHost(Func<HeadlessHost, double> measure)
    {
        var folder = Path.Combine(Path.GetTempPath(), "furrowline-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            using var host = new HeadlessHost(folder);
            return measure(host);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Trivial per-frame work, like turning a wheel.</summary>
    private sealed class Spinner : Behaviour, IUpdate
    {
        /// <summary>
        /// Kept below 360 by the remainder in Update, however long the scene runs.
        /// </summary>
        private float _angle;

        /// <summary>Runs every frame.</summary>
        public void Update() => _angle = (_angle + 90f * Time.DeltaTime) % 360f;
    }

    /// <summary>Waits on cached game-time and condition waits, and pulses on a repeating timer.</summary>
    private sealed class Waiter : Behaviour
    {
        /// <summary>
        /// One wait object is shared by all Waiters, so Pace creates no new one each time round.
        /// </summary>
        private static readonly WaitForSeconds _pause = new(0.1f);
        private WaitUntil _turn = null!;
        private int _pulses;

        protected override void Awake()
        {
            // Built here because it needs this instance's IsTurn, and before the coroutines start,
            // so that Alternate has it to yield. Reusing it saves creating a wait object per turn.
            _turn = new WaitUntil(IsTurn);
            StartCoroutine(Pace);
            StartCoroutine(Alternate);
            InvokeRepeating(Pulse, 0.05f, 0.05f);
        }

        /// <summary>
        /// True on one frame in four, such as 4, 8 and 12.
        /// </summary>
        private bool IsTurn() => Time.FrameCount % 4 == 0;

        private IEnumerator Pace()
        {
            while (true)
            {
                yield return _pause;
            }
        }

        private IEnumerator Alternate()
        {
            while (true)
            {
                yield return _turn;
                yield return null;
            }
        }

        private void Pulse() => _pulses++;
    }

    /// <summary>Moves the pointer across the screen and presses it now and then, so hover, press and click run every frame.</summary>
    private sealed class PointerSweep : Behaviour, IUpdate
    {
        /// <summary>Runs every frame.</summary>
        public void Update()
        {
            var input = Engine.Current.Input;
            var frame = Time.FrameCount;
            // Steps of 7 and 3 pixels wrap at different times, x after about 274 frames and y
            // after 360, so the path keeps shifting across the buttons. Frame 300 gives (180,
            // 900).
            input.PointerPosition = new Vector2(frame * 7 % 1920, frame * 3 % 1080);
            // Held for 5 frames of every 30, such as 30 to 34, then released for 25.
            input.PointerDown = frame % 30 < 5;
        }
    }
}
