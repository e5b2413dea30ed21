/*
 * Tests the career record on a real temporary folder, which is deleted after each test. The first
 * test kills a separate writer process again and again and checks that the file left behind
 * decodes to one complete record. The others go through the menu and the career book: damaged
 * files must be moved away and reported, and deliveries must add up both in the file and on the
 * settings page.
 */
using Furrowline.Game.Menu;
using Furrowline.Game.State;
using Furrowline.Game.Tests.Menu;
using Furrowline.Game.Ui;
using Furrowline.SaveCrashWriter;

namespace Furrowline.Game.Tests.State;

public sealed class CareerRecordTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("furrowline-career-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string FilePath => Path.Join(_folder, CareerFile.FileName);

    // A writer process killed at random moments must always leave a whole record behind.
    [Fact]
    public void A_writer_killed_at_any_moment_leaves_a_whole_record()
    {
        var file = new CareerFile(_folder);
        // A whole record is in place before the first kill, so the read succeeds even if that
        // writer dies before it finishes a write.
        file.Write(CrashRecord.Career(0));
        var random = new Random(20270101);
        var lastGold = 0L;
        for (var kill = 0; kill < 30; kill++)
        {
            using var writer = CrashWriter.Start(_folder, "career");
            // Waiting for this word keeps process start-up out of the random delay, so the kill
            // lands while the writer is at work.
            Assert.Equal("writing", writer.StandardOutput.ReadLine());
            Thread.Sleep(random.Next(0, 40));
            writer.Kill();
            writer.WaitForExit();

            var read = file.Read()!;

            // The gold read back is the number the whole record was made from, so encoding that
            // record again gives the expected content. A file mixing two writes would differ.
            Assert.Equal(CrashRecord.Career((int)read.Gold).Encode(), read.Encode());
            lastGold = Math.Max(lastGold, read.Gold);
        }
        // Without this check the loop would also pass if the starting record, with gold 0, were
        // never replaced.
        Assert.True(lastGold > 0, "the writer never finished a single write");
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("torn")]
    [InlineData("negative")]
    [InlineData("folder")]
    public void A_damaged_record_is_set_aside_with_a_notice_and_the_next_delivery_starts_a_new_one(string damage)
    {
        // The torn case keeps the first half of a valid encoding; the negative case is well-formed
        // text with a distance below zero; the default case puts a directory where the file
        // belongs.
        var whole = CrashRecord.Career(5).Encode();
        switch (damage)
        {
            case "garbage": File.WriteAllBytes(FilePath, [0xff, 0xfe, 0x00, 0x41]); break;
            case "torn": File.WriteAllBytes(FilePath, whole[..(whole.Length / 2)]); break;
            case "negative": File.WriteAllText(FilePath, "furrowline-career 1\nmetres\t-4\nend\n"); break;
            default: Directory.CreateDirectory(FilePath); break;
        }
        using var rig = new MenuRig(folder: _folder).AtMainScreen();
        rig.Menu.OnSettingsClick();
        rig.Game.Host.RunSeconds(1.0);
        rig.Menu.OpenSettingSec("Career");
        rig.Game.Host.RunSeconds(0.5);

        Assert.Contains(CareerBook.NoticeTitle, rig.Game.Host.ShownTexts());
        Assert.Equal(CareerPage.EmptyText, rig.Game.Host.Find("CareerSummary")!.GetComponent<Platform.Ui.Text>()!.Value);
        Assert.Single(Directory.GetFileSystemEntries(_folder, CareerFile.FileName + ".damaged-*"));
        // Both kinds are checked because the folder case leaves a directory, which File.Exists
        // does not report.
        Assert.False(File.Exists(FilePath) || Directory.Exists(FilePath));

        Deliver(CareerBook.Of(rig.Engine), seconds: 100f, paid: 70);
        var fresh = new CareerFile(_folder).Read()!;
        // One delivery and 70 gold show that nothing from the damaged record was carried over.
        Assert.Equal((1, 70L), (fresh.Deliveries, fresh.Gold));
    }

    [Fact]
    public void Deliveries_add_up_by_route_and_cargo_with_the_best_time_and_the_page_shows_them()
    {
        using var rig = new MenuRig(folder: _folder).AtMainScreen();
        var book = CareerBook.Of(rig.Engine);
        Deliver(book, seconds: 150f, paid: 80);
        Deliver(book, seconds: 120f, paid: 60);
        Deliver(book, seconds: 200f, paid: 90, to: "Farm", cargo: "Apple");

        var record = new CareerFile(_folder).Read()!;
        Assert.Equal(3, record.Deliveries);
        Assert.Equal(230L, record.Gold);
        Assert.Equal(3 * 4000.0, record.Metres, 1);
        // Two runs to the quarry took 150 and 120 seconds; the entry counts both and keeps the
        // lower time, which the page shows as 2:00.
        Assert.Equal(new CareerRecord.RouteEntry(2, 120f), record.Routes[CareerRecord.RouteName("Port", "Quarry")]);
        Assert.Equal(new CareerRecord.RouteEntry(1, 200f), record.Routes[CareerRecord.RouteName("Port", "Farm")]);
        Assert.Equal((2, 1), (record.Cargo["Bricks"], record.Cargo["Apple"]));
        Assert.DoesNotContain(Directory.GetFiles(_folder), f => f.EndsWith(".tmp", StringComparison.Ordinal));

        rig.Menu.OnSettingsClick();
        rig.Game.Host.RunSeconds(1.0);
        rig.Menu.OpenSettingSec("Career");
        rig.Game.Host.RunFrame();
        var texts = rig.Game.Host.ShownTexts();
        // Three deliveries of 4000 metres make 12 km, and 80 + 60 + 90 makes 230 gold.
        Assert.Contains("DELIVERIES 3     DRIVEN 12 km     GOLD EARNED 230", texts);
        Assert.Contains(texts, t => t.Contains("PORT > QUARRY   2   2:00", StringComparison.Ordinal));
        Assert.Contains(texts, t => t.Contains("Bricks   2", StringComparison.Ordinal));
    }

    private static void Deliver(CareerBook book, float seconds, int paid, string to = "Quarry", string cargo = "Bricks") =>
        book.Add("Port", to, cargo, 4000f, seconds, paid);
}
