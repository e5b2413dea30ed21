using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Sky;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Sky;

/// <summary>
/// The weather readout: each time it is shown it reads day or night, the weather, the season and the temperature
/// from the sky once; while hidden every icon is off and the temperature reads "--".
/// </summary>
public sealed class WeatherReport : Behaviour
{
    private const float DayStarts = 6f;
    private const float DayEnds = 18f;

    public GameObject? TimeOfDay_Day { get; set; }
    public GameObject? TimeOfDay_Night { get; set; }
    public GameObject? Weather_ClearSky { get; set; }
    public GameObject? Weather_Clouds { get; set; }
    public GameObject? Weather_Fog { get; set; }
    public GameObject? Weather_Snow { get; set; }
    public GameObject? Weather_Rain { get; set; }
    public GameObject? Weather_Storm { get; set; }
    public GameObject? Season_Spring { get; set; }
    public GameObject? Season_Summer { get; set; }
    public GameObject? Season_Winter { get; set; }
    public GameObject? Season_Autumn { get; set; }
    public Text? TemperatureText { get; set; }

    /// <summary>The sky read from; the scene's shared sky manager unless set.</summary>
    public SkyController? Sky { get; set; }

    /// <summary>Runs on creation: the readout starts blank.</summary>
    protected override void Awake() => Blank();

    /// <summary>Runs each time the report is shown: one reading of the sky.</summary>
    protected override void OnEnable()
    {
        AudioController.Instance.PlaySFX("Transition");
        Read();
    }

    /// <summary>Reads the sky afresh, as after a change made while the report shows.</summary>
    public void Read()
    {
        Blank();
        if ((Sky ??= SkyController.Instance) is not { } sky)
        {
            return;
        }
        var hour = sky.CurrentHour;
        (hour >= DayStarts && hour <= DayEnds ? TimeOfDay_Day : TimeOfDay_Night)?.SetActive(true);
        WeatherIcon(sky.CurrentPreset.Name)?.SetActive(true);
        SeasonIcon(sky.Season)?.SetActive(true);
        if (TemperatureText is not null)
        {
            TemperatureText.Value = sky.TemperatureText;
        }
    }

    /// <summary>Runs each time the report is hidden: back to blank.</summary>
    protected override void OnDisable() => Blank();

    private GameObject? WeatherIcon(string preset) => preset switch
    {
        "Clear Sky" => Weather_ClearSky,
        "Cloudy 1" or "Cloudy 2" or "Cloudy 3" or "Cloudy 4" => Weather_Clouds,
        "Foggy 1" => Weather_Fog,
        "Heavy Rain" or "Light Rain" => Weather_Rain,
        "Heavy Snow" or "Light Snow" => Weather_Snow,
        "Storm" => Weather_Storm,
        _ => null,
    };

    private GameObject? SeasonIcon(Season season) => season switch
    {
        Season.Spring => Season_Spring,
        Season.Summer => Season_Summer,
        Season.Autumn => Season_Autumn,
        _ => Season_Winter,
    };

    private void Blank()
    {
        foreach (var icon in (ReadOnlySpan<GameObject?>)[TimeOfDay_Day, TimeOfDay_Night, Weather_ClearSky, Weather_Clouds,
            Weather_Fog, Weather_Snow, Weather_Rain, Weather_Storm, Season_Spring, Season_Summer, Season_Winter, Season_Autumn])
        {
            icon?.SetActive(false);
        }
        if (TemperatureText is not null)
        {
            TemperatureText.Value = "--";
        }
    }
}
