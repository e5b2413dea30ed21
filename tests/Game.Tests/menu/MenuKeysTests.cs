/*
 * Drives the menu from simulated key presses and checks where Escape, the arrows, Tab and Enter
 * lead. Each keyboard test starts a MenuRig at the main screen, mixes direct calls on the menu
 * controller with taps from Tap, and then reads which panels are shown and what the settings store
 * holds. The tutorial test at the end uses the same rig, but calls BringOnFront itself and looks
 * only at the canvas of the element.
 */
using Furrowline.Game.Menu;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Tests.Menu;

public sealed class MenuKeysTests
{
    /// <summary>
    /// Press and release get a frame each, so the game sees the key go up before the next tap. Two
    /// taps of the same key in a row therefore count as two presses.
    /// </summary>
    private static void Tap(MenuRig rig, Key key)
    {
        rig.Engine.Input.SetKey(key, true);
        rig.Game.Host.RunFrame();
        rig.Engine.Input.SetKey(key, false);
        rig.Game.Host.RunFrame();
    }

    [Fact]
    public void Esc_goes_back_one_panel_and_asks_before_quitting_on_the_main_screen()
    {
        using var rig = new MenuRig().AtMainScreen();
        var menu = rig.Menu;
        var exit = rig.Game.Find<ExitPanelHandler>();

        menu.OnSettingsClick();
        Tap(rig, Key.Escape);
        Assert.False(rig.Shown(menu.SettingsPanel));
        Assert.True(rig.Shown(menu.MainScreenPanel));

        // Truck 1 is only viewed here, not bought, so Escape has to bring the view back to truck 0
        // as well as close the garage.
        menu.OnGarageClick();
        menu.TViewTrucks(1);
        Tap(rig, Key.Escape);
        Assert.True(rig.Shown(menu.MainScreenPanel));
        Assert.Equal(0, menu.TruckShowing);

        Tap(rig, Key.Escape);
        Assert.True(rig.Shown(exit.ExitPanel));
        Tap(rig, Key.Escape);
        Assert.False(rig.Shown(exit.ExitPanel));
        Assert.True(rig.Shown(menu.MainScreenPanel));
    }

    [Fact]
    public void Esc_walks_the_job_set_up_back_to_the_main_screen_and_does_nothing_while_no_panel_is_in_view()
    {
        using var rig = new MenuRig().AtMainScreen();
        var menu = rig.Menu;
        var exit = rig.Game.Find<ExitPanelHandler>();

        menu.OnNextClick();
        // The trailer panel is not in view yet at this moment. Escape must not fall through to the
        // quit question, and the 1.5 seconds that follow show that the change of panel still
        // completes.
        Tap(rig, Key.Escape);
        Assert.False(rig.Shown(exit.ExitPanel));
        rig.Game.Host.RunSeconds(1.5);
        Assert.True(rig.Shown(menu.TrailerSlectionPanel));
        menu.SelectTrailerAndGo();
        menu.SelectLocation("Port");
        menu.LocationSelected();
        Assert.True(rig.Shown(menu.DestinationPanel));

        Tap(rig, Key.Escape);
        Assert.True(rig.Shown(menu.LocationPanel));
        Tap(rig, Key.Escape);
        Assert.True(rig.Shown(menu.TrailerSlectionPanel));
        Tap(rig, Key.Escape);
        Assert.True(rig.Shown(menu.MainScreenPanel));
        Assert.True(menu.VehiclesHolder!.ActiveSelf);
        Assert.False(rig.Shown(menu.TrailerSlectionPanel) || rig.Shown(menu.LocationPanel) || rig.Shown(menu.DestinationPanel));
        // One entry left on the stack means the steps back removed what the steps forward had
        // pushed, leaving just the main screen.
        Assert.Equal(1, menu.Panels.Count);
    }

    [Fact]
    public void Arrows_page_the_garage_and_step_the_chosen_settings_row()
    {
        using var rig = new MenuRig().AtMainScreen();
        var menu = rig.Menu;
        menu.OnGarageClick();
        Tap(rig, Key.Right);
        Assert.Equal(1, menu.TruckShowing);
        // The first tap goes from truck 1 to 0 and the second wraps round to the last truck,
        // Length - 1.
        Tap(rig, Key.Left);
        Tap(rig, Key.Left);
        Assert.Equal(menu.Trucks.Length - 1, menu.TruckShowing);
        menu.BackFrom("Truck");

        menu.OnSettingsClick();
        rig.Game.Host.RunFrame();
        // Down picks the row and Right steps its value. Changing a single row also turns the
        // Graphics profile to Custom.
        Tap(rig, Key.Down);
        Tap(rig, Key.Right);
        Assert.Equal("Low", rig.Settings.GetString("Shadows"));
        Assert.Equal("Custom", rig.Settings.GetString("Graphics"));

        menu.OpenSettingSec("Sound");
        rig.Game.Host.RunFrame();
        Tap(rig, Key.Left);
        // The store and the slider are both read, since a key step has to move the two together.
        Assert.Equal(-2f, rig.Settings.GetFloat("MasterVolume"));
        Assert.Equal(-2f, menu.MasterVolumeSlider!.Value);
    }

    [Fact]
    public void Tab_and_enter_open_a_panel_with_the_keyboard_alone()
    {
        using var rig = new MenuRig().AtMainScreen();
        var menu = rig.Menu;
        // The limit of 20 taps turns a button that never gets the focus into a failed assertion
        // below instead of an endless loop. The loop stops as soon as the garage panel is shown.
        for (var i = 0; i < 20 && !rig.Shown(menu.TruckUpgradePanel); i++)
        {
            Tap(rig, Key.Tab);
            if (rig.Game.Host.Router.Keyboard.Focused?.Name == "GarageBtn")
            {
                Tap(rig, Key.Enter);
            }
        }
        Assert.True(rig.Shown(menu.TruckUpgradePanel));
    }
}

public sealed class TutorialSystemTests
{
    [Fact]
    public void An_element_brought_to_the_front_sorts_on_its_own_above_the_panels()
    {
        // The vehicle hint dot serves as the element. It needs OverrideSorting as well as the
        // order of 2, because a nested canvas without it sorts with its parent.
        using var rig = new MenuRig().AtMainScreen();
        var element = rig.Menu.VehicleNoti!;
        rig.Game.Find<Furrowline.Game.Tutorial.TutorialSystem>().BringOnFront(element);
        var canvas = element.GetComponent<Platform.Ui.Canvas>()!;
        Assert.True(canvas.OverrideSorting);
        Assert.Equal(2, canvas.SortingOrder);
    }
}
