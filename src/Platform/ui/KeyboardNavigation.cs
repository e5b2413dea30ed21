using Furrowline.Platform.Core;

namespace Furrowline.Platform.Ui;

/// <summary>
/// Lets a keyboard player reach the buttons: Tab and Shift+Tab move the focus over the live, interactable
/// buttons that nothing covers, in drawing order; Enter clicks the focused one. Arrow keys and Space stay the driver's.
/// </summary>
public sealed class KeyboardNavigation
{
    private readonly List<Button> _candidates = [];
    private Button? _focused;

    public Button? Focused => _focused is { IsActiveAndEnabled: true, Interactable: true } ? _focused : null;

    /// <summary>Runs once a frame from the pointer router, after the pointer's own events.</summary>
    public void Route(InputState input)
    {
        if (input.GetKeyDown(Key.Tab))
        {
            var back = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
            Move(back ? -1 : 1);
        }
        if (input.GetKeyDown(Key.Enter) && Focused is { } button)
        {
            button.Click();
        }
    }

    /// <summary>Drops the focus, as when the pointer moves: the player has gone back to the mouse.</summary>
    public void Clear() => SetFocus(null);

    private void Move(int step)
    {
        CollectCandidates();
        if (_candidates.Count == 0)
        {
            SetFocus(null);
            return;
        }
        var index = Focused is { } current ? _candidates.IndexOf(current) : -1;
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

    private void CollectCandidates()
    {
        _candidates.Clear();
        foreach (var canvas in Canvas.Sorted())
        {
            if (canvas.GameObject.ActiveInHierarchy)
            {
                Collect(canvas.Transform, true);
            }
        }
    }

    private void Collect(Transform t, bool isCanvasRoot)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy || (!isCanvasRoot && go.GetComponent<Canvas>() is { OverrideSorting: true }))
        {
            return;
        }
        if (go.GetComponent<Button>() is { IsActiveAndEnabled: true, Interactable: true } button && IsUncovered(button))
        {
            _candidates.Add(button);
        }
        for (var i = 0; i < t.ChildCount; i++)
        {
            Collect(t.GetChild(i), false);
        }
    }

    /// <summary>True when a press on the button's centre would reach it, so overlays keep the focus to themselves.</summary>
    private static bool IsUncovered(Button button) =>
        button.Transform is RectTransform rect && PointerRouter.Reaches(rect, out var top) && top!.GetComponentInParent<Button>() == button;
}
