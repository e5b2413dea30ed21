/*
 * Checks the loading scene's two ways through: a first start that tells the tips and waits for a
 * click, and later starts that go straight to a timed load. Settings written before the scene is
 * built choose the way and the scene that follows. Time is advanced by hand, and the two-second
 * wait is pinned by looking just before and just after it ends. The last test builds the component
 * by itself, outside the scene.
 */
using Furrowline.Game.Flow;
using Furrowline.Game.Scenes;
using Furrowline.Game.State;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Tests.Flow;

public sealed class GameLoadingTests
{
    private static string Caption(GameHost game) => game.Find<GameLoading>().LoadingPanelText!.Value;

    [Fact]
    public void A_first_start_tells_the_tips_every_three_seconds_then_goes_on_to_the_tutorial()
    {
        using var game = new GameHost(SceneNames.Loading);
        var loading = game.Find<GameLoading>();

        Assert.True(loading.AboutUsPanel!.ActiveInHierarchy);
        Assert.False(loading.LoadingPanel!.ActiveSelf);
        Assert.Equal(LoadingScene.Tips[0], loading.Dialoguetext!.Value);
        // The extra 0.05 s carries the clock past the three-second mark. The second tip is added
        // to the first, not put in its place, so the expected text is both joined.
        game.Host.RunSeconds(3.05);
        Assert.Equal(LoadingScene.Tips[0] + LoadingScene.Tips[1], loading.Dialoguetext.Value);
        Assert.False(loading.LetsGo!.ActiveSelf);

        // One further interval per tip is enough for the whole list and for the button that
        // follows it.
        game.Host.RunSeconds(3.0 * LoadingScene.Tips.Length);
        Assert.Equal(string.Concat(LoadingScene.Tips), loading.Dialoguetext.Value);
        Assert.True(loading.LetsGo.ActiveInHierarchy);

        game.Host.Click("LetsGo");
        // The click itself stores the flag, before the load finishes, and this flag is what lets
        // later starts skip the tips.
        Assert.Equal("Yes", game.Engine.Settings.GetString("IsAboutUsTold"));
        Assert.Equal("STARTING GAME", Caption(game));
        // 1.9 s is still inside the wait and 2.1 s is past it, so a wait noticeably shorter or
        // longer than two seconds fails.
        game.Host.RunSeconds(1.9);
        Assert.Equal(SceneNames.Loading, game.Scene);
        game.Host.RunSeconds(0.2);
        Assert.Equal(SceneNames.Tutorial, game.Scene);
    }

    [Theory]
    [InlineData(true, "No", "STARTING GAME", SceneNames.Menu)]
    [InlineData(false, "No", "LOADING GAME ASSETS", SceneNames.Menu)]
    [InlineData(true, "Yes", "STARTING GAME", SceneNames.Tutorial)]
    public void Later_starts_skip_the_tips_and_load_after_two_seconds(bool firstTime, string tutorial, string caption, string next)
    {
        using var game = new GameHost(SceneNames.Loading, engine =>
        {
            engine.Settings.SetString("IsAboutUsTold", "Yes");
            engine.Settings.SetString("IsTruckTutorial", tutorial);
            // This is a static flag, not a saved setting, and the rows show it changes only the
            // caption; the next scene follows IsTruckTutorial.
            GameController.IsFirstTime = firstTime;
        });

        Assert.False(game.Find<GameLoading>().AboutUsPanel!.ActiveSelf);
        game.Host.RunSeconds(1.9);
        Assert.Equal(SceneNames.Loading, game.Scene);
        Assert.Equal(caption, Caption(game));
        game.Host.RunSeconds(0.2);
        Assert.Equal(next, game.Scene);
    }

    [Fact]
    public void The_waits_are_real_time_so_a_stopped_clock_does_not_hold_them()
    {
        using var game = new GameHost(SceneNames.Loading, engine =>
        {
            engine.Settings.SetString("IsAboutUsTold", "Yes");
            engine.Settings.SetString("IsTruckTutorial", "No");
        });

        Assert.Equal(1f, Time.TimeScale);
        // Stopped only once the scene is up, after checking that the clock ran at normal speed. A
        // wait counted in scaled time would never end from here.
        Time.TimeScale = 0f;
        game.Host.RunSeconds(2.1);

        Assert.Equal(SceneNames.Menu, game.Scene);
    }

    [Fact]
    public void An_empty_tips_list_shows_the_continue_button_at_once()
    {
        using var game = new GameHost();

        var built = game.Engine.Instantiate(() =>
        {
            var root = new GameObject("Loading");
            var letsGo = new GameObject("LetsGo", root.Transform);
            // Hidden to begin with, so finding it active afterwards proves the component showed
            // it. No time is run in between, which is what "at once" means here.
            letsGo.SetActive(false);
            root.AddComponent<GameLoading>().LetsGo = letsGo;
            return root;
        });

        Assert.True(built.Transform.Find("LetsGo")!.GameObject.ActiveSelf);
    }
}
