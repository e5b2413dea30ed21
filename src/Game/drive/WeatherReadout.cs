using Furrowline.Platform.Core;
using Furrowline.Platform.Sky;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Drive;

/// <summary>The weather panel's text: the sky's weather and temperature when the panel opens.</summary>
public sealed class WeatherReadout : Behaviour
{
    public Text? Readout { get; set; }

    /// <summary>Runs each time the panel is shown.</summary>
    protected override void OnEnable()
    {
        if (Readout == null || SkyController.Instance is not { } sky)
            return;
        Readout.Value = "WEATHER REPORT\n" + sky.CurrentPreset.Name + "\n" + sky.TemperatureText;
    }
}
