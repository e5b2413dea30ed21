/*
 * Runs one interstitial request against a network whose frequency cap is on, with and without the
 * automation's forced fill, and follows it until the manager lets the game move on.
 */
using Furrowline.Game.Automation;
using Furrowline.Platform.Ads;

namespace Furrowline.Game.Tests.Ads;

/// <summary>The game asking for interstitials against the house network's frequency cap.</summary>
public sealed class AdsManagerCapTests : IDisposable
{
    private readonly AdsTestRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_new_player_moves_on_after_the_notice_unless_the_automation_forces_a_fill(bool forceFill, bool adShown)
    {
        // The rig's constructor turns the cap off, so it goes back on here, before StartAds sets
        // off the first loads.
        _rig.Network.Settings.FrequencyCapped = true;
        if (forceFill)
        {
            new GameAutomation().SetAdsFill(true);
        }
        _rig.StartAds();

        _rig.Manager.ShowInterstitial();
        _rig.Host.RunSeconds(1.1);

        Assert.Equal(adShown, _rig.Shown(InterstitialAd.OverlayName));
        // With no overlay up, the end of the notice alone must release the game.
        Assert.Equal(!adShown, _rig.Manager.MoveOnAfterAd());
        if (adShown)
        {
            _rig.Host.Click(InterstitialAd.CloseButtonName);
            _rig.Frames();
        }
        Assert.True(_rig.Manager.MoveOnAfterAd());
        Assert.False(_rig.Shown("AdMayAppearPanel"));
    }
}
