/*
 * Turns a career record into three blocks of text: totals, routes and cargo. Enabling the page
 * reads the record through CareerBook and hands it to Show, which writes either the empty note or
 * the totals and two lists built by List. The page keeps no copy of the record, so deliveries
 * counted while it is open appear only at the next enable or call of Show.
 */
using System.Globalization;
using System.Text;
using Furrowline.Game.Content;
using Furrowline.Game.Drive;
using Furrowline.Game.State;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Menu;

/// <summary>The settings panel's CAREER page: the record read afresh each time the page opens.</summary>
public sealed class CareerPage : Behaviour
{
    /// <summary>Routes and cargo listed before the rest are summed up in one line.</summary>
    public const int Listed = 8;

    public const string EmptyText = "No deliveries yet.\nEvery job you complete is counted here.";

    public Text? SummaryText;
    public Text? RoutesText;
    public Text? CargoText;

    protected override void OnEnable() => Show(CareerBook.Of(Engine.Current).Read());

    public void Show(CareerRecord record)
    {
        // All three texts must be assigned; with one missing, none is written.
        if (SummaryText == null || RoutesText == null || CargoText == null)
            return;
        if (record.Deliveries == 0)
        {
            SummaryText.Value = EmptyText;
            // Clears lists that an earlier record may have left behind.
            RoutesText.Value = CargoText.Value = "";
            return;
        }
        SummaryText.Value = "DELIVERIES " + Whole(record.Deliveries) + "     DRIVEN " + DisplayUnits.FormatDistance((float)record.Metres)
            + "     GOLD EARNED " + record.Gold.ToString(CultureInfo.InvariantCulture);
        // Sorting comes before List cuts the lines, so the routes left out are those with the
        // fewest deliveries; ties keep the record's order.
        RoutesText.Value = List("ROUTE, DELIVERIES, BEST TIME",
            record.Routes.OrderByDescending(r => r.Value.Deliveries).Select(r =>
                Route(r.Key) + "   " + Whole(r.Value.Deliveries) + "   " + DeliveryReportView.Clock(r.Value.BestSeconds)).ToList());
        CargoText.Value = List("CARGO, DELIVERIES",
            record.Cargo.OrderByDescending(c => c.Value).Select(c => c.Key + "   " + Whole(c.Value)).ToList());
    }

    private static string List(string heading, List<string> lines)
    {
        var text = new StringBuilder(heading);
        foreach (var line in lines.Take(Listed))
            text.Append('\n').Append(line);
        // Eleven lines give eight and "and 3 more"; exactly eight give no closing line.
        if (lines.Count > Listed)
            text.Append('\n').Append("and ").Append(Whole(lines.Count - Listed)).Append(" more");
        return text.ToString();
    }

    // "Port > Quarry" as the player reads it, "PORT > QUARRY".
    private static string Route(string name) =>
        string.Join(" > ", name.Split(" > ").Select(Catalog.PlaceCaption));

    private static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);
}
