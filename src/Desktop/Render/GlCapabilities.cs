/*
 * Asks the GL library directly for the sample limit and the renderer's name, and works out from
 * the name whether drawing is done in software. Read needs a current GL context, so it has to
 * follow the window's creation.
 */
using System.Runtime.InteropServices;
using Furrowline.Platform.Render;

namespace Furrowline.Desktop.Render;

/// <summary>Reads what the window's GL context can do, once, after the window opens.</summary>
internal static unsafe partial class GlCapabilities
{
    private const uint MaxSamplesQuery = 0x8D57, RendererName = 0x1F01;
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "SwiftShader"];

    public static RendererInfo Read()
    {
        // The imports below name a Linux library, so other systems get RendererInfo's defaults and
        // no GL call.
        if (!OperatingSystem.IsLinux())
        {
            return new RendererInfo();
        }
        int samples = 0;
        GetIntegerv(MaxSamplesQuery, &samples);
        var name = Marshal.PtrToStringUTF8((nint)GetString(RendererName)) ?? "";
        // With 16 processors, LP_NUM_THREADS=4 gives 4 and 32 is capped to 16; unset, zero,
        // negative or non-numeric values give 16.
        var cores = int.TryParse(Environment.GetEnvironmentVariable("LP_NUM_THREADS"), out var pinned) && pinned > 0
            ? Math.Min(pinned, Environment.ProcessorCount)
            : Environment.ProcessorCount;
        var info = new RendererInfo
        {
            MaxSamples = Math.Max(1, samples),
            Software = SoftwareRenderers.Any(s => name.Contains(s, StringComparison.OrdinalIgnoreCase)),
            Cores = cores,
        };
        Platform.Core.Log.Info($"Renderer: {name}; up to {info.MaxSamples} samples per pixel; {(info.Software ? $"software, {cores} cores" : "hardware")}");
        return info;
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glGetIntegerv")]
    private static partial void GetIntegerv(uint name, int* value);

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial byte* GetString(uint name);
}
