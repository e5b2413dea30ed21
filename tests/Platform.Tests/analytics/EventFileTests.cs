/*
 * Checks that appending an event leaves a regular, readable events file at the path, whatever
 * stood there before.
 */
using Furrowline.Platform.Analytics;
using Furrowline.Platform.Tests.Storage;

namespace Furrowline.Platform.Tests.Analytics;

public sealed class EventFileTests
{
    [Theory]
    [InlineData("over the cap")]
    [InlineData("a pipe")]
    [InlineData("a link to /dev/zero")]
    public void The_events_file_is_capped_and_never_waits_on_a_special_file(string what)
    {
        using var folder = new TempFolder();
        var path = folder.File(AnalyticsService.EventsFileName);
        switch (what)
        {
            // One byte past the limit is enough to have the old file set aside under the .old
            // name; the pipe and the link leave no such copy.
            case "over the cap": File.WriteAllText(path, new string('x', (int)EventRecorder.MaxBytes + 1)); break;
            case "a pipe": TempFolder.MakeFifo(path); break;
            default: File.CreateSymbolicLink(path, "/dev/zero"); break;
        }
        var recorder = new EventRecorder(path);

        recorder.AppendNow("session_start", null);

        Assert.EndsWith("\tsession_start\t\n", File.ReadAllText(path));
        Assert.Equal(what == "over the cap", File.Exists(path + ".old"));
    }
}
