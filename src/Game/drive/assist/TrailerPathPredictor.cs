using System.Numerics;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Drive.Assist;

/// <summary>
/// Where a trailer's tail goes while the truck backs up with the wheel held where it is: the truck moves as a
/// bicycle about its rear axle, and the trailer's axle is pushed along its own length behind the hitch. The path
/// ends short of the coupling's jack-knife stop, past which the tyres skid and no such model holds.
/// All on the ground plane, x right and y forward as the world's x and z.
/// </summary>
public static class TrailerPathPredictor
{
    /// <summary>Length of one integration step along the truck's travel, metres.</summary>
    public const float Step = 0.05f;

    /// <summary>The hitch angle, degrees, at which the path stops: a little before the stop itself.</summary>
    public const float JackKnifeAngle = FifthWheel.YawLimit - 5f;

    /// <summary>The pose the prediction starts from: the truck's rear axle and heading, and the trailer's axle.</summary>
    public readonly record struct Start(Vector2 RearAxle, Vector2 TruckForward, Vector2 TrailerAxle);

    /// <summary>
    /// Fills <paramref name="tail"/> with the trailer's tail centre and <paramref name="heading"/> with the trailer's
    /// forward direction at even spacings of the truck's travel, from now to <paramref name="travel"/> metres back.
    /// </summary>
    /// <param name="steerDegrees">The steered wheels' angle, positive right.</param>
    /// <returns>How many samples the path reaches before the jack-knife angle; the rest repeat the last.</returns>
    public static int Predict(in RigGeometry rig, in Start start, float steerDegrees, float travel, Span<Vector2> tail, Span<Vector2> heading)
    {
        var p = start.RearAxle;
        var f = Normalized(start.TruckForward, Vector2.UnitY);
        var axle = start.TrailerAxle;
        float yawPerMetre = MathF.Tan(steerDegrees * MathF.PI / 180f) / MathF.Max(0.5f, rig.Wheelbase);
        float stop = MathF.Cos(JackKnifeAngle * MathF.PI / 180f);
        int samples = tail.Length;
        float spacing = samples > 1 ? travel / (samples - 1) : 0f;
        float moved = 0f;
        int reached = 0;
        bool folded = false;
        for (int i = 0; i < samples; i++)
        {
            float until = i * spacing;
            while (!folded && moved < until - 1e-4f)
            {
                float ds = MathF.Min(Step, until - moved);
                // Backing: the rear axle moves against the heading and the heading turns the other way.
                var nextF = Rotate(f, -ds * yawPerMetre);
                var nextP = p - nextF * ds;
                var hitch = nextP + nextF * rig.HitchAhead;
                var nextAxle = hitch + Normalized(axle - hitch, -nextF) * rig.TrailerLength;
                if (Vector2.Dot(Normalized(hitch - nextAxle, nextF), nextF) < stop)
                {
                    folded = true;
                    break;
                }
                (f, p, axle) = (nextF, nextP, nextAxle);
                moved += ds;
            }
            if (folded && reached > 0)
            {
                tail[i] = tail[reached - 1];
                heading[i] = heading[reached - 1];
                continue;
            }
            reached = i + 1;
            var forward = Normalized(p + f * rig.HitchAhead - axle, f);
            tail[i] = axle - forward * rig.RearOverhang;
            heading[i] = forward;
        }
        return reached;
    }

    // Turns a heading by an angle in radians, positive towards the right (clockwise seen from above).
    private static Vector2 Rotate(Vector2 v, float angle)
    {
        float c = MathF.Cos(angle), s = MathF.Sin(angle);
        return new Vector2(v.X * c + v.Y * s, -v.X * s + v.Y * c);
    }

    private static Vector2 Normalized(Vector2 v, Vector2 otherwise)
    {
        float length = v.Length();
        return length > 1e-5f ? v / length : otherwise;
    }
}
