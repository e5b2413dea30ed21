using System.Globalization;
using Furrowline.Game.State;
using Furrowline.Platform.Core;
using Furrowline.Platform.Storage;

namespace Furrowline.Game.Ui;

/// <summary>
/// Speeds and distances in the player's units, km/h and km or mph and miles (the stored "DriveSpeedUnit"), for
/// every readout. The formatting calls make a new string: call them when the shown value changes, and use
/// <see cref="Number"/> for a readout that changes every frame.
/// </summary>
public static class DisplayUnits
{
    public const float MilesPerKm = 0.621371f;
    private const float MetresPerMile = 1609.344f;
    private const float FeetPerMetre = 3.28084f;
    private static readonly string[] _numbers = MakeNumbers(1000);

    /// <summary>Whether the player chose miles.</summary>
    public static bool Imperial(SettingsStore store) => SettingsKeys.SpeedUnit.Is(store, SettingsKeys.Mph);

    public static bool Imperial() => Imperial(Engine.Current.Settings);

    /// <summary>A speed in km/h in the shown unit.</summary>
    public static float Speed(float kmh, bool imperial) => imperial ? kmh * MilesPerKm : kmh;

    /// <summary>A speed in the shown unit back in km/h.</summary>
    public static float ToKmh(float shown, bool imperial) => imperial ? shown / MilesPerKm : shown;

    public static string SpeedUnit(bool imperial) => imperial ? "mph" : "km/h";

    /// <summary>The speed as a whole number in the shown unit, from strings made once.</summary>
    public static string WholeSpeed(float kmh, bool imperial) => Number((int)MathF.Round(MathF.Abs(Speed(kmh, imperial))));

    /// <summary>"60 km/h" or "37 mph".</summary>
    public static string FormatSpeed(float kmh, bool imperial) => WholeSpeed(kmh, imperial) + " " + SpeedUnit(imperial);

    public static string FormatSpeed(float kmh) => FormatSpeed(kmh, Imperial());

    /// <summary>"350 m", "4.2 km", "18 km"; or "900 ft", "2.6 mi", "11 mi".</summary>
    public static string FormatDistance(float metres, bool imperial)
    {
        metres = MathF.Max(0f, metres);
        if (imperial)
        {
            float miles = metres / MetresPerMile;
            return miles < 0.1f ? Rounded(metres * FeetPerMetre, 10f) + " ft" : Long(miles) + " mi";
        }
        return metres < 1000f ? Rounded(metres, 10f) + " m" : Long(metres / 1000f) + " km";
    }

    public static string FormatDistance(float metres) => FormatDistance(metres, Imperial());

    /// <summary>A whole number 0 to 999 from a table made once (others are formatted); negatives read as 0.</summary>
    public static string Number(int value) =>
        (uint)value < (uint)_numbers.Length ? _numbers[value] : value < 0 ? _numbers[0] : value.ToString(CultureInfo.InvariantCulture);

    // One decimal below ten, whole numbers above.
    private static string Long(float value) =>
        value < 10f ? value.ToString("0.0", CultureInfo.InvariantCulture) : Number((int)MathF.Round(value));

    private static string Rounded(float value, float step) => Number((int)(MathF.Round(value / step) * step));

    private static string[] MakeNumbers(int count)
    {
        var numbers = new string[count];
        for (int i = 0; i < count; i++)
            numbers[i] = i.ToString(CultureInfo.InvariantCulture);
        return numbers;
    }
}
