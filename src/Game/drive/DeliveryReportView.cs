using System.Globalization;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Drive;

/// <summary>The job-complete panel's delivery figures and the parking bonus beside the pay's breakdown.</summary>
public sealed class DeliveryReportView : Behaviour
{
    public Text? DistanceText;
    public Text? TimeText;
    public Text? FuelText;
    public Text? HardHitsText;
    public Text? ParkingText;
    public Text? ParkingBonusText;
    public Text? PaidText;

    /// <summary>Fills the figures in; runs once, as the panel comes up.</summary>
    public void Show(DeliveryReport report)
    {
        Set(DistanceText, DisplayUnits.FormatDistance(report.Metres));
        Set(TimeText, report.LimitSeconds is { } limit ? Clock(report.Seconds) + " / " + Clock(limit) : Clock(report.Seconds));
        Set(FuelText, report.FuelUsed.ToString("0.0", CultureInfo.InvariantCulture) + " L");
        Set(HardHitsText, report.HardHits.ToString(CultureInfo.InvariantCulture));
        Set(ParkingText, Caption(report.Parking));
        Set(ParkingBonusText, "+" + report.ParkingBonus.ToString(CultureInfo.InvariantCulture));
        Set(PaidText, report.Paid.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>"IN THE BAY", "NOT IN THE BAY" or "SKIPPED".</summary>
    public static string Caption(ParkingResult result) => result switch
    {
        ParkingResult.Parked => "IN THE BAY",
        ParkingResult.Skipped => "SKIPPED",
        ParkingResult.NotParked => "NOT IN THE BAY",
        _ => "-",
    };

    /// <summary>Minutes and seconds, "2:05".</summary>
    public static string Clock(float seconds)
    {
        var whole = (int)MathF.Round(MathF.Max(0f, seconds));
        return (whole / 60).ToString(CultureInfo.InvariantCulture) + ":" + (whole % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    private static void Set(Text? text, string value)
    {
        if (text != null)
            text.Value = value;
    }
}
