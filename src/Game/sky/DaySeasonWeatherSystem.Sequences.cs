/*
 * Carries out a change of time of day or weather as a coroutine, one for each kind, with the same
 * steps. Each stores the choice, drives the sky and truck lights, marks the picker's button and
 * refreshes the report. A flag for each kind starts false, so the first run, normally the one
 * SetUp starts, has no overlay, ad or wait.
 */
using System.Collections;
using Furrowline.Game.Ads;
using Furrowline.Game.State;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Sky;

public sealed partial class DaySeasonWeatherSystem
{
    /// <summary>
    /// Counted in real seconds, so a paused or slowed game does not hold up the overlay.
    /// </summary>
    private static readonly WaitForSecondsRealtime _beforeAd = new(1f);
    private static readonly WaitForSecondsRealtime _afterChange = new(0.5f);

    private IEnumerator ChangeDayNightCo(string value)
    {
        // Kept in a local so the closing block matches this opening one, whatever the flag becomes
        // during the waits.
        var behindAd = CanShowAdTimeOfDay;
        if (behindAd)
        {
            ChangingTimeOfDayPanel?.SetActive(true);
            yield return _beforeAd;
            yield return WaitForInterstitial();
        }
        if (SkyChoices.FindTimeOfDay(value) is { } time)
        {
            // "Sunset", for example, is stored, sets 17:45 and turns the lights off; an unknown
            // value skips all three.
            SettingsKeys.TimeOfDay.Write(Engine.Current.Settings, time.Value);
            (Sky ??= Platform.Sky.SkyController.Instance)?.SetTime(2021, 1, time.Hour, time.Minute, 0);
            SetLights(time.LightsOn);
        }
        MarkChosen(TimeOfDayBtns, value);
        ReadReportAgain();
        if (behindAd)
        {
            yield return _afterChange;
            ChangingTimeOfDayPanel?.SetActive(false);
        }
        CanShowAdTimeOfDay = true;
    }

    private IEnumerator ChangeWeatherCo(string value)
    {
        var behindAd = CanShowAdWeather;
        if (behindAd)
        {
            ChangingWeatherPanel?.SetActive(true);
            yield return _beforeAd;
            yield return WaitForInterstitial();
        }
        if (SkyChoices.FindWeather(value) is { } weather)
        {
            // "HeavyClouds" is stored under that name but selects the preset "Cloudy 4", with
            // lights on.
            SettingsKeys.Weather.Write(Engine.Current.Settings, weather.Value);
            (Sky ??= Platform.Sky.SkyController.Instance)?.ChangeWeather(weather.Preset);
            SetLights(weather.LightsOn);
        }
        MarkChosen(WeatherBtns, value);
        ReadReportAgain();
        if (behindAd)
        {
            yield return _afterChange;
            ChangingWeatherPanel?.SetActive(false);
        }
        CanShowAdWeather = true;
    }

    private void ReadReportAgain()
    {
        // A hidden report stays blank, since OnEnable reads the sky when it is next shown.
        if (Report is { IsActiveAndEnabled: true } report)
        {
            report.Read();
        }
    }

    /// <summary>Shows an interstitial and waits, a frame at a time, until the ads manager lets the game move on.</summary>
    private static IEnumerator WaitForInterstitial()
    {
        var ads = AdsManager.Instance;
        ads.ShowInterstitial();
        while (!ads.MoveOnAfterAd())
        {
            yield return null;
        }
    }
}
