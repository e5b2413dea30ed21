/*
 * Builds the controls page as a scrolling list: five feel rows, a heading, a row per input action
 * and a reset row. Each row is registered twice, in the RowWindow that places and scrolls it and
 * as a KeyRow with the handler for a keyboard step. KeyBindingsPanel holds the sliders and
 * bindings and carries out capture, toggle and reset. Rows appear in the order they are built, so
 * the order of the calls is the layout of the page.
 */
using System.Numerics;
using Furrowline.Game.Menu;
using Furrowline.Game.State;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Input;
using Furrowline.Platform.Ui;
using Furrowline.Platform.Vehicle;
using static Furrowline.Game.Scenes.MenuStyle;
using static Furrowline.Platform.Ui.AnchorPoints;

namespace Furrowline.Game.Scenes;

public static partial class MenuScene
{
    /// <summary>
    /// The distance from one row to the next. Cards are 6 units lower than this, 60 in all, which
    /// leaves the gap between them.
    /// </summary>
    private const float KeysRowHeight = 66f;
    private const float KeysRowTop = -40f;

    // The controls screen: the feel sliders, a row per action of the table, and the way back to the game's own keys.
    private static void BuildKeysSection(MenuKeys keys, Transform sec)
    {
        var panel = sec.GameObject.AddComponent<KeyBindingsPanel>();
        keys.Bindings = panel;
        var window = sec.GameObject.AddComponent<RowWindow>();
        window.Keys = keys;
        window.Top = KeysRowTop;
        window.Pitch = KeysRowHeight;
        // Eight rows at a pitch of 66 take up 528 units; the rest are reached by scrolling.
        window.Visible = 8;
        var rows = new List<KeyRow>
        {
            FeelRow(sec, window, panel, "STEERING SPEED", SettingsKeys.KeySteerSpeed, 50f, 200f, 10f, (f, v) => f.KeySteerSpeed = v),
            FeelRow(sec, window, panel, "RETURN TO CENTRE", SettingsKeys.KeyReturnSpeed, 50f, 200f, 10f, (f, v) => f.KeyReturnSpeed = v),
            FeelRow(sec, window, panel, "SLOWER STEERING AT SPEED", SettingsKeys.SteerSpeedFalloff, 0f, 100f, 10f, (f, v) => f.SpeedSensitivity = v),
            FeelRow(sec, window, panel, "STICK DEAD ZONE", SettingsKeys.StickDeadZone, 0f, 50f, 5f, (f, v) => f.StickDeadZone = v),
            SoftGasRow(sec, window, panel),
        };
        // The heading joins the window only, not the keyboard rows, so the focus skips it. From
        // here on the two lists differ by one: the first binding is keyboard row 5 but window row
        // 6.
        window.Rows.Add(Heading(sec));
        foreach (var action in Engine.Current.Actions.Actions)
        {
            rows.Add(BindingRowFor(sec, window, panel, action));
        }
        rows.Add(ResetKeysRow(sec, window, panel));
        // Stored only once the reset row is in, because the spread copies the list as it stands.
        keys.Rows["Keys"] = [.. rows];
        ButtonAt("KeysUpBtn", sec, "\u2191", TopRight, new Vector2(10f, -60f), new Vector2(60f, 90f), () => window.Scroll(-3), fontSize: 30f);
        ButtonAt("KeysDownBtn", sec, "\u2193", TopRight, new Vector2(10f, -500f), new Vector2(60f, 90f), () => window.Scroll(3), fontSize: 30f);
        panel.Message = Label("KeysMessage", sec, "", 28f, Bottom, new Vector2(0f, 70f), new Vector2(1060f, 44f));
        var help = Label("KeysHelp", sec, "", 24f, Bottom, new Vector2(0f, 25f), new Vector2(1060f, 36f), Dim);
        // Passed as a function, so the key names are looked up from the bindings and not fixed in
        // the text. Esc is written out as plain text.
        BoundHint.Attach(help, t =>
            $"{t.Hint(GameAction.MenuRowUp)} / {t.Hint(GameAction.MenuRowDown)} choose a row   {t.Hint(GameAction.MenuPrevious)} new key   "
            + $"{t.Hint(GameAction.MenuNext)} new pad button   Esc cancels   or click a slot");
    }

    /// <summary>
    /// Creates the card at height 0 and adds it to the window, which has the top and pitch to place
    /// it. The label's centre is 15 plus half its width, so a width of 400 gives 215 and the text
    /// starts at 15 whatever the width.
    /// </summary>
    private static RectTransform KeysRow(Transform sec, RowWindow window, string name, string caption, float labelWidth = 400f)
    {
        var row = CardAt(name + "Row", sec, Top, new Vector2(-40f, 0f), new Vector2(1000f, KeysRowHeight - 6f), Row).RectTransform;
        Label(name + "Label", row, caption, 26f, new Vector2(0f, 0.5f), new Vector2(15f + labelWidth / 2f, 0f), new Vector2(labelWidth, 50f)).Alignment = TextAnchor.MiddleLeft;
        window.Rows.Add(row);
        return row;
    }

    /// <summary>
    /// The setting's key names the row's objects and is also kept by the FeelSlider, while apply
    /// writes the value into the matching DrivingFeel field. Limits and step are in whole numbers,
    /// such as 50 to 200 by 10.
    /// </summary>
    private static KeyRow FeelRow(Transform sec, RowWindow window, KeyBindingsPanel panel, string caption, FloatSetting key,
        float min, float max, float step, Action<DrivingFeel, float> apply)
    {
        var row = KeysRow(sec, window, key.Name, caption);
        // Fully transparent: it gives the slider its area on the row without painting over the
        // card.
        var image = Widgets.Image(key.Name + "Slider", row, new Color(0f, 0f, 0f, 0f));
        image.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(650f, 0f), new Vector2(420f, 44f));
        var slider = image.GameObject.AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = true;
        var feel = image.GameObject.AddComponent<FeelSlider>();
        feel.Key = key;
        feel.Apply = apply;
        feel.StepSize = step;
        feel.Caption = Label(key.Name + "Value", row, "", 28f, new Vector2(1f, 0.5f), new Vector2(-70f, 0f), new Vector2(120f, 50f));
        feel.Caption.Bold = true;
        panel.Sliders.Add(feel);
        return new KeyRow(row, feel.Step);
    }

    private static KeyRow SoftGasRow(Transform sec, RowWindow window, KeyBindingsPanel panel)
    {
        // The share is a fraction, so 0.6 would read "60 %". The wider label ends at 575, short of
        // the button, which begins at 750.
        var row = KeysRow(sec, window, "SoftKeyboardGas", $"KEYBOARD GAS {ControlChoices.SoftGasShare * 100f:0} %, FULL WITH SHIFT", 560f);
        var toggle = ButtonAt("SoftKeyboardGasBtn", row, "", new Vector2(1f, 0.5f), new Vector2(-140f, 0f), new Vector2(220f, 54f), panel.ToggleSoftGas, Chosen, 28f);
        panel.SoftGasText = toggle.Transform.Find("Text")!.GameObject.GetComponent<Text>();
        // The step's direction is ignored, since a switch with two states flips the same way for
        // left and right.
        return new KeyRow(row, _ => panel.ToggleSoftGas());
    }

    private static RectTransform Heading(Transform sec)
    {
        var row = Widgets.Element("KeysHeadingRow", sec);
        row.Place(Top, new Vector2(-40f, 0f), new Vector2(1000f, KeysRowHeight - 6f));
        // The column centres repeat those of the rows below: 215 for the caption, then 545, 725
        // and 905 for the slots. Change them together.
        Label("Action", row, "ACTION", 24f, new Vector2(0f, 0.5f), new Vector2(215f, 0f), new Vector2(400f, 40f), Dim).Alignment = TextAnchor.MiddleLeft;
        Label("Key", row, "KEY", 24f, new Vector2(0f, 0.5f), new Vector2(545f, 0f), new Vector2(170f, 40f), Dim);
        Label("OtherKey", row, "OTHER KEY", 24f, new Vector2(0f, 0.5f), new Vector2(725f, 0f), new Vector2(170f, 40f), Dim);
        Label("Pad", row, "PAD", 24f, new Vector2(0f, 0.5f), new Vector2(905f, 0f), new Vector2(170f, 40f), Dim);
        return row;
    }

    private static KeyRow BindingRowFor(Transform sec, RowWindow window, KeyBindingsPanel panel, InputAction action)
    {
        var row = KeysRow(sec, window, "Binding" + action.Name, ActionCatalog.Of(action.Name).Caption);
        var slots = new Text[3];
        // The click handlers need the binding, but the binding needs the finished slot texts. It
        // starts as null and is set after the loop, before any click can arrive.
        BindingRow? binding = null;
        for (var slot = 0; slot < slots.Length; slot++)
        {
            // A for loop has one shared variable, so without this copy each of the three buttons
            // would capture slot 3, past the end.
            var chosen = slot;
            var button = ButtonAt($"Binding{action.Name}Slot{slot}", row, "", new Vector2(0f, 0.5f), new Vector2(545f + slot * 180f, 0f),
                new Vector2(170f, 52f), () => panel.Capture(binding!, chosen), Neutral, 24f);
            slots[slot] = button.Transform.Find("Text")!.GameObject.GetComponent<Text>()!;
        }
        binding = new BindingRow(action, slots);
        binding.Show();
        panel.Rows.Add(binding);
        // A step to the left captures the first key, slot 0, and a step to the right the pad slot.
        // The middle slot is reached by clicking.
        return new KeyRow(row, step => panel.Capture(binding, step < 0 ? 0 : BindingRow.PadSlot));
    }

    private static KeyRow ResetKeysRow(Transform sec, RowWindow window, KeyBindingsPanel panel)
    {
        var row = KeysRow(sec, window, "ResetKeys", "THE GAME'S OWN KEYS AND FEEL");
        ButtonAt("ResetKeysBtn", row, "RESET TO DEFAULTS", new Vector2(1f, 0.5f), new Vector2(-200f, 0f), new Vector2(340f, 54f), panel.ResetToDefaults, Danger, 26f);
        // Either direction resets, as the row offers a single action.
        return new KeyRow(row, _ => panel.ResetToDefaults());
    }
}
