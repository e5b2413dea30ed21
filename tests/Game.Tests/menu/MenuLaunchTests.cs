using System.Text.Json;
using Furrowline.Game.Automation;
using Furrowline.Game.Content;
using Furrowline.Platform.Core;
using Furrowline.Platform.Host;

namespace Furrowline.Game.Tests.Menu;

/// <summary>A fresh data folder from launch through the menu to the start of a drive, by the automation runner.</summary>
public sealed class MenuLaunchTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("furrowline-menu-launch-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [Fact]
    public void A_new_player_reaches_the_menu_buys_a_truck_with_hidden_gold_and_starts_a_job()
    {
        var output = new StringWriter();
        var dump = Path.Combine(_folder, "menu.json");
        using var test = new TestHost(new FurrowlineGame(), new HostOptions { ConsentRegion = "non-eea" }, _folder);
        var host = test.Host;
        // The tutorial drive is not part of this road yet: the store says it was done.
        string[] lines =
        [
            "ads fill off",
            "setting IsTruckTutorial string No",
            "run 1",
            "click AcceptButton",
            "run 10.5",
            "expect-scene GameLoading",
            "run 15.2",
            "click LetsGo",
            "run 2.2",
            "expect-scene GamePlay",
            "expect-text LOADING HOME",
            "run 14",
            "expect-shown MainScreenPanel",
            .. Enumerable.Repeat("click HiddenGoldSpot", 15),
            "expect-text 150000",
            "click GarageBtn",
            "click NextTruckBtn",
            "click BuyWithCashBtn",
            "expect-shown SelectedTruckObj",
            "click GarageBackBtn",
            "click NextBtn",
            "run 1.2",
            "expect-shown TrailerSlectionPanel",
            "click SelectTrailerBtn",
            "invoke GamePlayUIController.SelectLocation Port",
            "click LocationSelectedBtn",
            "invoke GamePlayUIController.SelectDestination Quarry",
            "click DestinationSelectedBtn",
            "expect-text LOADING JOB",
            $"dump {dump}",
            "run 3",
            "expect-scene PlayMode",
        ];
        var code = new ScriptRunner(host, new GameAutomation(), null, output).Run(lines);
        Assert.True(code == 0, output.ToString());
        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        var save = json.RootElement.GetProperty("save");
        Assert.Equal(150000 - Catalog.Trucks[1].Price, save.GetProperty("TotalCash").GetInt32());
        Assert.Equal(1, save.GetProperty("CurrentTruck").GetInt32());
    }
}
