namespace Furrowline.Platform.Ads;

public enum OptInStatus
{
    OptedOut,
    OptedIn,
}

/// <summary>The consent calls of the two mediation networks' adapters; the house network only records them.</summary>
public static class MediationAdapters
{
    public static PrimaryNetworkConsent Primary => HouseAdNetwork.Current.PrimaryConsent;
    public static SecondaryNetworkConsent Secondary => HouseAdNetwork.Current.SecondaryConsent;
}

/// <summary>The first network's privacy flags; null until told.</summary>
public sealed class PrimaryNetworkConsent
{
    public bool? HasUserConsent { get; private set; }
    public bool? DoNotSell { get; private set; }
    public bool? IsAgeRestrictedUser { get; private set; }

    public void SetHasUserConsent(bool consent) => HasUserConsent = consent;
    public void SetDoNotSell(bool doNotSell) => DoNotSell = doNotSell;
    public void SetIsAgeRestrictedUser(bool restricted) => IsAgeRestrictedUser = restricted;
}

/// <summary>The second network's consent and CCPA statuses; null until told.</summary>
public sealed class SecondaryNetworkConsent
{
    public OptInStatus? ConsentStatus { get; private set; }
    public string? ConsentVersion { get; private set; }
    public OptInStatus? CcpaStatus { get; private set; }

    public void SetConsentStatus(OptInStatus status, string version)
    {
        ConsentStatus = status;
        ConsentVersion = version;
    }

    public void SetCcpaStatus(OptInStatus status) => CcpaStatus = status;
}
