/*
 * Starts the ads in the running menu, compares the visible banner's canvas rectangle with those of
 * the menu titles, then loads the drive scene and expects the banner hidden. Simulated seconds are
 * run after each step, so that its effects are in place before the next check.
 */
using Furrowline.Game.Ads;
using Furrowline.Game.Flow;
using Furrowline.Game.Tests.Menu;
using Furrowline.Platform.Ads;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Tests.Ads;

/// <summary>The menu's banner: clear of the menu's titles, and gone with the menu.</summary>
public sealed class MenuBannerTests
{
    /// <summary>
    /// The comparisons are strict, so rectangles that merely share an edge do not overlap: with a
    /// ending at 100 and b starting at 100, 100 &lt; 100 is false.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    [Fact]
    public void The_menu_banner_covers_no_title_of_the_menu_and_does_not_follow_the_player_into_a_drive()
    {
        using var rig = new MenuRig().AtMainScreen();
        var host = rig.Game.Host;
        HouseAdNetwork.Current.Settings.LoadLatencySeconds = 0f;
        AdsManager.Instance.SetupAndInitializeAds(AdsManager.ConsentNotRequired);
        host.RunSeconds(1.0);
        // As a menu made after the ads have started shows it.
        AdsManager.Instance.ShowBanner(0);
        host.RunSeconds(1.0);
        var banner = AdsManager.Instance.bannerAd[0].BannerAdView!;
        Assert.True(banner.IsVisible);

        var titles = 0;
        foreach (var title in (string[])["Title", "TrailerTitle", "MapTitle", "SettingsTitle"])
        {
            foreach (var found in rig.Engine.AllObjects().Where(o => o.Name == title))
            {
                var text = (RectTransform)found.Transform;
                titles++;
                Assert.False(Overlap(banner.Rect.CanvasRect, text.CanvasRect), $"the banner covers '{title}'");
            }
        }

        // Without this count the loop would pass even if no title had been found.
        Assert.True(titles >= 4);
        rig.Engine.Scenes.LoadScene(SceneNames.Drive);
        host.RunSeconds(1.0);
        Assert.False(banner.IsVisible);
    }
}
