/*
 * Builds a full-screen card on a new canvas and returns at once; the player's choice arrives later
 * through the callback. Both kinds share the body text, buttons and answer path, and differ only
 * in object name and title. Nothing is stored here, so the caller's callback must keep the choice.
 */
using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Platform.Ads;

/// <summary>The consent and privacy options forms: in-game overlays with accept and decline.</summary>
internal static class ConsentForm
{
    public const string ConsentFormName = "ConsentForm";
    public const string PrivacyOptionsFormName = "PrivacyOptionsForm";
    /// <summary>
    /// Appended to the form's name, so the consent form's accept button is
    /// "ConsentFormAcceptButton".
    /// </summary>
    public const string AcceptSuffix = "AcceptButton";
    public const string DeclineSuffix = "DeclineButton";

    public enum Kind
    {
        Consent,
        PrivacyOptions,
    }

    /// <summary>Opens the form; <paramref name="answered"/> runs once, with the player's choice, as the form goes away.</summary>
    public static void Open(Kind kind, Action<ConsentChoice> answered)
    {
        var name = kind == Kind.Consent ? ConsentFormName : PrivacyOptionsFormName;
        // Order 1100 puts the form above full-screen ads at 1000 and banners at 990.
        var canvas = AdOverlay.FullScreenRoot(name, AdOverlay.ConsentOrder);
        var card = AdOverlay.Style.Card("FormCard", canvas.Transform, new Vector2(1300, 800));
        var title = kind == Kind.Consent ? "YOUR PRIVACY" : "PRIVACY OPTIONS";
        AdOverlay.Style.Label("FormTitle", card.Transform, title, 64f, new Vector2(0, 290), new Vector2(1200, 100), AdOverlay.AccentColor);
        AdOverlay.Style.Label("FormBody", card.Transform,
            "Furrowline shows ads to stay free.\nMay our ad partners use data about this device\nto choose the ads you see?\nYou can change your answer at any time\nfrom the privacy button.",
            38f, new Vector2(0, 40), new Vector2(1200, 340));
        // Shared by both buttons' handlers through the closure; each call to Open gets its own
        // flag.
        var answeredOnce = false;
        void Answer(ConsentChoice choice)
        {
            if (answeredOnce)
            {
                return;
            }
            // Set before the callback runs, so a press arriving during it cannot answer twice.
            answeredOnce = true;
            // The form is hidden before the callback, so whatever that opens is not covered by it.
            canvas.GameObject.SetActive(false);
            GameObject.Destroy(canvas.GameObject);
            answered(choice);
        }
        var accept = AdOverlay.Style.Button(name + AcceptSuffix, card.Transform, "ACCEPT", AdOverlay.GoColor, new Vector2(220, -280));
        accept.Clicked += () => Answer(ConsentChoice.Accepted);
        AdOverlay.Style.Button(name + DeclineSuffix, card.Transform, "DECLINE", AdOverlay.StopColor, new Vector2(-220, -280)).Clicked +=
            () => Answer(ConsentChoice.Declined);
        // Neither answer is the default: the keyboard player chooses with Tab, and Esc leaves nothing half-answered.
        Modal.On(canvas.GameObject, null, null);
    }
}
