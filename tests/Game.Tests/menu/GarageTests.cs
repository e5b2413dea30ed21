/*
 * Tests the garage of the main menu: the camera that circles the trucks, and paging, buying and
 * selecting them. Each test starts a fresh MenuRig at the main screen, calls the menu's methods
 * directly and reads the result from the controller's data and from which menu objects are active.
 * Buying and selecting take no truck number and act on the one being shown, so the tests page to a
 * truck first.
 */
using Furrowline.Game.Content;

namespace Furrowline.Game.Tests.Menu;

public sealed class GarageTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_circling_camera_keeps_inside_the_walls_all_the_way_round_also_stood_back_for_the_trailers(bool trailers)
    {
        using var rig = new MenuRig().AtMainScreen();
        rig.Menu.TrailersHolder!.SetActive(trailers);
        var camera = rig.Engine.Find("RotateCamera")!.Transform;
        float nearest = float.MaxValue, farthest = 0f;
        // The condition returns false each time, so the run goes on to its limit of 50 and the
        // callback serves only to sample the camera.
        rig.Game.Host.RunUntil(() =>
        {
            var eye = camera.Position;
            // The distance to the closest of the four walls, negative if the camera is outside.
            // The room's corners are flat vectors, so their Y is compared with the camera's Z.
            nearest = MathF.Min(nearest, MathF.Min(
                MathF.Min(eye.X - Furrowline.Game.Scenes.MenuGarage.RoomMin.X, Furrowline.Game.Scenes.MenuGarage.RoomMax.X - eye.X),
                MathF.Min(eye.Z - Furrowline.Game.Scenes.MenuGarage.RoomMin.Y, Furrowline.Game.Scenes.MenuGarage.RoomMax.Y - eye.Z)));
            farthest = MathF.Max(farthest, new System.Numerics.Vector2(eye.X, eye.Z).Length());
            return false;
        }, 50);
        Assert.True(nearest >= 1f, $"the camera came within {nearest} m of a wall");
        // The lower bound shows that the camera really stands back: over 16 m from the origin with
        // the trailers shown, over 10.5 m without.
        Assert.True(farthest > (trailers ? 16f : 10.5f), $"the camera stood at most {farthest} m off");
    }

    [Fact]
    public void Paging_wraps_at_both_ends_and_names_the_truck_from_one()
    {
        using var rig = new MenuRig().AtMainScreen();
        var menu = rig.Menu;
        var last = Catalog.Trucks.Count - 1;

        // One step back from truck 0 lands on the last. Indices start at zero and the shown number
        // at one, so index 5 would read "# 6".
        menu.TViewTrucks(-1);
        Assert.Equal(last, menu.TruckShowing);
        Assert.Equal($"DIDEDOD # {last + 1}", menu.CurrentTruckNmbrText!.Value);
        Assert.True(menu.Trucks[last].ActiveSelf);
        Assert.False(menu.Trucks[0].ActiveSelf);
        Assert.True(menu.BuyWithCashObj!.ActiveSelf);
        Assert.Equal(Catalog.Trucks[last].Price.ToString(), menu.BuyWithCashObj.Transform.Find("Price")!.GameObject.GetComponent<Platform.Ui.Text>()!.Value);
        Assert.Equal(Catalog.Trucks[last].Speed, menu.TruckSpeedSlider!.Value);

        // One step on from the last truck returns to truck 0, which is owned and selected, so the
        // buy button goes away.
        menu.TViewTrucks(1);
        Assert.Equal(0, menu.TruckShowing);
        Assert.Equal("DIDEDOD # 1", menu.CurrentTruckNmbrText.Value);
        Assert.False(menu.BuyWithCashObj.ActiveSelf);
        Assert.True(menu.SelectedTruckObj!.ActiveSelf);
    }

    /// <summary>
    /// One short of the price, exactly the price, and 500 over it: only the first is refused.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(500, true)]
    public void Buying_needs_at_least_the_price(int extra, bool bought)
    {
        using var rig = new MenuRig().AtMainScreen();
        var menu = rig.Menu;
        var price = Catalog.Trucks[1].Price;
        rig.Controller.SetTotalCash(price + extra);
        // The cash was set on the controller directly, so the menu has to be told to refresh its
        // total.
        menu.UpdateCash();
        menu.TViewTrucks(1);

        menu.TPurchaseThisTruckWithCash();

        Assert.Equal(bought, rig.Controller.GetThisTruckUnlockedOrNot(1));
        // A purchase also makes the truck the current one; a refusal leaves truck 0 current.
        Assert.Equal(bought ? 1 : 0, rig.Controller.GetTruckData("CurrentTruck"));
        // With 500 over the price, 500 remain after buying. A refusal takes nothing, so the full
        // price less one is still there.
        Assert.Equal(bought ? extra : price + extra, rig.Controller.GetTotalCash());
        Assert.Equal(!bought, menu.BuyWithCashObj!.ActiveSelf);
        // Paging onto a locked truck leaves the selected mark as it was; the buy button covers it.
        Assert.True(menu.SelectedTruckObj!.ActiveSelf);
        Assert.Equal(!bought, menu.NotEnoughCurrenyObj!.ActiveSelf);
        if (!bought)
        {
            Assert.Equal("NOT ENOUGH GOLD", menu.NotEnoughCurrencyText!.Value);
        }
        Assert.Equal((bought ? extra : price + extra).ToString(), menu.TotalCashText[0].Value);
    }

    [Fact]
    public void An_unlocked_truck_other_than_the_current_one_can_be_selected()
    {
        using var rig = new MenuRig().AtMainScreen();
        var menu = rig.Menu;
        // Unlocked before paging, because viewing the truck is what decides between the select
        // button and the buy button.
        rig.Controller.SetUnlockThisTruck(1);
        menu.TViewTrucks(1);
        Assert.True(menu.SelectTruckObj!.ActiveSelf);
        Assert.False(menu.SelectedTruckObj!.ActiveSelf);

        menu.TSelectThisTruck();

        Assert.Equal(1, rig.Controller.GetTruckData("CurrentTruck"));
        Assert.False(menu.SelectTruckObj.ActiveSelf);
        Assert.True(menu.SelectedTruckObj.ActiveSelf);
    }
}
