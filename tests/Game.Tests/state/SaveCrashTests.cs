/*
 * Kills a separate writer process 40 times in the middle of its work and reads the save after each
 * kill. The process announces "writing" before the random wait of 0 to 39 ms begins, so its
 * start-up time does not use up the wait.
 */
using Furrowline.Game.State;
using Furrowline.SaveCrashWriter;

namespace Furrowline.Game.Tests.State;

public sealed class SaveCrashTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("furrowline-crash-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // A writer process killed at random moments must always leave a whole record behind.
    [Fact]
    public void A_writer_killed_at_any_moment_leaves_a_record_that_decodes()
    {
        var file = new SaveFile(_folder);
        // Gives a kill that lands before the first finished write a whole record to find.
        file.Write(CrashRecord.Make(0));
        var random = new Random(20240611);
        var lastGold = 0;
        for (var kill = 0; kill < 40; kill++)
        {
            using var writer = CrashWriter.Start(_folder);
            Assert.Equal("writing", writer.StandardOutput.ReadLine());
            Thread.Sleep(random.Next(0, 40));
            writer.Kill();
            writer.WaitForExit();

            var read = file.Read();

            // The gold read back is the number the record was made from, so the rest can be
            // rebuilt and compared.
            SaveReaderTests.AssertSame(CrashRecord.Make(read.TotalCash), read);
            lastGold = Math.Max(lastGold, read.TotalCash);
        }
        Assert.True(lastGold > 0, "the writer never finished a single write");
    }
}
