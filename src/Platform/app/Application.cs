using Furrowline.Platform.Core;

namespace Furrowline.Platform.App;

/// <summary>What the game may ask of the application as a whole.</summary>
public static class Application
{
    public const string DefaultPackageIdentifier = "com.furrowline.game";

    private static ApplicationSwitches Now => ApplicationSwitches.Of(Engine.Current);

    /// <summary>The game's own package identifier; a start-up setting, used to skip promotions of this very game.</summary>
    public static string PackageIdentifier
    {
        get => Now.PackageIdentifier;
        set => Now.PackageIdentifier = value;
    }

    /// <summary>Whether the game's window has the focus; components that must know at once implement <see cref="IApplicationFocus"/>.</summary>
    public static bool IsFocused => !Engine.IsRunning || Engine.Current.IsFocused;

    /// <summary>False while the game asks the desktop not to blank the screen or sleep.</summary>
    public static bool ScreenSleepAllowed
    {
        get => Now.ScreenSleepAllowed;
        set => Now.ScreenSleepAllowed = value;
    }

    /// <summary>Asks the host to end the run after the current frame.</summary>
    public static void Quit()
    {
        if (Engine.IsRunning)
        {
            Engine.Current.QuitRequested = true;
        }
    }
}

/// <summary>One engine's application-wide switches.</summary>
public sealed class ApplicationSwitches
{
    public string PackageIdentifier { get; set; } = Application.DefaultPackageIdentifier;

    public bool ScreenSleepAllowed { get; set; } = true;

    public static ApplicationSwitches Of(Engine engine) => engine.Services.GetOrAdd<ApplicationSwitches>();
}
