using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Tween;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Ui;

/// <summary>
/// Slides an element between an off-screen position and its resting one: by itself on show and hide when
/// <see cref="IsSpecial"/>, otherwise when its panel's <see cref="TransitionComunicator"/> says so.
/// </summary>
public sealed class UITransition : Behaviour
{
    public bool IsSpecial { get; set; }
    public Vector2 InPosition { get; set; }
    public Vector2 OutPosition { get; set; }
    public Ease InTransitionEffect { get; set; } = Ease.Linear;
    public Ease OutTransitionEffect { get; set; } = Ease.Linear;
    public float TransitionTime { get; set; } = 1f;

    private RectTransform Rect => (RectTransform)Transform;

    /// <summary>Runs on creation: a self-driven element takes its scene position as its resting one.</summary>
    protected override void Awake()
    {
        Tweens.Init();
        if (IsSpecial)
        {
            SetInPosition();
        }
    }

    /// <summary>Runs each time the element is shown.</summary>
    protected override void OnEnable()
    {
        if (IsSpecial)
        {
            TransitionIn();
        }
    }

    /// <summary>Runs each time the element is hidden.</summary>
    protected override void OnDisable()
    {
        if (IsSpecial)
        {
            TransitionOut();
        }
    }

    public void SetInPosition() => InPosition = Rect.AnchoredPosition;

    /// <summary>Jumps to the out position and slides to the resting one.</summary>
    public void TransitionIn()
    {
        Rect.AnchoredPosition = OutPosition;
        Rect.TweenAnchorPos(InPosition, TransitionTime).SetEase(InTransitionEffect);
    }

    /// <summary>Jumps to the resting position and slides out.</summary>
    public void TransitionOut()
    {
        Rect.AnchoredPosition = InPosition;
        Rect.TweenAnchorPos(OutPosition, TransitionTime).SetEase(OutTransitionEffect);
    }
}
