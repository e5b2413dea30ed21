/*
 * Checks the log files that each run writes under the data folder, and that logging survives when
 * such a file cannot be written. The tests use the static Log calls, then look at the folder, the
 * engine's own EngineLog or the captured lines.
 */
using Furrowline.Platform.Core;
using Furrowline.Platform.Tests.Storage;

namespace Furrowline.Platform.Tests.Core;

public sealed class RunLogTests
{
    [Fact]
    public void Every_run_has_its_own_log_headed_by_the_version_and_only_the_newest_ten_are_kept()
    {
        using var test = new TestEngine();
        var logs = RunLogFile.FolderOf(test.Folder);
        // The name carries an early time stamp, so this log counts as the oldest and must be the
        // first to go.
        File.WriteAllText(Path.Combine(logs, "2000-01-01_00-00-00.log"), "an old run\n");

        for (var run = 0; run < 11; run++)
        {
            Log.OpenFile(test.Folder);
            Log.Info($"run {run}");
        }
        // Ends the last run's log before the files are read back.
        EngineLog.Of(test.Engine).Dispose();

        var files = Directory.GetFiles(logs, "*.log").Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(RunLogFile.Kept, files.Length);
        Assert.DoesNotContain(files, f => f.Contains("2000-01-01"));
        // Eleven opens in quick succession must still give separate files, as exactly one may end
        // with the last run's line.
        var newest = files.Select(File.ReadAllLines).Single(log => log[^1].EndsWith("run 10"));
        Assert.Matches(@"^\S+ \S+, started \d{4}-\d\d-\d\d \d\d:\d\d:\d\d$", newest[0]);
    }

    [Fact]
    public void A_log_file_that_stops_taking_lines_is_dropped_and_logging_goes_on_without_throwing()
    {
        using var test = new TestEngine();
        // The device opens normally but refuses each write for lack of space. AutoFlush brings
        // that failure into the logging call itself instead of a later flush.
        var full = new StreamWriter(new FileStream("/dev/full", FileMode.Open, FileAccess.Write)) { AutoFlush = true };
        EngineLog.Of(test.Engine).UseFile(full);

        Log.Error("first line on a full disk");
        Log.Info("second line");

        Assert.Null(EngineLog.Of(test.Engine).File);
        Assert.Contains(Log.Captured, line => line.EndsWith("second line"));
        test.Host.RunFrame();
    }

    [Theory]
    [InlineData("a file")]
    [InlineData("a pipe")]
    public void A_logs_entry_that_is_no_folder_is_named_in_plain_words_and_a_run_still_logs(string what)
    {
        using var test = new TestEngine();
        var logs = RunLogFile.FolderOf(test.Folder);
        // The engine has already made this folder, so it must go before something else can take
        // its name.
        Directory.Delete(logs, true);
        if (what == "a file")
        {
            File.WriteAllText(logs, "x");
        }
        else
        {
            TempFolder.MakeFifo(logs);
        }

        Assert.Equal("its 'logs' entry is a file, not a folder", RunLogFile.Problem(test.Folder));
        Log.OpenFile(test.Folder);
        Log.Info("still logged");
        Assert.Contains(Log.Captured, line => line.EndsWith("still logged"));
    }
}
