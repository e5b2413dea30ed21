namespace Furrowline.Desktop.Render;

/// <summary>The world shader's variants, compiled the first time a pass needs one.</summary>
internal sealed class LitShaders : IDisposable
{
    private readonly Dictionary<(int Slots, int Shadow, bool Wet, bool Textured), LitShader> _variants = [];

    /// <summary>The variant with the fewest lamp slots that hold <paramref name="lamps"/>, for this shadow mode, wetness and texturing.</summary>
    public LitShader Get(int lamps, int shadowMode, bool wet, bool textured)
    {
        var slots = LitShaderSource.MaxLamps;
        foreach (var step in LitShaderSource.LampSlotSteps)
        {
            if (step >= lamps)
            {
                slots = step;
                break;
            }
        }
        if (!_variants.TryGetValue((slots, shadowMode, wet, textured), out var shader))
        {
            shader = new LitShader(slots, shadowMode, wet, textured);
            _variants.Add((slots, shadowMode, wet, textured), shader);
        }
        return shader;
    }

    public void Dispose()
    {
        foreach (var shader in _variants.Values)
        {
            shader.Dispose();
        }
        _variants.Clear();
    }
}
