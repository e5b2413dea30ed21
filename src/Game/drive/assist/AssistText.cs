using System.Globalization;

namespace Furrowline.Game.Drive.Assist;

/// <summary>The words and figures the driving help shows.</summary>
public static class AssistText
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>A distance as a driver reads it, in the units the player chose: "850 m", "2.4 km"; "900 ft", "1.5 mi".</summary>
    public static string Distance(float metres, bool imperial = false) => Ui.DisplayUnits.FormatDistance(metres, imperial);

    /// <summary>
    /// A distance ahead rounded as a prompt says it: tens of metres under 100 m, fifties under a kilometre, then
    /// tenths of a kilometre; the same rounded figure gives the same text.
    /// </summary>
    public static float Rounded(float metres) =>
        metres < 100f ? MathF.Round(metres / 10f) * 10f
        : metres < 1000f ? MathF.Round(metres / 50f) * 50f
        : MathF.Round(metres / 100f) * 100f;

    /// <summary>"◀ TURN LEFT IN 300 m", "BEAR RIGHT IN 1.2 km ▶", "◀ TURN LEFT NOW" for a turn of that many degrees, positive right.</summary>
    public static string Turn(float degrees, float metres, bool imperial = false)
    {
        bool left = degrees < 0f;
        float swing = MathF.Abs(degrees);
        string verb = swing < 50f ? "BEAR " : swing > 120f ? "SHARP " : "TURN ";
        float rounded = Rounded(metres);
        string words = verb + (left ? "LEFT" : "RIGHT") + (rounded < 20f ? " NOW" : " IN " + Distance(rounded, imperial));
        return left ? "\u25C0 " + words : words + " \u25B6";
    }

    /// <summary>A short distance to the tenth of a metre, for the coupling gauge.</summary>
    public static string Metres(float metres) => metres.ToString("0.0", Invariant) + " m";

    /// <summary>An angle as whole degrees with the side it leans to.</summary>
    public static string Degrees(float degrees)
    {
        int whole = (int)MathF.Round(MathF.Abs(degrees));
        return whole == 0 ? "0\u00B0" : whole.ToString(Invariant) + "\u00B0 " + (degrees < 0f ? "L" : "R");
    }

    /// <summary>A sideways offset with its side, "0.4 m L".</summary>
    public static string Side(float metres)
    {
        float rounded = MathF.Round(MathF.Abs(metres), 1);
        return rounded == 0f ? "0.0 m" : rounded.ToString("0.0", Invariant) + " m " + (metres < 0f ? "L" : "R");
    }

    /// <summary>The coupling read-out's verdict: what to do next, with the gauge's own figure for it.</summary>
    public static string Fault(in CouplingReading reading) => reading.Fault switch
    {
        CouplingFault.TooFar => "BACK UP " + Metres(reading.Distance),
        CouplingFault.Angled when reading.MustPullForward => "PULL FORWARD: " + Degrees(reading.Angle),
        CouplingFault.Misaligned when reading.MustPullForward => "PULL FORWARD: " + Side(reading.Side),
        CouplingFault.Angled => "STRAIGHTEN UP " + Degrees(reading.Angle),
        CouplingFault.Misaligned => "OFF LINE " + Side(reading.Side),
        CouplingFault.TooHigh => "HITCH TOO HIGH",
        CouplingFault.TooLow => "HITCH TOO LOW",
        _ => "COUPLING",
    };
}
