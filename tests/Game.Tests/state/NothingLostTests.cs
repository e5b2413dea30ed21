/*
 * Damages a save folder or its disk, starts the game on it again and checks both what the player
 * gets back and what is left in the files. Progress builds a known save and backup, Spoil or the
 * TestDisk switches do the harm, and NextStart swaps in a new controller that has to start from
 * those files. Byte-for-byte comparisons stand beside the value checks, so a file that was
 * rewritten differently shows up even when its gold is right.
 */
using Furrowline.Game.State;
using Furrowline.Platform.Core;
using Furrowline.Platform.Storage;

namespace Furrowline.Game.Tests.State;

/// <summary>What goes wrong with a save from outside (gone, damaged, a full or read-only disk, a special file in its place) loses nothing.</summary>
public sealed class NothingLostTests : GameControllerFixture
{
    private readonly TestDisk _disk = new();

    /// <summary>
    /// The fixture's constructor has already run, so Host exists here, and the disk is in place
    /// before a test makes its first controller. It refuses nothing until a test sets Full or
    /// ReadOnly.
    /// </summary>
    public NothingLostTests() => Host.Engine.Services.Set<DataFiles>(_disk);

    // The player's progress: 640 gold and truck 2 bought, with a last good copy of it beside the save.
    private GameController Progress()
    {
        var controller = PopulatedController(100);
        controller.SetTotalCash(640);
        controller.SetUnlockThisTruck(2);
        controller.SetCurrentTruck(2);
        // A write turns the previous save into the backup, so the repeated call brings the copy
        // level with the save. With a single call the copy would lag one step behind, without the
        // last change.
        controller.SetCurrentTruck(2);
        return controller;
    }

    // The next start of the game on the same folder: a new live controller.
    private static GameController NextStart(GameController old)
    {
        // The old controller has to go first: a second one in the same engine removes itself as a
        // duplicate.
        GameObject.DestroyImmediate(old.GameObject);
        return PlaceController(100);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("damaged")]
    [InlineData("empty")]
    [InlineData("folder")]
    [InlineData("pipe")]
    [InlineData("link to /dev/zero")]
    [InlineData("huge")]
    public void A_save_that_is_gone_or_no_save_comes_back_from_its_last_good_copy_with_a_notice(string what)
    {
        var controller = Progress();
        var copy = System.IO.File.ReadAllBytes(File.BackupPath);
        Spoil(File.Path, what);
        // Started before the next start, because an open that blocks on the pipe would hold this
        // very thread.
        using var guard = new PipeGuard(File.Path);

        controller = NextStart(controller);

        Assert.False(guard.Unblocked, "the start waited on a pipe");
        Assert.Equal(640, controller.GetTotalCash());
        Assert.True(controller.GetThisTruckUnlockedOrNot(2));
        Assert.Equal(2, controller.GetTruckData("CurrentTruck"));
        Assert.Equal(what == "missing" ? GameController.MissingNotice : GameController.RestoredNotice, controller.SaveNotice);
        Assert.Equal(640, File.Read().TotalCash);
        Assert.Equal(copy, System.IO.File.ReadAllBytes(File.BackupPath));
        // A missing save leaves nothing to set aside; the other cases leave one entry. File system
        // entries are counted because a folder set aside is not a file.
        Assert.Equal(what == "missing" ? 0 : 1, Directory.GetFileSystemEntries(Folder, SaveFormat.FileName + ".damaged-*").Length);
        Host.RunFrame();
        Assert.Contains(Host.ShownTexts(), text => text.Contains("last good copy"));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("pipe")]
    [InlineData("link to /dev/zero")]
    [InlineData("damaged")]
    public void A_copy_that_does_not_read_is_never_written_over_by_a_record_that_was_not_read_good(string what)
    {
        var controller = Progress();
        System.IO.File.WriteAllBytes(File.Path, [7, 7, 7]);
        Spoil(File.BackupPath, what);
        using var guard = new PipeGuard(File.BackupPath);

        controller = NextStart(controller);
        // Neither file reads, so the start writes a fresh record with 100 gold. This action saves
        // 105 and moves the 100 record into the copy, which is what the checks below look for.
        controller.AddGold(5);

        Assert.False(guard.Unblocked, "the start waited on a pipe");
        Assert.Equal(105, File.Read().TotalCash);
        // The copy is the fresh record's own, read good, never the damaged bytes.
        Assert.Equal(100, SaveReader.Decode(System.IO.File.ReadAllBytes(File.BackupPath)).TotalCash);
        Assert.Equal(GameController.FreshNotice, controller.SaveNotice);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_damaged_save_on_a_disk_that_refuses_writes_keeps_every_file_and_plays_on_from_the_copy(bool readOnly)
    {
        var controller = Progress();
        var copy = System.IO.File.ReadAllBytes(File.BackupPath);
        byte[] damaged = [1, 2, 3];
        System.IO.File.WriteAllBytes(File.Path, damaged);
        _disk.Full = !readOnly;
        _disk.ReadOnly = readOnly;

        controller = NextStart(controller);
        controller.AddGold(60);

        Assert.Equal(700, controller.GetTotalCash());
        Assert.True(controller.HasUnsavedProgress);
        // A full TestDisk still lets renames through, so this fails if the damaged file is moved
        // away before its replacement could be written.
        Assert.Equal(damaged, System.IO.File.ReadAllBytes(File.Path));
        Assert.Equal(copy, System.IO.File.ReadAllBytes(File.BackupPath));
        Assert.Empty(Directory.GetFileSystemEntries(Folder, SaveFormat.FileName + ".*tmp"));
        Host.RunFrame();
        Assert.Contains(Host.ShownTexts(), text => text.Contains("last good copy"));
        Host.Click("NoticeOkButton");
        // The notices queue: the unsaved one shows only after the first is dismissed.
        Assert.Contains(GameController.UnsavedNotice, Host.ShownTexts());
        Host.Click("NoticeOkButton");

        // Space again: the next action writes all the run kept, and the damaged file goes aside whole.
        _disk.Full = _disk.ReadOnly = false;
        controller.AddGold(1);

        Assert.False(controller.HasUnsavedProgress);
        Assert.Equal(701, File.Read().TotalCash);
        Assert.True(File.Read().TruckUnlockedOrNot![2]);
        Assert.Equal(damaged, System.IO.File.ReadAllBytes(Assert.Single(Directory.GetFiles(Folder, "*.damaged-*"))));
    }

    [Fact]
    public void A_full_disk_keeps_the_files_as_they_were_tells_the_player_once_and_writes_it_all_when_space_returns()
    {
        var controller = Progress();
        var save = System.IO.File.ReadAllBytes(File.Path);
        var copy = System.IO.File.ReadAllBytes(File.BackupPath);
        _disk.Full = true;
        Log.ClearCaptured();

        // The three actions take the gold from 640 to 650, 600 and then 500, all in memory. Each
        // fails to reach the disk, yet only one log line may say so.
        controller.AddGold(10);
        Assert.True(controller.PurchaseTruck(3, 50));
        Assert.True(controller.SpendGold(100));

        Assert.Equal(500, controller.GetTotalCash());
        Assert.True(controller.GetThisTruckUnlockedOrNot(3));
        Assert.Equal(save, System.IO.File.ReadAllBytes(File.Path));
        Assert.Equal(copy, System.IO.File.ReadAllBytes(File.BackupPath));
        Assert.Single(Log.Captured, line => line.Contains("could not be saved"));
        _disk.Full = false;

        // The end of the run gives the kept progress a last try.
        GameObject.DestroyImmediate(controller.GameObject);

        var read = File.Read();
        Assert.Equal((500, 3), (read.TotalCash, read.CurrentTruck));
        // The old save is now the copy, which shows that the kept actions went out as one write; a
        // second would have pushed it out.
        Assert.Equal(save, System.IO.File.ReadAllBytes(File.BackupPath));
    }

    /// <summary>
    /// Sums past either end of int stop at that end instead of wrapping round: MaxValue - 100 plus
    /// 1000 gives MaxValue. Zero is no limit, so 100 less 150 is stored as -50.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 100, 1000, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(int.MinValue + 5, -10, int.MinValue)]
    [InlineData(100, -150, -50)]
    public void Gold_stops_at_the_largest_balance_the_file_holds(int balance, int pay, int expected)
    {
        var controller = PopulatedController();
        controller.SetTotalCash(balance);

        controller.AddGold(pay);

        Assert.Equal(expected, File.Read().TotalCash);
    }

    [Fact]
    public void A_cleared_table_flag_does_not_let_the_menu_reset_a_bought_truck()
    {
        var controller = Progress();
        var data = File.Read();
        data.IsTrucksDataPopulated = false;
        File.Write(data);

        controller.PopulateTrucksData(4, DefaultTable);

        Assert.True(controller.GetThisTruckUnlockedOrNot(2));
        Assert.Equal(2, controller.GetTruckData("CurrentTruck"));
    }

    private static void Spoil(string path, string what)
    {
        // The path is cleared first, since a folder, pipe or link cannot be made where a file
        // stands. For "missing" this is the whole job, and no case below matches.
        System.IO.File.Delete(path);
        switch (what)
        {
            case "damaged": System.IO.File.WriteAllBytes(path, [0, 1, 2, 3]); break;
            case "empty": System.IO.File.WriteAllBytes(path, []); break;
            case "folder": Directory.CreateDirectory(path); break;
            case "pipe": TestDisk.MakeFifo(path); break;
            case "link to /dev/zero": System.IO.File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "huge":
                using (var huge = System.IO.File.Create(path))
                {
                    // One byte over the limit, reached by setting the length without writing any
                    // content.
                    huge.SetLength(SaveFile.MaxBytes + 1L);
                }
                break;
        }
    }
}
