using Furrowline.Platform.Core;
using Furrowline.Platform.Input;

namespace Furrowline.Platform.Ui;

/// <summary>
/// A panel that owns the keyboard and the pointer while it shows: Tab walks only its buttons, Enter presses its
/// focused or main button, Esc (and its other cancel keys) its cancel button, and no other key press nor pointer
/// press reaches what lies behind it. The newest open modal is the one on top.
/// </summary>
public sealed class Modal : Component
{
    /// <summary>The button focused when the modal opens, which Enter presses while nothing else has the focus.</summary>
    public Button? MainButton { get; set; }

    /// <summary>The button Esc presses; Esc does nothing else while the modal is open.</summary>
    public Button? CancelButton { get; set; }

    /// <summary>Keys that press the cancel button as Esc does, such as the key that opened the modal.</summary>
    public List<Key> CancelKeys { get; } = [Key.Escape];

    /// <summary>Pad buttons that press the cancel button, East (B) and those of the action that opened the modal.</summary>
    public List<PadButton> CancelButtons { get; } = [PadButton.East];

    /// <summary>
    /// Makes the panel a modal: Enter presses <paramref name="main"/> (also focused as it opens); Esc, and the keys
    /// and pad buttons of <paramref name="closing"/> (the action that opens it), press <paramref name="cancel"/>.
    /// </summary>
    public static Modal On(GameObject panel, Button? main, Button? cancel, InputAction? closing = null)
    {
        var modal = panel.AddComponent<Modal>();
        modal.MainButton = main?.AsMain();
        modal.CancelButton = cancel;
        if (closing is not null)
        {
            modal.CancelKeys.AddRange(closing.Keys.Except(modal.CancelKeys));
            modal.CancelButtons.AddRange(closing.Buttons.Except(modal.CancelButtons));
        }
        return modal;
    }

    /// <summary>Whether a modal is open in this engine: passing notices keep out of its way until it closes.</summary>
    public static bool AnyOpen(Engine engine) => FocusRegistry.Of(engine).Modals.Count > 0;

    /// <summary>Whether this element lies inside the modal.</summary>
    public bool Holds(Transform element)
    {
        for (var t = element; t is not null; t = t.Parent)
        {
            if (t == Transform)
            {
                return true;
            }
        }
        return false;
    }

    protected internal override void OnEnable() => FocusRegistry.Of(Engine).Modals.Add(this);

    protected internal override void OnDisable() => FocusRegistry.Of(Engine).Modals.Remove(this);
}

/// <summary>Marks its button as its screen's main one: it takes the keyboard focus when it shows, and Enter presses it.</summary>
public sealed class MainButton : Component
{
    public Button? Button => GetComponent<Button>();

    protected internal override void OnEnable()
    {
        var registry = FocusRegistry.Of(Engine);
        registry.Mains.Add(this);
        registry.Arrived = this;
    }

    protected internal override void OnDisable()
    {
        var registry = FocusRegistry.Of(Engine);
        registry.Mains.Remove(this);
        if (registry.Arrived == this)
        {
            registry.Arrived = null;
        }
    }
}

/// <summary>One engine's open modals and live main buttons, each list oldest first.</summary>
internal sealed class FocusRegistry
{
    public List<Modal> Modals { get; } = [];
    public List<MainButton> Mains { get; } = [];

    /// <summary>The main button that showed last and has not yet taken the focus.</summary>
    public MainButton? Arrived { get; set; }

    public Modal? TopModal => Modals.Count > 0 ? Modals[^1] : null;

    public static FocusRegistry Of(Engine engine) => engine.Services.GetOrAdd<FocusRegistry>();
}

public static class MainButtonExtensions
{
    /// <summary>Marks the button as its screen's main one (see <see cref="MainButton"/>).</summary>
    public static Button AsMain(this Button button)
    {
        if (button.GetComponent<MainButton>() is null)
        {
            button.GameObject.AddComponent<MainButton>();
        }
        return button;
    }
}
