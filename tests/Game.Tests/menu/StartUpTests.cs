/*
 * Covers what happens from the moment the menu scene opens: the loading bar, the intro and its
 * skip button, the return from within the same run, the free gold, the exit countdown and the hint
 * dots. The tests move game time by exact amounts through MenuRig, so their numbers mark when
 * things appear. What the store holds before the scene starts decides between a first and a later
 * start, which is why the rig writes it ahead of the game.
 */
using Furrowline.Game.Menu;
using Furrowline.Game.State;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Tests.Menu;

public sealed class StartUpTests
{
    [Fact]
    public void The_first_start_loads_home_and_plays_the_intro_with_no_skip()
    {
        // Without laterStart the IsOneTime setting stays unwritten, and the game takes this as the
        // first start.
        using var rig = new MenuRig(laterStart: false);
        var menu = rig.Menu;
        Assert.Equal("LOADING HOME", menu.LoadingPanelText!.Value);
        // Read before any time has run: the bar starts at 20, is full by 0.45 seconds, and the
        // panel is gone by 0.95.
        Assert.Equal(20f, menu.LoadingSlider!.Value);
        rig.Game.Host.RunSeconds(0.45);
        Assert.Equal(100f, menu.LoadingSlider.Value);
        rig.Game.Host.RunSeconds(0.5);
        Assert.False(rig.Shown(menu.LoadingPanel));
        Assert.True(rig.Shown(menu.TimeLineObj));
        Assert.True(rig.Shown(menu.IntroTruck));
        // The mark is already written while the intro plays, so the next launch counts as a later
        // one.
        Assert.Equal("No", rig.Settings.GetString("IsOneTime"));
        Assert.False(GameController.IsFirstTime);

        // This reaches 9.95 seconds, past the point where a later start would offer the skip. The
        // intro has to play to its end, which falls before 13.45 seconds.
        rig.Game.Host.RunSeconds(9);
        Assert.False(rig.Shown(menu.SkipIntroBtn));
        Assert.True(rig.Shown(menu.TimeLineObj));
        rig.Game.Host.RunSeconds(3.5);
        Assert.False(rig.Shown(menu.TimeLineObj));
        Assert.True(rig.Shown(menu.FrontCanvas));
        Assert.True(menu.Trucks[0].ActiveInHierarchy);
        Assert.False(rig.Shown(menu.IntroTruck));
    }

    [Fact]
    public void A_later_start_offers_the_skip_after_eight_seconds_and_skipping_shows_the_garage_camera()
    {
        using var rig = new MenuRig();
        var menu = rig.Menu;
        // One second for loading plus eight of intro puts the button at about 9 seconds. The
        // checks stand on both sides of it, at 8.8 and 9.1.
        rig.Game.Host.RunSeconds(1.0 + 7.8);
        Assert.False(rig.Shown(menu.SkipIntroBtn));
        rig.Game.Host.RunSeconds(0.3);
        Assert.True(rig.Shown(menu.SkipIntroBtn));

        rig.Game.Host.Click("SkipIntroBtn");
        Assert.True(rig.Shown(menu.RotateCamera));
        Assert.False(rig.Shown(menu.Camera1));
        Assert.False(rig.Shown(menu.TimeLineObj));
        Assert.True(rig.Shown(menu.FrontCanvas));
    }

    [Fact]
    public void A_return_in_the_same_run_loads_game_assets_and_goes_straight_to_the_menu()
    {
        using var rig = new MenuRig().AtMainScreen();
        // BackToMain loads the menu scene again, so the controller is looked up only after two
        // frames. One fetched earlier would belong to the scene that was left.
        rig.Menu.BackToMain();
        rig.Game.Host.RunFrames(2);
        var menu = rig.Menu;
        Assert.Equal("LOADING GAME ASSETS", menu.LoadingPanelText!.Value);
        rig.Game.Host.RunSeconds(1.0);
        Assert.False(rig.Shown(menu.TimeLineObj));
        Assert.True(rig.Shown(menu.FreeLookCameraObj));
        Assert.True(rig.Shown(menu.FrontCanvas));
        Assert.Equal(0f, menu.LoadingSlider!.Value);
    }

    [Theory]
    [InlineData(true, 50, "CONGRATULATIONS", "50 GOLD BRICKS REWARDED")]
    [InlineData(false, 0, "ERROR", "- AD SKIPPED OR NOT AVAILABLE\n- CHECK INTERNET CONNECTION")]
    public void Free_gold_needs_a_watched_video(bool watched, int gold, string title, string text)
    {
        // The watched case names the purpose first and then reports the reward, as the reward is
        // paid for whatever RewardedAdFor names at that time.
        using var rig = new MenuRig().AtMainScreen();
        var menu = rig.Menu;
        if (watched)
        {
            GameController.RewardedAdFor = "MainFreeCash";
            menu.FreeGoldRewardedOrNot(true);
        }
        else
        {
            // No video is loaded, so the ads manager answers at once with no reward.
            menu.FreeCash();
        }
        Assert.Equal(gold, rig.Controller.GetTotalCash());
        Assert.Equal((title, text), (menu.RewardedOrNotPanelTitleText!.Value, menu.RewardedOrNotPanelDesText!.Value));
        // The purpose is cleared whether or not gold was paid, so a later answer cannot be booked
        // on this request.
        Assert.Equal("", GameController.RewardedAdFor);
        Assert.True(rig.Shown(menu.RewardedOrNotPanel));
        // The result panel closes by itself within 2.1 seconds, with no click.
        rig.Game.Host.RunSeconds(2.1);
        Assert.False(rig.Shown(menu.RewardedOrNotPanel));
    }

    [Fact]
    public void The_hidden_spot_pays_on_exactly_the_fifteenth_press()
    {
        using var rig = new MenuRig().AtMainScreen();
        // Fourteen presses pay nothing and the fifteenth pays. The sixteenth, at the end, shows
        // that the payment does not repeat.
        for (var i = 0; i < 14; i++)
        {
            rig.Game.Host.Click("HiddenGoldSpot");
        }
        Assert.Equal(0, rig.Controller.GetTotalCash());
        rig.Game.Host.Click("HiddenGoldSpot");
        Assert.Equal(150000, rig.Controller.GetTotalCash());
        Assert.Equal("150000", rig.Menu.TotalCashText[0].Value);
        rig.Game.Host.Click("HiddenGoldSpot");
        Assert.Equal(150000, rig.Controller.GetTotalCash());
    }

    [Fact]
    public void The_exit_panel_counts_down_on_game_time_and_starts_again_when_reopened()
    {
        using var rig = new MenuRig().AtMainScreen();
        var exit = rig.Game.Find<ExitPanelHandler>();
        rig.Game.Host.Click("QuitBtn");
        Assert.Equal("YES 05", exit.ExitBtnText!.Value);
        Assert.False(exit.ExitBtn!.Interactable);
        Assert.Equal(ExitPanelHandler.Waiting, exit.ExitBtnText.Color);
        // Two full seconds take the count from 05 to 03. The extra 0.05 keeps the check clear of
        // the exact moment of the change.
        rig.Game.Host.RunSeconds(2.05);
        Assert.Equal("YES 03", exit.ExitBtnText.Value);

        rig.Game.Host.Click("DontExitBtn");
        Assert.True(rig.Shown(exit.MainPanel));
        rig.Game.Host.Click("QuitBtn");
        Assert.Equal("YES 05", exit.ExitBtnText.Value);
        // Six seconds would use up the whole count if it ran on unscaled time. At scale 0 it must
        // stand still, and it goes on from 05 once the scale is 1 again.
        Time.TimeScale = 0f;
        rig.Game.Host.RunSeconds(6);
        Assert.Equal("YES 05", exit.ExitBtnText.Value);
        Time.TimeScale = 1f;
        rig.Game.Host.RunSeconds(5.05);
        Assert.Equal("YES", exit.ExitBtnText.Value);
        Assert.True(exit.ExitBtn.Interactable);

        // The button was locked until the count ended, so this click also proves that it now
        // works.
        rig.Game.Host.Click("ExitBtn");
        Assert.True(rig.Engine.QuitRequested);
        Assert.True(rig.Shown(exit.LoadingPanel));
    }

    [Theory]
    [InlineData(null, "VehicleNoti")]
    [InlineData("Settings", "SettingNoti")]
    [InlineData("Feedback", "FeedbackNoti")]
    [InlineData("Done", null)]
    public void The_menu_shows_the_one_hint_dot_of_the_stored_step(string? stored, string? dot)
    {
        // With null nothing is written, and the menu itself must store TruckUpgrade, the first
        // step, and light the vehicle dot.
        using var rig = new MenuRig(s => { if (stored is not null) { s.SetString("CurrentNoti", stored); } });
        var menu = rig.Menu;
        Assert.Equal(stored ?? "TruckUpgrade", rig.Settings.GetString("CurrentNoti"));
        foreach (var noti in new[] { menu.VehicleNoti!, menu.SettingNoti!, menu.FeedbackNoti! })
        {
            // With a null dot no name matches, so all three must be off, as after the last step.
            Assert.Equal(noti.Name == dot, noti.ActiveSelf);
        }
    }
}
