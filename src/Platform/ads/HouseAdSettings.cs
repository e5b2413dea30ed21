namespace Furrowline.Platform.Ads;

/// <summary>How the local house-ad network behaves; tests and the automation runner change these to reach the failure paths.</summary>
public sealed class HouseAdSettings
{
    /// <summary>Whether load requests get an ad; off, every load fails with "no fill".</summary>
    public bool Fill { get; set; } = true;

    /// <summary>
    /// Whether interstitials obey the frequency cap below; the automation's forced fill turns it off so tests get
    /// an ad whenever they ask.
    /// </summary>
    public bool FrequencyCapped { get; set; } = true;

    /// <summary>Play seconds before the first interstitial is filled: a new player first plays undisturbed.</summary>
    public double FirstFullScreenAfterSeconds { get; set; } = 600;

    /// <summary>Play seconds that must pass after a full-screen ad before an interstitial is filled again.</summary>
    public double FullScreenIntervalSeconds { get; set; } = 180;

    /// <summary>When set, showing a loaded interstitial or rewarded video fails instead of opening it.</summary>
    public bool FailToShow { get; set; }

    /// <summary>Real seconds between a load request and its answer.</summary>
    public float LoadLatencySeconds { get; set; } = 0.5f;

    /// <summary>Real seconds the network takes to start.</summary>
    public float StartLatencySeconds { get; set; } = 0.2f;

    /// <summary>Length of a rewarded "video": the count-down that must run out for the reward.</summary>
    public float RewardedSeconds { get; set; } = 10f;

    /// <summary>The titles and texts the house ads show in turn; the game gives its own.</summary>
    public IReadOnlyList<(string Title, string Body)> Creatives { get; set; } = [("HOUSE AD", "An advertisement.")];
}
