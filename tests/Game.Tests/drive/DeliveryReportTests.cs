/*
 * Completes a delivery after a short straight drive and checks the resulting report against
 * figures measured by the test itself. The same report is then followed into three places: the
 * player's gold, the texts on the completion panel and the career record read back from the data
 * folder. Position, fuel and gold are read before the steps that change them, since the expected
 * values are differences. The two cases run with no hard hits and with three.
 */
using System.Globalization;
using System.Numerics;
using Furrowline.Game.Drive;
using Furrowline.Game.State;

namespace Furrowline.Game.Tests.Drive;

public sealed class DeliveryReportTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void The_report_gives_what_the_delivery_took_and_its_pay_adds_up_to_the_gold_paid(int hits)
    {
        using var rig = new DriveRig().Driving();
        var play = rig.Play;
        rig.Host.Click("EngineStartOrStop");
        rig.Host.Click("SeatBelt");
        rig.Host.RunSeconds(1);
        var start = rig.Truck.Transform.Position;
        var fuel = rig.Truck.FuelLevel;
        RoadDriver.Throttle(rig.Host.Engine.Input, 0.6f);
        rig.Host.RunSeconds(8);
        RoadDriver.Throttle(rig.Host.Engine.Input, 0f);
        // The straight line between start and end stands for the distance driven because the test
        // never steers; the report may differ by 5 percent.
        var driven = Vector2.Distance(new Vector2(start.X, start.Z), new Vector2(rig.Truck.Transform.Position.X, rig.Truck.Transform.Position.Z));
        var burnt = fuel - rig.Truck.FuelLevel;
        // Hits are given as the gold they cost, and the report must turn that back into a count:
        // three times HardHitGold reads as 3 hits.
        play.RecklessDeduction = PlayerTruckHooks.HardHitGold * hits;
        int gold = rig.Gold;

        // Starts the completion directly instead of parking, which is why the report must say
        // NotParked and give no parking bonus. The 7 seconds let the panel come up.
        play.StartCoroutine(play.OnJobCompleteCo);
        rig.Host.RunSeconds(7);

        var report = play.LastDelivery!;
        Assert.True(rig.Shown("CompletePanel"));
        Assert.True(driven > 20f, $"the truck drove {driven:F1} m");
        Assert.Equal(driven, report.Metres, driven * 0.05f);
        // From the engine's start, which runs a moment after the button, to the completion.
        Assert.InRange(report.Seconds, 7.9f, 9.1f);
        Assert.Equal(burnt, report.FuelUsed, 0.05f);
        Assert.Equal(hits, report.HardHits);
        Assert.Equal(ParkingResult.NotParked, report.Parking);
        Assert.Equal(GameController.JobRewardAmount, report.Reward);
        Assert.Equal(play.OnTimeBonus, report.OnTimeBonus);
        // The job's pay is reward plus on-time bonus minus the hits' cost. The gold check below
        // uses Paid, the report's full sum.
        Assert.Equal(report.Reward + report.OnTimeBonus - PlayerTruckHooks.HardHitGold * hits, report.JobPay);
        Assert.Equal(play.TotalJobGold, report.JobPay);
        Assert.Equal(gold + report.Paid, rig.Gold);
        Assert.Equal(0, report.ParkingBonus);

        var view = play.Report!;
        Assert.Equal(Whole(report.Paid), view.PaidText!.Value);
        Assert.Equal(Whole(hits), view.HardHitsText!.Value);
        Assert.Equal("+0", view.ParkingBonusText!.Value);
        Assert.Equal("NOT IN THE BAY", view.ParkingText!.Value);
        Assert.Equal(Game.Ui.DisplayUnits.FormatDistance(report.Metres), view.DistanceText!.Value);
        // Off the road network the stand-in world has no route, so no limit.
        var time = DeliveryReportView.Clock(report.Seconds);
        // The limit is optional: with one the text reads time / limit, without one the time alone.
        Assert.Equal(report.LimitSeconds is { } limit ? time + " / " + DeliveryReportView.Clock(limit) : time, view.TimeText!.Value);
        Assert.Equal(Whole(report.Reward), play.GoldRewardedText!.Value);
        Assert.Equal(Whole(report.JobPay), play.TotalJobGoldText!.Value);

        // The delivery is in the career record beside the save.
        var career = new CareerFile(rig.Game.Folder).Read()!;
        // The record starts empty in this rig's folder, so one delivery must leave a count of 1
        // and exactly this payment.
        Assert.Equal((1, (long)report.Paid), (career.Deliveries, career.Gold));
        Assert.Equal(report.Metres, career.Metres, 0.01);
        Assert.Equal(report.Seconds, career.Routes[CareerRecord.RouteName(DriveRig.From, DriveRig.To)].BestSeconds);
        // By the cargo carried, not the card's title, which names the destination too.
        Assert.Equal(1, career.Cargo[Game.Content.Catalog.CargoCaption(play.jobDetails[GameController.CurrentJobIndex].cargoItems)]);
    }

    /// <summary>
    /// The invariant culture keeps the expected digits the same whatever the machine's regional
    /// settings.
    /// </summary>
    private static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);
}
