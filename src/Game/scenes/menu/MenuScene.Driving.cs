/*
 * Fills the driving page with eight picker rows, each tying a menu property to the method that
 * changes it, and stores them under "Driving" in MenuKeys so the keyboard can reach them.
 */
using Furrowline.Game.Menu;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Scenes;

public static partial class MenuScene
{
    private static void BuildDrivingSection(GamePlayUIController menu, MenuKeys keys, Transform sec)
    {
        // The number passed to each row matches its place in the array, 0 to 7. Moving a row means
        // changing both, or the focus order and the screen order drift apart.
        keys.Rows["Driving"] =
        [
            PickerRow(sec, 0, "SPEED UNITS", "SpeedUnit", menu.SpeedUnit, menu.ChangeSpeedUnit, CompactPitch),
            PickerRow(sec, 1, "INDICATORS OFF\nAFTER A TURN", "IndicatorSelfCancel", menu.IndicatorSelfCancel, menu.ChangeIndicatorSelfCancel, CompactPitch),
            PickerRow(sec, 2, "REVERSING AND\nCOUPLING HELP", "ReverseAssist", menu.ReverseAssist, menu.ChangeReverseAssist, CompactPitch),
            PickerRow(sec, 3, "ROUTE ON THE ROAD", "RouteGuide", menu.RouteGuide, menu.ChangeRouteGuide, CompactPitch),
            PickerRow(sec, 4, "TIME OF DAY", "TimeOfDay", menu.TimeOfDay, menu.ChangeTimeOfDay, CompactPitch),
            PickerRow(sec, 5, "WEATHER", "Weather", menu.Weather, menu.ChangeWeather, CompactPitch),
            PickerRow(sec, 6, "TRAFFIC", "Traffic", menu.Traffic, menu.ChangeTraffic, CompactPitch),
            PickerRow(sec, 7, "PARKING", "Parking", menu.Parking, menu.ChangeParking, CompactPitch),
        ];
    }
}
