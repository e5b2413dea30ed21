namespace Furrowline.Platform.Ui;

/// <summary>Space a layout keeps free inside its rect, in reference units.</summary>
public readonly record struct Padding(float Left, float Top, float Right, float Bottom)
{
    /// <summary>The same space on all four sides.</summary>
    public Padding(float all) : this(all, all, all, all)
    {
    }
}
