namespace Furrowline.RenderBench;

internal sealed partial class WorldRun
{
    /// <summary>Night, the storm preset, both beams on.</summary>
    private void SetStormNight()
    {
    }
}
