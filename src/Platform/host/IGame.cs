using Furrowline.Platform.Core;

namespace Furrowline.Platform.Host;

/// <summary>What a game gives a host: its scenes, templates and services, installed into a fresh engine.</summary>
public interface IGame
{
    /// <summary>Runs once, right after the engine is created and before the first frame.</summary>
    void Install(Engine engine, HostOptions options);

    /// <summary>Runs once before the engine is disposed, so stores can finish writing.</summary>
    void Shutdown(Engine engine);
}
