/*
 * Follows the controller when its save, the backup copy or the temporary file is damaged or
 * blocked by a folder. A write keeps the previous record as the backup; a later read that finds
 * the save unreadable moves it aside, restores the backup if that is good, and otherwise starts a
 * fresh save. Each test spoils the files between two controller calls and checks the balance, the
 * set-aside entry and the notice to the player.
 */
using Furrowline.Game.State;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Tests.State;

public sealed class GameControllerRecoveryTests : GameControllerFixture
{
    private string BackupPath => File.Path + ".bak";

    [Fact]
    public void Every_successful_write_keeps_the_record_before_it_as_the_last_good_copy()
    {
        var controller = PopulatedController(100);

        controller.SetTotalCash(150);
        controller.SetTotalCash(175);

        // The copy is one write behind: storing 175 moved the record with 150 into it.
        Assert.Equal(150, SaveReader.Decode(System.IO.File.ReadAllBytes(BackupPath)).TotalCash);
        Assert.Equal(175, File.Read().TotalCash);
        Assert.Null(controller.SaveNotice);
    }

    [Fact]
    public void A_damaged_save_is_set_aside_and_the_last_good_copy_restored_with_a_notice()
    {
        var controller = PopulatedController(100);
        controller.SetTotalCash(640);
        controller.SetUnlockThisTruck(2);
        byte[] damaged = [0, 1, 2, 3];
        System.IO.File.WriteAllBytes(File.Path, damaged);

        // The copy was made when the unlock was written, so it holds 640 gold but not the unlocked
        // truck. That is why the table below has only the first truck open.
        Assert.Equal(640, controller.GetTotalCash());

        Assert.Equal([true, false, false, false], File.Read().TruckUnlockedOrNot!);
        Assert.Equal(damaged, System.IO.File.ReadAllBytes(Assert.Single(SetAside())));
        Assert.Contains("last good copy", controller.SaveNotice);
        Host.RunFrame();
        Assert.Contains(Host.ShownTexts(), text => text.Contains("last good copy"));
    }

    [Theory]
    [InlineData("no copy")]
    [InlineData("damaged copy")]
    public void A_damaged_save_without_a_good_copy_is_set_aside_and_a_fresh_one_started_with_a_notice(string copy)
    {
        var controller = PopulatedController(100);
        controller.SetTotalCash(640);
        System.IO.File.WriteAllBytes(File.Path, [9, 9, 9]);
        if (copy == "no copy")
        {
            System.IO.File.Delete(BackupPath);
        }
        else
        {
            System.IO.File.WriteAllBytes(BackupPath, [8, 8]);
        }

        // The 640 gold exists in no readable file any more, so the balance falls back to the
        // configured 100.
        Assert.Equal(100, controller.GetTotalCash());

        // The menu handed over its table this run, so the fresh save has it again.
        Assert.Equal(DefaultTable, File.Read().TruckUnlockedOrNot!);
        Assert.Equal([9, 9, 9], System.IO.File.ReadAllBytes(Assert.Single(SetAside())));
        Assert.Contains("new save", controller.SaveNotice);
    }

    [Fact]
    public void The_player_is_told_once_and_later_queries_read_the_mended_save()
    {
        var controller = PopulatedController(100);
        System.IO.File.WriteAllBytes(File.Path, [1]);
        Log.ClearCaptured();

        for (var i = 0; i < 5; i++)
        {
            // The first query mends the save at 100 and the five rounds add one each, giving 105.
            // A repeated recovery would lose earlier additions and leave more than one set-aside
            // file.
            controller.SetTotalCash(controller.GetTotalCash() + 1);
        }

        Assert.Equal(105, File.Read().TotalCash);
        Assert.Single(SetAside());
        Assert.Single(Log.Captured, line => line.Contains("could not be read"));
    }

    [Fact]
    public void A_folder_in_place_of_the_save_is_set_aside_without_failing_the_controller_s_creation()
    {
        // The folder is made before the controller, so its very first look at the save meets it.
        Directory.CreateDirectory(File.Path);

        var controller = PlaceController(80);

        Assert.Equal(80, controller.GetTotalCash());
        Assert.True(Directory.Exists(Assert.Single(SetAside())));
        Assert.NotNull(controller.SaveNotice);
    }

    [Theory]
    [InlineData(".tmp")]
    [InlineData(".bak")]
    public void A_folder_in_place_of_the_temporary_file_or_the_copy_does_not_stop_a_write(string suffix)
    {
        var controller = PopulatedController(100);
        // Delete does nothing when the file is missing, which suits the temporary name; the backup
        // has to go before a folder can take its name.
        System.IO.File.Delete(File.Path + suffix);
        Directory.CreateDirectory(File.Path + suffix);

        controller.SetTotalCash(321);

        Assert.Equal(321, File.Read().TotalCash);
        Assert.Null(controller.SaveNotice);
    }

    /// <summary>
    /// Lists directories as well as files, because a folder found in place of the save is set aside
    /// too.
    /// </summary>
    private string[] SetAside() =>
        Directory.GetFileSystemEntries(Folder, SaveFormat.FileName + ".damaged-*");
}
