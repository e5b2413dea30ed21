using Furrowline.Game.State;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Input;
using Furrowline.Platform.Storage;
using Furrowline.Platform.Ui;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Menu;

/// <summary>
/// The controls screen: choosing a slot listens for the next key or pad button and binds it to the slot's action,
/// unless another action handled in the same scene already has it; Esc or a few seconds without a press cancel,
/// Backspace frees the slot. Bindings are stored at once and the whole table hears of them, so every hint follows.
/// </summary>
public sealed class KeyBindingsPanel : Behaviour, IUpdate
{
    /// <summary>Seconds of real time a capture waits for a press; a pad has no cancel key of its own.</summary>
    public const float CaptureTimeout = 6f;

    public static readonly Color Refused = new(1f, 0.45f, 0.35f);
    public static readonly Color Bound = new(0.55f, 0.95f, 0.55f);
    public static readonly Color Asking = Color.White;

    private BindingRow? _row;
    private int _slot;
    private int _listenFrom;
    private double _deadline;
    private int _endedFrame = -1;

    public List<BindingRow> Rows { get; } = [];
    public List<FeelSlider> Sliders { get; } = [];

    /// <summary>The line under the list that asks for a press and says what came of it.</summary>
    public Text? Message { get; set; }

    /// <summary>The soft keyboard gas switch's caption.</summary>
    public Text? SoftGasText { get; set; }

    /// <summary>True while a slot listens, and for the rest of the frame that ended it, so no one else takes that press.</summary>
    public bool Busy => _row is not null || _endedFrame == Time.FrameCount;

    /// <summary>True while a slot listens for a press.</summary>
    public bool IsCapturing => _row is not null;

    /// <summary>Runs each time the screen is shown: captions follow the table from now on.</summary>
    protected override void OnEnable()
    {
        Engine.Actions.Changed += ShowAll;
        ShowAll();
        ShowSoftGas();
    }

    /// <summary>Runs each time the screen is hidden: a listening slot gives up.</summary>
    protected override void OnDisable()
    {
        Engine.Actions.Changed -= ShowAll;
        if (_row is not null)
        {
            End(null, Asking);
        }
    }

    /// <summary>Listens for the next press for this slot of the row; choosing the listening slot again changes nothing.</summary>
    public void Capture(BindingRow row, int slot)
    {
        if (_row == row && _slot == slot)
        {
            return;
        }
        _row?.Show();
        _row = row;
        _slot = slot;
        // The press that chose the slot (Enter, a pad button) must not be taken as the new binding.
        _listenFrom = Time.FrameCount + 1;
        _deadline = Time.RealTime + CaptureTimeout;
        row.Slots[slot].Value = "...";
        var caption = ActionCatalog.Of(row.Action.Name).Caption;
        Say(slot == BindingRow.PadSlot
            ? $"Press a pad button for {caption}. Esc cancels, Backspace frees the slot."
            : $"Press a key for {caption}. Esc cancels, Backspace frees the slot.", Asking);
    }

    /// <summary>Runs every frame: takes the press a listening slot waits for.</summary>
    public void Update()
    {
        if (_row is not { } row || Time.FrameCount < _listenFrom)
        {
            return;
        }
        var input = Engine.Input;
        if (input.GetKeyDown(Key.Escape) || Time.RealTime > _deadline)
        {
            End(null, Asking);
            return;
        }
        if (input.GetKeyDown(Key.Backspace))
        {
            Free(row);
            return;
        }
        if (_slot == BindingRow.PadSlot)
        {
            if (input.FirstButtonDown() is { } button)
            {
                BindButton(row, button);
            }
        }
        else if (input.FirstKeyDown() is var key and not Key.None)
        {
            BindKey(row, key);
        }
    }

    /// <summary>Puts every binding and the driving feel back to the game's own, and stores that.</summary>
    public void ResetToDefaults()
    {
        var store = Engine.Settings;
        _row = null;
        BindingStore.Reset(store, Engine.Actions);
        foreach (var key in (ReadOnlySpan<FloatSetting>)[SettingsKeys.KeySteerSpeed, SettingsKeys.KeyReturnSpeed, SettingsKeys.SteerSpeedFalloff, SettingsKeys.StickDeadZone])
        {
            key.Write(store, key.Default);
        }
        SettingsKeys.SoftKeyboardGas.Write(store, SettingsKeys.SoftKeyboardGas.Default);
        ControlChoices.ApplyFeel(store, DrivingFeel.Of(Engine));
        foreach (var slider in Sliders)
        {
            slider.ShowStored(store);
        }
        ShowSoftGas();
        Say("Every key, pad button and feel setting is back to the game's own.", Bound);
    }

    /// <summary>Switches soft keyboard gas on or off.</summary>
    public void ToggleSoftGas()
    {
        var store = Engine.Settings;
        SettingsKeys.SoftKeyboardGas.Write(store, SoftGasOn(store) ? "Off" : "On");
        ControlChoices.ApplyFeel(store, DrivingFeel.Of(Engine));
        ShowSoftGas();
    }

    private void BindKey(BindingRow row, Key key)
    {
        var action = row.Action;
        if (action.Keys.Contains(key))
        {
            End($"{ActionTable.KeyLabel(key)} is already bound to {Caption(action)}.", Asking);
            return;
        }
        if (BindingRules.Refusal(Engine.Actions, action, key) is { } refusal)
        {
            End(refusal, Refused);
            return;
        }
        var keys = action.Keys.ToList();
        if (_slot < keys.Count)
        {
            keys[_slot] = key;
        }
        else
        {
            keys.Add(key);
        }
        Commit(action, keys, action.Buttons);
    }

    private void BindButton(BindingRow row, PadButton button)
    {
        var action = row.Action;
        if (BindingRules.Refusal(Engine.Actions, action, button) is { } refusal)
        {
            End(refusal, Refused);
            return;
        }
        Commit(action, action.Keys, [button]);
    }

    private void Free(BindingRow row)
    {
        var action = row.Action;
        if (_slot == BindingRow.PadSlot)
        {
            Commit(action, action.Keys, []);
            return;
        }
        var keys = action.Keys.ToList();
        if (_slot < keys.Count)
        {
            keys.RemoveAt(_slot);
        }
        Commit(action, keys, action.Buttons);
    }

    private void Commit(InputAction action, IEnumerable<Key> keys, IEnumerable<PadButton> buttons)
    {
        // Copies first: the lists handed in may be the action's own, which the rebind clears.
        Engine.Actions.Rebind(action, [.. keys], [.. buttons]);
        BindingStore.Save(Engine.Settings, action);
        var pad = Engine.Actions.PadHint(action.Name);
        var keyText = Engine.Actions.Hint(action.Name);
        End($"{Caption(action)}: {(keyText.Length == 0 ? "no key" : keyText)}{(pad.Length == 0 ? "" : ", pad " + pad)}.", Bound);
    }

    private void End(string? message, Color color)
    {
        var row = _row;
        _row = null;
        _endedFrame = Time.FrameCount;
        row?.Show();
        Say(message ?? "", color);
    }

    private void ShowAll()
    {
        foreach (var row in Rows)
        {
            row.Show();
        }
    }

    private void ShowSoftGas()
    {
        if (SoftGasText is not null)
        {
            SoftGasText.Value = SoftGasOn(Engine.Settings) ? "ON" : "OFF";
        }
    }

    private void Say(string text, Color color)
    {
        if (Message is not null)
        {
            Message.Value = text;
            Message.Color = color;
        }
    }

    private static bool SoftGasOn(SettingsStore store) =>
        store.GetString(SettingsKeys.SoftKeyboardGas.Name, SettingsKeys.SoftKeyboardGas.Default) != "Off";

    private static string Caption(InputAction action) => ActionCatalog.Of(action.Name).Caption;
}
