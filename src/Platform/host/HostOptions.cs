namespace Furrowline.Platform.Host;

/// <summary>Start-up choices shared by the desktop and headless hosts.</summary>
public sealed record HostOptions
{
    /// <summary>The persistent data folder; null picks the user's data directory.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Start from this scene instead of build index 0.</summary>
    public string? StartScene { get; init; }

    /// <summary>"eea" or "non-eea"; null derives it from the system locale.</summary>
    public string? ConsentRegion { get; init; }

    public bool Headless { get; init; }

    /// <summary>Seconds per frame of the simulated clock.</summary>
    public float FrameDelta { get; init; } = 1f / 60f;
}
