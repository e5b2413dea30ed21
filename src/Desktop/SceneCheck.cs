using Furrowline.Platform.Core;
using Furrowline.Platform.Host;

namespace Furrowline.Desktop;

/// <summary>The game's scene names, read from a short-lived engine so an unknown start scene is refused before anything runs.</summary>
internal static class SceneCheck
{
    public static List<string> Names(IGame game, HostOptions options)
    {
        using var probe = new Engine(new SimulatedClock(), options.DataFolder!);
        game.Install(probe, options);
        var names = new List<string>();
        for (var i = 0; i < probe.Scenes.SceneCountInBuildSettings; i++)
        {
            names.Add(probe.Scenes.NameOf(i));
        }
        game.Shutdown(probe);
        return names;
    }
}
