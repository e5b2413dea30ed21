/*
 * Checks the table that GameActions fills and the captions ActionCatalog gives for its actions.
 * Both tests build a fresh table, one to compare bindings pair by pair, the other to look each
 * action up by name.
 */
using Furrowline.Game.Ui;
using Furrowline.Platform.Input;

namespace Furrowline.Game.Tests.Ui;

public sealed class ActionCatalogTests
{
    private static ActionTable GameTable()
    {
        var table = new ActionTable();
        GameActions.Fill(table);
        return table;
    }

    [Fact]
    public void The_games_own_bindings_never_give_one_key_or_button_to_two_actions_of_a_scene()
    {
        var clashes = new List<string>();
        var actions = GameTable().Actions;
        foreach (var a in actions)
        {
            foreach (var b in actions)
            {
                // The ordinal comparison takes each pair once and skips an action paired with
                // itself. Sharing a key counts as a clash only when BindingRules.Overlap holds for
                // the two names.
                if (string.CompareOrdinal(a.Name, b.Name) < 0 && BindingRules.Overlap(a.Name, b.Name)
                    && (a.Keys.Intersect(b.Keys).Any() || a.Buttons.Intersect(b.Buttons).Any()))
                {
                    clashes.Add($"{a.Name} / {b.Name}");
                }
            }
        }
        Assert.Empty(clashes);
    }

    [Fact]
    public void Every_action_of_the_table_has_a_caption_of_its_own_and_one_added_elsewhere_reads_from_its_name()
    {
        var captions = GameTable().Actions.Select(a => ActionCatalog.Of(a.Name).Caption).ToList();
        Assert.Equal(captions.Count, captions.Distinct().Count());
        Assert.Equal("CRUISE SET", ActionCatalog.Of("CruiseSet").Caption);
        Assert.Equal(ActionScenes.Driving, ActionCatalog.Of("CruiseSet").Scenes);
    }
}
