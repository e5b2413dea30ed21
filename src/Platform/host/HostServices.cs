using Furrowline.Platform.Core;
using Furrowline.Platform.Net;
using Furrowline.Platform.Storage;

namespace Furrowline.Platform.Host;

/// <summary>What every host registers with a new engine: the settings store of its data folder and the web client.</summary>
public static class HostServices
{
    public static void Register(Engine engine)
    {
        EngineSettings.ProvideSettings(engine);
        EngineWeb.ProvideWeb(engine);
    }
}
