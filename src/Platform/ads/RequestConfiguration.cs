namespace Furrowline.Platform.Ads;

/// <summary>The highest content rating of ads a request may receive.</summary>
public enum MaxAdContentRating
{
    General,
    ParentalGuidance,
    Teen,
    MatureAudience,
}

/// <summary>Settings every ad request carries: content rating and the audience tags.</summary>
public sealed record RequestConfiguration
{
    public MaxAdContentRating MaxAdContentRating { get; init; } = MaxAdContentRating.General;
    public bool TagForChildDirectedTreatment { get; init; }
    public bool TagForUnderAgeOfConsent { get; init; }
}

/// <summary>One ad request; the plain request carries nothing beyond the configuration.</summary>
public sealed class AdRequest
{
}

/// <summary>Why a load or a show failed.</summary>
public sealed record AdError(int Code, string Message)
{
    public static readonly AdError NotStarted = new(1, "The SDK has not been started.");
    public static readonly AdError NoFill = new(3, "No fill.");
    public static readonly AdError NotReady = new(4, "The ad has been shown or destroyed.");
    public static readonly AdError ShowFailed = new(5, "The ad could not be shown.");
}

/// <summary>What an impression earned, in millionths of the currency.</summary>
public readonly record struct AdValue(long ValueMicros, string CurrencyCode);

/// <summary>What a completed rewarded video grants.</summary>
public readonly record struct Reward(string Type, int Amount);
