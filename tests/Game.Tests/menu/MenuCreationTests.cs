/*
 * Checks what the menu scene writes to the settings and shows once it has been created. A MenuRig
 * callback can put values into the settings store before the menu reads them, and the asserts then
 * read the menu, the controller and the store back. Two tests go on to call BackToMain and run two
 * frames, so the menu is created again over the same store. Static GameController fields outlive
 * that reload, which is how a visit learns that the player came from a drive.
 */
using Furrowline.Game.Content;
using Furrowline.Game.State;

namespace Furrowline.Game.Tests.Menu;

public sealed class MenuCreationTests
{
    [Fact]
    public void The_first_visit_writes_the_truck_table_and_full_tanks_and_shows_the_current_truck()
    {
        using var rig = new MenuRig();
        var menu = rig.Menu;

        Assert.Equal(Catalog.Trucks.Count, rig.Controller.GetTruckData("TotalTrucks"));
        // The index counts from 0 and the label from 1, so index 0 reads "# 1".
        Assert.Equal(0, menu.TruckShowing);
        Assert.Equal("DIDEDOD # 1", menu.CurrentTruckNmbrText!.Value);
        Assert.True(menu.SelectedTruckObj!.ActiveSelf);
        Assert.False(menu.SelectTruckObj!.ActiveSelf);
        Assert.False(menu.BuyWithCashObj!.ActiveSelf);
        Assert.Equal(Catalog.Trucks[0].FuelCapacity, GameController.ThisTruckTotalFuel);
        for (var i = 0; i < Catalog.Trucks.Count; i++)
        {
            Assert.Equal(Catalog.Trucks[i].FuelCapacity, rig.Settings.GetFloat($"Didedod{i}CurrentFuel"));
        }
        Assert.True(menu.VehiclesHolder!.ActiveSelf);
        Assert.False(menu.TrailersHolder!.ActiveSelf);
        Assert.True(menu.Trailers[0].ActiveSelf);
        Assert.Equal("Display", menu.OpenSection);
    }

    [Fact]
    public void A_stored_fuel_level_and_a_stored_current_truck_stay()
    {
        // Only truck 0 gets a level beforehand. It must keep 12.5, while truck 1, with nothing
        // stored, is still filled to its capacity.
        using var rig = new MenuRig(s => s.SetFloat("Didedod0CurrentFuel", 12.5f));
        Assert.Equal(12.5f, rig.Settings.GetFloat("Didedod0CurrentFuel"));
        Assert.Equal(Catalog.Trucks[1].FuelCapacity, rig.Settings.GetFloat("Didedod1CurrentFuel"));

        rig.Controller.SetUnlockThisTruck(1);
        rig.Controller.SetCurrentTruck(1);
        // rig.Menu searches the scene at each access, so the asserts below read the reloaded menu
        // and not the one that was left.
        rig.Menu.BackToMain();
        rig.Game.Host.RunFrames(2);

        Assert.Equal(1, rig.Menu.TruckShowing);
        Assert.Equal("DIDEDOD # 2", rig.Menu.CurrentTruckNmbrText!.Value);
        Assert.True(rig.Controller.GetThisTruckUnlockedOrNot(1));
    }

    /// <summary>
    /// A stored 1 plays Music1 and stores 2, and a stored 2 plays Music2 and stores 1. The
    /// out-of-range 7 takes the same path as 2, so a bad value falls back into the cycle.
    /// </summary>
    [Theory]
    [InlineData(1, "Music1", 2)]
    [InlineData(2, "Music2", 1)]
    [InlineData(7, "Music2", 1)]
    public void The_two_tracks_alternate_between_visits(int stored, string clip, int next)
    {
        using var rig = new MenuRig(s => s.SetInt("BgMusicNumber", stored));
        Assert.Equal(clip, rig.Menu.BgMusic!.Clip!.Name);
        Assert.True(rig.Menu.BgMusic.IsPlaying);
        Assert.Equal(next, rig.Settings.GetInt("BgMusicNumber"));
    }

    [Fact]
    public void Coming_back_from_a_drive_shows_the_stored_settings_again()
    {
        using var rig = new MenuRig(s => s.SetString("Shadows", "High"));
        GameController.IsFromPlay = true;
        // Written after the first menu was built, so "RIGHT" can only come from the second menu
        // reading the store again.
        rig.Settings.SetString("ControlSide", "Right");
        rig.Menu.BackToMain();
        rig.Game.Host.RunFrames(2);

        Assert.False(GameController.IsFromPlay);
        Assert.Equal("RIGHT", rig.Menu.ControlSideText!.Value);
        Assert.Equal(2, rig.Menu.CurrentControlSide);
    }
}
