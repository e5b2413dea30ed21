using Furrowline.Platform.Core;

namespace Furrowline.Game.Ui;

/// <summary>While its object is shown, lifts a list of elements under a front holder; puts them back when hidden.</summary>
public sealed class BringOnFrontOrBack : Behaviour
{
    public Transform? TempInstructionsHolder { get; set; }
    public List<Transform> Elements { get; set; } = [];
    public Transform? OldParent { get; set; }

    /// <summary>Runs each time the object is shown.</summary>
    protected override void OnEnable()
    {
        foreach (var element in Elements)
        {
            OldParent = element.Parent;
            element.SetParent(TempInstructionsHolder, worldPositionStays: false);
        }
    }

    /// <summary>Runs each time the object is hidden.</summary>
    protected override void OnDisable()
    {
        foreach (var element in Elements)
        {
            // While the scene is torn down a lifted element may be gone already; moving it back would revive it.
            if (!element.GameObject.IsDestroyed && OldParent is { GameObject.IsDestroyed: false })
            {
                element.SetParent(OldParent, worldPositionStays: false);
            }
        }
    }
}
