/*
 * Pins down what each controller operation does to the save file in ordinary use. The tests place
 * a controller, usually let the first menu visit store the truck table, call one or two
 * operations, and compare the decoded record or the raw bytes. They also cover a save that
 * disappears during the run and arguments that must be refused before the file changes. Populating
 * comes before unlocking, since an unlock needs a table entry to change.
 */
using Furrowline.Game.State;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Tests.State;

public sealed class GameControllerSaveTests : GameControllerFixture
{
    [Fact]
    public void The_first_menu_visit_writes_the_table_and_later_visits_change_nothing()
    {
        var controller = PlaceController(100);

        controller.PopulateTrucksData(4, DefaultTable);
        var afterFirst = System.IO.File.ReadAllBytes(File.Path);
        // Both later calls pass tables with everything unlocked, one the same size and one
        // shorter; if either were taken, trucks would open for free or the table would shrink.
        controller.PopulateTrucksData(4, [true, true, true, true]);
        controller.PopulateTrucksData(3, [true, true, true]);

        SaveReaderTests.AssertSame(
            new TruckGameData { TotalCash = 100, IsTrucksDataPopulated = true, TotalTrucks = 4, CurrentTruck = 0, TruckUnlockedOrNot = DefaultTable },
            File.Read());
        Assert.Equal(afterFirst, System.IO.File.ReadAllBytes(File.Path));
    }

    [Fact]
    public void A_game_with_more_trucks_than_the_save_keeps_the_stored_unlocks_and_adds_the_new_trucks_locked_as_they_come()
    {
        var controller = PlaceController(100);
        controller.PopulateTrucksData(4, DefaultTable);
        controller.SetUnlockThisTruck(2);

        // The new table disagrees with the save at index 2, where the stored unlock wins. Entries
        // 4 and 5 are new and are taken as given, false and true.
        controller.PopulateTrucksData(6, [true, false, false, false, false, true]);

        var expected = (bool[])DefaultTable.Clone();
        expected[2] = true;
        SaveReaderTests.AssertSame(
            new TruckGameData { TotalCash = 100, IsTrucksDataPopulated = true, TotalTrucks = 6, CurrentTruck = 0, TruckUnlockedOrNot = [.. expected, false, true] },
            File.Read());
        Assert.False(controller.GetThisTruckUnlockedOrNot(4));
    }

    [Fact]
    public void A_gold_change_is_a_read_followed_by_a_store_of_the_new_balance()
    {
        var controller = PopulatedController(100);

        controller.SetTotalCash(controller.GetTotalCash() + 250);
        controller.SetTotalCash(controller.GetTotalCash() - 75);

        Assert.Equal(275, controller.GetTotalCash());
        Assert.Equal(275, File.Read().TotalCash);
    }

    [Fact]
    public void Unlocking_a_truck_changes_only_its_entry()
    {
        var controller = PopulatedController();

        controller.SetUnlockThisTruck(2);

        // The state is checked through the controller and again from the file, so an unlock held
        // only in memory would fail.
        Assert.Equal([true, false, true, false], Enumerable.Range(0, 4).Select(controller.GetThisTruckUnlockedOrNot));
        Assert.Equal([true, false, true, false], File.Read().TruckUnlockedOrNot!);
        Assert.Equal([true, false, false, false], DefaultTable);
    }

    /// <summary>
    /// The current truck and the truck count are answered. Gold is not, although the save holds
    /// 100, and the lower-case spelling shows that names must match in case.
    /// </summary>
    [Theory]
    [InlineData("CurrentTruck", 3)]
    [InlineData("TotalTrucks", 4)]
    [InlineData("TotalCash", 0)]
    [InlineData("currentTruck", 0)]
    [InlineData("", 0)]
    public void Truck_data_answers_two_names_and_zero_for_any_other(string name, int expected)
    {
        var controller = PopulatedController();

        controller.SetCurrentTruck(3);

        Assert.Equal(expected, controller.GetTruckData(name));
        Assert.Equal(3, File.Read().CurrentTruck);
    }

    [Fact]
    public void A_save_deleted_during_the_run_with_its_copy_comes_back_with_the_starting_gold_and_the_default_table()
    {
        var controller = PopulatedController(100);
        controller.SetTotalCash(5000);
        controller.SetUnlockThisTruck(3);
        controller.SetCurrentTruck(3);

        System.IO.File.Delete(File.Path);
        // With the copy still there the controller could restore an earlier record; removing both
        // forces a fresh save.
        System.IO.File.Delete(File.BackupPath);

        Assert.Equal(100, controller.GetTotalCash());
        // The table returns because the controller keeps the one handed over in this run. The
        // bought truck, the selection and the 5000 gold are gone.
        SaveReaderTests.AssertSame(
            new TruckGameData { TotalCash = 100, IsTrucksDataPopulated = true, TotalTrucks = 4, CurrentTruck = 0, TruckUnlockedOrNot = DefaultTable },
            File.Read());
    }

    [Fact]
    public void A_save_deleted_before_the_menu_visit_comes_back_without_a_table()
    {
        var controller = PlaceController(70);

        System.IO.File.Delete(File.Path);

        // No table has been handed over yet, so the remade save has none and the truck count is 0.
        Assert.Equal(0, controller.GetTruckData("TotalTrucks"));
        SaveReaderTests.AssertSame(TruckGameData.Fresh(70), File.Read());
    }

    [Fact]
    public void A_save_deleted_before_the_first_menu_visit_is_made_afresh_and_populated_by_it()
    {
        var controller = PlaceController(70);
        System.IO.File.Delete(File.Path);

        // Populating has to cope with the missing file itself: it makes the save with 70 gold and
        // stores the table in it.
        controller.PopulateTrucksData(4, DefaultTable);

        SaveReaderTests.AssertSame(
            new TruckGameData { TotalCash = 70, IsTrucksDataPopulated = true, TotalTrucks = 4, CurrentTruck = 0, TruckUnlockedOrNot = DefaultTable },
            File.Read());
    }

    /// <summary>
    /// The table has four entries, so 3, 5 and 0 all disagree with it.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(0)]
    public void A_truck_count_that_differs_from_the_table_is_refused_before_anything_is_kept_or_written(int count)
    {
        var controller = PlaceController(70);
        var saved = System.IO.File.ReadAllBytes(File.Path);

        Assert.Throws<ArgumentException>(() => controller.PopulateTrucksData(count, DefaultTable));

        // The flag shows that the refused table was not remembered either; otherwise a save remade
        // later would contain it.
        Assert.False(controller.IsDataPopulatedLocal);
        Assert.Equal(saved, System.IO.File.ReadAllBytes(File.Path));
        Assert.Equal(70, controller.GetTotalCash());
    }

    /// <summary>
    /// Valid indexes run from 0 to 3, so -1 and 4 are the nearest values outside on each side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void An_index_outside_the_table_is_refused_before_anything_is_written(int index)
    {
        var controller = PopulatedController();
        var saved = System.IO.File.ReadAllBytes(File.Path);

        Assert.Throws<ArgumentOutOfRangeException>(() => controller.SetUnlockThisTruck(index));
        Assert.Throws<ArgumentOutOfRangeException>(() => controller.GetThisTruckUnlockedOrNot(index));
        Assert.Equal(saved, System.IO.File.ReadAllBytes(File.Path));
    }

    [Fact]
    public void The_save_is_replaced_in_one_step_without_leaving_a_temporary_file()
    {
        var controller = PopulatedController();

        controller.SetTotalCash(1);

        // The pattern would also match a temporary file, whose name is the save's name with a
        // suffix, so the exact list proves none was left. Sorting puts the save before its copy,
        // as the copy's path is the same with more added.
        Assert.Equal([File.Path, File.BackupPath], Directory.GetFiles(Folder, "*.Velmora*").Order());
    }
}
