/*
 * Works out whether consent is still needed and runs the update and the form that settle it. The
 * stored answer is read at construction; a successful update lets Region count, and a form's
 * answer replaces the stored one. Updates and refused forms answer later, through HouseAdRunner.
 */
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Ads;

/// <summary>The consent module's state for one running engine.</summary>
internal sealed class ConsentState
{
    private readonly ConsentChoiceFile _file;
    private bool _updated;

    public ConsentState(Engine engine)
    {
        _file = new ConsentChoiceFile(engine.DataFolder);
        Choice = _file.Read();
    }

    public ConsentRegion Region { get; set; }
    public ConsentSettings Settings { get; } = new();
    public ConsentChoice Choice { get; private set; }
    public bool IsFormOpen { get; private set; }

    /// <summary>Before the first update of a run only a stored answer is known.</summary>
    public ConsentStatus Status =>
        !_updated ? (Choice != ConsentChoice.None ? ConsentStatus.Obtained : ConsentStatus.Unknown)
        : Region == ConsentRegion.NonEea ? ConsentStatus.NotRequired
        : Choice != ConsentChoice.None ? ConsentStatus.Obtained
        : ConsentStatus.Required;

    public void RequestUpdate(ConsentRequestParameters parameters, Action<ConsentError?> done)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        // Read at the request, so changing FailUpdate during the latency does not alter this
        // answer.
        var fail = Settings.FailUpdate;
        HouseAdRunner.Current.Schedule(Settings.LatencySeconds, () =>
        {
            if (!fail)
            {
                // Set before done runs, so the callback already sees the updated Status.
                _updated = true;
            }
            done(fail ? ConsentError.UpdateFailed : null);
        });
    }

    public void ShowForm(ConsentForm.Kind kind, Action<ConsentError?> dismissed)
    {
        var runner = HouseAdRunner.Current;
        // With NonEea after an update, Status is NotRequired and the caller gets null without a
        // form; other kinds skip this test.
        if (kind == ConsentForm.Kind.Consent && Status != ConsentStatus.Required)
        {
            runner.Schedule(0f, () => dismissed(null));
            return;
        }
        if (Settings.FailForm || IsFormOpen)
        {
            var error = IsFormOpen ? ConsentError.FormOpen : ConsentError.FormFailed;
            runner.Schedule(0f, () => dismissed(error));
            return;
        }
        IsFormOpen = true;
        ConsentForm.Open(kind, choice =>
        {
            // Cleared before dismissed runs, so that callback may open another form.
            IsFormOpen = false;
            Choice = choice;
            _file.Write(choice);
            dismissed(null);
        });
    }
}
