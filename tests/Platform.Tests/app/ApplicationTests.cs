using Furrowline.Platform.App;
using Furrowline.Platform.Host;
using Furrowline.Platform.Tests.Storage;

namespace Furrowline.Platform.Tests.App;

public sealed class ApplicationTests
{
    [Fact]
    public void quit_raises_the_flag_the_host_reads()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(folder.Path);
        Assert.False(host.Engine.QuitRequested);

        Application.Quit();

        Assert.True(host.Engine.QuitRequested);
    }
}
