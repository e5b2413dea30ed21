namespace Furrowline.Platform.Physics;

/// <summary>How a joint treats one of its six degrees of freedom.</summary>
public enum JointMotion
{
    Locked,
    Limited,
    Free,
}
