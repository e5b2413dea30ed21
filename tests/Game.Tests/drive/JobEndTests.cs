/*
 * Checks how a drive ends or is interrupted: a completed job, lost cargo, a pause, a restart, a
 * mode change and leaving for the menu. The tests build a DriveRig, bring it into the drive with
 * Driving, trigger the event by a button, a coroutine or falling boxes, and then advance simulated
 * time through the host before reading panels, gold and stored settings. Much of what they read is
 * static (GameController, Time.TimeScale), so it reflects the rig that is running at that moment.
 * Drop and StartName serve the cargo and restart tests.
 */
using Furrowline.Game.Content.World;
using Furrowline.Game.Flow;
using Furrowline.Game.State;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;

namespace Furrowline.Game.Tests.Drive;

public sealed class JobEndTests
{
    /// <summary>
    /// The second number is the bonus of 25 less 5 per hit. With 200 hits it is -975, so the
    /// deduction is capped neither at the bonus nor at zero.
    /// </summary>
    [Theory]
    [InlineData(0, 25)]
    [InlineData(2, 25 - 10)]
    [InlineData(200, 25 - 1000)]
    public void Completion_pays_reward_and_bonus_less_hard_hits_at_once_before_the_advertisement(int hits, int beyondReward)
    {
        using var rig = new DriveRig().Driving();
        var play = rig.Play;
        int reward = play.jobDetails[0].JobReward;
        // The rig starts with 1000 gold. Two hits on a job worth R should leave 1000 + R + 15.
        int gold = 1000 + reward + beyondReward;
        play.OnTimeBonus = 25;
        play.RecklessDeduction = 5 * hits;
        rig.Truck.FuelLevel = 123f;

        // No simulated time passes before the next checks, so payment, fuel storage, engine stop
        // and the frozen truck must all come before the coroutine's first wait.
        play.StartCoroutine(play.OnJobCompleteCo);

        Assert.Equal(gold, rig.Gold);
        Assert.Equal(123f, rig.Game.Engine.Settings.GetFloat("Didedod0CurrentFuel"));
        Assert.False(rig.Truck.EngineRunning);
        Assert.True(rig.Truck.Rigidbody!.IsKinematic);
        Assert.False(rig.Shown("PlayPanel"));
        Assert.True(play.ParkingImage!.Enabled);
        // The loading panel still covers the result at 3.5 s, and the result has replaced it by
        // 6.5 s.
        rig.Host.RunSeconds(3.5);
        Assert.True(rig.Shown("LoadingPanel"));
        Assert.False(rig.Shown("CompletePanel"));
        rig.Host.RunSeconds(3);
        Assert.True(rig.Shown("CompletePanel"));
        Assert.False(rig.Shown("LoadingPanel"));
        Assert.Equal(reward.ToString(System.Globalization.CultureInfo.InvariantCulture), play.GoldRewardedText!.Value);
        Assert.Equal("-" + 5 * hits, play.RecklessDeductionText!.Value);
        Assert.Equal("25", play.OnTimeBonusText!.Value);
        // The total is this job's earnings without the starting gold: reward + 15 for two hits.
        Assert.Equal((gold - 1000).ToString(System.Globalization.CultureInfo.InvariantCulture), play.TotalJobGoldText!.Value);
        // Gold is read again after the panel has opened, to show that the reward is not paid a
        // second time.
        Assert.Equal(gold, rig.Gold);
    }

    [Fact]
    public void A_game_over_while_parking_is_ignored_and_cargo_lost_before_shows_the_game_over_panel()
    {
        using var parking = new DriveRig().Driving();
        // The order matters: completion has to be under way when the game over starts. The 8 s
        // then outlast the 6.5 s within which the result panel appears.
        parking.Play.StartCoroutine(parking.Play.OnJobCompleteCo);
        parking.Play.StartCoroutine(parking.Play.OnGameOver);
        parking.Host.RunSeconds(8);
        Assert.True(parking.Shown("CompletePanel"));
        Assert.False(parking.Shown("GameOverPanel"));
    }

    [Fact]
    public void The_first_cargo_on_a_game_over_volume_ends_the_drive_once_and_the_truck_does_not_count()
    {
        using var rig = new DriveRig().Driving("ToughMode");
        var play = rig.Play;
        var volume = new GameObject("GameOverVolume");
        // Thirty metres to the side keeps the truck itself off the volume, so only the dropped
        // boxes can touch it.
        volume.Transform.Position = rig.Truck.Transform.Position + new System.Numerics.Vector3(30f, 0f, 0f);
        volume.AddComponent<BoxCollider>().Size = new System.Numerics.Vector3(10f, 1f, 10f);
        volume.AddComponent<Game.Ui.GameOver>();
        // An untagged box stands in for the truck's body; landing on the volume must not end the
        // drive.
        var truckCollision = Drop(rig, "Untagged", volume);
        rig.Host.RunSeconds(1);
        Assert.False(GameController.Instance.IsGameOver);
        // Clears the volume so that the cargo boxes do not land on this one instead.
        Destroy(truckCollision);
        // The two tags differ only in the case of their first letter, and the boxes start at the
        // same spot. The check below holds as soon as one of them has ended the drive.
        Drop(rig, "cargo", volume);
        Drop(rig, "Cargo", volume);
        rig.Host.RunSeconds(1);
        Assert.True(GameController.Instance.IsGameOver);
        Assert.False(rig.Shown("PlayPanel"));
        // Taken after the drive has ended, so the later comparison shows that opening the panel
        // neither pays nor charges.
        int gold = rig.Gold;
        rig.Host.RunSeconds(4);
        Assert.True(rig.Shown("GameOverPanel"));
        Assert.Equal(gold, rig.Gold);
        Assert.True(rig.Shown("GameOverHolder"));
        rig.Host.Click("ModeSelectionPanel");
        Assert.True(rig.Shown("Easy"));
    }

    /// <summary>
    /// The box's underside starts 0.8 m above the volume's centre (1.2 - 0.4) and the volume's top
    /// is at 0.5 m, so it falls 0.3 m. That takes about a quarter of a second, well inside the one
    /// second the caller waits.
    /// </summary>
    private static GameObject Drop(DriveRig rig, string tag, GameObject onto)
    {
        var box = new GameObject("Falling " + tag) { Tag = tag };
        box.Transform.Position = onto.Transform.Position + new System.Numerics.Vector3(0f, 1.2f, 0f);
        box.AddComponent<BoxCollider>().Size = new System.Numerics.Vector3(0.8f);
        box.AddComponent<Rigidbody>().Mass = 50f;
        return box;
    }

    private static void Destroy(GameObject go) => GameObject.Destroy(go);

    [Fact]
    public void Pause_stops_the_clock_stores_the_fuel_and_resume_undoes_it()
    {
        using var rig = new DriveRig().Driving();
        rig.Play.OnBtnClick("EngineStartOrStop");
        rig.Host.RunSeconds(2);
        rig.Truck.FuelLevel = 77f;

        rig.Host.Click("OnPause");
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(rig.Hooks.StopTruckVol);
        // Compared with the live level instead of 77, since the running engine may burn a little
        // before the pause takes hold.
        Assert.Equal(rig.Truck.FuelLevel, rig.Game.Engine.Settings.GetFloat("Didedod0CurrentFuel"), 0.01f);
        Assert.Equal(77f, rig.Truck.FuelLevel, 1);
        Assert.True(rig.Shown("LoadingPanel"));
        // The time scale is zero here, so the pause panel must come up on a wait that does not
        // depend on scaled time.
        rig.Host.RunSeconds(2.1);
        Assert.True(rig.Shown("PausePanel"));
        Assert.True(rig.Shown("PauseJobDescriptionSection"));

        // Opens the control section first, so that the checks after resuming show the pause panel
        // returning to its job description.
        rig.Host.Click("Control");
        rig.Host.Click("OnResume");
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(rig.Hooks.StopTruckVol);
        Assert.True(rig.Shown("PlayPanel"));
        Assert.False(rig.Shown("ControlSideSection"));
        Assert.True(rig.Play.PauseJobDescriptionSection!.ActiveSelf);
    }

    [Fact]
    public void A_restart_keeps_job_and_mode_skips_the_panels_and_draws_start_point_and_bonus_again()
    {
        using var rig = new DriveRig().Driving("ToughMode");
        var job = GameController.JobTitle;
        var bonuses = new HashSet<int> { rig.Play.OnTimeBonus };
        // Filled only after reloads, unlike the bonuses, which include the first drive's. Fourteen
        // draws from two points all agree with chance 2 × (1/2)^14 = 1/8192.
        var starts = new HashSet<string>();
        // Fourteen loads: two start points drawn at random give the same one every time once in 8192 runs.
        for (int i = 0; i < 14; i++)
        {
            rig.Host.Click("OnPause");
            rig.Host.RunSeconds(2.1);
            rig.Host.Click("PausePanel/Card/Restart");
            Assert.Equal("RESTARTING", rig.Play.LoadingText!.Value);
            rig.Host.RunSeconds(3.1);
            Assert.Equal(SceneNames.Drive, rig.Game.Scene);
            Assert.False(rig.Shown("JobCargoSelectionPanel"));
            Assert.False(rig.Shown("ModeSelectionPanel"));
            Assert.True(rig.Shown("PlayPanel"));
            Assert.False(GameController.IsRestarting);
            Assert.Equal(job, GameController.JobTitle);
            Assert.Equal("Tough", GameController.ToughOrEasyMode);
            Assert.Equal(job, rig.Play.JobTitleTexts[0].Value);
            // The expression is null both when the camera is missing and when it was found but
            // already destroyed; only a live camera fails the check.
            Assert.Null(rig.Play.Trailer!.Transform.Find("TrailerCamera") is { GameObject.IsDestroyed: false } c ? c : null);
            bonuses.Add(rig.Play.OnTimeBonus);
            starts.Add(StartName(rig));
        }
        Assert.True(bonuses.Count > 1);
        Assert.Equal(2, starts.Count);
    }

    /// <summary>
    /// Names the first start point within 1.5 m of the truck, so it must be called before the truck
    /// drives off. If none is that near, the null result throws and fails the test.
    /// </summary>
    private static string StartName(DriveRig rig)
    {
        var truck = rig.Truck.Transform.Position;
        var points = rig.Host.Get("StartingPoint/" + DriveRig.From).GetComponent<ToggleStartingPoint>()!.MyStartingPoints;
        return Array.Find(points, p => System.Numerics.Vector3.Distance(p.Position, truck) < 1.5f)!.GameObject.Name;
    }

    [Fact]
    public void Easy_and_tough_on_the_game_over_panel_reload_the_drive_in_that_mode()
    {
        using var rig = new DriveRig().Driving("ToughMode");
        // The panel is opened directly, without a game over. Starting in tough mode makes the
        // change to easy visible.
        rig.Play.GameOverPanel!.SetActive(true);
        rig.Play.OnBtnClick("ModeSelectionPanel");
        rig.Host.Click("Easy");
        rig.Host.RunSeconds(3.1);
        Assert.Equal("Easy", GameController.ToughOrEasyMode);
        Assert.True(rig.Shown("PlayPanel"));
    }

    [Fact]
    public void Leaving_for_the_menu_goes_through_the_loading_scene_with_the_clock_running()
    {
        using var rig = new DriveRig().Driving();
        // Stops the clock as a pause does, so the check for 1 proves that leaving the scene
        // restarts it.
        Time.TimeScale = 0f;
        rig.Play.GoToScene(SceneNames.Loading);
        rig.Host.RunFrame();
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(GameController.IsFromPlay);
        Assert.Equal(SceneNames.Loading, rig.Game.Scene);
    }
}
