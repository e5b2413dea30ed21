using System.Collections;
using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Tween;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Ui;

/// <summary>A notice that drops in from above each time it is shown, stays a while of real time once it is down, rises out and hides itself.</summary>
public sealed class PopUpTransition : Behaviour
{
    private const float SlideSeconds = 0.2f;
    private const float ShownY = -20f;
    private const float HiddenY = 100f;

    public float PopUpTime { get; set; } = 2f;
    public float Xpos { get; set; }

    /// <summary>Runs each time the notice is shown.</summary>
    protected override void OnEnable() => StartCoroutine(PopUpCo);

    public void OffPopUp() => GameObject.SetActive(false);

    private IEnumerator PopUpCo()
    {
        var rect = (RectTransform)Transform;
        var slideIn = rect.TweenAnchorPos(new Vector2(Xpos, ShownY), SlideSeconds);
        while (slideIn.IsActive)
        {
            yield return null;
        }
        yield return new WaitForSecondsRealtime(PopUpTime);
        rect.TweenAnchorPos(new Vector2(Xpos, HiddenY), SlideSeconds).OnComplete(OffPopUp);
    }
}
