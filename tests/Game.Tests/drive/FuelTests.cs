/*
 * Checks how fuel is used up, bought and offered in the pop-up. The tests start from a nearly
 * empty or empty tank, or from a station trigger laid over the truck, and then compare the truck's
 * fuel, the gold and the notice shown. An empty tank raises the pop-up without a close button,
 * while a station's pop-up has one. The refill tests hold the price at 100 gold.
 */
using Furrowline.Game.Drive;
using Furrowline.Game.State;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Tests.Drive;

public sealed class FuelTests
{
    [Fact]
    public void A_running_engine_drains_the_tank_to_zero_then_stops_and_raises_the_pop_up_once()
    {
        using var rig = new DriveRig(fuel: 1.2f).Driving();
        var play = rig.Play;
        // A high rate, so that 1.2 L run out within the time limits below. The tank starts just
        // above 1 L, which lets the warning be seen to begin at or below that level.
        rig.Truck.FuelConsumptionRate = 20f;
        rig.Play.OnBtnClick("EngineStartOrStop");
        rig.Host.RunSeconds(1.5);
        Assert.True(rig.Truck.EngineRunning);

        Assert.True(rig.Host.RunUntil(() => rig.Hooks.IsFuelWarning, 20));
        Assert.True(rig.Truck.FuelLevel is > 0f and <= 1f);
        Assert.True(rig.Host.RunUntil(() => rig.Truck.FuelLevel == 0f, 30));
        // One more frame lets the drive react to the empty tank by stopping the engine and opening
        // the pop-up.
        rig.Host.RunFrame();

        Assert.False(rig.Truck.EngineRunning);
        Assert.True(play.IsFuelPopUpCoCalled);
        Assert.True(rig.Shown("FuelPopUp"));
        Assert.False(rig.Shown("CloseFuelPopUp"));
        Assert.Equal(0f, rig.Truck.ThrottleInput);
        // By now the warning must have settled: the gauge is plain red and its sound has ended.
        rig.Host.RunSeconds(2.1);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), play.FuelImage!.Color);
        Assert.False(play.FuelImage.GetComponent<Platform.Audio.AudioSource>()!.IsPlaying);
        Assert.Equal(0f, play.FuelSlider!.Value);
    }

    /// <summary>
    /// 300 is the tank size DriveRig sets. With 99 gold, one short of the price, the balance and
    /// fuel stay as they were and the pop-up stays open.
    /// </summary>
    [Theory]
    [InlineData(100, 0, "FUEL TANK REFILLED", 300f)]
    [InlineData(99, 99, PlayController.NotEnoughGoldNotice, 0f)]
    public void A_refill_costs_exactly_its_price_and_a_short_balance_buys_nothing(int gold, int goldAfter, string notice, float fuelAfter)
    {
        using var rig = new DriveRig(fuel: 0f, gold: gold).Driving();
        rig.Host.RunFrame();
        Assert.True(rig.Shown("FuelPopUp"));

        rig.Host.Click("RefillFuelTank");

        Assert.Equal(goldAfter, rig.Gold);
        Assert.Equal(fuelAfter, rig.Truck.FuelLevel);
        Assert.Equal(fuelAfter, rig.Game.Engine.Settings.GetFloat("Didedod0CurrentFuel"));
        Assert.Equal(notice, rig.Play.FuelRefilledOrNOtText!.Value);
        Assert.True(rig.Shown("FuelRefilledOrNot"));
        Assert.Equal(fuelAfter == 0f, rig.Shown("FuelPopUp"));
        Assert.Equal(fuelAfter == 0f, rig.Play.IsFuelPopUpCoCalled);
        // A refill does not restart the engine; the player has to do that.
        Assert.False(rig.Truck.EngineRunning);
        rig.Host.RunSeconds(2.05);
        Assert.False(rig.Shown("FuelRefilledOrNot"));
    }

    [Fact]
    public void A_second_press_on_a_full_tank_is_not_charged_again()
    {
        using var rig = new DriveRig(fuel: 0f, gold: 500).Driving();
        rig.Host.RunFrame();

        rig.Play.OnBtnClick("RefillFuelTank");
        // The first refill closes the pop-up, so the second press goes straight to the handler.
        // Charging twice would leave 300 instead of 400.
        rig.Play.OnBtnClick("RefillFuelTank");

        Assert.Equal(400, rig.Gold);
        Assert.Equal(PlayController.TankFullNotice, rig.Play.FuelRefilledOrNOtText!.Value);
    }

    [Theory]
    [InlineData(true, 1050, "50 GOLD BRICKS ADDED")]
    [InlineData(false, 1000, "AD SKIPPED OR NOT AVAILABLE")]
    public void A_rewarded_video_grants_fifty_gold_and_no_fuel(bool rewarded, int gold, string notice)
    {
        using var rig = new DriveRig(fuel: 0f).Driving();
        // Names the reward the result is meant for. It is cleared after a skipped video as well as
        // a watched one, so a later result cannot pay out on an old request.
        GameController.RewardedAdFor = "PlayFreeCash";

        Game.Ads.AdsManager.Instance.RewardedVideoAdResult(rewarded);

        Assert.Equal(gold, rig.Gold);
        Assert.Equal(notice, rig.Play.FuelRefilledOrNOtText!.Value);
        Assert.Equal("", GameController.RewardedAdFor);
        Assert.Equal(0f, rig.Truck.FuelLevel);
        Assert.Equal(gold.ToString(System.Globalization.CultureInfo.InvariantCulture), rig.Play.TotalCashText[0].Value);
    }

    [Fact]
    public void The_video_button_asks_for_the_drives_video_and_no_fill_reports_a_skip()
    {
        // No video is loaded beforehand, so the click has to end in the same notice as a skipped
        // one.
        using var rig = new DriveRig(fuel: 0f).Driving();
        rig.Host.Click("WatchVideoAd");
        rig.Host.RunFrame();
        Assert.Equal("AD SKIPPED OR NOT AVAILABLE", rig.Play.FuelRefilledOrNOtText!.Value);
    }

    [Fact]
    public void A_station_opens_the_pop_up_with_its_close_button_once()
    {
        using var rig = new DriveRig().Driving();
        var station = new GameObject("Station") { Tag = "RefillPetrol" };
        // Centred on the truck, so the trigger overlaps it without any driving; the frames that
        // follow let the contact be reported.
        station.Transform.Position = rig.Truck.Transform.Position;
        var box = station.AddComponent<Platform.Physics.BoxCollider>();
        box.Size = new System.Numerics.Vector3(10f, 6f, 14f);
        box.IsTrigger = true;
        rig.Host.RunFrames(3);

        Assert.True(rig.Shown("FuelPopUp"));
        Assert.True(rig.Shown("CloseFuelPopUp"));
        // The visit switches off both the station object and its trigger, which keeps the pop-up
        // from reopening while the truck still stands there.
        Assert.False(station.ActiveSelf);
        Assert.False(box.Enabled);
        rig.Host.Click("CloseFuelPopUp");
        Assert.False(rig.Shown("FuelPopUp"));
    }
}
