using Furrowline.Platform.Core;
using Furrowline.Platform.Render;
using Furrowline.Platform.Sky;

namespace Furrowline.Game.Traffic;

/// <summary>
/// The materials every road user shares: head and tail lamps that light from dusk to dawn and in rain, snow, fog or a storm,
/// and the amber of the indicators. One change of colour lights them all.
/// </summary>
internal sealed class TrafficLamps
{
    private static readonly Color HeadOff = new(0.7f, 0.7f, 0.66f);
    private static readonly Color HeadOn = new(1f, 0.97f, 0.85f);
    private static readonly Color TailOff = new(0.4f, 0.05f, 0.05f);
    private static readonly Color TailOn = new(1f, 0.12f, 0.06f);
    private bool? _lit;

    public Material Paint { get; } = new("TrafficPaint", Color.White);
    public Material Head { get; } = new("TrafficHeadLamps", HeadOff) { Unlit = true };
    public Material Tail { get; } = new("TrafficTailLamps", TailOff) { Unlit = true };
    public Material Indicator { get; } = new("TrafficIndicators", new Color(1f, 0.6f, 0.1f)) { Unlit = true };

    public bool Lit => _lit == true;

    /// <summary>Compares the sky with the lamps' state and switches them only on a change.</summary>
    public void Follow()
    {
        var sky = SkyController.Instance;
        var hour = sky?.CurrentHour ?? 12f;
        var lit = hour < 6.5f || hour > 18.5f || (sky != null && Gloomy(sky.CurrentPreset.Mix));
        if (lit == _lit)
            return;
        _lit = lit;
        Head.Color = lit ? HeadOn : HeadOff;
        Tail.Color = lit ? TailOn : TailOff;
    }

    private static bool Gloomy(WeatherMix mix) => mix.FogDensity >= 0.02f || mix.RainIntensity > 0f || mix.SnowIntensity > 0f;
}
