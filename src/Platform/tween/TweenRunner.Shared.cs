using Furrowline.Platform.Core;

namespace Furrowline.Platform.Tween;

public sealed partial class TweenRunner
{
    /// <summary>
    /// The running engine's runner, which the extension methods use: made on first use and added to that
    /// engine's frame systems, so it advances after LateUpdate.
    /// </summary>
    public static TweenRunner Shared => Engine.Current.Services.GetOrAdd(static engine =>
    {
        var runner = new TweenRunner();
        engine.FrameSystems.Add(runner);
        return runner;
    });
}
