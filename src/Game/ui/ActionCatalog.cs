using System.Text;

namespace Furrowline.Game.Ui;

/// <summary>What the controls screen calls each action of the game's table, and where the action is handled.</summary>
public static class ActionCatalog
{
    /// <summary>
    /// Scenes are bit flags: Horn (Cockpit, 3) and OnPause (Drive, 1) have bit 1 in common and
    /// cannot share a key, while Horn and DropTrailer (Sandbox, 4) have none and can.
    /// </summary>
    public sealed record Entry(string Caption, ActionScenes Scenes);

    /// <summary>The action's entry; an action added elsewhere is a driving one captioned from its name.</summary>
    public static Entry Of(string name) => GameActions.Describe(name) is { } row ? new(row.Caption, row.Scenes) : new(Spaced(name), ActionScenes.Driving);

    // "CruiseSet" reads "CRUISE SET".
    private static string Spaced(string name)
    {
        var text = new StringBuilder(name.Length + 4);
        for (var i = 0; i < name.Length; i++)
        {
            // A space goes in only where a capital follows a character that is not one, so runs of
            // capitals stay joined: "ABSLevel" becomes "ABSLEVEL", and "Lane2Left" becomes "LANE2
            // LEFT". Testing i > 0 first keeps name[i - 1] in range.
            if (i > 0 && char.IsUpper(name[i]) && !char.IsUpper(name[i - 1]))
            {
                text.Append(' ');
            }
            // Invariant casing keeps the caption the same whatever the system language.
            text.Append(char.ToUpperInvariant(name[i]));
        }
        return text.ToString();
    }
}
