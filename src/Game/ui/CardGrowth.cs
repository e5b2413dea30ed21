using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Ui;

/// <summary>Cards that stand on their own (pop-ups, questions, the settings) grow with the player's interface size.</summary>
public static class CardGrowth
{
    /// <summary>The card grows with a larger interface as far as the screen has room, and shrinks when it has none.</summary>
    public static T GrowsWithInterface<T>(this T card) where T : Component
    {
        card.GameObject.AddComponent<FitInParent>().Grow = true;
        return card;
    }
}
