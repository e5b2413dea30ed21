namespace Furrowline.Game.State;

/// <summary>The settings store the game's components read and write; the game installs it at start-up.</summary>
public static class GameSettings
{
    private static ISettingsStore? _store;

    public static ISettingsStore Store
    {
        get => _store ?? throw new InvalidOperationException("No settings store has been installed.");
        set => _store = value;
    }
}
