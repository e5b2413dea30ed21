/*
 * Collects pushes on a body and turns them into velocity. The Force and Acceleration modes add to
 * three sums, which ApplyGatheredForces applies at each substep and ClearForces empties after the
 * step; the other modes change velocity at once. The Add methods ignore a body that cannot move
 * and a zero or non-finite push, so one bad value cannot spoil the sums.
 */
using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Furrowline.Platform.Physics;

internal sealed partial class BodySim
{
    private Vector3 _force;
    private Vector3 _torque;
    private Vector3 _angularAcceleration;

    private bool CanMove => !IsStaticHolder && Body.MotionType == MotionType.Dynamic;

    public void AddForce(Vector3 force, ForceMode mode)
    {
        // A zero push (an anti-roll bar at rest) must not keep a parked body awake.
        if (!CanMove || !force.IsFinite() || force == Vector3.Zero)
            return;
        switch (mode)
        {
            case ForceMode.Force: _force += force; break;
            case ForceMode.Acceleration: _force += force * _mass; break;
            case ForceMode.Impulse: ApplyImpulse(force); break;
            // A velocity change: scaling by mass cancels the division in the impulse, so 2 on a
            // mass of 10 is an impulse of 20 and adds 2.
            default: ApplyImpulse(force * _mass); break;
        }
        Body.SetActivationState(true);
    }

    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode)
    {
        if (!CanMove || !force.IsFinite() || !position.IsFinite() || force == Vector3.Zero)
            return;
        // Measured from the centre of mass, not the transform's origin: a force of 10 along Y at 2
        // along X gives a torque of 20 about Z.
        var arm = position - WorldCenterOfMass;
        switch (mode)
        {
            case ForceMode.Force:
                _force += force;
                _torque += Vector3.Cross(arm, force);
                break;
            case ForceMode.Acceleration:
                _force += force * _mass;
                _torque += Vector3.Cross(arm, force * _mass);
                break;
            case ForceMode.Impulse: ApplyImpulseAt(force, position); break;
            default: ApplyImpulseAt(force * _mass, position); break;
        }
        Body.SetActivationState(true);
    }

    public void AddTorque(Vector3 torque, ForceMode mode)
    {
        if (!CanMove || !torque.IsFinite() || torque == Vector3.Zero)
            return;
        switch (mode)
        {
            case ForceMode.Force: _torque += torque; break;
            case ForceMode.Impulse: ApplyAngularImpulse(torque); break;
            // Kept apart from _torque because it must bypass the inertia that ApplyAngularImpulse
            // applies.
            case ForceMode.Acceleration: _angularAcceleration += torque; break;
            default: Body.AngularVelocity += torque.ToJ(); break;
        }
        Body.SetActivationState(true);
    }

    /// <summary>An impulse through the centre of mass, effective at once.</summary>
    public void ApplyImpulse(Vector3 impulse)
    {
        var j = impulse.ToJ();
        Body.ApplyImpulse(j, true);
    }

    /// <summary>An impulse at a world point, effective at once.</summary>
    public void ApplyImpulseAt(Vector3 impulse, Vector3 worldPoint)
    {
        var j = impulse.ToJ();
        var p = worldPoint.ToJ();
        Body.ApplyImpulse(j, p, true);
    }

    public void ApplyAngularImpulse(Vector3 angularImpulse)
    {
        var delta = JVector.Transform(angularImpulse.ToJ(), Body.Data.InverseInertiaWorld);
        Body.AngularVelocity += delta;
    }

    /// <summary>Runs at every substep: the step's gathered forces act as impulses over the substep.</summary>
    internal void ApplyGatheredForces(float subDt)
    {
        // CanMove is tested again because the body may have turned kinematic since the force was
        // gathered.
        if (!CanMove || (_force == Vector3.Zero && _torque == Vector3.Zero && _angularAcceleration == Vector3.Zero))
            return;
        // The sums stay in place between substeps: a force of 100 over four substeps of 0.005
        // gives 4 × 0.5 = 2, the same as one step of 0.02.
        ApplyImpulse(_force * subDt);
        ApplyAngularImpulse(_torque * subDt);
        Body.AngularVelocity += (_angularAcceleration * subDt).ToJ();
    }

    /// <summary>Runs after each step: forces last one step.</summary>
    internal void ClearForces()
    {
        _force = Vector3.Zero;
        _torque = Vector3.Zero;
        _angularAcceleration = Vector3.Zero;
    }
}
