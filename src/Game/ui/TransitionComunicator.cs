using Furrowline.Platform.Core;

namespace Furrowline.Game.Ui;

/// <summary>On a panel: showing it plays "Transition" and slides its listed children in together; hiding slides them out.</summary>
public sealed class TransitionComunicator : Behaviour
{
    public List<UITransition> ChildWithTransitions { get; set; } = [];

    /// <summary>Runs on creation: each child's scene position becomes its resting one.</summary>
    protected override void Awake()
    {
        foreach (var child in ChildWithTransitions)
        {
            child.SetInPosition();
        }
    }

    /// <summary>Runs each time the panel is shown.</summary>
    protected override void OnEnable()
    {
        AudioController.Instance.PlaySFX("Transition");
        foreach (var child in ChildWithTransitions)
        {
            child.TransitionIn();
        }
    }

    /// <summary>Runs each time the panel is hidden.</summary>
    protected override void OnDisable()
    {
        foreach (var child in ChildWithTransitions)
        {
            child.TransitionOut();
        }
    }
}
