using System.Numerics;
using Jitter2.Dynamics;

namespace Furrowline.Platform.Physics;

internal sealed partial class WheelSim
{
    /// <summary>Runs at every substep: casts the strut, then applies suspension and tyre impulses.</summary>
    internal void SubStep(float dt)
    {
        var rigid = Body.Body;
        bool dynamic = rigid.MotionType == MotionType.Dynamic;
        if (dynamic && !rigid.IsActive)
        {
            // A sleeping body is woken by motor torque alone; otherwise spin, extension and
            // contact keep their last values.
            if (MotorTorque == 0f)
                return;
            rigid.SetActivationState(true);
        }
        GetFrame(out var top, out var up, out var forward, out var right);
        SpinFromTorques(dt);
        if (!CastStrut(top, up))
            return;
        if (!dynamic)
        {
            RollWithGround(forward, up, top);
            return;
        }
        var normal = Hit.Normal;
        var contact = Hit.Point;
        var ground = Hit.Collider.Body;
        float compression = SuspensionDistance - Extension;
        var relative = Body.PointVelocity(contact) - (ground?.PointVelocity(contact) ?? Vector3.Zero);
        float compressionSpeed = -Vector3.Dot(relative, up);

        // The spring is relaxed at TargetPosition of the travel: with the defaults, 0.2 m of
        // compression at rest gives 35000 * (0.2 - 0.5 * 0.3) = 1750 N. The strut cannot pull, so
        // a negative load becomes zero.
        float load = Spring * (compression - TargetPosition * SuspensionDistance) + Damper * compressionSpeed;
        load = MathF.Max(0f, load);
        var wheelBottom = top - up * (Extension + Radius);
        // The ground pushes along its normal; along the strut it would shove a pitched body forwards.
        float along = MathF.Max(0.2f, Vector3.Dot(up, normal));
        Push(normal * (load * along * dt), wheelBottom, ground);
        if (compression >= SuspensionDistance - 1e-4f && compressionSpeed > 0f)
        {
            // Bottomed out: the bump stop takes what the spring could not.
            float stop = compressionSpeed * EffectiveMass(rigid, wheelBottom, up);
            Push(up * stop, wheelBottom, ground);
            load += stop / dt;
        }
        // Includes the bump stop, its impulse divided by dt, so bottoming out also raises the grip
        // limit.
        Hit.Force = load;

        var rollDir = Vector3.Normalize(forward - normal * Vector3.Dot(forward, normal));
        var sideDir = Vector3.Normalize(Vector3.Cross(normal, rollDir));
        // A forward direction along the normal projects to zero and normalises to NaN; the tyre is
        // then skipped, but the suspension push stands.
        if (!rollDir.IsFinite() || !sideDir.IsFinite())
            return;
        var applyAt = wheelBottom + up * ForceAppPointDistance;
        Grip(dt, load, contact, applyAt, rollDir, sideDir, ground);
    }

    private void SpinFromTorques(float dt)
    {
        AngularVelocity += MotorTorque * dt / Inertia;
        float brake = MathF.Abs(BrakeTorque) * dt;
        float spin = MathF.Abs(AngularVelocity) * Inertia;
        if (spin <= brake)
        {
            // The brake can stop the wheel: this substep its whole torque works between truck and ground.
            AngularVelocity = 0f;
            _brakeHold = brake;
            return;
        }
        _brakeHold = 0f;
        AngularVelocity -= MathF.Sign(AngularVelocity) * brake / Inertia;
    }

    // The ray is cast once a step; later substeps slide the strut along the ground plane it found.
    private bool CastStrut(Vector3 top, Vector3 up)
    {
        if (_castThisStep)
            return FollowGroundPlane(top, up);
        _castThisStep = true;
        float reach = SuspensionDistance + Radius;
        if (!World.Raycast(top, -up, reach, LayerMask, false, Body, out var ray))
        {
            IsGrounded = false;
            Extension = SuspensionDistance;
            Hit = default;
            return false;
        }
        IsGrounded = true;
        Extension = Math.Clamp(ray.Distance - Radius, 0f, SuspensionDistance);
        Hit.Collider = ray.Collider;
        Hit.Point = ray.Point;
        Hit.Normal = ray.Normal;
        Hit.Force = 0f;
        Hit.ForwardSlip = 0f;
        Hit.SidewaysSlip = 0f;
        return true;
    }

    private bool FollowGroundPlane(Vector3 top, Vector3 up)
    {
        // Once off the ground, the wheel can land again only at the next step's cast.
        if (!IsGrounded)
            return false;
        float facing = Vector3.Dot(up, Hit.Normal);
        // Ground nearly parallel to the strut would blow up the division below, so the last
        // extension and contact are kept.
        if (facing < 0.05f)
            return true;
        // Turns height above the plane into length along the strut: 0.4 m at a facing of 0.8 gives
        // 0.5 m.
        float distance = Vector3.Dot(top - Hit.Point, Hit.Normal) / facing;
        Extension = Math.Clamp(distance - Radius, 0f, SuspensionDistance);
        if (distance > SuspensionDistance + Radius)
        {
            IsGrounded = false;
            Hit = default;
            return false;
        }
        Hit.Point = top - up * distance;
        return true;
    }

    // A body that does not move by forces still turns its wheels at ground speed.
    private void RollWithGround(Vector3 forward, Vector3 up, Vector3 top)
    {
        // Overwrites the spin from the torques, so motor and brake have no lasting effect while
        // such a wheel is grounded.
        float speed = Vector3.Dot(Body.PointVelocity(top - up * (Extension + Radius)), forward);
        AngularVelocity = speed / Radius;
    }

    private void Grip(float dt, float load, Vector3 contact, Vector3 applyAt, Vector3 rollDir, Vector3 sideDir, BodySim? ground)
    {
        var rigid = Body.Body;
        var relative = Body.PointVelocity(contact) - (ground?.PointVelocity(contact) ?? Vector3.Zero);
        float rollSpeed = Vector3.Dot(relative, rollDir);
        float sideSpeed = Vector3.Dot(relative, sideDir);
        // The tyre's grip scales with the surface's, so the friction curves stay those of the tyre.
        float maxLoad = load * dt * (Hit.Collider?.SurfaceGrip ?? 1f);

        // Along the rolling direction: the impulse that would make tyre and ground move together.
        float slipSpeed = AngularVelocity * Radius - rollSpeed;
        float slipRatio = slipSpeed / MathF.Max(MathF.Abs(rollSpeed), SlipSpeedFloor);
        float rollMass = EffectiveMass(rigid, applyAt, rollDir);
        float wheelMass = Inertia / (Radius * Radius);
        float rollNeeded = rollMass > 0 ? slipSpeed / (1f / rollMass + 1f / wheelMass) : 0f;

        // Across: the impulse that would stop sideways sliding.
        float sideSlip = sideSpeed / MathF.Max(MathF.Abs(rollSpeed), SlipSpeedFloor);
        float sideMass = EffectiveMass(rigid, applyAt, sideDir);
        float sideNeeded = -sideSpeed * sideMass;

        // A wheel the brake stopped does not spin back under the tyre: the brake's torque reaches the ground.
        bool held = _brakeHold > 0f && rollMass > 0f;
        if (held)
            HoldRoll(dt, contact, ground, rollDir, sideDir, slipSpeed, rollMass, sideMass, ref rollNeeded, ref sideNeeded);
        else
            _holding = false;

        float roll = ForwardFriction.Resolve(rollNeeded, slipRatio, maxLoad);
        float side = SidewaysFriction.Resolve(sideNeeded, sideSlip, maxLoad);
        float circle = MathF.Max(ForwardFriction.Peak, SidewaysFriction.Peak) * maxLoad;
        float total = MathF.Sqrt(roll * roll + side * side);
        if (total > circle && total > 0f)
        {
            roll *= circle / total;
            side *= circle / total;
        }
        Push(rollDir * roll + sideDir * side, applyAt, ground);
        float rollAfter = rollSpeed + (rollMass > 0 ? roll / rollMass : 0f);
        if (!held)
            AngularVelocity -= roll * Radius / Inertia;
        else if (MathF.Abs(roll) >= MathF.Abs(rollNeeded) * 0.999f)
            // The tyre kept its grip while the brake slowed the truck: the wheel rolls on with the ground.
            AngularVelocity = rollAfter / Radius;
        // Report the slip that is left after the tyre did what it could.
        float sideAfter = sideSpeed + side * (sideNeeded != 0f ? -sideSpeed / sideNeeded : 0f);
        float reference = MathF.Max(MathF.Abs(rollAfter), SlipSpeedFloor);
        Hit.ForwardDir = rollDir;
        Hit.SidewaysDir = sideDir;
        Hit.ForwardSlip = (AngularVelocity * Radius - rollAfter) / reference;
        Hit.SidewaysSlip = sideAfter / reference;
    }

    // The truck itself meets the ground through a braked wheel: the impulse that stops it, up to what the brake
    // can hold. A stopped wheel is drawn back to its spot, since gravity and the trailer push again every substep.
    private void HoldRoll(float dt, Vector3 contact, BodySim? ground, Vector3 rollDir, Vector3 sideDir, float slipSpeed,
        float rollMass, float sideMass, ref float rollNeeded, ref float sideNeeded)
    {
        float most = _brakeHold / Radius;
        rollNeeded = slipSpeed * rollMass;
        if (MathF.Abs(slipSpeed) > HoldSpeed)
            _holding = false;
        else
        {
            var drift = HoldDrift(contact, ground, dt);
            rollNeeded -= Vector3.Dot(drift, rollDir) * rollMass;
            sideNeeded -= Vector3.Dot(drift, sideDir) * sideMass;
        }
        rollNeeded = Math.Clamp(rollNeeded, -most, most);
    }

    // The speed that takes the held tyre back to its spot within a few substeps; a new spot when it slid away.
    private Vector3 HoldDrift(Vector3 contact, BodySim? ground, float dt)
    {
        bool fixedGround = ground == null || ground.Body.MotionType == MotionType.Static;
        if (!_holding || !fixedGround || Vector3.DistanceSquared(contact, _holdAt) > HoldReach * HoldReach)
        {
            _holding = fixedGround;
            _holdAt = contact;
            return Vector3.Zero;
        }
        return (contact - _holdAt) * (HoldPull / dt);
    }

    private void Push(Vector3 impulse, Vector3 point, BodySim? ground)
    {
        Body.Body.ApplyImpulse(impulse.ToJ(), point.ToJ(), false);
        if (ground != null && ground.Body.MotionType == MotionType.Dynamic)
            ground.Body.ApplyImpulse((-impulse).ToJ(), point.ToJ(), false);
    }
}
