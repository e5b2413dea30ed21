using Furrowline.Platform.Core;

namespace Furrowline.Platform.Ui;

/// <summary>
/// Lets a keyboard player reach the buttons: Tab and Shift+Tab move the focus over the live, interactable
/// buttons that nothing covers, in drawing order; Enter clicks the focused one, or the screen's main button while
/// nothing has the focus. A screen's main button takes the focus when it shows. While a modal is open the keys are
/// its own (see <see cref="Modal"/>). Arrow keys and Space stay the driver's.
/// </summary>
public sealed class KeyboardNavigation
{
    private static readonly int _keyCount = Enum.GetValues<Key>().Length;
    private static readonly int _buttonCount = Enum.GetValues<PadButton>().Length;
    private readonly List<Button> _candidates = [];
    private Button? _focused;
    private Modal? _modalSeen;

    public Button? Focused => _focused is { IsActiveAndEnabled: true, Interactable: true } ? _focused : null;

    /// <summary>Runs once a frame from the pointer router, after the pointer's own events.</summary>
    public void Route(InputState input)
    {
        var registry = FocusRegistry.Of(Engine.Current);
        var modal = registry.TopModal;
        if (_focused is not null && (Focused is null || (modal is not null && !modal.Holds(_focused.Transform))))
        {
            // The focused button went away or was disabled (a choice just made): back to what Enter presses.
            SetFocus(DefaultButton(registry, modal));
        }
        if (modal != _modalSeen)
        {
            // A modal came or went: the focus goes to what Enter now presses, as a screen's main button does.
            _modalSeen = modal;
            if (Focused is null)
            {
                SetFocus(DefaultButton(registry, modal));
            }
        }
        TakeArrivedMain(registry, modal);
        if (input.GetKeyDown(Key.Tab))
        {
            var back = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
            Move(back ? -1 : 1, registry, modal);
        }
        // Inside a modal the pad's South button presses as Enter does.
        var padPress = modal is not null && input.GetButtonDown(PadButton.South);
        if ((input.GetKeyDown(Key.Enter) || padPress) && (Focused ?? DefaultButton(registry, modal)) is { } button)
        {
            input.TakeKeyDown(Key.Enter);
            SetFocus(button);
            button.Click();
        }
        if (modal is not null)
        {
            TakeKeysFromBehind(input, modal);
        }
    }

    /// <summary>Drops the focus, as when the pointer moves: the player has gone back to the mouse.</summary>
    public void Clear() => SetFocus(null);

    // A main button that has just shown takes the focus once nothing covers it (and it is in the open modal, if any).
    private void TakeArrivedMain(FocusRegistry registry, Modal? modal)
    {
        if (registry.Arrived is not { } arrived)
        {
            return;
        }
        if (arrived.Button is not { IsActiveAndEnabled: true, Interactable: true } button || (modal is not null && !modal.Holds(button.Transform)))
        {
            registry.Arrived = null;
            return;
        }
        if (IsUncovered(button))
        {
            registry.Arrived = null;
            SetFocus(button);
        }
    }

    /// <summary>The open modal's main button, else the newest main button that nothing covers; null when there is none.</summary>
    private static Button? DefaultButton(FocusRegistry registry, Modal? modal)
    {
        if (modal is not null)
        {
            return modal.MainButton is { IsActiveAndEnabled: true, Interactable: true } main ? main : null;
        }
        for (var i = registry.Mains.Count - 1; i >= 0; i--)
        {
            if (registry.Mains[i].Button is { IsActiveAndEnabled: true, Interactable: true } button && IsUncovered(button))
            {
                return button;
            }
        }
        return null;
    }

    // A cancel key or pad button presses the cancel button once; every press is the modal's.
    private static void TakeKeysFromBehind(InputState input, Modal modal)
    {
        var cancelled = false;
        for (var i = 0; i < _buttonCount; i++)
        {
            var button = (PadButton)i;
            if (input.GetButtonDown(button))
            {
                input.TakeButtonDown(button);
                if (!cancelled && modal.CancelButtons.Contains(button))
                {
                    cancelled = true;
                    modal.CancelButton?.Click();
                }
            }
        }
        for (var i = 1; i < _keyCount; i++)
        {
            var key = (Key)i;
            if (!input.GetKeyDown(key))
            {
                continue;
            }
            input.TakeKeyDown(key);
            if (!cancelled && modal.CancelKeys.Contains(key))
            {
                cancelled = true;
                modal.CancelButton?.Click();
            }
        }
    }

    private void Move(int step, FocusRegistry registry, Modal? modal)
    {
        CollectCandidates(modal);
        if (_candidates.Count == 0)
        {
            SetFocus(null);
            return;
        }
        var start = Focused ?? DefaultButton(registry, modal);
        var index = start is not null ? _candidates.IndexOf(start) : -1;
        if (Focused is null && index >= 0)
        {
            // The first Tab lands on the main button, where Enter would act.
            SetFocus(_candidates[index]);
            return;
        }
        index = index < 0 ? (step > 0 ? 0 : _candidates.Count - 1) : (index + step + _candidates.Count) % _candidates.Count;
        SetFocus(_candidates[index]);
    }

    private void SetFocus(Button? button)
    {
        if (_focused is not null)
        {
            _focused.IsFocused = false;
        }
        _focused = button;
        if (button is not null)
        {
            button.IsFocused = true;
        }
    }

    private void CollectCandidates(Modal? modal)
    {
        _candidates.Clear();
        if (modal is not null)
        {
            Collect(modal.Transform, false, true);
            return;
        }
        foreach (var canvas in Canvas.Sorted())
        {
            if (canvas.GameObject.ActiveInHierarchy)
            {
                Collect(canvas.Transform, true, false);
            }
        }
    }

    private void Collect(Transform t, bool isCanvasRoot, bool insideModal)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy || (!isCanvasRoot && !insideModal && go.GetComponent<Canvas>() is { OverrideSorting: true }))
        {
            return;
        }
        if (go.GetComponent<Button>() is { IsActiveAndEnabled: true, Interactable: true, SkipsTab: false } button && IsUncovered(button))
        {
            _candidates.Add(button);
        }
        for (var i = 0; i < t.ChildCount; i++)
        {
            Collect(t.GetChild(i), false, insideModal);
        }
    }

    /// <summary>True when a press on the button's centre would reach it, so overlays keep the focus to themselves.</summary>
    private static bool IsUncovered(Button button) =>
        button.Transform is RectTransform rect && PointerRouter.Reaches(rect, out var top) && top!.GetComponentInParent<Button>() == button;
}
