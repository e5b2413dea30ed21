/*
 * Opens screens of the menu, the tutorial and the drive in a headless game and reads which button
 * the keyboard focus rests on. Open drives a fresh game to the named screen by clicks and waits,
 * then hands back its owner for disposal with the host to inspect. The other tests tap keys while
 * a modal panel is up, check that the state behind it has not moved, then close the panel and
 * check that the same kind of key works again. Frames have to run between a key or click and its
 * assertion, because input and panels advance with the game loop.
 */
using Furrowline.Game.Automation;
using Furrowline.Game.Flow;
using Furrowline.Game.Tests.Drive;
using Furrowline.Game.Tests.Menu;
using Furrowline.Game.Tutorial;
using Furrowline.Platform.Core;
using Furrowline.Platform.Host;

namespace Furrowline.Game.Tests.Ui;

/// <summary>Every screen opens with its main button focused, and a modal panel's keys are its own.</summary>
public sealed class DefaultFocusTests
{
    /// <summary>
    /// The key is down for one frame and up for the next. Without the released frame, a second tap
    /// of the same key would look like one long press.
    /// </summary>
    private static void Tap(HeadlessHost host, Key key)
    {
        host.Engine.Input.SetKey(key, true);
        host.RunFrame();
        host.Engine.Input.SetKey(key, false);
        host.RunFrame();
    }

    /// <summary>
    /// The placeholder makes a failed comparison say that nothing had the focus, instead of showing
    /// a bare null.
    /// </summary>
    private static string Focused(HeadlessHost host) => host.Router.Keyboard.Focused?.Name ?? "(none)";

    private static GameHost Tutorial() => new(SceneNames.Tutorial, engine =>
    {
        engine.Settings.SetString("IsTruckTutorial", "Yes");
        engine.Settings.SetString("OneTimeDWPopUp", "No");
        new GameAutomation().SetAdsFill(false);
    });

    /// <summary>
    /// Tests call this before touching the tutorial, since its play panel is not active as soon as
    /// the host exists.
    /// </summary>
    private static void TutorialLoaded(GameHost game) =>
        Assert.True(game.Host.RunUntil(() => game.Find<TruckTutorial>().PlayPanel!.ActiveSelf, 5));

    /// <summary>Opens the screen of the case and returns its host with what must be disposed.</summary>
    private static (IDisposable Owner, HeadlessHost Host) Open(string screen)
    {
        switch (screen)
        {
            case "consent":
            {
                var rig = new Ads.ConsentGameRig("eea");
                rig.Host.RunSeconds(1.0);
                return (rig, rig.Host);
            }
            case "menu":
            case "menu exit":
            case "menu settings":
            case "menu trailers":
            case "menu start map":
            case "menu destination map":
            {
                // The menu cases share one path and leave it at different depths: "menu trailers"
                // stops after NextBtn, "menu start map" goes on through SelectTrailerBtn, and
                // "menu destination map" also picks a start. The exit and settings cases branch
                // off from the main screen.
                var rig = new MenuRig().AtMainScreen();
                if (screen is "menu trailers" or "menu start map" or "menu destination map")
                {
                    rig.Game.Host.Click("NextBtn");
                    // Waiting for the next screen's own button keeps the following click from
                    // being sent before that button exists.
                    Assert.True(rig.Game.Host.RunUntil(() => rig.Game.Host.Find("SelectTrailerBtn") is not null, 10));
                }
                if (screen is "menu start map" or "menu destination map")
                {
                    rig.Game.Host.Click("SelectTrailerBtn");
                    Assert.True(rig.Game.Host.RunUntil(() => rig.Game.Host.Find("LocationPanel") is not null, 10));
                    rig.Game.Host.RunSeconds(1.5);
                }
                if (screen == "menu destination map")
                {
                    // The start is picked through the menu's methods, not by a click on the map;
                    // confirming it is what leads to the destination panel.
                    rig.Menu.SelectLocation("Quarry");
                    rig.Menu.LocationSelected();
                    Assert.True(rig.Game.Host.RunUntil(() => rig.Shown(rig.Menu.DestinationPanel), 10));
                }
                if (screen == "menu exit")
                {
                    Tap(rig.Game.Host, Key.Escape);
                }
                else if (screen == "menu settings")
                {
                    rig.Game.Host.Click("SettingsBtn");
                }
                // Runs on for a second so the focus is read after the screen has opened, not in
                // the frame of the click.
                rig.Game.Host.RunSeconds(1.0);
                return (rig, rig.Game.Host);
            }
            case "tutorial card":
            {
                var game = Tutorial();
                TutorialLoaded(game);
                game.Host.RunFrames(2);
                return (game, game.Host);
            }
            case "drive chosen job":
            case "drive mode":
            case "drive pause":
            case "drive sky picker":
            {
                var rig = new DriveRig().Loaded();
                var host = rig.Host;
                // A job has to be chosen first in all four drive cases. "drive chosen job" stops
                // here with LetsPlay on offer, and "drive mode" stops one click later at the
                // choice of mode.
                host.Click("JobCard1");
                if (screen != "drive chosen job")
                {
                    host.Click("LetsPlay");
                }
                if (screen == "drive pause")
                {
                    // The mode is chosen before pausing, because the drive is still at its opening
                    // panels until then.
                    host.Click("EasyMode");
                    host.Click("OnPause");
                    Assert.True(host.RunUntil(() => host.Find("PausePanel") is not null, 5));
                }
                else if (screen == "drive sky picker")
                {
                    host.Click("EasyMode");
                    host.Click("Weather");
                    host.RunSeconds(2.1);
                }
                host.RunSeconds(1.5);
                return (rig, host);
            }
            default:
                // A misspelt case name fails here instead of testing the wrong screen.
                throw new ArgumentOutOfRangeException(nameof(screen), screen, null);
        }
    }

    [Theory]
    [InlineData("consent", "ContinueButton")]
    [InlineData("menu", "NextBtn")]
    [InlineData("menu exit", "DontExitBtn")]
    [InlineData("menu settings", "SettingsBackBtn")]
    [InlineData("menu trailers", "SelectTrailerBtn")]
    // The map screens have no main button until a place is picked: the focus arrives on a place.
    [InlineData("menu start map", "CityDepot")]
    [InlineData("menu destination map", "CityDepot")]
    [InlineData("tutorial card", "NextInstruction")]
    [InlineData("drive chosen job", "LetsPlay")]
    [InlineData("drive mode", "EasyMode")]
    [InlineData("drive pause", "OnResume")]
    [InlineData("drive sky picker", "CloseWeatherPopUp")]
    public void Each_screen_opens_with_its_main_button_focused(string screen, string main)
    {
        // The owner is disposed after the assertion, so the focus is read while the game is still
        // alive.
        var (owner, host) = Open(screen);
        using (owner)
        {
            Assert.Equal(main, Focused(host));
        }
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Escape)]
    [InlineData(Key.K)]
    public void The_tutorials_sky_picker_closes_on_its_keys_and_nothing_behind_it_hears_them(Key key)
    {
        using var game = Tutorial();
        TutorialLoaded(game);
        var walk = game.Find<TruckTutorialWalkThrough>();
        game.Find<TruckTutorial>().OnBtnClick("Weather");
        game.Host.RunSeconds(2.5);
        Assert.NotNull(game.Host.Find("TimeOfDayAndWeatherPopUp"));
        // Taken while the picker is open, to show later that closing it leaves the time scale as
        // it was.
        var paused = Time.TimeScale;

        Tap(game.Host, key);
        Tap(game.Host, Key.H);

        Assert.Null(game.Host.Find("TimeOfDayAndWeatherPopUp"));
        // Enter also pages the tutorial, so an instruction still at 0 shows that the key which
        // closed the picker went no further.
        Assert.Equal(0, walk.CurrentInstruction);
        Assert.Equal(paused, Time.TimeScale);

        // Closed, the picker no longer owns the keys: Enter pages the tutorial again.
        Tap(game.Host, Key.Enter);
        Assert.Equal(1, walk.CurrentInstruction);
    }

    [Fact]
    public void While_paused_the_keys_are_the_pause_panels_and_esc_resumes_once()
    {
        using var rig = new DriveRig().Driving();
        var host = rig.Host;
        host.Click("OnPause");
        Assert.True(host.RunUntil(() => rig.Shown("PausePanel"), 5));
        host.RunFrames(2);

        // C switches the camera while driving, so a camera number still at 1 shows that the pause
        // panel kept the key from the drive.
        Tap(host, Key.C);
        Assert.Equal(1, rig.Play.CameraNumber);
        Tap(host, Key.Escape);
        // The wait gives a second reaction to the same Escape time to show: had the drive heard it
        // as well, the game could be paused again by now.
        host.RunSeconds(1.5);

        Assert.False(rig.Shown("PausePanel"));
        Assert.False(rig.Play.IsPausing);
        Tap(host, Key.C);
        // The same key now moves the camera from 1 to 2, which proves that the earlier tap was
        // held back by the pause and not simply without effect.
        Assert.Equal(2, rig.Play.CameraNumber);
    }
}
