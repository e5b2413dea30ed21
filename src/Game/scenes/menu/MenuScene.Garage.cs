/*
 * Builds the truck garage panel once, fills the controller's fields with its labels, bars and
 * buttons, and leaves the panel hidden. The texts for values and price start empty, so the
 * controller has to write them for the truck on view. The arrows, buy and select only call
 * controller methods; no truck is chosen or paid for here. StatRow makes the five stat lines and
 * returns each value text with its bar.
 */
using System.Numerics;
using Furrowline.Game.Content;
using Furrowline.Game.Menu;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;
using static Furrowline.Game.Scenes.MenuStyle;
using static Furrowline.Platform.Ui.AnchorPoints;

namespace Furrowline.Game.Scenes;

public static partial class MenuScene
{
    // The garage: the truck's number and five stats on a card at the left, paging arrows at the screen's sides, buy or select below.
    private static void BuildGarage(Transform front, GamePlayUIController menu)
    {
        var panel = Panel("TruckUpgradePanel", front);
        menu.TruckUpgradePanel = panel.GameObject;
        BackButton("GarageBackBtn", panel, () => menu.BackFrom("Truck"));
        // The arrows flank the buy and select buttons, clear of the truck.
        ButtonAt("PrevTruckBtn", panel, "<", Bottom, new Vector2(-300f, 100f), new Vector2(130f, 120f), () => menu.TViewTrucks(-1), fontSize: 72f);
        // The arrows pass -1 and 1 as the step. Their inner edges lie 235 units from the centre
        // and the 380 wide action buttons reach 190, which leaves a gap of 45.
        ButtonAt("NextTruckBtn", panel, ">", Bottom, new Vector2(300f, 100f), new Vector2(130f, 120f), () => menu.TViewTrucks(1), fontSize: 72f);

        var card = CardAt("TruckStatsCard", panel, new Vector2(0f, 0.5f), new Vector2(300f, -20f), new Vector2(520f, 620f));
        menu.CurrentTruckNmbrText = Label("CurrentTruckNmbrText", card.Transform, "", 50f, Top, new Vector2(0f, -60f), new Vector2(480f, 80f), Accent);
        menu.CurrentTruckNmbrText.Bold = true;
        // The bar's full length is 15 % above the best truck in the catalog, so the leader fills
        // about 87 % (1 / 1.15). An empty catalog would make Max throw.
        float Max(Func<TruckEntry, float> stat) => Catalog.Trucks.Max(stat) * 1.15f;
        (menu.TruckWeightText, menu.TruckWeightSlider) = StatRow(card.Transform, "Weight", "WEIGHT (KG)", 0, Max(t => t.Weight));
        (menu.TruckSpeedText, menu.TruckSpeedSlider) = StatRow(card.Transform, "Speed", "TOP SPEED (KM/H)", 1, Max(t => t.Speed));
        // Found by the name StatRow builds from "Speed" + "Label", so this must follow the speed
        // row, and renaming that row breaks the lookup.
        menu.TruckSpeedLabel = card.Transform.Find("SpeedLabel")!.GameObject.GetComponent<Text>();
        (menu.TruckTorqueText, menu.TruckTorqueSlider) = StatRow(card.Transform, "Torque", "TORQUE (NM)", 2, Max(t => t.Torque));
        (menu.TruckRpmText, menu.TruckRpmSlider) = StatRow(card.Transform, "Rpm", "ENGINE (RPM)", 3, Max(t => t.Rpm));
        (menu.TruckFuelCapacityText, menu.TruckFuelCapacitySlider) = StatRow(card.Transform, "FuelCapacity", "FUEL TANK (L)", 4, Max(t => t.FuelCapacity));

        // Select, the selected card and buy share this spot and size, so two of them active at
        // once would overlap.
        var actions = new Vector2(0f, 100f);
        menu.SelectTruckObj = MainButtonAt("SelectTruckBtn", panel, "SELECT", Bottom, actions, new Vector2(380f, 120f), menu.TSelectThisTruck, Go, 48f).GameObject;
        var selected = CardAt("SelectedTruckObj", panel, Bottom, actions, new Vector2(380f, 120f), new Color(0.14f, 0.3f, 0.18f, 0.95f));
        Label("SelectedText", selected.Transform, "SELECTED", 48f, Middle, Vector2.Zero, new Vector2(360f, 110f), new Color(0.6f, 1f, 0.6f));
        menu.SelectedTruckObj = selected.GameObject;
        // The price is the first text under the buy button.
        var buy = Widgets.Button("BuyWithCashBtn", panel, new Color(0.75f, 0.55f, 0.1f));
        ((RectTransform)buy.Transform).Place(Bottom, actions, new Vector2(380f, 120f));
        buy.GetComponent<Image>()!.CornerRadius = 16f;
        buy.Clicked += menu.TPurchaseThisTruckWithCash;
        Label("Price", buy.Transform, "", 46f, Middle, new Vector2(55f, 0f), new Vector2(230f, 110f)).Bold = true;
        // Added after the price on purpose: if it came first, a search for the button's first text
        // would find BUY.
        Label("BuyLabel", buy.Transform, "BUY", 40f, new Vector2(0f, 0.5f), new Vector2(80f, 0f), new Vector2(130f, 100f));
        menu.BuyWithCashObj = buy.GameObject;
        panel.GameObject.SetActive(false);
    }

    /// <summary>
    /// Rows count down from 150 in steps of 95, so row 4 sits at -230, with its texts at -208 and
    /// its bar at -248. The name becomes part of the object names.
    /// </summary>
    private static (Text Value, Slider Bar) StatRow(Transform card, string name, string label, int row, float max)
    {
        var y = 150f - row * 95f;
        var title = Label(name + "Label", card, label, 28f, Middle, new Vector2(-40f, y + 22f), new Vector2(400f, 40f), Dim);
        title.Alignment = TextAnchor.MiddleLeft;
        var value = Label("Truck" + name + "Text", card, "", 30f, Middle, new Vector2(190f, y + 22f), new Vector2(140f, 40f));
        value.Alignment = TextAnchor.MiddleRight;
        var bar = Bar("Truck" + name + "Slider", card, max, Middle, new Vector2(0f, y - 18f), new Vector2(440f, 34f));
        return (value, bar);
    }
}
