/*
 * Checks that focus changes given to the engine reach active listening components and the static
 * Application.IsFocused. FocusListener records each value it receives, so the test can compare
 * both the order and the number of calls.
 */
using Furrowline.Platform.App;
using Furrowline.Platform.Core;
using Furrowline.Platform.Tests.Core;

namespace Furrowline.Platform.Tests.App;

public sealed class ApplicationFocusTests
{
    [Fact]
    public void the_host_s_focus_reaches_every_listening_component_once_per_change()
    {
        using var engine = new TestEngine();
        var listener = new GameObject("Pauser").AddComponent<FocusListener>();
        var hidden = new GameObject("Hidden");
        var asleep = hidden.AddComponent<FocusListener>();
        // The listener is added first and then put to sleep, so it must be skipped for being
        // inactive.
        hidden.SetActive(false);
        Assert.True(Application.IsFocused);

        engine.Engine.SetFocused(false);
        // A repeated value is no change and must add no entry.
        engine.Engine.SetFocused(false);
        engine.Frame();
        engine.Engine.SetFocused(true);

        Assert.Equal([false, true], listener.Seen);
        Assert.Empty(asleep.Seen);
        Assert.True(Application.IsFocused);
        engine.Engine.SetFocused(false);
        Assert.False(Application.IsFocused);
    }

    private sealed class FocusListener : Behaviour, IApplicationFocus
    {
        public List<bool> Seen { get; } = [];

        /// <summary>Runs when the window gains or loses the focus.</summary>
        public void OnApplicationFocus(bool focused) => Seen.Add(focused);
    }
}
