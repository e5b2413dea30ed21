using Furrowline.Game.State;
using Furrowline.Platform.Core;
using Furrowline.Platform.Render;

namespace Furrowline.Game.Traffic;

/// <summary>Adds a drive's road users, as many as the graphics profile and the TRAFFIC setting allow.</summary>
public static class TrafficSetup
{
    public const string Name = "Traffic";

    public static TrafficSystem Build()
    {
        var system = new GameObject(Name).AddComponent<TrafficSystem>();
        system.Build(TrafficDensity.Count(SettingsKeys.TrafficChoice(Engine.Current.Settings), QualitySettings.QualityLevel));
        return system;
    }
}
