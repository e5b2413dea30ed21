/*
 * Checks the section tabs of the settings panel and the button that opens the data folder. The
 * first test walks the panel with Tab and Enter, then compares the tab rectangles with each other
 * and with the card. The other two use the FolderOpening that belongs to the rig's engine, once
 * with an opener that fails and once in its recording state. A failed opening must reach the
 * player as a notice that contains the folder path.
 */
using Furrowline.Game.Menu;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Storage;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Tests.Menu;

public sealed class SettingsTabsTests
{
    [Fact]
    public void Tab_and_enter_reach_and_open_every_section_and_the_tabs_do_not_overlap()
    {
        using var rig = new MenuRig().AtMainScreen();
        var menu = rig.Menu;
        menu.OnSettingsClick();
        rig.Game.Host.RunSeconds(1.0);
        var opened = new HashSet<string>();
        // Ends when as many sections were opened as there are names, or after 200 tabs if some
        // section cannot be reached.
        for (var i = 0; i < 200 && opened.Count < GamePlayUIController.SectionNames.Length; i++)
        {
            Tap(rig, Key.Tab);
            var focused = rig.Game.Host.Router.Keyboard.Focused?.Name ?? "";
            // Cutting the suffix turns a name such as SoundSecBtn into Sound. Sections already
            // opened are skipped when focus comes round again.
            if (focused.EndsWith("SecBtn", StringComparison.Ordinal) && !opened.Contains(focused[..^"SecBtn".Length]))
            {
                Tap(rig, Key.Enter);
                // Records the section the menu reports as open and not the button's name, so a
                // button that opens the wrong section is noticed.
                opened.Add(menu.OpenSection!);
            }
        }

        // A set has no dependable order, so both sides are sorted before they are compared.
        Assert.Equal(GamePlayUIController.SectionNames.Order(), opened.Order());
        var rects = menu.SectionButtons.Select(tab => ((RectTransform)tab!.Transform).CanvasRect).ToArray();
        for (var i = 1; i < rects.Length; i++)
        {
            // Y grows upwards, so the top edge of a tab has to lie below the bottom edge of the
            // tab before it.
            Assert.True(rects[i].Max.Y < rects[i - 1].Min.Y, $"tab {i} overlaps the one above it");
        }
        var card = ((RectTransform)rig.Game.Host.Find("SettingsCard")!.Transform).CanvasRect;
        Assert.True(rects[^1].Min.Y > card.Min.Y, "the last tab stays on the card");
    }

    [Fact]
    public void A_data_folder_no_file_manager_can_show_is_told_to_the_player_with_its_path()
    {
        using var rig = new MenuRig().AtMainScreen();
        var opening = FolderOpening.Of(rig.Engine);
        // With recording off the opener is really started, and /bin/false does nothing but exit
        // with a failure code.
        opening.RecordOnly = false;
        opening.Opener = "/bin/false";
        rig.Menu.OnSettingsClick();
        rig.Menu.OpenSettingSec("AboutUs");
        rig.Game.Host.RunSeconds(1.0);

        rig.Game.Host.Click("OpenDataFolderBtn");
        // The opener is a separate process that ends in real time, not game time. The loop
        // therefore waits by the clock, running frames so the notice can appear, and gives up
        // after five seconds.
        var deadline = DateTime.UtcNow.AddSeconds(5);
        while (DateTime.UtcNow < deadline && !rig.Game.Host.ShownTexts().Contains(NoticeBoard.FolderTitle))
        {
            rig.Game.Host.RunFrame();
            Thread.Sleep(5);
        }

        Assert.Contains(NoticeBoard.FolderTitle, rig.Game.Host.ShownTexts());
        Assert.Contains(rig.Game.Host.ShownTexts(), text => text.Contains(rig.Engine.DataFolder));
    }

    [Fact]
    public void The_data_folder_button_hands_the_data_folder_to_the_system()
    {
        using var rig = new MenuRig().AtMainScreen();
        rig.Menu.OnSettingsClick();
        rig.Menu.OpenSettingSec("AboutUs");
        rig.Game.Host.RunSeconds(1.0);

        rig.Game.Host.Click("OpenDataFolderBtn");

        Assert.Equal([rig.Engine.DataFolder], FolderOpening.Of(rig.Engine).Opened);
        Assert.DoesNotContain(NoticeBoard.FolderTitle, rig.Game.Host.ShownTexts());
    }

    /// <summary>
    /// Press and release each get a frame, so repeated Tab taps count as separate presses.
    /// </summary>
    private static void Tap(MenuRig rig, Key key)
    {
        rig.Engine.Input.SetKey(key, true);
        rig.Game.Host.RunFrame();
        rig.Engine.Input.SetKey(key, false);
        rig.Game.Host.RunFrame();
    }
}
