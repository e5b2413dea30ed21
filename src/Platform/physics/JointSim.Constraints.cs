/*
 * Builds, updates and removes the Jitter2 constraints behind a joint: three planes for the linear
 * motions, a twist limit and a cone for the rotations. CreateConstraints makes them and fixes the
 * rest rotation; PrepareStep then works before each step in a set order, first ApplyLinear and
 * ApplyAngular where the dirty flags ask for it, then StepRamp. One ramp clock serves all five
 * constraints. Null constraint fields mean there is nothing to drive, which those three methods
 * check for.
 */
using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Furrowline.Platform.Physics;

internal sealed partial class JointSim
{
    // A swing that is free is still held short of the cone's singular half-turn.
    private const float FreeSwing = 150f;
    /// <summary>
    /// In degrees: a locked twist may still turn this far either way, and a limited swing cannot be
    /// set narrower.
    /// </summary>
    private const float LockedAngle = 0.05f;
    private float _rampElapsed;
    private bool _ramping;

    private RigidBody ConnectedRigid => Connected?.Body ?? World.Jitter.NullBody;

    /// <summary>Runs before each step: re-anchors after a centre-of-mass move, applies changed settings, stiffens ramps.</summary>
    internal void PrepareStep(float dt)
    {
        if (!IsCoupled || (Connected?.IsRemoved ?? false) || Own.IsRemoved)
            return;
        // ApplyLinear records both frame versions, so a difference here means the anchors were
        // computed for an older frame; a joint to the world counts as version 0.
        if (_ownFrame != Own.FrameVersion || _connectedFrame != (Connected?.FrameVersion ?? 0))
            _linearDirty = true;
        if (_linearDirty)
            ApplyLinear();
        if (_angularDirty)
            ApplyAngular();
        if (_ramping)
            StepRamp(dt);
    }

    private void CreateConstraints()
    {
        var own = Own.Body;
        var other = ConnectedRigid;
        // A joint needs two different bodies; here the fields stay null and the later steps skip
        // them.
        if (own == other)
            return;
        for (int i = 0; i < 3; i++)
            _planes[i] = World.Jitter.CreateConstraint<PointOnPlane>(own, other);
        GetAxes(out var x, out _, out var z);
        _twist = World.Jitter.CreateConstraint<TwistAngle>(own, other);
        // Starts with the full range and takes the present rotation as zero. ApplyAngular later
        // changes only the limits, so the rest rotation holds until the next coupling.
        _twist.Initialize(x, x, AngularLimit.Full);
        _cone = World.Jitter.CreateConstraint<EllipticalConeLimit>(own, other);
        _cone.Initialize(x, z, AngularLimit.FromDegree(0f, FreeSwing), AngularLimit.FromDegree(0f, FreeSwing));
    }

    private void ApplyLinear()
    {
        _linearDirty = false;
        _ownFrame = Own.FrameVersion;
        _connectedFrame = Connected?.FrameVersion ?? 0;
        if (_planes[0] == null)
            return;
        GetAxes(out var x, out var y, out var z);
        Own.GetPose(out var ownPosition, out var ownRotation);
        var anchor1 = (ownPosition + Vector3.Transform(Anchor, ownRotation)).ToJ();
        var anchor2 = ConnectedPoint().ToJ();
        ReadOnlySpan<Jitter2.LinearMath.JVector> axes = [x, y, z];
        for (int i = 0; i < 3; i++)
        {
            var plane = _planes[i]!;
            var motion = _motions[i];
            plane.IsEnabled = motion != JointMotion.Free;
            if (motion == JointMotion.Free)
                continue;
            float half = motion == JointMotion.Locked ? 0f : MathF.Max(0f, LinearLimit);
            // A limit of 0.2 allows -0.2 to 0.2 m along the axis; Limited with a limit of 0 ends
            // up Fixed, just like Locked.
            plane.Initialize(axes[i], anchor1, anchor2, half > 0 ? new LinearLimit(-half, half) : Jitter2.Dynamics.Constraints.LinearLimit.Fixed);
            // A change made during a ramp keeps the ramp's present softness instead of jumping to
            // full strength.
            plane.Softness = _ramping ? CurrentRampSoftness(LinearSoftness) : LinearSoftness;
        }
    }

    private void ApplyAngular()
    {
        _angularDirty = false;
        if (_twist == null || _cone == null)
            return;
        var twist = _motions[3];
        _twist.IsEnabled = twist != JointMotion.Free;
        // Min and Max put the limits in order, so a low of 45 and a high of -45 still give -45 to
        // 45.
        _twist.Limit = twist == JointMotion.Locked
            ? AngularLimit.FromDegree(-LockedAngle, LockedAngle)
            : AngularLimit.FromDegree(MathF.Min(LowTwistLimit, HighTwistLimit), MathF.Max(LowTwistLimit, HighTwistLimit));
        var swingY = _motions[4];
        var swingZ = _motions[5];
        // One cone covers both swings, so it stays on while either is held: with Y limited to 30
        // and Z free, the limits are 30 and 150 degrees.
        _cone.IsEnabled = swingY != JointMotion.Free || swingZ != JointMotion.Free;
        float y = SwingLimit(swingY, SwingYLimit);
        float z = SwingLimit(swingZ, SwingZLimit);
        // The cone's reference direction is Z: swinging the main axis towards Z turns it about Y.
        _cone.SetLimits(AngularLimit.FromDegree(0f, y), AngularLimit.FromDegree(0f, z));
        float soft = _ramping ? CurrentRampSoftness(AngularSoftness) : AngularSoftness;
        _twist.Softness = soft;
        _cone.Softness = soft;
    }

    /// <summary>
    /// Drops the sign and clamps the size: a limit of -30 gives 30, 0 gives 0.05 and 200 gives 150.
    /// </summary>
    private static float SwingLimit(JointMotion motion, float limit) => motion switch
    {
        JointMotion.Locked => LockedAngle,
        JointMotion.Limited => Math.Clamp(MathF.Abs(limit), LockedAngle, FreeSwing),
        _ => FreeSwing,
    };

    /// <summary>
    /// Restarts the clock shared by planes, twist and cone, so engaging one motion also softens
    /// those already held. The dirty flags make the next PrepareStep apply it.
    /// </summary>
    private void StartRamp()
    {
        if (RampTime <= 0f)
            return;
        _ramping = true;
        _rampElapsed = 0f;
        _linearDirty = true;
        _angularDirty = true;
    }

    private void StepRamp(float dt)
    {
        _rampElapsed += dt;
        // Ending the ramp before the softness is set makes the last pass write the exact target
        // values.
        if (_rampElapsed >= RampTime)
            _ramping = false;
        foreach (var plane in _planes)
            if (plane != null)
                plane.Softness = _ramping ? CurrentRampSoftness(LinearSoftness) : LinearSoftness;
        float soft = _ramping ? CurrentRampSoftness(AngularSoftness) : AngularSoftness;
        if (_twist != null) _twist.Softness = soft;
        if (_cone != null) _cone.Softness = soft;
    }

    // Geometric from very soft to the target over the ramp.
    private float CurrentRampSoftness(float target)
    {
        float t = Math.Clamp(_rampElapsed / RampTime, 0f, 1f);
        // Blends logarithms: halfway to a target of 1e-8 the result is 1e-5, the geometric mean
        // with the 1e-2 start, where a linear blend would still be near 5e-3.
        return MathF.Exp(MathF.Log(RampStartSoftness) * (1 - t) + MathF.Log(target) * t);
    }

    private Vector3 ConnectedPoint()
    {
        if (Connected == null)
            return ConnectedAnchor;
        Connected.GetPose(out var position, out var rotation);
        return position + Vector3.Transform(ConnectedAnchor, rotation);
    }

    private void GetAxes(out Jitter2.LinearMath.JVector x, out Jitter2.LinearMath.JVector y, out Jitter2.LinearMath.JVector z)
    {
        Own.GetPose(out _, out var rotation);
        var a = SafeNormal(Axis, Vector3.UnitX);
        var b = SecondaryAxis - a * Vector3.Dot(SecondaryAxis, a);
        // A secondary axis parallel to the main one leaves nothing after the projection, so Y
        // steps in, or Z when the main axis itself is close to Y.
        b = SafeNormal(b, MathF.Abs(a.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitZ);
        // The fallback need not be perpendicular, hence the second projection: for a = (0.6, 0.8,
        // 0), Y becomes (-0.8, 0.6, 0).
        b = Vector3.Normalize(b - a * Vector3.Dot(b, a));
        var c = Vector3.Cross(a, b);
        x = Vector3.Transform(a, rotation).ToJ();
        y = Vector3.Transform(b, rotation).ToJ();
        z = Vector3.Transform(c, rotation).ToJ();
    }

    private static Vector3 SafeNormal(Vector3 v, Vector3 fallback) =>
        v.LengthSquared() > 1e-10f ? Vector3.Normalize(v) : fallback;

    private void RemoveConstraints()
    {
        // Removing a body takes its constraints with it, so some may be gone already.
        for (int i = 0; i < 3; i++)
        {
            if (_planes[i] is { IsValid: true } plane)
                World.Jitter.Remove(plane);
            // Cleared in either case, so a second call finds nothing to remove and ApplyLinear
            // returns early until new planes exist.
            _planes[i] = null;
        }
        if (_twist is { IsValid: true }) World.Jitter.Remove(_twist);
        if (_cone is { IsValid: true }) World.Jitter.Remove(_cone);
        _twist = null;
        _cone = null;
    }
}
