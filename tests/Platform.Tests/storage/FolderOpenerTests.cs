/*
 * Checks that a folder is handed to the system's file manager only if it is absolute and exists,
 * and that failures can be collected afterwards. Open returns false for a refused path, while a
 * failing opener program is noticed later and has to be polled for with TryTakeFailure. The opener
 * settings and the record of opened folders belong to the engine.
 */
using Furrowline.Platform.Core;
using Furrowline.Platform.Storage;
using Furrowline.Platform.Tests.Core;

namespace Furrowline.Platform.Tests.Storage;

public sealed class FolderOpenerTests : IDisposable
{
    // The headless host records folders instead of showing them.
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void The_data_folder_is_handed_on_as_it_is()
    {
        Assert.True(FolderOpener.Open(_engine.Folder));

        Assert.Equal([_engine.Folder], FolderOpening.Of(_engine.Engine).Opened);
        Assert.False(FolderOpener.TryTakeFailure(out _));
    }

    [Theory]
    [InlineData("relative/folder")]
    [InlineData("/no/such/folder")]
    [InlineData("")]
    [InlineData("/tmp\n--help")]
    public void Anything_but_an_existing_absolute_folder_is_refused_and_reported(string path)
    {
        Assert.False(FolderOpener.Open(path));

        // A refused path must not reach the opener at all, yet it is reported unchanged and
        // logged.
        Assert.Empty(FolderOpening.Of(_engine.Engine).Opened);
        Assert.True(FolderOpener.TryTakeFailure(out var failed));
        Assert.Equal(path, failed);
        Assert.Contains(Log.Captured, line => line.Contains("Refused to open folder"));
    }

    [Theory]
    [InlineData("/bin/false", true)]
    [InlineData("/no/such/opener", true)]
    [InlineData("/bin/true", false)]
    public void A_folder_no_file_manager_could_show_is_reported(string opener, bool fails)
    {
        var opening = FolderOpening.Of(_engine.Engine);
        // Turns recording off so that the given program is really started.
        opening.RecordOnly = false;
        opening.Opener = opener;

        FolderOpener.Open(_engine.Folder);

        // A failure ends the wait early, with up to 5 seconds allowed for it. Success gives no
        // signal, so that case waits out its full second to see that nothing is reported.
        var deadline = DateTime.UtcNow.AddSeconds(fails ? 5 : 1);
        string? failed = null;
        while (failed is null && DateTime.UtcNow < deadline)
        {
            failed = FolderOpener.TryTakeFailure(out var path) ? path : null;
            Thread.Sleep(10);
        }
        // /bin/false exits with an error and the missing opener cannot be started. Both must
        // report the folder, while /bin/true must report nothing.
        Assert.Equal(fails ? _engine.Folder : null, failed);
    }
}
