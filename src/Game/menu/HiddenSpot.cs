using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Menu;

/// <summary>An unmarked spot that takes clicks but, unlike a button, is no stop of the keyboard's focus, so nothing gives it away.</summary>
public sealed class HiddenSpot : Behaviour, IPointerClickHandler
{
    public event Action? Clicked;

    /// <summary>Runs when a press ends over the spot.</summary>
    public void OnPointerClick(PointerEvent e) => Clicked?.Invoke();
}
