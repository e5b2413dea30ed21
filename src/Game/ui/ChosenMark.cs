using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Ui;

/// <summary>
/// With the colour-safe palette, a chosen tab or choice (a button that cannot be pressed because it is the one in
/// force) shows an arrow at its left edge, so it does not differ by its tint alone.
/// </summary>
public sealed class ChosenMark : Behaviour, ILateUpdate
{
    private Button _button = null!;
    private GameObject _mark = null!;

    /// <summary>Gives the button its mark, hidden until the button is the chosen one.</summary>
    public static ChosenMark Add(Button button)
    {
        var rect = (RectTransform)button.Transform;
        var mark = Widgets.Text("ChosenMark", rect, "\u25B6", 30f, Color.White);
        mark.Bold = true;
        mark.RaycastTarget = false;
        ((RectTransform)mark.Transform).Place(new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(36f, 40f));
        mark.GameObject.SetActive(false);
        var chosen = button.GameObject.AddComponent<ChosenMark>();
        chosen._button = button;
        chosen._mark = mark.GameObject;
        return chosen;
    }

    /// <summary>Whether the mark shows now.</summary>
    public bool Shown => _mark.ActiveSelf;

    /// <summary>Runs every frame after the updates: the mark follows the choice and the palette.</summary>
    public void LateUpdate()
    {
        var shown = !_button.Interactable && Palette.Current.Marks;
        if (shown != _mark.ActiveSelf)
        {
            _mark.SetActive(shown);
        }
    }
}
