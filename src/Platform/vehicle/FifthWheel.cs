using System.Numerics;
using Furrowline.Platform.Physics;

namespace Furrowline.Platform.Vehicle;

/// <summary>
/// The joint set-up of a semi-trailer's coupling: the kingpin held in place, the trailer free to swing round
/// behind the truck up to a jack-knife stop, some pitch for crests and dips, and hardly any roll of its own.
/// </summary>
public static class FifthWheel
{
    public const float YawLimit = 80f;
    public const float PitchLimit = 15f;
    public const float RollLimit = 6f;

    /// <summary>Sets the coupling's axes, limits and motions.</summary>
    public static void Apply(ConfigurableJoint joint)
    {
        // Twist about the vertical main axis is the swing round; the cone's two swings are roll and pitch.
        joint.Axis = Vector3.UnitY;
        joint.SecondaryAxis = Vector3.UnitZ;
        joint.LowAngularXLimit = -YawLimit;
        joint.HighAngularXLimit = YawLimit;
        joint.AngularYLimit = RollLimit;
        joint.AngularZLimit = PitchLimit;
        joint.SetMotions(JointMotion.Locked, JointMotion.Locked, JointMotion.Locked,
            JointMotion.Limited, JointMotion.Limited, JointMotion.Limited);
    }

    /// <summary>All six motions free: the joint holds nothing.</summary>
    public static void Free(ConfigurableJoint joint) =>
        joint.SetMotions(JointMotion.Free, JointMotion.Free, JointMotion.Free, JointMotion.Free, JointMotion.Free, JointMotion.Free);
}
