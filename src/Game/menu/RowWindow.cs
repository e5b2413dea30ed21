using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Menu;

/// <summary>
/// A list of rows taller than its section, shown a window of rows at a time: the mouse wheel and the arrow buttons
/// scroll it, and the row the arrow keys choose is scrolled into view.
/// </summary>
public sealed class RowWindow : Behaviour, IUpdate
{
    private int _first;
    private RectTransform? _followed;

    /// <summary>The rows, top first; each is placed and shown by the window.</summary>
    public List<RectTransform> Rows { get; } = [];

    public int Visible { get; set; } = 7;

    /// <summary>Distance from one row's top to the next.</summary>
    public float Pitch { get; set; } = 74f;

    /// <summary>Where the first shown row sits in its parent.</summary>
    public float Top { get; set; }

    /// <summary>Whose chosen row is followed; none follows nothing.</summary>
    public MenuKeys? Keys { get; set; }

    /// <summary>The index of the top row shown.</summary>
    public int First => _first;

    /// <summary>Runs on creation: the first rows are shown.</summary>
    protected override void Awake() => Place();

    /// <summary>Runs every frame: the wheel scrolls, and a newly chosen row is brought into view.</summary>
    public void Update()
    {
        var wheel = Engine.Input.ScrollDelta;
        if (wheel != 0f)
        {
            Scroll(wheel > 0f ? -1 : 1);
        }
        var chosen = Keys?.ChosenRow?.Row;
        if (chosen != _followed)
        {
            _followed = chosen;
            var index = chosen is null ? -1 : Rows.IndexOf(chosen);
            if (index >= 0)
            {
                Reveal(index);
            }
        }
    }

    /// <summary>Moves the window by rows, within the list.</summary>
    public void Scroll(int rows)
    {
        var first = Math.Clamp(_first + rows, 0, Math.Max(0, Rows.Count - Visible));
        if (first != _first)
        {
            _first = first;
            Place();
        }
    }

    /// <summary>Scrolls as little as needed for the row to show.</summary>
    public void Reveal(int index)
    {
        if (index < _first)
        {
            Scroll(index - _first);
        }
        else if (index >= _first + Visible)
        {
            Scroll(index - _first - Visible + 1);
        }
    }

    private void Place()
    {
        for (var i = 0; i < Rows.Count; i++)
        {
            var shown = i >= _first && i < _first + Visible;
            Rows[i].GameObject.SetActive(shown);
            if (shown)
            {
                Rows[i].AnchoredPosition = new Vector2(Rows[i].AnchoredPosition.X, Top - (i - _first) * Pitch);
            }
        }
    }
}
