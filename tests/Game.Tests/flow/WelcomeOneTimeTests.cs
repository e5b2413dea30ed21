/*
 * Starts the welcome scene with different stored engine numbers and checks the clip, the wait, the
 * number stored for next time and when the loading scene takes over.
 */
using Furrowline.Game.Flow;

namespace Furrowline.Game.Tests.Flow;

public sealed class WelcomeOneTimeTests
{
    [Theory]
    [InlineData(null, 9f, 2)]
    [InlineData(1, 9f, 2)]
    [InlineData(2, 13f, 1)]
    public void The_engine_sound_alternates_and_the_wait_follows_it(int? stored, float wait, int next)
    {
        using var game = new GameHost(SceneNames.Welcome, engine =>
        {
            if (stored is { } value)
            {
                engine.Settings.SetInt("Engine", value);
            }
        });
        var welcome = game.Find<WelcomeOneTime>();

        Assert.Equal(wait, welcome.waittime);
        Assert.Equal(next, game.Engine.Settings.GetInt("Engine"));
        Assert.Same(stored == 2 ? welcome.DidedodEngine2Clip : welcome.DidedodEngine1Clip, welcome.StartAS!.Clip);
        game.Host.RunSeconds(1.05);
        Assert.True(welcome.StartAS.IsPlaying);
        // Brackets the scene change: with a wait of 9, the welcome scene must still be there at
        // 9.85 seconds and gone by 10.15.
        game.Host.RunSeconds(wait - 0.2);
        Assert.Equal(SceneNames.Welcome, game.Scene);
        game.Host.RunSeconds(0.3);
        Assert.Equal(SceneNames.Loading, game.Scene);
    }
}
