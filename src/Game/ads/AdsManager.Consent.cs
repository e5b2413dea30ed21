using Furrowline.Game.State;
using Furrowline.Platform.Ads;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Ads;

public sealed partial class AdsManager
{
    /// <summary>What every consent information update of the game asks with: the player is not treated as under age.</summary>
    internal static readonly ConsentRequestParameters ConsentUpdateParameters = new() { TagForUnderAgeOfConsent = false };

    /// <summary>Asks a player in the consent region for consent; ads start only when the form is dismissed without error.</summary>
    public void GetPlayerConsent()
    {
        ConsentModule.RequestUpdate(ConsentUpdateParameters, updateError =>
        {
            if (updateError is not null)
            {
                ShowConsentError();
                return;
            }
            ConsentModule.ShowFormIfRequired(formError =>
            {
                if (formError is not null)
                {
                    ShowConsentError();
                    return;
                }
                var settings = Engine.Current.Settings;
                SettingsKeys.IsConsentChecked.Write(settings, SettingsKeys.Yes);
                SettingsKeys.PlayerRegion.Write(settings, ConsentGate.EeaRegion);
                InitializeAdsWith_EEA();
            });
        });
    }

    /// <summary>Opens the privacy options form, where a player with consent may change it; the stored keys stay.</summary>
    public void UpdateGdprConset() => ConsentModule.ShowPrivacyOptionsForm(error =>
    {
        if (error is not null)
        {
            ShowConsentError();
        }
    });

    /// <summary>Hides the consent error panel; bound to its button.</summary>
    public void CloseConsentError() => UpdateGdprConsentError?.SetActive(false);

    private void ShowConsentError() => UpdateGdprConsentError?.SetActive(true);
}
