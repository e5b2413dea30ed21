/*
 * Plays one long road from an empty data folder: launch, consent, menu, buying a truck, choosing a
 * job, driving it and returning paid. The menu half is a list of script commands run by
 * ScriptRunner, which also writes a dump of the save. The driving half uses the host directly,
 * with RoadDriver steering the truck. Both halves work on the same TestHost and folder, so the
 * order matters: the balance and truck left by the script are what the drive starts from and what
 * the final sums are checked against.
 */
using System.Text.Json;
using Furrowline.Game.Automation;
using Furrowline.Game.Content;
using Furrowline.Game.Drive;
using Furrowline.Game.State;
using Furrowline.Game.Tests.Drive;
using Furrowline.Game.Trailer;
using Furrowline.Platform.Core;
using Furrowline.Platform.Host;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Tests.Menu;

/// <summary>A fresh data folder from launch through the menu to the start of a drive, by the automation runner.</summary>
public sealed class MenuLaunchTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("furrowline-menu-launch-").FullName;

    /// <summary>
    /// Runs after the test method has ended, when its using declarations have already closed the
    /// host and the dump, so the folder is no longer in use by them.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, true);

    [Fact]
    public void A_new_player_buys_a_truck_with_hidden_gold_drives_a_job_and_comes_back_to_the_menu_paid_with_fuel_left()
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
            // The driver follows the centre line, which oncoming traffic would stop for: the roads are left to it.
            "setting Traffic string Off",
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
        // The runner gives back 0 when the script passes. The collected output becomes the
        // assertion message, so a failure shows what the script reported.
        var code = new ScriptRunner(host, new GameAutomation(), null, output).Run(lines);
        Assert.True(code == 0, output.ToString());
        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        var save = json.RootElement.GetProperty("save");
        // Fifteen presses on the hidden spot brought 150000, and truck 1 was paid from that. The
        // dump was written before the drive, so it holds exactly this difference with no job pay
        // in it.
        var goldBeforeTheDrive = 150000 - Catalog.Trucks[1].Price;
        Assert.Equal(goldBeforeTheDrive, save.GetProperty("TotalCash").GetInt32());
        Assert.Equal(1, save.GetProperty("CurrentTruck").GetInt32());

        // The drive: a job card, the engine and belt, the trailer, the road to the quarry's bay.
        host.RunSeconds(3.0);
        // The card, the play button and the mode are clicked in the order the scene presents them,
        // and the weather offer asserted below appears only after the mode is chosen.
        host.Click("JobCard1");
        host.Click("LetsPlay");
        host.Click("EasyMode");
        // A new player's first drive offers the sky once the job and mode are chosen.
        Assert.NotNull(host.Find("TimeOfDayAndWeatherPopUp"));
        host.Click("CloseWeatherPopUp");
        // The controller and the truck are looked up once the drive scene is running, as they
        // belong to that scene and do not exist in the menu.
        var play = host.Engine.FindObjectOfType<PlayController>()!;
        var truck = PlayerVehicle.Active!;
        host.Click("EngineStartOrStop");
        host.Click("SeatBelt");
        host.RunSeconds(1.2);
        // Coupling comes before the route because the job is to bring the trailer to the bay. The
        // message tells a failed coupling apart from a failed drive.
        Assert.True(RoadDriver.Couple(host, truck, play.Trailer!.GetComponent<TrailerScriptUpdated>()!), "the trailer did not couple");
        host.RunSeconds(1);
        Assert.True(RoadDriver.DriveToFinish(host, play, truck, "Port", "Quarry"), $"stopped short at {truck.Transform.Position}");
        Assert.True(host.RunUntil(() => play.CompletePanel is { ActiveInHierarchy: true }, 30));
        // Pay and fuel are read while the drive scene still stands, before the click that leaves
        // it. The sum is the base reward plus the on-time bonus minus the reckless deduction, so
        // it holds however well the driver did.
        var pay = GameController.JobRewardAmount + play.OnTimeBonus - play.RecklessDeduction;
        var fuelLeft = truck.FuelLevel;
        host.Click("CompletePanel/Card/MainMenu");

        Assert.True(host.RunUntil(() => host.Engine.Scenes.ActiveScene.Name == "GamePlay", 30));
        host.RunSeconds(3);
        Assert.Equal(goldBeforeTheDrive + pay, GameController.Instance.GetTotalCash());
        // The whole text must equal the plain digits. Invariant formatting keeps the machine's
        // culture out of the comparison.
        Assert.Contains(host.ShownTexts(), t => t == (goldBeforeTheDrive + pay).ToString(System.Globalization.CultureInfo.InvariantCulture));
        var stored = host.Engine.Settings.GetFloat(SettingsKeys.CurrentFuel(1).Name);
        // The stored fuel may be up to one unit lower than the reading, which leaves room for fuel
        // burnt before the scene closes, and at most 0.01 higher.
        Assert.InRange(stored, fuelLeft - 1f, fuelLeft + 0.01f);
        // A level below capacity proves that the return to the menu did not hand out a full tank.
        Assert.True(stored < Catalog.Trucks[1].FuelCapacity);
    }
}
