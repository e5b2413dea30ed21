namespace Furrowline.Desktop.Render;

/// <summary>The world shader's variants, compiled the first time a pass needs one.</summary>
internal sealed class LitShaders : IDisposable
{
    private readonly Dictionary<(int Slots, int Shadow), LitShader> _variants = [];

    /// <summary>The variant with the fewest lamp slots that hold <paramref name="lamps"/>, for this shadow mode.</summary>
    public LitShader Get(int lamps, int shadowMode)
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
        if (!_variants.TryGetValue((slots, shadowMode), out var shader))
        {
            shader = new LitShader(slots, shadowMode);
            _variants.Add((slots, shadowMode), shader);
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
