/*
 * Builds the settings card and wires it to the menu's controller. BuildSettings makes the panel,
 * the row marker and one tab and one empty section panel for each entry of SectionNames, and only
 * then fills the sections, which it asks for by name. The section builders work in two directions:
 * they store the widgets they make on the controller or its pickers, and they register their
 * adjustable rows in keys.Rows under the section's name. Arrow buttons and key rows are given the
 * same change method, so both ways of changing a setting end in the same code.
 */
using System.Numerics;
using Furrowline.Game.Ads;
using Furrowline.Game.Menu;
using Furrowline.Game.Ui;
using Furrowline.Platform.Ads;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;
using static Furrowline.Game.Scenes.MenuStyle;
using static Furrowline.Platform.Ui.AnchorPoints;

namespace Furrowline.Game.Scenes;

public static partial class MenuScene
{
    /// <summary>
    /// Matched by position with GamePlayUIController.SectionNames, so the two lists must keep the
    /// same order. The tab loop runs to the length of SectionNames, and a section added there
    /// without a caption here stops the build with an index error.
    /// </summary>
    private static readonly string[] _tabCaptions = ["DISPLAY", "CONTROLS", "KEYS", "SOUND", "PRIVACY", "ABOUT US", "DRIVING", "ACCESS", "CAREER", "RESET"];

    // The settings card: the tabs down the left, as many as fit the card's height, the open section at the right.
    private static void BuildSettings(Transform front, GamePlayUIController menu, MenuKeys keys)
    {
        var panel = Panel("SettingsPanel", front);
        menu.SettingsPanel = panel.GameObject;
        var card = CardAt("SettingsCard", panel, Middle, new Vector2(0f, -30f), new Vector2(1500f, 820f)).GrowsWithInterface();
        Label("SettingsTitle", card.Transform, "SETTINGS", 56f, Top, new Vector2(0f, -55f), new Vector2(800f, 80f), Accent).Bold = true;
        MainButtonAt("SettingsBackBtn", card.Transform, "BACK", TopRight, new Vector2(-130f, -55f), new Vector2(200f, 84f), () => menu.BackFrom("Settings"));
        // The highlight starts hidden and is handed to keys, which also receives the rows. It
        // ignores the pointer so that it cannot take a click meant for a row.
        var marker = Widgets.Image("RowMarker", card.Transform, new Color(1f, 0.78f, 0.25f, 0.35f));
        marker.RectTransform.Stretch(-10f, -10f, -10f, -10f);
        marker.CornerRadius = 18f;
        marker.RaycastTarget = false;
        marker.GameObject.SetActive(false);
        keys.RowMarker = marker.RectTransform;

        var count = GamePlayUIController.SectionNames.Length;
        for (var i = 0; i < count; i++)
        {
            var section = GamePlayUIController.SectionNames[i];
            menu.SectionButtons[i] = Tab(card.Transform, section, _tabCaptions[i], i, count, menu);
            var sec = Widgets.Element(section + "Sec", card.Transform);
            // Centred 170 to the right, the 1080 wide section leaves 380 of the card's 1500 free
            // on the left for the tabs. Its 640 height leaves 140 at the top for the title and
            // BACK, and 40 at the bottom.
            sec.Place(Middle, new Vector2(170f, -50f), new Vector2(1080f, 640f));
            menu.SectionPanels[i] = sec.GameObject;
        }
        // Must follow the loop above, which fills menu.SectionPanels. The names passed here have
        // to be spelled as they are in SectionNames.
        BuildDisplaySection(menu, keys, Section(menu, "Display"));
        BuildControlSection(menu, keys, Section(menu, "Control"));
        BuildKeysSection(keys, Section(menu, "Keys"));
        BuildSoundSection(menu, keys, Section(menu, "Sound"));
        BuildAccessSection(menu, keys, Section(menu, "Access"));
        var privacy = Section(menu, "Privacy");
        Paragraph(privacy, "Furrowline shows ads to stay free. Our ad partners may use data about this device\nto choose the ads you see, as our privacy policy explains.");
        PrivacyRow(privacy);
        var about = Section(menu, "AboutUs");
        Paragraph(about, "Furrowline is made by a small team who love big trucks and long roads.\nThank you for driving with us. Tell us what you think with the FEEDBACK button.");
        DataFolderButton(about, menu);
        BuildDrivingSection(menu, keys, Section(menu, "Driving"));
        BuildCareerSection(Section(menu, "Career"));
        var reset = Section(menu, "Reset");
        Paragraph(reset, "Put the display, control and sound settings back to how they were at first.\nYour gold and your trucks stay.");
        ButtonAt("ResetBtn", reset, "RESET SETTINGS", Middle, new Vector2(0f, -120f), new Vector2(440f, 100f), menu.ResetSettings, Danger);
        // Hidden once it is filled, because the menu starts on its main screen.
        panel.GameObject.SetActive(false);
    }

    // The policy page, and beside it the consent update for a player who gave consent; for anyone else
    // that button would read "Privacy Policy" and only repeat its neighbour, so it is left out.
    private static void PrivacyRow(Transform sec)
    {
        // Read once, while the panel is built: a consent given or withdrawn later does not add,
        // remove or move these buttons until the scene is built again.
        var obtained = ConsentModule.Status == ConsentStatus.Obtained;
        var size = new Vector2(460f, 100f);
        // Alone, the button sits in the centre. With its neighbour the two centres are 500 apart,
        // which leaves a gap of 40 between buttons 460 wide.
        ButtonAt("PrivacyPolicyBtn", sec, "PRIVACY POLICY", Middle, new Vector2(obtained ? -250f : 0f, -120f), size, () =>
        {
            GameButtons.Click();
            AdsManager.Instance.ShowPrivacyPolicy();
        });
        if (obtained)
        {
            // PrivacyHandler makes this button in its own style, so its size and font are set
            // afterwards to sit evenly beside the policy button. The caption is found by child
            // name, and a missing child or Text would throw here.
            var consent = PrivacyHandler.CreateButton("PrivacyConsentBtn", sec, Middle, new Vector2(250f, -120f));
            ((RectTransform)consent.Transform).SizeDelta = size;
            consent.Transform.Find(PrivacyHandler.TextChildName)!.GameObject.GetComponent<Text>()!.FontSize = 36f;
        }
    }

    private static void BuildDisplaySection(GamePlayUIController menu, MenuKeys keys, Transform sec)
    {
        // The number given to each row sets its height in the section, and the array holds the
        // rows in the same order from top to bottom. WindowRows carries on from 5, so a picker
        // added before it must raise that number too.
        keys.Rows["Display"] =
        [
            PickerRow(sec, 0, "GRAPHICS", "Graphics", menu.Graphics, menu.ChangeGraphics, CompactPitch),
            PickerRow(sec, 1, "SHADOWS", "Shadows", menu.Shadows, menu.ChangeShadows, CompactPitch),
            PickerRow(sec, 2, "ANTI-ALIASING", "AntiAliasing", menu.AntiAliasing, menu.ChangeAntiAliasing, CompactPitch),
            PickerRow(sec, 3, "VIEW DISTANCE", "CameraFar", menu.CameraFar, menu.ChangeCameraFar, CompactPitch),
            PickerRow(sec, 4, "EFFECTS", "Effects", menu.Effects, menu.ChangeEffects, CompactPitch),
            .. WindowRows(menu, sec, 5),
        ];
    }

    private static void BuildControlSection(GamePlayUIController menu, MenuKeys keys, Transform sec)
    {
        // Only the side picker becomes a key row; the three steering buttons below are not
        // registered in keys.Rows.
        keys.Rows["Control"] = [PickerRow(sec, 0, "CONTROLS SIDE", "ControlSide", menu.ControlSide, menu.ChangeControlSide)];
        Label("SteeringLabel", sec, "STEERING", 34f, Top, new Vector2(0f, -180f), new Vector2(600f, 50f), Dim);
        (menu.ArrowsBtn, menu.ArrowsSidesHolder) = SteeringChoice(sec, "Arrows", "ARROWS", -340f, menu);
        (menu.SteeringBtn, menu.SteeringSidesHolder) = SteeringChoice(sec, "Steering", "WHEEL", 0f, menu);
        (menu.TiltBtn, menu.TiltSidesHolder) = SteeringChoice(sec, "Tilt", "TILT", 340f, menu);
    }

    /// <summary>
    /// Makes one steering button and the small preview below it. The name does double duty: it
    /// forms the object names and is also the value passed to SetVehicleControl, so renaming a
    /// choice changes what the controller is told.
    /// </summary>
    private static (Button Button, GameObject Holder) SteeringChoice(Transform sec, string name, string caption, float x, GamePlayUIController menu)
    {
        var button = ButtonAt(name + "Btn", sec, caption, Top, new Vector2(x, -270f), new Vector2(300f, 96f), () => menu.SetVehicleControl(name), Chosen);
        // The button's own colour is the bright one, and the tints darken it while it can be
        // pressed. The white disabled tint leaves the colour as it is, so a disabled button looks
        // chosen.
        button.NormalTint = Shaded;
        button.HoverTint = Hovered;
        button.DisabledTint = Platform.Core.Color.White;
        ChosenMark.Add(button);
        var outline = button.GameObject.AddComponent<Outline>();
        outline.EffectColor = Accent;
        outline.EffectDistance = new Vector2(5f, -5f);
        button.GameObject.AddComponent<Shadow>();
        // A small screen with the controls drawn on the chosen side.
        var holder = CardAt(name + "SidesHolder", sec, Top, new Vector2(x, -450f), new Vector2(300f, 170f), new Color(0.2f, 0.24f, 0.3f));
        Label("Hint", holder.Transform, "CONTROLS", 24f, Top, new Vector2(0f, -30f), new Vector2(280f, 36f), Dim).RaycastTarget = false;
        foreach (var side in (ReadOnlySpan<string>)["Left", "Right"])
        {
            var pad = Widgets.Image(side, holder.Transform, Accent);
            // The offsets mirror each other, so each pad of 80 by 60 stays 20 from its side and 20
            // from the bottom of the holder.
            pad.RectTransform.Place(new Vector2(side == "Left" ? 0f : 1f, 0f), new Vector2(side == "Left" ? 60f : -60f, 50f), new Vector2(80f, 60f));
            pad.CornerRadius = 12f;
            pad.RaycastTarget = false;
        }
        return (button, holder.GameObject);
    }

    private static void BuildSoundSection(GamePlayUIController menu, MenuKeys keys, Transform sec)
    {
        (menu.MasterVolumeSlider, var master) = VolumeRow(sec, 0, "MASTER", "MasterVolumeSlider", menu);
        (menu.MusicVolumeSlider, var music) = VolumeRow(sec, 1, "MUSIC", "MusicVolumeSlider", menu);
        (menu.SfxVolumeSlider, var sfx) = VolumeRow(sec, 2, "EFFECTS", "SfxVolumeSlider", menu);
        keys.Rows["Sound"] = [master, music, sfx];
    }

    /// <summary>
    /// Returns the slider for the controller and the row for the keys. Rows are 104 high and 130
    /// apart, which leaves a gap of 26; the third one, index 2, is centred at -330.
    /// </summary>
    private static (Slider, KeyRow) VolumeRow(Transform sec, int index, string label, string name, GamePlayUIController menu)
    {
        var row = CardAt(name + "Row", sec, Top, new Vector2(0f, -70f - index * 130f), new Vector2(1000f, 104f), Row);
        Label(name + "Label", row.Transform, label, 34f, new Vector2(0f, 0.5f), new Vector2(150f, 0f), new Vector2(260f, 60f)).Alignment = TextAnchor.MiddleLeft;
        var image = Widgets.Image(name, row.Transform, new Color(0f, 0f, 0f, 0f));
        image.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(650f, 0f), new Vector2(620f, 60f));
        var slider = image.GameObject.AddComponent<Slider>();
        // The values run from -40 up to 0, so code that reads or sets this slider must not expect
        // a range of 0 to 1.
        slider.MinValue = -40f;
        slider.MaxValue = 0f;
        var volume = image.GameObject.AddComponent<VolumeSlider>();
        volume.Menu = menu;
        return (slider, new KeyRow(row.RectTransform, volume.Step));
    }

    // Rows closer than the full pitch shrink evenly, so a long section still fits its card.
    private static KeyRow PickerRow(Transform sec, int index, string label, string name, SettingPicker picker, Action<int> change, float pitch = FullPitch)
    {
        // The cap at 1 keeps a pitch wider than FullPitch from enlarging the row. With a pitch of
        // three quarters of FullPitch, shrink is 0.75: the 96 high row shows 72 high and its
        // centre for index 0 lies at -12 - 36 = -48, so its top edge stays 12 below the section's
        // top.
        var shrink = MathF.Min(1f, pitch / FullPitch);
        var row = CardAt(name + "Row", sec, Top, new Vector2(0f, -12f - 48f * shrink - index * pitch), new Vector2(1000f, 96f), Row);
        // Scaling the whole row shrinks its children with it, so the positions and font sizes
        // below are all written for a full-size row.
        row.Transform.LocalScale = new Vector3(shrink, shrink, 1f);
        Label(name + "Label", row.Transform, label, 34f, new Vector2(0f, 0.5f), new Vector2(190f, 0f), new Vector2(340f, 60f)).Alignment = TextAnchor.MiddleLeft;
        ButtonAt(name + "LeftBtn", row.Transform, "<", new Vector2(0f, 0.5f), new Vector2(420f, 0f), new Vector2(80f, 76f), () => change(-1), fontSize: 48f);
        ButtonAt(name + "RightBtn", row.Transform, ">", new Vector2(1f, 0.5f), new Vector2(-60f, 0f), new Vector2(80f, 76f), () => change(1), fontSize: 48f);
        // Left empty here; the picker gets the label so that its text can be set later.
        picker.Caption = Label(name + "StateText", row.Transform, "", 36f, new Vector2(0f, 0.5f), new Vector2(680f, 14f), new Vector2(360f, 56f));
        picker.Caption.Bold = true;
        // One small bar per option under the caption; the chosen one is tinted.
        var bg = Widgets.Element(name + "Bg", row.Transform);
        bg.Place(new Vector2(0f, 0.5f), new Vector2(680f, -30f), new Vector2(460f, 16f));
        // The bars share 420 of the 460 wide strip, with 20 spare at each end. Four options give a
        // step of 105, bars 95 wide and centres at 72.5, 177.5, 282.5 and 387.5.
        var width = 420f / picker.Options.Count;
        for (var i = 0; i < picker.Options.Count; i++)
        {
            var option = Widgets.Image($"Option ({i + 1})", bg, Platform.Core.Color.White);
            option.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(20f + width * (i + 0.5f), 0f), new Vector2(width - 10f, 12f));
            option.CornerRadius = 6f;
            option.RaycastTarget = false;
        }
        // The strip's children are the bars alone, in option order, so child i stands for option
        // i.
        picker.Background = bg.GameObject;
        return new KeyRow(row.RectTransform, change);
    }

    /// <summary>
    /// The box spans 60 to 260 below the section's top, clear of the buttons that the privacy and
    /// reset sections place below the middle. Line breaks are written into the text by hand.
    /// </summary>
    private static void Paragraph(Transform sec, string text) =>
        Label("Text", sec, text, 34f, Top, new Vector2(0f, -160f), new Vector2(1040f, 200f));
}
