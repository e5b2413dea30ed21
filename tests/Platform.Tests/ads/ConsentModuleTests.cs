/*
 * Checks the consent flow from a status update, through the form, to a stored answer. Update and
 * ShowForm wrap the module's callbacks: they start a request, run frames and return what came
 * back. A form that is required stays open until one of its buttons is clicked, so its callback
 * does not arrive within ShowForm. ConsentModule is static, and each test reaches it through the
 * engine of its own rig.
 */
using Furrowline.Platform.Ads;

namespace Furrowline.Platform.Tests.Ads;

public sealed class ConsentModuleTests : IDisposable
{
    private readonly HouseAdsRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private ConsentError? Update()
    {
        // FormOpen is a marker that the callback has not run, so a null result proves that the
        // update finished without an error.
        ConsentError? result = ConsentError.FormOpen;
        ConsentModule.RequestUpdate(new ConsentRequestParameters(), e => result = e);
        _rig.Frames();
        return result;
    }

    private (bool Dismissed, ConsentError? Error) ShowForm()
    {
        // False on return means that the callback has not come yet, as when the form is waiting
        // for an answer.
        var dismissed = false;
        ConsentError? error = null;
        ConsentModule.ShowFormIfRequired(e => (dismissed, error) = (true, e));
        _rig.Frames();
        return (dismissed, error);
    }

    [Theory]
    [InlineData(ConsentRegion.NonEea, ConsentStatus.NotRequired)]
    [InlineData(ConsentRegion.Eea, ConsentStatus.Required)]
    public void An_update_settles_the_status_by_region(ConsentRegion region, ConsentStatus expected)
    {
        ConsentModule.Region = region;
        Assert.Equal(ConsentStatus.Unknown, ConsentModule.Status);

        Assert.Null(Update());

        Assert.Equal(expected, ConsentModule.Status);
        // These numbers are checked as well as the names, so reordering the enum fails here.
        Assert.Equal(1, (int)ConsentStatus.NotRequired);
        Assert.Equal(3, (int)ConsentStatus.Obtained);
    }

    [Theory]
    [InlineData("ConsentFormAcceptButton", ConsentChoice.Accepted)]
    [InlineData("ConsentFormDeclineButton", ConsentChoice.Declined)]
    public void Either_answer_on_the_form_obtains_consent_and_is_kept_for_the_next_run(string button, ConsentChoice choice)
    {
        ConsentModule.Region = ConsentRegion.Eea;
        Update();
        var (dismissed, _) = ShowForm();
        Assert.False(dismissed);
        Assert.True(_rig.Shown("ConsentForm"));

        _rig.Host.Click(button);
        _rig.Frames();

        Assert.Equal(ConsentStatus.Obtained, ConsentModule.Status);
        Assert.Equal(choice, ConsentModule.Choice);
        Assert.False(_rig.Shown("ConsentForm"));

        // The first engine must end before the second starts on the same folder. No update is
        // requested in the second run, so the status and choice below can only come from what the
        // first run kept.
        _rig.EndRun();
        using var next = new HouseAdsRig(_rig.Folder);
        Assert.Equal(ConsentStatus.Obtained, ConsentModule.Status);
        Assert.Equal(choice, ConsentModule.Choice);
    }

    [Fact]
    public void The_form_is_not_shown_where_consent_is_not_required()
    {
        ConsentModule.Region = ConsentRegion.NonEea;
        Update();

        // The callback comes at once with no error, though no form was drawn.
        Assert.Equal((true, null), ShowForm());
        Assert.False(_rig.Shown("ConsentForm"));
    }

    [Fact]
    public void Failures_come_back_as_errors()
    {
        ConsentModule.Region = ConsentRegion.Eea;
        ConsentModule.Settings.FailUpdate = true;
        Assert.Equal(ConsentError.UpdateFailed, Update());
        Assert.Equal(ConsentStatus.Unknown, ConsentModule.Status);

        ConsentModule.Settings.FailUpdate = false;
        // This update must succeed, since the form's failure is tested from the Required status.
        Update();
        ConsentModule.Settings.FailForm = true;
        Assert.Equal((true, ConsentError.FormFailed), ShowForm());
        Assert.Equal(ConsentStatus.Required, ConsentModule.Status);
    }

    [Fact]
    public void The_privacy_options_form_lets_the_player_change_the_answer()
    {
        ConsentModule.Region = ConsentRegion.Eea;
        Update();
        ShowForm();
        // Accepting first makes the later Declined a real change of answer.
        _rig.Host.Click("ConsentFormAcceptButton");
        var dismissed = false;

        // Stays false if the callback is missing or brings an error.
        ConsentModule.ShowPrivacyOptionsForm(e => dismissed = e is null);
        _rig.Frames();
        _rig.Host.Click("PrivacyOptionsFormDeclineButton");
        _rig.Frames();

        Assert.True(dismissed);
        Assert.Equal(ConsentChoice.Declined, ConsentModule.Choice);
    }
}
