using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Ui;

/// <summary>Binds the game's buttons so that each click plays "BtnClick" through the audio controller before its operation.</summary>
public static class GameButtons
{
    /// <summary>Binds every button under the root but the excepted ones, by its object name, to a dispatcher such as <c>OnBtnClick</c>.</summary>
    public static int BindAll(GameObject root, Action<string> onBtnClick, params string[] except) =>
        ButtonBinding.BindAll(root, onBtnClick, Click, except);

    /// <summary>Binds one button to an operation that does not play the click itself.</summary>
    public static Button Bind(Button button, Action handler) => ButtonBinding.Bind(button, handler, Click);

    /// <summary>Plays the game's click; the controller of the moment is asked at click time, as scenes change.</summary>
    public static void Click() => AudioController.Instance.PlaySFX("BtnClick");
}
