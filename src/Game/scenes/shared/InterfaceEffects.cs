using System.Numerics;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Tween;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Scenes.Shared;

/// <summary>Puts the game's panel slides and press feedback on a scene's interface once it is built.</summary>
public static class InterfaceEffects
{
    private const float SlideSeconds = 0.35f;
    private static readonly Color Ring = new(1f, 0.78f, 0.25f, 0.55f);

    /// <summary>Showing the communicator's panel plays "Transition" and slides the panel's direct children in from an offset.</summary>
    public static void SlideIn(TransitionComunicator communicator, Vector2 from)
    {
        var panel = communicator.Transform;
        for (var i = 0; i < panel.ChildCount; i++)
        {
            if (panel.GetChild(i) is not RectTransform rect)
            {
                continue;
            }
            var slide = rect.GameObject.AddComponent<UITransition>();
            slide.OutPosition = rect.AnchoredPosition + from;
            slide.TransitionTime = SlideSeconds;
            slide.InTransitionEffect = Ease.OutCubic;
            slide.OutTransitionEffect = Ease.InCubic;
            communicator.ChildWithTransitions.Add(slide);
        }
    }

    /// <summary>Every button under the root answers a press with a ring that grows out of it and fades.</summary>
    public static void PressFeedback(GameObject root)
    {
        // Buttons are gathered before any is changed, because each ring becomes a new first child
        // and would shift the indices Collect walks by.
        var buttons = new List<Button>();
        Collect(root.Transform, buttons);
        foreach (var button in buttons)
        {
            // A button that already has OnPressed is left alone, so a second call on the same root
            // adds no second ring or handler.
            if (button.GetComponent<OnPressed>() is not null || button.Transform is not RectTransform rect)
            {
                continue;
            }
            var ring = Widgets.Image("PressRing", rect, Ring);
            // Negative insets push the ring 6 units past each edge of the button.
            ring.RectTransform.Stretch(-6f, -6f, -6f, -6f);
            // The ring reaches beyond the button, so it must not catch pointer input there.
            ring.RaycastTarget = false;
            ring.CornerRadius = button.GetComponent<Image>()?.CornerRadius ?? 0f;
            // First among its siblings, the ring is drawn behind the button's caption.
            ring.Transform.SetAsFirstSibling();
            var feedback = button.GameObject.AddComponent<OnPressed>();
            feedback.Outline = ring.Transform;
            feedback.OutlineScaleDuration = 0.18f;
            feedback.OutlineScale = 1.12f;
            button.Pressed += feedback.OnDown;
            button.Released += feedback.OnUp;
        }
    }

    /// <summary>
    /// Tests the node itself before its children, so the root counts too, and keeps going below a
    /// button it has found.
    /// </summary>
    private static void Collect(Transform node, List<Button> into)
    {
        if (node.GameObject.GetComponent<Button>() is { } button)
        {
            into.Add(button);
        }
        for (var i = 0; i < node.ChildCount; i++)
        {
            Collect(node.GetChild(i), into);
        }
    }
}
