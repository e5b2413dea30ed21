/*
 * Counts how often the save is written when gold is earned or spent, and checks what happens when
 * the disk is full. The tests put a recording disk in place of the engine's file service, drive
 * the menu or the driving scene through its own actions, then read the save back with a separate
 * reader. The record of written names is cleared just before the action, so that setup writes are
 * not counted.
 */
using Furrowline.Game.Content;
using Furrowline.Game.State;
using Furrowline.Game.Tests.Drive;
using Furrowline.Game.Tests.Menu;
using Furrowline.Platform.Core;
using Furrowline.Platform.Storage;

namespace Furrowline.Game.Tests.State;

/// <summary>Each thing the player does with gold is one read and one write of the save, and a disk that refuses it costs the player nothing.</summary>
public sealed class ActionWriteTests
{
    private readonly TestDisk _disk = new();

    /// <summary>
    /// A save goes to the temporary name first, so one write of that name stands for one save.
    /// </summary>
    private int SaveWrites => _disk.Written.Count(name => name == SaveFormat.FileName + ".tmp");

    [Theory]
    [InlineData("purchase")]
    [InlineData("free gold")]
    public void A_menu_action_is_one_save_write(string action)
    {
        using var rig = new MenuRig(_ => Engine.Current.Services.Set<DataFiles>(_disk)).AtMainScreen();
        var price = Catalog.Trucks[1].Price;
        // The spare 7 makes the purchase result exact: price + 7 - price leaves 7.
        rig.Controller.SetTotalCash(price + 7);
        rig.Menu.TViewTrucks(1);
        _disk.Written.Clear();

        if (action == "purchase")
        {
            rig.Menu.TPurchaseThisTruckWithCash();
        }
        else
        {
            rig.Menu.FreeGoldRewardedOrNot(true);
        }

        Assert.Equal(1, SaveWrites);
        var read = new SaveFile(rig.Game.Folder).Read();
        if (action == "purchase")
        {
            Assert.Equal((7, 1, true), (read.TotalCash, read.CurrentTruck, read.TruckUnlockedOrNot![1]));
            Assert.True(rig.Menu.SelectedTruckObj!.ActiveSelf);
        }
        else
        {
            Assert.Equal(price + 7 + Game.Menu.GamePlayUIController.RewardedGold, read.TotalCash);
        }
    }

    [Fact]
    public void A_refill_is_one_save_write()
    {
        using var rig = new DriveRig(engine => engine.Services.Set<DataFiles>(_disk), fuel: 0f, gold: 250).Driving();
        rig.Host.RunFrame();
        _disk.Written.Clear();

        rig.Host.Click("RefillFuelTank");

        Assert.Equal(1, SaveWrites);
        // The refill costs 100 here: 250 - 100 = 150.
        Assert.Equal(150, new SaveFile(rig.Game.Folder).Read().TotalCash);
    }

    [Fact]
    public void A_job_completed_on_a_full_disk_shows_its_panel_keeps_the_pay_in_the_run_and_saves_it_when_space_returns()
    {
        using var rig = new DriveRig(engine => engine.Services.Set<DataFiles>(_disk)).Driving();
        var play = rig.Play;
        play.OnTimeBonus = 25;
        // The run starts with 1000 gold, which is also what the save still holds while the disk is
        // full.
        int pay = 1000 + play.jobDetails[0].JobReward + 25;
        _disk.Written.Clear();
        _disk.Full = true;

        play.StartCoroutine(play.OnJobCompleteCo);
        rig.Host.RunSeconds(7);

        Assert.True(rig.Shown("CompletePanel"));
        Assert.Equal(pay, rig.Gold);
        Assert.Equal(1000, new SaveFile(rig.Game.Folder).Read().TotalCash);
        Assert.Contains(GameController.UnsavedNotice, rig.Host.ShownTexts());

        _disk.Full = false;
        // Adding zero leaves the balance alone but makes the controller try to save again, which
        // brings the held pay to disk.
        GameController.Instance.AddGold(0);

        Assert.Equal(pay, new SaveFile(rig.Game.Folder).Read().TotalCash);
        Assert.False(GameController.Instance.HasUnsavedProgress);
    }
}
