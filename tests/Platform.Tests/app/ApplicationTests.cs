/*
 * Checks that the static Application.Quit turns the current engine's QuitRequested from false to
 * true.
 */
using Furrowline.Platform.App;
using Furrowline.Platform.Tests.Core;

namespace Furrowline.Platform.Tests.App;

public sealed class ApplicationTests
{
    [Fact]
    public void Quit_raises_the_flag_the_host_reads()
    {
        using var test = new TestEngine();
        Assert.False(test.Engine.QuitRequested);

        Application.Quit();

        Assert.True(test.Engine.QuitRequested);
    }
}
