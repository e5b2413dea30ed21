using Furrowline.Platform.Core;

namespace Furrowline.Platform.Tween;

public sealed partial class TweenRunner
{
    private static readonly TweenRunner _shared = new();
    private static Engine? _sharedEngine;

    /// <summary>
    /// The runner the extension methods use. On first use under a new engine it drops the old engine's
    /// tweens and adds itself to that engine's frame systems, so it advances after LateUpdate.
    /// </summary>
    public static TweenRunner Shared
    {
        get
        {
            var engine = Engine.IsRunning ? Engine.Current : null;
            if (!ReferenceEquals(engine, _sharedEngine))
            {
                _shared.KillAll();
                _shared.ReturnFinished();
                _sharedEngine = engine;
                if (engine is not null && !engine.FrameSystems.Contains(_shared))
                {
                    engine.FrameSystems.Add(_shared);
                }
            }
            return _shared;
        }
    }
}
