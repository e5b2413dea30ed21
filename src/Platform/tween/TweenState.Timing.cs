using System.Numerics;

namespace Furrowline.Platform.Tween;

internal sealed partial class TweenState
{
    // Frame deltas are rounded floats; a tween of whole frames still ends on its last frame.
    private const double FrameTolerance = 1e-5;

    /// <summary>Moves the tween on by <paramref name="dt"/> seconds; true when it has just finished its last loop.</summary>
    public bool Advance(float dt, Random random)
    {
        Elapsed += dt;
        while (Elapsed + FrameTolerance >= Duration)
        {
            var endless = Loops < 0;
            var lastLoop = !endless && CompletedLoops + 1 >= Math.Max(Loops, 1);
            if (lastLoop)
            {
                Apply(1f);
                Active = false;
                return true;
            }
            if (Duration <= 0f)
            {
                // An endless zero-length tween shows its end once per frame instead of spinning here.
                Apply(1f);
                Elapsed = 0;
                CompletedLoops++;
                return false;
            }
            Elapsed -= Duration;
            CompletedLoops++;
            if (IsShake)
            {
                ShakePath!.Build(random);
            }
        }
        Apply((float)(Elapsed / Duration));
        return false;
    }

    private void Apply(float progress)
    {
        var forward = LoopType == LoopType.Restart || (CompletedLoops & 1) == 0;
        var local = forward ? progress : 1f - progress;
        if (IsShake)
        {
            Property.Write(this, From + new Vector4(ShakePath!.Sample(local), 0f));
            return;
        }
        var k = EaseCurves.Evaluate(Ease, local);
        Property.Write(this, From + (To - From) * k);
    }
}
