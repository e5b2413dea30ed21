/*
 * Checks the menu's own navigation methods without keys: going back between panels, leaving the
 * garage in two ways, the chain of hint dots, the outgoing links and the gold texts. The tests on
 * panels, trucks, hints and gold take a MenuRig at the main screen and call the controller
 * directly. Tests that touch links set LinkOpener to record only, because its state is static and
 * a real link would otherwise be opened.
 */
using Furrowline.Game.Menu;
using Furrowline.Platform.Core;
using Furrowline.Platform.Net;

namespace Furrowline.Game.Tests.Menu;

public sealed class MenuNavigationTests
{
    [Theory]
    [InlineData("Settings", "SettingsPanel", "MainScreenPanel")]
    [InlineData("Garage", "TruckUpgradePanel", "MainScreenPanel")]
    [InlineData("Truck", "TruckUpgradePanel", "MainScreenPanel")]
    [InlineData("Location", "LocationPanel", "TrailerSlectionPanel")]
    [InlineData("Destination", "DestinationPanel", "LocationPanel")]
    [InlineData("Trailers", "TrailerSlectionPanel", "MainScreenPanel")]
    public void Back_closes_the_panel_and_opens_the_one_it_came_from(string name, string closed, string opened)
    {
        using var rig = new MenuRig().AtMainScreen();
        var menu = rig.Menu;
        // Looks the panel up by property name, since attribute data can hold only constants such
        // as strings. A name that matches no property fails the test with a null reference.
        GameObject Panel(string field) => (GameObject)typeof(GamePlayUIController).GetProperty(field)!.GetValue(menu)!;
        // The main screen already lies at the bottom of the stack, so only other panels are pushed
        // beneath the closed one. For Destination the stack becomes main screen, location,
        // destination, and going back must uncover location.
        if (Panel(opened) != menu.MainScreenPanel)
        {
            menu.Panels.Push(Panel(opened));
        }
        menu.Panels.Push(Panel(closed));

        menu.BackFrom(name);

        Assert.False(Panel(closed).ActiveSelf);
        Assert.True(Panel(opened).ActiveSelf);
    }

    [Fact]
    public void Leaving_the_garage_by_truck_returns_to_the_current_truck_and_by_garage_keeps_the_viewed_one()
    {
        using var rig = new MenuRig().AtMainScreen();
        var menu = rig.Menu;
        menu.OnGarageClick();
        menu.TViewTrucks(1);
        // Leaving by Garage keeps truck 1 in view although the current truck is still 0.
        menu.BackFrom("Garage");
        Assert.Equal(1, menu.TruckShowing);
        Assert.True(menu.Trucks[1].ActiveSelf);

        menu.OnGarageClick();
        // Leaving by Truck drops the viewed truck and returns to the current one, which is 0 in a
        // fresh store. The name and speed texts must follow, not only the models.
        menu.BackFrom("Truck");
        Assert.Equal(0, menu.TruckShowing);
        Assert.True(menu.Trucks[0].ActiveSelf);
        Assert.False(menu.Trucks[1].ActiveSelf);
        Assert.Equal("DIDEDOD # 1", menu.CurrentTruckNmbrText!.Value);
        Assert.Equal("90", menu.TruckSpeedText!.Value);
    }

    [Theory]
    [InlineData("TruckUpgrade", "garage", "Settings", "VehicleNoti")]
    [InlineData("TruckUpgrade", "settings", "TruckUpgrade", null)]
    [InlineData("Settings", "garage", "Settings", null)]
    [InlineData("Settings", "settings", "Feedback", "SettingNoti")]
    [InlineData("Feedback", "feedback", "Done", "FeedbackNoti")]
    [InlineData("Done", "feedback", "Done", null)]
    public void The_hint_chain_moves_on_only_from_its_own_step(string stored, string button, string after, string? hidden)
    {
        // The step is written before the scene starts, so the menu builds its dots from it.
        using var rig = new MenuRig(s => s.SetString("CurrentNoti", stored)).AtMainScreen();
        LinkOpener.RecordOnly = true;
        var menu = rig.Menu;
        var dots = new[] { menu.VehicleNoti!, menu.SettingNoti!, menu.FeedbackNoti! };
        // Only dots lit before the press are compared afterwards. With TruckUpgrade and the garage
        // button, the vehicle dot must go out, while a dot lit for the next step is not examined.
        var shownBefore = dots.Where(d => d.ActiveSelf).ToList();

        Action press = button switch { "garage" => menu.OnGarageClick, "settings" => menu.OnSettingsClick, _ => menu.OnFeedbackClick };
        press();

        Assert.Equal(after, rig.Settings.GetString("CurrentNoti"));
        foreach (var dot in shownBefore)
        {
            // When hidden is null the name differs from it for every dot, so all dots that were
            // lit must stay lit.
            Assert.Equal(dot.Name != hidden, dot.ActiveSelf);
        }
        // The panels open whatever the hint step is; a press out of turn only leaves the chain
        // where it was.
        Assert.Equal(button == "garage", rig.Shown(menu.TruckUpgradePanel));
        Assert.Equal(button == "settings", rig.Shown(menu.SettingsPanel));
    }

    [Fact]
    public void The_feedback_mail_escapes_its_subject_and_the_store_page_must_be_a_web_address()
    {
        // In the escaped subject %20 is a space and %7C the vertical bar.
        Assert.Equal("mailto:feedback@furrowline.example?subject=Player%20Feedback%20%7C%20Furrowline&body=",
            MenuLinks.FeedbackMailLink("feedback@furrowline.example"));
        using var rig = new MenuRig();
        LinkOpener.RecordOnly = true;
        // The recorded list is static and may hold links from earlier tests, so it is emptied
        // before the exact comparison below.
        LinkOpener.ClearRecorded();
        Assert.False(MenuLinks.OpenFeedbackMail("not-an-address"));
        Assert.False(MenuLinks.OpenStorePage("javascript:alert(1)"));
        Assert.True(MenuLinks.OpenStorePage("https://furrowline.example/store"));
        // One entry proves that the two refused links were not passed on either.
        Assert.Equal(["https://furrowline.example/store"], LinkOpener.Recorded);
    }

    [Fact]
    public void Every_gold_text_shows_the_balance()
    {
        using var rig = new MenuRig().AtMainScreen();
        // The balance is set on the controller and UpdateCash then refreshes the texts. Seven
        // digits show that no separators are put in.
        rig.Controller.SetTotalCash(1234567);
        rig.Menu.UpdateCash();
        Assert.All(rig.Menu.TotalCashText, t => Assert.Equal("1234567", t.Value));
    }
}
