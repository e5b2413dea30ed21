/*
 * Opens the menu's driving settings as a player would and clicks through the traffic choices,
 * checking the caption on screen and the stored value together.
 */
using Furrowline.Game.Flow;
using Furrowline.Game.Menu;

namespace Furrowline.Game.Tests.Traffic;

public sealed class TrafficSettingTests
{
    [Fact]
    public void TheDrivingSectionShowsNormalUntilChosenAndStoresTheChoice()
    {
        using var game = new GameHost(SceneNames.Menu, engine => engine.Settings.SetString("IsOneTime", "No"));
        game.Host.RunSeconds(1.0);
        var menu = game.Find<GamePlayUIController>();
        menu.SkipIntro();
        game.Host.RunSeconds(1.2);
        game.Host.Click("SettingsBtn");
        game.Host.RunSeconds(1);
        menu.OpenSettingSec("Driving");
        game.Host.RunFrame();
        Assert.True(game.Host.Find("TrafficRow") is { ActiveInHierarchy: true });
        Assert.Equal("NORMAL", menu.Traffic.Caption!.Value);
        game.Host.Click("TrafficRightBtn");
        Assert.Equal(("BUSY", "Busy"), (menu.Traffic.Caption.Value, game.Engine.Settings.GetString("Traffic")));
        game.Host.Click("TrafficRightBtn");
        // The choices wrap round: a click to the right of Busy, the last one, lands on Off. The
        // caption is in capitals, while the stored value keeps its mixed case.
        Assert.Equal(("OFF", "Off"), (menu.Traffic.Caption.Value, game.Engine.Settings.GetString("Traffic")));
    }
}
