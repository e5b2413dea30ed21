using Furrowline.Platform.Core;
using Furrowline.Platform.Storage;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.State;

/// <summary>The player's stored bindings and driving feel, applied at the start of every scene.</summary>
public static class ControlChoices
{
    /// <summary>Throttle from a held gas key while soft keyboard gas is on and the full-gas key is up.</summary>
    public const float SoftGasShare = 0.6f;

    /// <summary>Runs at every scene start, before the scene is built, so its hints name the stored keys.</summary>
    public static void Apply(Engine engine)
    {
        ApplyFeel(engine.Settings, DrivingFeel.Of(engine));
        BindingStore.ApplyStored(engine.Settings, engine.Actions);
    }

    /// <summary>Copies the stored feel settings, their defaults where absent, into the engine's driving feel.</summary>
    public static void ApplyFeel(SettingsStore store, DrivingFeel feel)
    {
        feel.KeySteerSpeed = Read(store, SettingsKeys.KeySteerSpeed);
        feel.KeyReturnSpeed = Read(store, SettingsKeys.KeyReturnSpeed);
        feel.SpeedSensitivity = Read(store, SettingsKeys.SteerSpeedFalloff);
        feel.StickDeadZone = Read(store, SettingsKeys.StickDeadZone);
        feel.KeyboardGas = store.GetString(SettingsKeys.SoftKeyboardGas.Name, SettingsKeys.SoftKeyboardGas.Default) == "Off" ? 1f : SoftGasShare;
    }

    public static float Read(SettingsStore store, FloatSetting key) => store.GetFloat(key.Name, key.Default);
}
