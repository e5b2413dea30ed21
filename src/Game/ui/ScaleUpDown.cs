using Furrowline.Platform.Core;
using Furrowline.Platform.Tween;

namespace Furrowline.Game.Ui;

/// <summary>An endless vertical pulse of an element's scale between 10 and 3, a second each way.</summary>
public sealed class ScaleUpDown : Behaviour
{
    public Ease Easytype { get; set; } = Ease.Linear;
    public float ScaleToValue { get; set; } = 1f;

    // Made once: a method group passed on each half-cycle would be a new delegate every second.
    private Action? _next;

    /// <summary>Runs on the first frame: the pulse starts.</summary>
    protected override void Start() => Scale();

    /// <summary>One half-cycle; starts the next when it completes.</summary>
    public void Scale()
    {
        ScaleToValue = ScaleToValue == 10f ? 3f : 10f;
        Transform.TweenScaleY(ScaleToValue, 1f).SetEase(Easytype).OnComplete(_next ??= Scale);
    }
}
