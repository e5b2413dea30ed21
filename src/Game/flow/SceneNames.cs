namespace Furrowline.Game.Flow;

/// <summary>The game's scenes in build order; only index 0 and 1 are fixed by the flow.</summary>
public static class SceneNames
{
    public const string Consent = "Consent";
    public const string Loading = "GameLoading";
    public const string Menu = "GamePlay";
    public const string Drive = "PlayMode";
    public const string Tutorial = "PlayTutorial";
    public const string Welcome = "Welcome";
    public const string Sandbox = "Sandbox";
    public const string Preview = "Preview";
}
