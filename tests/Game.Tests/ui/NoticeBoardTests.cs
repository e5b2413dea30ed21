/*
 * Follows a link that fails to open until the player sees a notice with its address, and then
 * dismisses that notice.
 */
using Furrowline.Game.Flow;
using Furrowline.Game.Ui;
using Furrowline.Platform.Net;

namespace Furrowline.Game.Tests.Ui;

public sealed class NoticeBoardTests
{
    [Fact]
    public void A_link_that_nothing_could_open_is_told_to_the_player_with_its_address()
    {
        using var game = new GameHost(SceneNames.Loading);
        var recording = LinkRecording.Of(game.Engine);
        recording.RecordOnly = false;
        // This command starts and exits with a failure code, so Open still returns true and the
        // failure shows only later.
        recording.Opener = "/bin/false";

        Assert.True(LinkOpener.Open("https://store.example/furrowline"));
        // The outcome comes from a real process, so the loop waits in wall-clock time, running
        // frames until the notice appears or five seconds pass.
        var deadline = DateTime.UtcNow.AddSeconds(5);
        while (DateTime.UtcNow < deadline && !game.Host.ShownTexts().Contains(NoticeBoard.LinkTitle))
        {
            game.Host.RunFrame();
            Thread.Sleep(5);
        }

        Assert.Contains(NoticeBoard.LinkTitle, game.Host.ShownTexts());
        Assert.Contains(game.Host.ShownTexts(), text => text.Contains("https://store.example/furrowline"));
        game.Host.Click("NoticeOkButton");
        Assert.DoesNotContain(NoticeBoard.LinkTitle, game.Host.ShownTexts());
    }
}
