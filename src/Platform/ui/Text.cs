/*
 * Holds a string and its look as plain settable properties, with pointer hits off by default.
 */
namespace Furrowline.Platform.Ui;

public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>A string drawn in the element's rect; "\n" breaks lines.</summary>
public sealed class Text : Graphic
{
    public Text()
    {
        // PointerRouter skips graphics with this off; left on, a label drawn over a sibling
        // control would become the topmost hit and take its presses.
        RaycastTarget = false;
    }

    public string Value { get; set; } = "";
    public float FontSize { get; set; } = 32f;
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;
    public bool Bold { get; set; }
}
