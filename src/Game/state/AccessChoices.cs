using System.Globalization;
using System.Numerics;
using Furrowline.Platform.App;
using Furrowline.Platform.Core;
using Furrowline.Platform.Render;
using Furrowline.Platform.Storage;
using Furrowline.Platform.Ui;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.State;

/// <summary>
/// The player's window, frame-rate and accessibility choices read from the store and handed to the engine: at every
/// scene start, and again by the settings panel when one changes.
/// </summary>
public static class AccessChoices
{
    /// <summary>
    /// The area, in reference units, the game's screens are laid out to fill edge to edge (the cockpit, the garage's
    /// row of buttons): a larger interface keeps it and grows the cards that stand on their own instead.
    /// </summary>
    public static readonly Vector2 LayoutMinimum = new(Canvas.ReferenceWidth, Canvas.ReferenceHeight);

    public static readonly string[] InterfaceScales = ["75%", "100%", "125%", "150%", "175%", "200%"];
    public static readonly string[] FieldsOfView = ["50", "60", "70", "80", "90"];
    public static readonly string[] RenderScales = ["100%", "75%", "50%"];
    public static readonly string[] FrameCaps = ["30", "60", "Unlimited"];
    public const string Fullscreen = "Fullscreen";
    public static readonly string[] Windows = [Fullscreen, "1280x720", "1600x900", "1920x1080"];

    /// <summary>Runs at every scene start, before the scene is built.</summary>
    public static void Apply(Engine engine)
    {
        ApplyInterface(engine);
        ApplyCameras(engine);
        FirstStartGraphics.ChooseRenderScale(engine);
        ApplyRenderScale(engine);
        ApplyWindow(engine);
    }

    /// <summary>The stored share of the window the 3D view is drawn at reaches the scene's quality settings.</summary>
    public static void ApplyRenderScale(Engine engine) =>
        SceneQualitySettings.Of(engine).RenderScale = Percent(Stored(SettingsKeys.RenderScale, engine.Settings), 1f);

    /// <summary>The stored interface scale, 0.75 to 2, reaches the canvas.</summary>
    public static void ApplyInterface(Engine engine)
    {
        var canvas = CanvasRegistry.Of(engine);
        canvas.MinRootSize = LayoutMinimum;
        canvas.InterfaceScale = Percent(Stored(SettingsKeys.InterfaceScale, engine.Settings), 1f);
    }

    /// <summary>The stored fields of view reach the camera rig.</summary>
    public static void ApplyCameras(Engine engine)
    {
        var views = CameraViewSettings.Of(engine);
        views.CabFieldOfView = Number(Stored(SettingsKeys.CabFieldOfView, engine.Settings), 60f);
        views.ChaseFieldOfView = Number(Stored(SettingsKeys.ChaseFieldOfView, engine.Settings), 60f);
    }

    /// <summary>The frame cap always; fullscreen or the window's size once the player has chosen.</summary>
    public static void ApplyWindow(Engine engine)
    {
        var store = engine.Settings;
        var window = WindowSwitches.Of(engine);
        var cap = Stored(SettingsKeys.FrameCap, store);
        window.FrameRateCap = cap == "Unlimited" ? WindowSwitches.Unlimited : (int)Number(cap, 60f);
        if (!store.HasKey(SettingsKeys.Window.Name))
        {
            return;
        }
        var chosen = SettingsKeys.Window.Read(store);
        window.Fullscreen = chosen == Fullscreen;
        if (ParseSize(chosen) is { } size)
        {
            window.WindowSize = size;
        }
    }

    /// <summary>The stored text, or the key's default while the player has never chosen.</summary>
    public static string Stored(StringSetting key, SettingsStore store) => store.HasKey(key.Name) ? key.Read(store) : key.Default;

    public static bool ShakeOn(SettingsStore store) => !SettingsKeys.CameraShake.Is(store, "Off");

    public static bool ColourSafe(SettingsStore store) => SettingsKeys.Palette.Is(store, "ColourSafe");

    public static bool PauseOnFocusLoss(SettingsStore store) => !SettingsKeys.FocusPause.Is(store, "Off");

    /// <summary>"150%" as 1.5; anything that is not a percentage gives the fallback.</summary>
    public static float Percent(string text, float fallback) =>
        text.EndsWith('%') && float.TryParse(text.AsSpan(0, text.Length - 1), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value / 100f : fallback;

    private static float Number(string text, float fallback) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : fallback;

    /// <summary>"1600x900" as a size in pixels; null for anything else.</summary>
    public static Vector2? ParseSize(string text)
    {
        var x = text.IndexOf('x', StringComparison.Ordinal);
        return x > 0 && int.TryParse(text.AsSpan(0, x), CultureInfo.InvariantCulture, out var w)
            && int.TryParse(text.AsSpan(x + 1), CultureInfo.InvariantCulture, out var h) && w >= 320 && h >= 240
            ? new Vector2(w, h) : null;
    }
}
