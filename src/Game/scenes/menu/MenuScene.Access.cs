/*
 * Supplies pieces of the settings card: the tabs that open its sections, the lookup of a section's
 * panel, and the picker rows for access and window options. Each picker row pairs a control of the
 * menu controller with the method that changes it. The rows are also kept as KeyRow arrays, which
 * BuildAccessSection stores in MenuKeys under the section's name and WindowRows returns to its
 * caller.
 */
using System.Numerics;
using Furrowline.Game.Menu;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;
using static Furrowline.Game.Scenes.MenuStyle;
using static Furrowline.Platform.Ui.AnchorPoints;

namespace Furrowline.Game.Scenes;

// The settings card's tab column, the access section, the display section's window rows and the data-folder button.
public static partial class MenuScene
{
    private const float FullPitch = 118f;
    private const float CompactPitch = 84f;
    private const float AccessPitch = 104f;

    // However many sections there are, their tabs share the card's height, largest first.
    private static Button Tab(Transform card, string section, string caption, int index, int count, GamePlayUIController menu)
    {
        // Tabs sit 105 apart until they no longer fit in 650: with 5 sections the pitch stays 105
        // and the height is 93, with 10 it falls to 65 and the height to 53. The half height in
        // the position keeps the first tab's top edge at -126 whatever the count, and the caption
        // shrinks with the tab, to 26.5 in the second case.
        var pitch = MathF.Min(105f, 650f / count);
        var height = pitch - 12f;
        var tab = ButtonAt(section + "SecBtn", card, caption, TopLeft, new Vector2(190f, -126f - height / 2f - index * pitch),
            new Vector2(300f, height), () => menu.OpenSettingSec(section), Chosen, MathF.Min(34f, height * 0.5f));
        // The open section's tab cannot be pressed; it is the bright one, the others are shaded.
        tab.NormalTint = Shaded;
        tab.HoverTint = Hovered;
        tab.DisabledTint = Platform.Core.Color.White;
        ChosenMark.Add(tab);
        return tab;
    }

    /// <summary>
    /// SectionPanels must already be filled in the order of SectionNames. A name that is not listed
    /// gives index -1, and the lookup fails.
    /// </summary>
    private static Transform Section(GamePlayUIController menu, string name) =>
        menu.SectionPanels[Array.IndexOf(GamePlayUIController.SectionNames, name)]!.Transform;

    /// <summary>
    /// Takes three consecutive row places starting at first, so the caller has to leave those free
    /// and number its own rows around them.
    /// </summary>
    private static KeyRow[] WindowRows(GamePlayUIController menu, Transform sec, int first) =>
    [
        PickerRow(sec, first, "WINDOW", "Window", menu.Window, menu.ChangeWindow, CompactPitch),
        PickerRow(sec, first + 1, "FRAME CAP", "FrameCap", menu.FrameCap, menu.ChangeFrameCap, CompactPitch),
        PickerRow(sec, first + 2, "RESOLUTION", "RenderScale", menu.RenderScale, menu.ChangeRenderScale, CompactPitch),
    ];

    /// <summary>
    /// The number given to each row matches its place in the array; when adding or moving a row,
    /// change both.
    /// </summary>
    private static void BuildAccessSection(GamePlayUIController menu, MenuKeys keys, Transform sec)
    {
        keys.Rows["Access"] =
        [
            PickerRow(sec, 0, "INTERFACE SIZE", "InterfaceScale", menu.InterfaceScale, menu.ChangeInterfaceScale, AccessPitch),
            PickerRow(sec, 1, "CAB VIEW", "CabFieldOfView", menu.CabFieldOfView, menu.ChangeCabFieldOfView, AccessPitch),
            PickerRow(sec, 2, "CHASE VIEW", "ChaseFieldOfView", menu.ChaseFieldOfView, menu.ChangeChaseFieldOfView, AccessPitch),
            PickerRow(sec, 3, "SHAKE", "CameraShake", menu.CameraShake, menu.ChangeCameraShake, AccessPitch),
            PickerRow(sec, 4, "COLOURS", "Palette", menu.Palette, menu.ChangePalette, AccessPitch),
            PickerRow(sec, 5, "PAUSE WHEN AWAY", "FocusPause", menu.FocusPause, menu.ChangeFocusPause, AccessPitch),
        ];
    }

    private static void DataFolderButton(Transform about, GamePlayUIController menu) =>
        ButtonAt("OpenDataFolderBtn", about, "OPEN DATA FOLDER", Middle, new Vector2(0f, -120f), new Vector2(480f, 100f), menu.OpenDataFolder);
}
