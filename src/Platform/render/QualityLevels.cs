namespace Furrowline.Platform.Render;

/// <summary>What each numbered quality level (0 lowest to 5 highest) means to the renderer, beside shadows and anti-aliasing.</summary>
public static class QualityLevels
{
    private static readonly int[] Lamps = [3, 4, 4, 5, 6, 8];
    private static readonly float[] Scenery = [0.6f, 0.8f, 1f, 1.25f, 1.5f, 2f];
    private static readonly float[] Particles = [0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 1f];

    /// <summary>Most lamps that light one mesh at once.</summary>
    public static int LampsPerObject => Lamps[Index];

    /// <summary>Multiplies every mesh's far-form and cull distance: the distance at which scenery turns simple or goes.</summary>
    public static float SceneryDistanceScale => Scenery[Index];

    /// <summary>Share of the weather's particles (rain drops, snow flakes) emitted.</summary>
    public static float ParticleScale => Particles[Index];

    private static int Index => Math.Clamp(QualitySettings.QualityLevel, 0, Lamps.Length - 1);
}
