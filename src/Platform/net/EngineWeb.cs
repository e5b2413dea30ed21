using Furrowline.Platform.Core;

namespace Furrowline.Platform.Net;

/// <summary>The web client as the host registered it with the engine.</summary>
public static class EngineWeb
{
    extension(Engine engine)
    {
        /// <summary>Web requests whose results arrive on the frame thread; made on first use.</summary>
        public Downloader Web => engine.Services.Get<Downloader>();

        /// <summary>Replaces the web client, for tests that need a short time-out.</summary>
        public void UseWeb(Downloader downloader)
        {
            if (engine.Services.TryGet<Downloader>(out var old))
            {
                engine.FrameSystems.Remove(old);
                old.Dispose();
            }
            engine.Services.Set(downloader);
            engine.FrameSystems.Add(downloader);
        }
    }

    /// <summary>Registers a web client made on first use and advanced with the frame systems.</summary>
    public static void ProvideWeb(Engine engine) =>
        engine.Services.Provide(static e =>
        {
            var downloader = new Downloader();
            e.FrameSystems.Add(downloader);
            return downloader;
        });
}
