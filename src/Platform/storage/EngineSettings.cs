using Furrowline.Platform.Core;

namespace Furrowline.Platform.Storage;

/// <summary>The settings store as the host registered it with the engine.</summary>
public static class EngineSettings
{
    extension(Engine engine)
    {
        /// <summary>The player's settings store in the data folder, opened on first use.</summary>
        public SettingsStore Settings => engine.Services.Get<SettingsStore>();
    }

    /// <summary>Registers the store of the engine's data folder, opened the first time it is asked for.</summary>
    public static void ProvideSettings(Engine engine) =>
        engine.Services.Provide(static e => new SettingsStore(e.DataFolder, DataFiles.Of(e)));
}
