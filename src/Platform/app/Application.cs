using Furrowline.Platform.Core;

namespace Furrowline.Platform.App;

/// <summary>What the game may ask of the application as a whole.</summary>
public static class Application
{
    public const string DefaultPackageIdentifier = "com.furrowline.game";

    /// <summary>The game's own package identifier; a start-up setting, used to skip promotions of this very game.</summary>
    public static string PackageIdentifier { get; set; } = DefaultPackageIdentifier;

    /// <summary>Whether the game's window has the focus; components that must know at once implement <see cref="IApplicationFocus"/>.</summary>
    public static bool IsFocused => !Engine.IsRunning || Engine.Current.IsFocused;

    /// <summary>False while the game asks the desktop not to blank the screen or sleep.</summary>
    public static bool ScreenSleepAllowed { get; set; } = true;

    /// <summary>Asks the host to end the run after the current frame.</summary>
    public static void Quit()
    {
        if (Engine.IsRunning)
        {
            Engine.Current.QuitRequested = true;
        }
    }
}
