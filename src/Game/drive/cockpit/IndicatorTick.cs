using Furrowline.Platform.Audio;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Drive;

/// <summary>
/// The signals' tick: once at the start of each blink period, cut at its half. A tick shorter than the start window
/// would otherwise sound again within it.
/// </summary>
public sealed class IndicatorTick
{
    private bool _ticked;

    public AudioSource? Source { get; set; }

    /// <summary>Runs every frame from the scene's update.</summary>
    public void Update()
    {
        if (PlayerVehicle.Active is not { } truck)
            return;
        var source = Source;
        if (truck.Indicators == IndicatorState.Off)
        {
            truck.IndicatorTimer = 0f;
            _ticked = false;
            if (source is { IsPlaying: true })
                source.Stop();
            return;
        }
        if (source != null)
        {
            if (truck.IndicatorTimer >= 0.5f)
            {
                if (source.IsPlaying)
                    source.Stop();
            }
            else if (!source.IsPlaying && truck.IndicatorTimer <= 0.05f && !_ticked)
            {
                source.Play();
                _ticked = true;
            }
        }
        if (truck.IndicatorTimer > 0.05f)
            _ticked = false;
        if (truck.IndicatorTimer >= 1f)
            truck.IndicatorTimer = 0f;
    }
}
