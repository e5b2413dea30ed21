using Furrowline.Platform.Core;

namespace Furrowline.Platform.Ui;

/// <summary>
/// The open panels of one screen, the newest on top. Pushing shows a panel (playing its <see cref="Panel"/>
/// transition, or whatever its own show does) and, when it covers, hides the one below first; popping hides the top
/// and shows the one it covered again. Back asks the top what going back means: its own back action, its modal's
/// cancel button, or a pop. The bottom panel, given by <see cref="Reset"/>, is never popped, though a step of a
/// sequence may <see cref="Replace"/> it.
/// </summary>
public sealed class PanelStack
{
    private readonly List<Entry> _entries = [];

    /// <summary>Open panels, the bottom one included.</summary>
    public int Count => _entries.Count;

    /// <summary>The panel on top, or null before <see cref="Reset"/>.</summary>
    public GameObject? Top => _entries.Count > 0 ? _entries[^1].Panel : null;

    /// <summary>Whether the panel is open anywhere on the stack.</summary>
    public bool Contains(GameObject panel) => IndexOf(panel) >= 0;

    /// <summary>
    /// Empties the stack down to <paramref name="bottom"/> without showing or hiding anything: the screen's first panel,
    /// whose <paramref name="back"/> (such as asking to quit) runs when Back comes to it.
    /// </summary>
    public void Reset(GameObject bottom, Action? back = null)
    {
        _entries.Clear();
        _entries.Add(new Entry(bottom, back, true));
    }

    /// <summary>
    /// Opens <paramref name="panel"/> on top; a covering panel hides the one below first, an overlay leaves it showing.
    /// <paramref name="back"/> replaces the plain pop when Back comes to it. A panel already open comes back to the top as the panels above it close.
    /// </summary>
    public void Push(GameObject panel, Action? back = null, bool covers = true)
    {
        var at = IndexOf(panel);
        if (at >= 0)
        {
            PopTo(at);
            return;
        }
        if (covers && Top is { } below)
        {
            Hide(below);
        }
        _entries.Add(new Entry(panel, back, covers));
        Show(panel);
    }

    /// <summary>
    /// The top panel gives way to <paramref name="panel"/>, the next step of a sequence rather than a layer to come
    /// back to: the top is hidden, then the new one shown in its place, keeping how it covers what lies below.
    /// </summary>
    public void Replace(GameObject panel, Action? back = null)
    {
        if (_entries.Count == 0)
        {
            Reset(panel, back);
            Show(panel);
            return;
        }
        var top = _entries[^1];
        _entries[^1] = new Entry(panel, back, top.Covers);
        Hide(top.Panel);
        Show(panel);
    }

    /// <summary>Closes the top panel and shows the one it covered; false (and nothing happens) at the bottom.</summary>
    public bool Pop()
    {
        if (_entries.Count < 2)
        {
            return false;
        }
        var top = _entries[^1];
        _entries.RemoveAt(_entries.Count - 1);
        Hide(top.Panel);
        if (top.Covers)
        {
            Show(_entries[^1].Panel);
        }
        return true;
    }

    /// <summary>Closes <paramref name="panel"/> and every panel above it; false when it is not open or is the bottom one.</summary>
    public bool Close(GameObject panel)
    {
        var at = IndexOf(panel);
        if (at < 1)
        {
            return false;
        }
        PopTo(at - 1);
        return true;
    }

    /// <summary>
    /// Goes back one step from the top panel: its own back action if it was given one, else its modal's cancel button,
    /// else a pop. False when there was nothing to do.
    /// </summary>
    public bool Back()
    {
        if (_entries.Count == 0)
        {
            return false;
        }
        var top = _entries[^1];
        if (top.Back is not null)
        {
            top.Back();
            return true;
        }
        if (top.Panel.GetComponent<Modal>()?.CancelButton is { } cancel)
        {
            cancel.Click();
            return true;
        }
        return Pop();
    }

    private void PopTo(int index)
    {
        while (_entries.Count - 1 > index && Pop())
        {
        }
    }

    private int IndexOf(GameObject panel)
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            if (_entries[i].Panel == panel)
            {
                return i;
            }
        }
        return -1;
    }

    private static void Show(GameObject panel)
    {
        if (panel.GetComponent<Panel>() is { } animated)
        {
            animated.Show();
        }
        else
        {
            panel.SetActive(true);
        }
    }

    private static void Hide(GameObject panel)
    {
        if (panel.GetComponent<Panel>() is { } animated)
        {
            animated.Hide();
        }
        else
        {
            panel.SetActive(false);
        }
    }

    private readonly record struct Entry(GameObject Panel, Action? Back, bool Covers);
}
