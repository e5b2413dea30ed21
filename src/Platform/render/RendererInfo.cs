using Furrowline.Platform.Core;

namespace Furrowline.Platform.Render;

/// <summary>
/// What the renderer that draws this engine can do, told by the host once its window is open; without a window
/// (headless runs, tests) nothing draws and every option counts as available.
/// </summary>
public sealed class RendererInfo
{
    /// <summary>Most samples per pixel a multisampled picture may have.</summary>
    public int MaxSamples { get; init; } = 8;

    /// <summary>The picture is drawn by the processor: multisampling costs several times the frame there, a post-process smoothing does not.</summary>
    public bool Software { get; init; }

    /// <summary>Processor cores the renderer may use; a software renderer's speed follows them.</summary>
    public int Cores { get; init; } = Environment.ProcessorCount;

    public static RendererInfo Of(Engine engine) => engine.Services.GetOrAdd<RendererInfo>();

    public static void Set(Engine engine, RendererInfo info) => engine.Services.Set(info);
}
