using System.Numerics;
using Furrowline.Game.Sky;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Scenes.Shared;

/// <summary>
/// The time-of-day and weather pop-up of the driving and tutorial scenes, with its two "changing" overlays and the
/// weather readout, wired to a <see cref="DaySeasonWeatherSystem"/>.
/// </summary>
public static class WeatherPicker
{
    /// <summary>
    /// Size of a grid cell. Row derives its height from it, and four of these with their gaps and
    /// padding take 4 * 320 + 3 * 16 + 8 = 1336 of the row's 1360 width, so a wider button needs a
    /// wider row.
    /// </summary>
    private static readonly Vector2 ChoiceSize = new(320, 84);

    // The chosen button is the one that cannot be pressed: it stays bright while the others are dimmed.
    private static readonly Color Available = new(0.6f, 0.6f, 0.6f);

    /// <summary>Builds the pop-up, hidden, under the canvas; returns the pop-up's object.</summary>
    public static GameObject Build(Transform canvas, DaySeasonWeatherSystem system)
    {
        var popUp = Widgets.Element("TimeOfDayAndWeatherPopUp", canvas);
        popUp.Stretch();
        popUp.GameObject.AddComponent<Image>().Color = Theme.Dim;
        popUp.AddPanel(PanelTransition.Pop);
        var card = Theme.Style.Card("WeatherCard", popUp, new Vector2(1440, 900));
        // Opaque, so whatever the scene shows behind the pop-up cannot be read through it.
        card.Color = Theme.Card with { A = 1f };
        Theme.Style.Label("WeatherTitle", card.Transform, "TIME OF DAY", Theme.HeadingSize, new Vector2(0, 370), new Vector2(1200, 80), Theme.Accent);
        var times = Row("TimeOfDayBtns", card.Transform, new Vector2(0, 270), rows: 1);
        foreach (var time in SkyChoices.TimesOfDay)
        {
            system.TimeOfDayBtns.Add(Choice(time.Value, times, () => system.ChangeDayNight(time.Value), system));
        }
        Theme.Style.Label("WeatherHeading", card.Transform, "WEATHER", Theme.HeadingSize, new Vector2(0, 160), new Vector2(1200, 80), Theme.Accent);
        var weathers = Row("WeatherBtns", card.Transform, new Vector2(0, 10), rows: 2);
        foreach (var weather in SkyChoices.Weathers)
        {
            system.WeatherBtns.Add(Choice(weather.Value, weathers, () => system.ChangeWeather(weather.Value), system));
        }
        system.Report = AddReport(card.Transform);
        var close = Theme.Style.Button("CloseWeatherPopUp", card.Transform, "CLOSE", Theme.Go, new Vector2(0, -370));
        ButtonBinding.Bind(close, () => system.OpenClosePopUp(false), system.PlayBtnSfx);
        // While open the picker owns the keys: Enter and Esc close it, and so does the key that opened it.
        Modal.On(popUp.GameObject, close, close, Engine.Current.Actions.Find("Weather"));
        popUp.GameObject.SetActive(false);
        system.TimeOfDayAndWeatherPopUp = popUp.GameObject;
        system.ChangingTimeOfDayPanel = Overlay("ChangingTimeOfDayPanel", canvas, "CHANGING THE TIME OF DAY...");
        system.ChangingWeatherPanel = Overlay("ChangingWeatherPanel", canvas, "CHANGING THE WEATHER...");
        return popUp.GameObject;
    }

    // Four choices a row; the grid fills from its top, so the element is exactly as tall as its rows.
    private static Transform Row(string name, Transform card, Vector2 centre, int rows)
    {
        const float gap = 16f;
        var row = Widgets.Element(name, card);
        // Each row adds a button and a gap, the last gap is taken off again, and 8 covers the
        // padding of 4 above and below: one row is 92 tall, two are 192.
        row.Place(new Vector2(0.5f, 0.5f), centre, new Vector2(1360, rows * (ChoiceSize.Y + gap) - gap + 8f));
        row.AddGrid(ChoiceSize, 4, new Vector2(gap, gap), new Padding(4, 4, 4, 4)).Align = LayoutAlign.Center;
        return row;
    }

    private static Button Choice(string value, Transform row, Action choose, DaySeasonWeatherSystem system)
    {
        var button = Widgets.Button(value, row, Theme.Link, SkyChoices.Caption(value), Theme.NoteSize);
        button.GetComponent<Image>()!.CornerRadius = Theme.ButtonRadius;
        button.NormalTint = Available;
        button.HoverTint = new Color(0.8f, 0.8f, 0.8f);
        button.DisabledTint = Color.White;
        ButtonBinding.Bind(button, choose, system.PlayBtnSfx);
        return button;
    }

    /// <summary>
    /// Returns a full-screen dimmed layer with a captioned card, already hidden, so the caller only
    /// has to store it and switch it on.
    /// </summary>
    private static GameObject Overlay(string name, Transform canvas, string caption)
    {
        var overlay = Widgets.Image(name, canvas, Theme.Dim);
        overlay.RectTransform.Stretch();
        var card = Theme.Style.Card("Card", overlay.Transform, new Vector2(900, 220));
        Theme.Style.Label("Text", card.Transform, caption, Theme.CaptionSize, Vector2.Zero, new Vector2(860, 120), Theme.Accent);
        overlay.GameObject.SetActive(false);
        return overlay.GameObject;
    }

    // The readout under the pickers: one reading of the sky each time the pop-up opens.
    private static WeatherReport AddReport(Transform card)
    {
        var strip = Widgets.Element("WeatherReport", card);
        strip.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -200), new Vector2(1300, 110));
        strip.AddStack(LayoutAxis.Horizontal, 24f).Align = LayoutAlign.Center;
        var report = strip.GameObject.AddComponent<WeatherReport>();
        GameObject Icon(string name, string caption)
        {
            var text = Widgets.Text(name, strip, caption, Theme.NoteSize, Theme.Muted);
            ((RectTransform)text.Transform).SizeDelta = new Vector2(190, 100);
            return text.GameObject;
        }
        report.TimeOfDay_Day = Icon("TimeOfDay_Day", "DAY");
        report.TimeOfDay_Night = Icon("TimeOfDay_Night", "NIGHT");
        report.Weather_ClearSky = Icon("Weather_ClearSky", "CLEAR SKY");
        report.Weather_Clouds = Icon("Weather_Clouds", "CLOUDS");
        report.Weather_Fog = Icon("Weather_Fog", "FOG");
        report.Weather_Snow = Icon("Weather_Snow", "SNOW");
        report.Weather_Rain = Icon("Weather_Rain", "RAIN");
        report.Weather_Storm = Icon("Weather_Storm", "STORM");
        report.Season_Spring = Icon("Season_Spring", "SPRING");
        report.Season_Summer = Icon("Season_Summer", "SUMMER");
        report.Season_Winter = Icon("Season_Winter", "WINTER");
        report.Season_Autumn = Icon("Season_Autumn", "AUTUMN");
        var temperature = Widgets.Text("TemperatureText", strip, "--", Theme.BodySize, Theme.Accent);
        ((RectTransform)temperature.Transform).SizeDelta = new Vector2(190, 100);
        report.TemperatureText = temperature;
        return report;
    }
}
