/*
 * Checks the privacy button both ways: after consent has been obtained by accepting the consent
 * form it opens the privacy options form, otherwise it opens the policy link.
 */
using System.Numerics;
using Furrowline.Game.Ads;
using Furrowline.Platform.Ads;
using Furrowline.Platform.Net;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Tests.Ads;

public sealed class PrivacyHandlerTests : IDisposable
{
    private readonly AdsTestRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private void ObtainConsent()
    {
        // The region must be set before the update request, and frames must run before the form is
        // asked for, so that the update has finished and there is a form to click.
        ConsentModule.Region = ConsentRegion.Eea;
        ConsentModule.RequestUpdate(new ConsentRequestParameters(), _ => { });
        _rig.Frames();
        ConsentModule.ShowFormIfRequired(_ => { });
        _rig.Host.Click("ConsentFormAcceptButton");
    }

    [Theory]
    [InlineData(true, "Update GDPR Consent")]
    [InlineData(false, "Privacy Policy")]
    public void The_privacy_button_picks_its_caption_and_action_on_its_first_frame(bool obtained, string caption)
    {
        if (obtained)
        {
            ObtainConsent();
        }
        // Drops links recorded earlier, since the last assert compares the whole list.
        LinkOpener.ClearRecorded();
        var canvas = Widgets.CreateCanvas("Menu");
        var handler = PrivacyHandler.CreateButton("PrivacyPolicyBtn", canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero);
        _rig.Frames();

        Assert.Equal(caption, handler.PrivacyPolicyBtnText!.Value);
        _rig.Host.Click("PrivacyPolicyBtn");
        _rig.Frames();

        Assert.Equal(obtained, _rig.Shown("PrivacyOptionsForm"));
        Assert.Equal(obtained ? [] : [AdsManagerBuilder.DefaultPrivacyPolicyLink], LinkOpener.Recorded);
    }
}
