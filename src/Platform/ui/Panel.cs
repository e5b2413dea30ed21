using System.Numerics;
using Furrowline.Platform.Tween;

namespace Furrowline.Platform.Ui;

/// <summary>How a panel comes and goes: at once, sliding in from an edge of the screen, or popping up from its centre.</summary>
public enum PanelTransition
{
    None,
    SlideFromTop,
    SlideFromBottom,
    SlideFromLeft,
    SlideFromRight,
    Pop,
}

/// <summary>
/// A panel the code shows and hides as a whole, with an optional transition on real time (so it also plays while the
/// game is paused). A hide that animates keeps the object shown until the transition ends; a show or hide in the
/// middle of another turns it around from where it stands (the one turned around never calls its done).
/// </summary>
public sealed class Panel : Core.Component
{
    private Vector2? _rest;
    private bool _hiding;

    /// <summary>How the panel comes and goes; none by default.</summary>
    public PanelTransition Transition { get; set; }

    /// <summary>Seconds a transition takes.</summary>
    public float Duration { get; set; } = 0.3f;

    /// <summary>Whether the panel is shown or on its way in; false once a hide has been asked for.</summary>
    public bool IsShown => GameObject.ActiveSelf && !_hiding;

    private RectTransform Rect => (RectTransform)Transform;

    /// <summary>Shows the panel, playing its transition in; <paramref name="done"/> runs once it is in place.</summary>
    public void Show(Action? done = null)
    {
        _hiding = false;
        var wasHidden = !GameObject.ActiveSelf;
        var rest = Begin();
        if (wasHidden)
        {
            PutOut(rest);
        }
        GameObject.SetActive(true);
        if (Transition == PanelTransition.None || !GameObject.ActiveInHierarchy)
        {
            PutAtRest(rest);
            done?.Invoke();
            return;
        }
        Animate(rest, true, Transition == PanelTransition.Pop ? Ease.OutBack : Ease.OutCubic).OnComplete(() => done?.Invoke());
    }

    /// <summary>Hides the panel, playing its transition out first; <paramref name="done"/> runs once it is hidden.</summary>
    public void Hide(Action? done = null)
    {
        var rest = Begin();
        if (Transition == PanelTransition.None || !GameObject.ActiveInHierarchy)
        {
            _hiding = false;
            GameObject.SetActive(false);
            PutAtRest(rest);
            done?.Invoke();
            return;
        }
        _hiding = true;
        Animate(rest, false, Transition == PanelTransition.Pop ? Ease.InBack : Ease.InCubic).OnComplete(() =>
        {
            _hiding = false;
            GameObject.SetActive(false);
            PutAtRest(rest);
            done?.Invoke();
        });
    }

    /// <summary>Hides the panel when it is shown, shows it when it is hidden.</summary>
    public void Toggle()
    {
        if (IsShown)
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    /// <summary>Stops a running transition and gives the resting position, taken from the panel the first time it is used.</summary>
    private Vector2 Begin()
    {
        Tweens.Kill(Rect);
        _rest ??= Rect.AnchoredPosition;
        return _rest.Value;
    }

    private TweenHandle Animate(Vector2 rest, bool inward, Ease ease)
    {
        if (Transition == PanelTransition.Pop)
        {
            Rect.AnchoredPosition = rest;
            return Rect.TweenScale(inward ? 1f : 0f, Duration).SetEase(ease).SetRealTime();
        }
        return Rect.TweenAnchorPos(inward ? rest : OutPosition(rest), Duration).SetEase(ease).SetRealTime();
    }

    private void PutOut(Vector2 rest)
    {
        if (Transition == PanelTransition.Pop)
        {
            Rect.LocalScale = new Vector3(0f, 0f, 1f);
        }
        else if (Transition != PanelTransition.None)
        {
            Rect.AnchoredPosition = OutPosition(rest);
        }
    }

    private void PutAtRest(Vector2 rest)
    {
        Rect.AnchoredPosition = rest;
        if (Transition == PanelTransition.Pop)
        {
            Rect.LocalScale = Vector3.One;
        }
    }

    // A whole screen away is off it from anywhere on it.
    private Vector2 OutPosition(Vector2 rest)
    {
        var screen = CanvasRegistry.Of(Engine).RootSize;
        return rest + Transition switch
        {
            PanelTransition.SlideFromTop => new Vector2(0f, screen.Y),
            PanelTransition.SlideFromBottom => new Vector2(0f, -screen.Y),
            PanelTransition.SlideFromLeft => new Vector2(-screen.X, 0f),
            PanelTransition.SlideFromRight => new Vector2(screen.X, 0f),
            _ => Vector2.Zero,
        };
    }
}
