using System.Globalization;
using Furrowline.Game.State;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Menu;

// The garage: paging through the trucks, their stats, buying and selecting.
public sealed partial class GamePlayUIController
{
    public const string NotEnoughGold = "NOT ENOUGH GOLD";

    /// <summary>One 3D model per truck; exactly one is shown.</summary>
    public GameObject[] Trucks { get; set; } = [];
    public bool[] TrucksUnlockedOrNot { get; set; } = [];
    public int[] TruckUnlockedCashPrice { get; set; } = [];
    public float[] TruckWeight { get; set; } = [];
    public float[] TruckSpeed { get; set; } = [];
    public float[] TruckTorque { get; set; } = [];
    public float[] TruckRpm { get; set; } = [];
    public float[] TruckFuelCapacity { get; set; } = [];

    public Text? TruckWeightText { get; set; }
    public Text? TruckSpeedText { get; set; }

    /// <summary>The speed stat's caption, which names the unit.</summary>
    public Text? TruckSpeedLabel { get; set; }
    public Text? TruckTorqueText { get; set; }
    public Text? TruckRpmText { get; set; }
    public Text? TruckFuelCapacityText { get; set; }
    public Slider? TruckWeightSlider { get; set; }
    public Slider? TruckSpeedSlider { get; set; }
    public Slider? TruckTorqueSlider { get; set; }
    public Slider? TruckRpmSlider { get; set; }
    public Slider? TruckFuelCapacitySlider { get; set; }

    public GameObject? SelectTruckObj { get; set; }
    public GameObject? SelectedTruckObj { get; set; }

    /// <summary>The buy button; its child text shows the price.</summary>
    public GameObject? BuyWithCashObj { get; set; }
    public Text? CurrentTruckNmbrText { get; set; }

    /// <summary>0-based index of the truck on display.</summary>
    public int TruckShowing { get; set; }
    public GameObject? VehiclesHolder { get; set; }

    /// <summary>Shows the previous (-1) or next (+1) truck, wrapping at both ends.</summary>
    public void TViewTrucks(int step)
    {
        Click();
        Trucks[TruckShowing].SetActive(false);
        TruckShowing = ((TruckShowing + step) % Trucks.Length + Trucks.Length) % Trucks.Length;
        Trucks[TruckShowing].SetActive(true);
        SetText(CurrentTruckNmbrText, TruckCaption(TruckShowing));
        TruckProperties();
        var game = GameController.Instance;
        if (game.GetThisTruckUnlockedOrNot(TruckShowing))
        {
            var isCurrent = game.GetTruckData("CurrentTruck") == TruckShowing;
            SelectTruckObj?.SetActive(!isCurrent);
            SelectedTruckObj?.SetActive(isCurrent);
            BuyWithCashObj?.SetActive(false);
            return;
        }
        SetText(BuyWithCashObj?.GetComponentInChildren<Text>(true), Price(TruckShowing));
        BuyWithCashObj?.SetActive(true);
    }

    /// <summary>Makes the truck on display the current truck.</summary>
    public void TSelectThisTruck()
    {
        GameController.Instance.SetCurrentTruck(TruckShowing);
        ShowSelected();
    }

    private void ShowSelected()
    {
        SelectTruckObj?.SetActive(false);
        SelectedTruckObj?.SetActive(true);
    }

    /// <summary>Buys the truck on display when the balance covers its price; it becomes the current truck, all in one save.</summary>
    public void TPurchaseThisTruckWithCash()
    {
        if (!GameController.Instance.PurchaseTruck(TruckShowing, TruckUnlockedCashPrice[TruckShowing]))
        {
            AudioController.Instance.PlaySFX("Error");
            NotEnoughCurrency(NotEnoughGold);
            return;
        }
        AudioController.Instance.PlaySFX("Achievement");
        BuyWithCashObj?.SetActive(false);
        ShowSelected();
        UpdateCash();
    }

    /// <summary>Writes the five stats of the truck on display into their texts and bars.</summary>
    public void TruckProperties()
    {
        Stat(TruckWeightText, TruckWeightSlider, TruckWeight);
        SpeedStat();
        Stat(TruckTorqueText, TruckTorqueSlider, TruckTorque);
        Stat(TruckRpmText, TruckRpmSlider, TruckRpm);
        Stat(TruckFuelCapacityText, TruckFuelCapacitySlider, TruckFuelCapacity);
    }

    // The bar measures km/h whatever the unit; the number and caption are in the player's unit.
    private void SpeedStat()
    {
        Stat(TruckSpeedText, TruckSpeedSlider, TruckSpeed);
        var imperial = Ui.DisplayUnits.Imperial(Settings);
        SetText(TruckSpeedLabel, imperial ? "TOP SPEED (MPH)" : "TOP SPEED (KM/H)");
        if (imperial && (uint)TruckShowing < (uint)TruckSpeed.Length)
        {
            SetText(TruckSpeedText, Ui.DisplayUnits.WholeSpeed(TruckSpeed[TruckShowing], true));
        }
    }

    public static string TruckCaption(int index) => TruckCaptionPrefix + (index + 1).ToString(CultureInfo.InvariantCulture);

    private void Stat(Text? text, Slider? bar, float[] values)
    {
        var value = values[TruckShowing];
        SetText(text, value.ToString(CultureInfo.InvariantCulture));
        bar?.SetValueWithoutNotify(value);
    }

    private string Price(int index) => TruckUnlockedCashPrice[index].ToString(CultureInfo.InvariantCulture);

    // The view is back on the stored current truck, which is always unlocked.
    private void ShowCurrentTruckControls()
    {
        SetText(CurrentTruckNmbrText, TruckCaption(TruckShowing));
        SelectTruckObj?.SetActive(false);
        SelectedTruckObj?.SetActive(true);
        BuyWithCashObj?.SetActive(false);
    }
}
