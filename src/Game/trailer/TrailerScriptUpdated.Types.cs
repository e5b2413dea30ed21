using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;

namespace Furrowline.Game.Trailer;

public sealed partial class TrailerScriptUpdated
{
    /// <summary>One wheel: its collider, its visible model, and the model's smoothed compression and spin.</summary>
    public sealed class TrailerWheel
    {
        public WheelCollider? wheelCollider;
        public Transform? wheelModel;
        public float compression;
        public float wheelRotation;
    }

    /// <summary>The joint's six motions as the trailer was set up, to switch the joint between them and all free.</summary>
    public sealed class JointRestrictions
    {
        public JointMotion motionX, motionY, motionZ;
        public JointMotion angularMotionX, angularMotionY, angularMotionZ;

        public void Get(ConfigurableJoint joint)
        {
            motionX = joint.XMotion;
            motionY = joint.YMotion;
            motionZ = joint.ZMotion;
            angularMotionX = joint.AngularXMotion;
            angularMotionY = joint.AngularYMotion;
            angularMotionZ = joint.AngularZMotion;
        }

        public void Set(ConfigurableJoint joint) =>
            joint.SetMotions(motionX, motionY, motionZ, angularMotionX, angularMotionY, angularMotionZ);

        public void Reset(ConfigurableJoint joint) =>
            joint.SetMotions(JointMotion.Free, JointMotion.Free, JointMotion.Free, JointMotion.Free, JointMotion.Free, JointMotion.Free);
    }
}
