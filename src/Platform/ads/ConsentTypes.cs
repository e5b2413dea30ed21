namespace Furrowline.Platform.Ads;

/// <summary>The consent module's states, with the numbers the game stores and passes on.</summary>
public enum ConsentStatus
{
    Unknown = 0,
    NotRequired = 1,
    Required = 2,
    Obtained = 3,
}

/// <summary>Whether the player is where advertising consent must be asked for.</summary>
public enum ConsentRegion
{
    NonEea,
    Eea,
}

/// <summary>What the player answered on a consent form.</summary>
public enum ConsentChoice
{
    None,
    Accepted,
    Declined,
}

/// <summary>What a consent information update carries.</summary>
public sealed record ConsentRequestParameters
{
    public bool TagForUnderAgeOfConsent { get; init; }
}

/// <summary>Why a consent update or form failed.</summary>
public sealed record ConsentError(int Code, string Message)
{
    public static readonly ConsentError UpdateFailed = new(1, "Consent information could not be updated.");
    public static readonly ConsentError FormFailed = new(2, "The consent form could not be shown.");
    public static readonly ConsentError FormOpen = new(3, "A consent form is already open.");
}

/// <summary>How the local consent module behaves; tests make it fail with these.</summary>
public sealed class ConsentSettings
{
    public bool FailUpdate { get; set; }
    public bool FailForm { get; set; }

    /// <summary>Real seconds before an update answers.</summary>
    public float LatencySeconds { get; set; } = 0.2f;
}
