using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Tutorial;

/// <summary>Lets a tutorial hint draw an element above the panels around it.</summary>
public sealed class TutorialSystem : Behaviour
{
    public const int FrontSortingOrder = 2;

    /// <summary>Gives the element a canvas of its own with sorting order 2, above panels of order 0 and 1.</summary>
    public void BringOnFront(GameObject bringOnFront)
    {
        var canvas = bringOnFront.GetComponent<Canvas>() ?? bringOnFront.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = FrontSortingOrder;
    }
}
