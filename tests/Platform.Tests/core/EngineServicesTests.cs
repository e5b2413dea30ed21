/*
 * Checks that services, settings and recordings belong to one engine, and that the current engine
 * is looked up per thread. The tests make engines on the test's thread and on plain threads, then
 * read static members such as RenderSettings and Engine.Current to see which engine answers.
 * Threads are joined before their results are read.
 */
using Furrowline.Platform.Core;
using Furrowline.Platform.Net;
using Furrowline.Platform.Render;
using Furrowline.Platform.Tests.Storage;
using Furrowline.Platform.Ui;

namespace Furrowline.Platform.Tests.Core;

public sealed class EngineServicesTests
{
    private sealed class Counter
    {
        public int Value;
    }

    [Fact]
    public void A_service_is_made_once_by_its_provider_and_made_afresh_after_it_is_removed()
    {
        using var engine = new TestEngine();
        var services = engine.Engine.Services;
        var made = 0;
        // The value numbers the creations, so 2 after the removal proves that the provider ran
        // again.
        services.Provide(_ => new Counter { Value = ++made });

        Assert.Same(services.Get<Counter>(), services.GetOrAdd<Counter>());
        Assert.Equal(1, made);
        services.Remove<Counter>();
        Assert.Equal(2, services.Get<Counter>().Value);
        // TempFolder has no provider here, and Get throws for such a type instead of making one.
        Assert.Throws<InvalidOperationException>(() => services.Get<TempFolder>());
    }

    [Fact]
    public void Two_engines_on_two_threads_keep_their_own_settings_lists_and_recordings()
    {
        using var ready = new Barrier(2);
        string Run(string link, float fog)
        {
            using var engine = new TestEngine();
            RenderSettings.FogDensity = fog;
            LinkOpener.Open(link);
            new GameObject("Canvas").AddComponent<Canvas>();
            // Both engines hold their state at the same moment before either reads it back.
            ready.SignalAndWait();
            // A canvas list shared between the engines would give a count of 2 here.
            return $"{RenderSettings.FogDensity} {string.Join(",", LinkOpener.Recorded)} {Canvas.Sorted().Count}";
        }

        // The threads only store their strings and the test's thread asserts, because an exception
        // that escapes a plain thread ends the process.
        string? first = null, second = null;
        var threads = new[] { new Thread(() => first = Run("https://a.example/", 0.01f)), new Thread(() => second = Run("https://b.example/", 0.03f)) };
        Array.ForEach(threads, t => t.Start());
        Array.ForEach(threads, t => t.Join());

        Assert.Equal("0.01 https://a.example/ 1", first);
        Assert.Equal("0.03 https://b.example/ 1", second);
    }

    [Fact]
    public void An_engine_ended_from_another_thread_no_longer_counts_as_running_on_its_own()
    {
        using var first = new TestEngine();

        var other = new Thread(first.Host.Dispose);
        other.Start();
        other.Join();

        // The engine was made on this thread but disposed on the other, so this thread's view must
        // follow the engine's state.
        Assert.False(Engine.IsRunning);
        using var next = new TestEngine();
        Assert.Same(next.Engine, Engine.Current);
    }

    [Fact]
    public void An_engine_made_current_on_another_thread_serves_it_until_the_scope_ends()
    {
        using var first = new TestEngine();
        RenderSettings.FogDensity = 0.01f;
        TestEngine? second = null;
        var maker = new Thread(() =>
        {
            second = new TestEngine();
            RenderSettings.FogDensity = 0.03f;
        });
        maker.Start();
        maker.Join();

        // The maker thread has ended, yet its engine lives on and brings its own fog, 0.03, while
        // the scope lasts.
        using (second!.Engine.MakeCurrent())
        {
            Assert.Same(second.Engine, Engine.Current);
            Assert.Equal(0.03f, RenderSettings.FogDensity);
        }
        Assert.Same(first.Engine, Engine.Current);
        // Disposing an engine that is not current here must leave this thread's own engine and its
        // fog untouched.
        second.Dispose();
        Assert.Same(first.Engine, Engine.Current);
        Assert.Equal(0.01f, RenderSettings.FogDensity);
        Assert.Throws<ObjectDisposedException>(() => second.Engine.MakeCurrent());
    }
}
