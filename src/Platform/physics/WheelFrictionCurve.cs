namespace Furrowline.Platform.Physics;

/// <summary>
/// Grip of a tyre against slip: rises linearly to the extremum, falls to the asymptote, then stays flat.
/// The value times the wheel's load is the most force the tyre can give; <see cref="Stiffness"/> scales it (mud, ice).
/// </summary>
public struct WheelFrictionCurve
{
    public float ExtremumSlip;
    public float ExtremumValue;
    public float AsymptoteSlip;
    public float AsymptoteValue;
    public float Stiffness;

    public static WheelFrictionCurve DefaultForward => new()
    {
        ExtremumSlip = 0.4f, ExtremumValue = 1f, AsymptoteSlip = 0.8f, AsymptoteValue = 0.5f, Stiffness = 1f,
    };

    public static WheelFrictionCurve DefaultSideways => new()
    {
        ExtremumSlip = 0.2f, ExtremumValue = 1f, AsymptoteSlip = 0.5f, AsymptoteValue = 0.75f, Stiffness = 1f,
    };

    /// <summary>The friction coefficient at this slip (sign ignored).</summary>
    public readonly float Evaluate(float slip)
    {
        slip = MathF.Abs(slip);
        float value;
        if (slip <= ExtremumSlip)
            value = ExtremumSlip > 0 ? ExtremumValue * slip / ExtremumSlip : ExtremumValue;
        else if (slip < AsymptoteSlip)
            value = ExtremumValue + (AsymptoteValue - ExtremumValue) * (slip - ExtremumSlip) / (AsymptoteSlip - ExtremumSlip);
        else
            value = AsymptoteValue;
        return MathF.Max(0f, value * Stiffness);
    }

    /// <summary>
    /// The impulse the tyre gives when <paramref name="needed"/> would stop it slipping: all of it while that
    /// stays within the extremum's grip (the tyre sticks), else the sliding grip at this slip. Deciding by the
    /// needed impulse rather than by the slip keeps a light wheel from spinning up within one substep.
    /// </summary>
    internal readonly float Resolve(float needed, float slip, float loadImpulse)
    {
        float stick = MathF.Max(0f, ExtremumValue * Stiffness) * loadImpulse;
        if (MathF.Abs(needed) <= stick)
            return needed;
        float slide = Evaluate(MathF.Max(MathF.Abs(slip), ExtremumSlip)) * loadImpulse;
        return Math.Clamp(needed, -slide, slide);
    }

    /// <summary>The highest coefficient the curve reaches.</summary>
    public readonly float Peak => MathF.Max(0f, MathF.Max(ExtremumValue, AsymptoteValue) * Stiffness);
}
