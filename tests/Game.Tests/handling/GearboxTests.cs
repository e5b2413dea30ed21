/*
 * Holds truck numbers 1 and 6 at full throttle for 25 seconds, empty and with bricks, and judges
 * how the revs behave. The callback folds the revs into running maxima, and the asserts read those
 * only after the run.
 */
using Furrowline.Game.Content;
using Furrowline.Game.Drive;
using Furrowline.Game.Tests.Content;
using Xunit.Abstractions;

namespace Furrowline.Game.Tests.Handling;

/// <summary>The real rigs pulling away at full throttle: the revs follow the gears, without flaring or hunting.</summary>
public sealed class GearboxTests(ITestOutputHelper output)
{
    public static TheoryData<int, bool> Rigs => new() { { 1, false }, { 1, true }, { 6, false }, { 6, true } };

    [Theory]
    [MemberData(nameof(Rigs))]
    public void At_full_throttle_the_revs_fall_at_each_upshift_and_climb_steadily_in_first_once_rolling(int truck, bool loaded)
    {
        using var rig = new ContentRig();
        rig.Rig(truck, 1, loaded ? JobDetail.CargoItems.Bricks : null);
        var t = rig.Truck!;
        t.ThrottleInput = 1f;
        float atShift = 0f, flare = 0f, firstHigh = 0f, firstDrop = 0f;
        int shifts = 0;
        bool wasShifting = false;
        float seconds = 0f;
        rig.Run(25f, () =>
        {
            seconds += Platform.Core.GameClock.FixedStep;
            if (t.Gearbox.Shifting && !wasShifting)
            {
                // Only the first step of a shift gets here, because wasShifting still holds the
                // previous step's state. Its revs are the base for the flare: 1800 here and 1830
                // later in the shift gives a flare of 30.
                atShift = t.EngineRpm;
                shifts++;
            }
            if (t.Gearbox.Shifting)
                flare = MathF.Max(flare, t.EngineRpm - atShift);
            else if (t.Gearbox.Gear == 0 && shifts == 0 && seconds > 1f)
            {
                // The drop is measured from the highest revs so far, so a brief dip counts even if
                // the revs recover. The first second is left out.
                firstHigh = MathF.Max(firstHigh, t.EngineRpm);
                firstDrop = MathF.Max(firstDrop, firstHigh - t.EngineRpm);
            }
            wasShifting = t.Gearbox.Shifting;
        });
        output.WriteLine($"truck {truck} loaded {loaded}: {shifts} shifts, flare {flare:F0} rpm, first-gear drop {firstDrop:F0} rpm, {rig.ForwardSpeed:F0} km/h");
        Assert.True(shifts >= 3, $"only {shifts} shifts");
        Assert.True(flare < 50f, $"the revs flared {flare:F0} rpm between gears");
        Assert.True(firstDrop < 150f, $"the revs fell back {firstDrop:F0} rpm in first gear");
    }
}
