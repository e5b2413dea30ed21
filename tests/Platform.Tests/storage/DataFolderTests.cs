/*
 * Checks where the game's data folder lies by default on Linux and that a folder given explicitly
 * is created when resolved.
 */
using Furrowline.Platform.Storage;

namespace Furrowline.Platform.Tests.Storage;

public sealed class DataFolderTests
{
    /// <summary>
    /// Only an absolute XDG_DATA_HOME counts. A null, empty or relative value falls back to
    /// .local/share under the home folder.
    /// </summary>
    [Theory]
    [InlineData("/xdg/data", "/home/p", "/xdg/data/Furrowline")]
    [InlineData(null, "/home/p", "/home/p/.local/share/Furrowline")]
    [InlineData("", "/home/p", "/home/p/.local/share/Furrowline")]
    [InlineData("relative/data", "/home/p", "/home/p/.local/share/Furrowline")]
    public void linux_default_follows_xdg_data_home(string? xdg, string home, string expected)
    {
        Assert.Equal(expected, DataFolder.LinuxDefault(xdg, home));
    }

    [Fact]
    public void a_given_folder_is_used_and_created_on_demand()
    {
        using var temp = new TempFolder();
        // Two levels are missing, so Resolve has to create the parent as well.
        var wanted = Path.Combine(temp.Path, "deeper", "data");

        var resolved = DataFolder.Resolve(wanted);

        Assert.Equal(wanted, resolved);
        Assert.True(Directory.Exists(wanted));
    }
}
