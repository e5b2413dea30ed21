using System.Numerics;

namespace Furrowline.Platform.Vehicle;

public sealed partial class CameraRig
{
    /// <summary>World offset of the third-person look point from the target, to frame more than the target itself.</summary>
    public Vector3 PivotShift { get; set; }

    /// <summary>Metres added to the third-person distance and to the eye's height, on top of <see cref="Distance"/> and <see cref="Height"/>.</summary>
    public float ExtraDistance { get; set; }
    public float ExtraHeight { get; set; }
}
