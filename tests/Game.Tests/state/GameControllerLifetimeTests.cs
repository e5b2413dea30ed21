/*
 * Covers how the controller comes into being, stays the single one across scenes, and resets its
 * state. Tests place controllers through the fixture, which wakes them at once, or let the static
 * accessor create one, then compare the instance, the save file and the settings store. The
 * hand-over fields are static and would leak from test to test, so the fixture resets them before
 * each one.
 */
using Furrowline.Game.State;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Tests.State;

public sealed class GameControllerLifetimeTests : GameControllerFixture
{
    [Fact]
    public void The_first_controller_writes_a_fresh_save_and_the_first_run_defaults()
    {
        // Time is stopped first so that the later value of 1 can come only from the controller
        // waking.
        Time.TimeScale = 0f;

        var controller = PlaceController(startingGold: 150);

        Assert.Same(controller, GameController.Instance);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(controller.GameObject.Scene.IsPersistent);
        SaveReaderTests.AssertSame(TruckGameData.Fresh(150), File.Read());
        // The sequences are compared in order, so the store must hold exactly the default keys in
        // the order they are listed.
        Assert.Equal(SettingsDefaults.GameController.Select(k => k.Name), Store.Keys());
        Assert.Equal(-15f, Store.Stored("MusicVolume"));
    }

    [Fact]
    public void The_accessor_creates_a_bare_controller_with_no_starting_gold()
    {
        var controller = GameController.Instance;

        Assert.Equal("GameController", controller.Name);
        Assert.Same(controller, GameController.Instance);
        // A controller made by the accessor has no starting gold configured, so its fresh save
        // begins at 0.
        Assert.Equal(0, controller.GetTotalCash());
    }

    [Fact]
    public void A_controller_asked_for_while_a_scene_is_built_wakes_at_once_and_answers()
    {
        // The value -1 cannot be mistaken for an answer: the later 0 proves that the query ran and
        // returned during the build.
        var gold = -1;
        Host.Engine.Scenes.Add("Asking", () =>
        {
            _ = new GameObject("Scenery");
            gold = GameController.Instance.GetTotalCash();
        });

        Host.Engine.Scenes.LoadScene("Asking");
        Host.RunFrame();

        Assert.Equal(0, gold);
        // Counting live controllers shows that asking during the build did not leave a duplicate
        // behind.
        var live = new List<GameController>();
        Host.Engine.FindObjectsOfType(live);
        Assert.Single(live);
    }

    [Fact]
    public void A_second_controller_removes_its_own_object_and_leaves_the_first_with_its_hand_over()
    {
        var first = PopulatedController();
        Time.TimeScale = 0.5f;

        var second = PlaceController(startingGold: 999);

        // No frame is run in between: the second controller wakes inside PlaceController and its
        // object is already destroyed when that returns.
        Assert.True(second.GameObject.IsDestroyed);
        var live = new List<GameController>();
        GameObject.FindObjectsOfType(live);
        Assert.Equal([first], live);
        Assert.Same(first, GameController.Instance);
        Assert.True(first.IsDataPopulatedLocal);
        // The second controller sets the time scale back to 1 even though it removes itself, while
        // its 999 gold never reaches the save.
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(100, first.GetTotalCash());
    }

    [Fact]
    public void The_controller_survives_scene_loads()
    {
        // Both scenes place a controller of their own, so loading the second one tests survival
        // and the removal of a duplicate together.
        Host.Engine.Scenes.Add("First", () => PlaceController(10));
        Host.Engine.Scenes.Add("Second", () => PlaceController(20));
        Host.Engine.Scenes.LoadScene("First");
        Host.RunFrame();
        var first = GameController.Instance;

        Host.Engine.Scenes.LoadScene("Second");
        Host.RunFrames(2);

        Assert.Same(first, GameController.Instance);
        Assert.False(first.GameObject.IsDestroyed);
        var live = new List<GameController>();
        GameObject.FindObjectsOfType(live);
        Assert.Single(live);
    }

    [Fact]
    public void Hand_over_fields_start_at_their_start_values()
    {
        // Three fields are moved off their start values first, so the checks on them fail if the
        // reset skips them.
        GameController.ToughOrEasyMode = "Easy";
        GameController.CurrentTrailer = 3;
        GameController.IsFirstTime = false;

        GameController.ResetHandOver();

        Assert.Equal("Tough", GameController.ToughOrEasyMode);
        Assert.Equal(1, GameController.CurrentTrailer);
        Assert.Equal(0, GameController.CurrentJobIndex);
        Assert.Equal(0f, GameController.ThisTruckTotalFuel);
        Assert.Equal(0f, GameController.TruckMaxSpeed);
        Assert.Equal(0, GameController.JobRewardAmount);
        Assert.Null(GameController.StartingLocation);
        Assert.Null(GameController.DestinationLocation);
        Assert.Null(GameController.JobTitle);
        Assert.Null(GameController.RewardedAdFor);
        Assert.True(GameController.IsFirstTime);
        Assert.False(GameController.IsRestarting);
        Assert.False(GameController.IsFromPlay);
    }

    [Fact]
    public void Reset_writes_the_reset_values_and_leaves_the_rest()
    {
        var controller = PlaceController(0);
        // Every key is given a value that differs from its reset value, so a key that was not
        // written shows up. Transparency and IsOneTime must keep what is set here.
        SettingsKeys.MusicVolume.Write(Store, -30f);
        SettingsKeys.Graphics.Write(Store, "Custom");
        SettingsKeys.Transparency.Write(Store, 0.4f);
        SettingsKeys.IsOneTime.Write(Store, "No");
        SettingsKeys.ControlSide.Write(Store, "Right");
        SettingsKeys.CameraFar.Write(Store, "800m");
        SettingsKeys.SfxVolume.Write(Store, -8f);
        // The bytes are taken after the controller has written its save, to show that resetting
        // settings leaves gold and trucks untouched.
        var saved = System.IO.File.ReadAllBytes(File.Path);

        controller.ResetSettings();

        Assert.Equal(0f, Store.Stored("MusicVolume"));
        Assert.Equal(0f, Store.Stored("SfxVolume"));
        Assert.Equal("Low", Store.Stored("Graphics"));
        Assert.Equal("Left", Store.Stored("ControlSide"));
        Assert.Equal("400m", Store.Stored("CameraFar"));
        Assert.Equal(0.4f, Store.Stored("Transparency"));
        Assert.Equal("No", Store.Stored("IsOneTime"));
        Assert.Equal(saved, System.IO.File.ReadAllBytes(File.Path));
    }
}
