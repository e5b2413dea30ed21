using Furrowline.Platform.Core;

namespace Furrowline.Platform.Ads;

/// <summary>
/// The consent module: consent information updates, the current state, the consent form and the privacy options form.
/// Answers arrive on the frame thread; the player's answer is kept in the data folder across runs.
/// </summary>
public static class ConsentModule
{
    private static ConsentState State => Engine.Current.Services.GetOrAdd(static engine => new ConsentState(engine));

    /// <summary>Where the player is; the game sets it at start-up from its options or the system locale.</summary>
    public static ConsentRegion Region
    {
        get => State.Region;
        set => State.Region = value;
    }

    public static ConsentSettings Settings => State.Settings;

    public static ConsentStatus Status => State.Status;

    public static ConsentChoice Choice => State.Choice;

    /// <summary>Refreshes the consent state for the region; the callback gets null or the error.</summary>
    public static void RequestUpdate(ConsentRequestParameters parameters, Action<ConsentError?> done) =>
        State.RequestUpdate(parameters, done);

    /// <summary>Shows the consent form when consent is required; the callback runs when it is dismissed, at once when not required.</summary>
    public static void ShowFormIfRequired(Action<ConsentError?> dismissed) => State.ShowForm(ConsentForm.Kind.Consent, dismissed);

    /// <summary>Shows the privacy options form, where the player may change the answer; the callback runs when it is dismissed.</summary>
    public static void ShowPrivacyOptionsForm(Action<ConsentError?> dismissed) => State.ShowForm(ConsentForm.Kind.PrivacyOptions, dismissed);
}
