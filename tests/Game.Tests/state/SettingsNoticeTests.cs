/*
 * Starts the whole game on a settings folder that has something unreadable in it, then checks the
 * notice, the item set aside and that a new choice still reaches the disk. Each test reads the
 * choice back through a second SettingsStore on the same folder, so the value has to come from the
 * file and not from the running game's memory.
 */
using Furrowline.Game.Flow;
using Furrowline.Game.Ui;
using Furrowline.Platform.Storage;

namespace Furrowline.Game.Tests.State;

/// <summary>Settings that could not be read are reset, and the player hears of it once; a folder in the way never stops a choice being kept.</summary>
public sealed class SettingsNoticeTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("furrowline-settings-").FullName;
    private string SettingsPath => Path.Combine(_folder, SettingsStore.FileName);

    public void Dispose() => Directory.Delete(_folder, true);

    [Theory]
    [InlineData("damaged")]
    [InlineData("folder")]
    [InlineData("pipe")]
    [InlineData("link to /dev/zero")]
    public void Settings_that_could_not_be_read_are_reset_and_the_player_is_told_once(string what)
    {
        switch (what)
        {
            case "damaged": File.WriteAllBytes(SettingsPath, [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13]); break;
            case "folder": Directory.CreateDirectory(SettingsPath); break;
            case "pipe": TestDisk.MakeFifo(SettingsPath); break;
            default: File.CreateSymbolicLink(SettingsPath, "/dev/zero"); break;
        }
        // Has to be running before the game starts, because the settings are read during that
        // start.
        using var guard = new PipeGuard(SettingsPath);
        using var game = new GameHost(SceneNames.Loading, folder: _folder);

        Assert.False(guard.Unblocked, "the start waited on a pipe");
        game.Host.RunFrame();
        Assert.Contains(SettingsStore.ResetNotice, game.Host.ShownTexts());
        game.Host.Click("NoticeOkButton");
        // A few more frames give a repeated notice the chance to appear.
        game.Host.RunFrames(3);
        Assert.DoesNotContain(NoticeBoard.SettingsTitle, game.Host.ShownTexts());
        Assert.Single(Directory.GetFileSystemEntries(_folder, SettingsStore.FileName + ".damaged-*"));

        game.Engine.Settings.SetString("Graphics", "High");

        // The game is still running here, so the choice must be on disk without waiting for
        // shutdown.
        Assert.Equal("High", new SettingsStore(_folder).GetString("Graphics"));
    }

    [Fact]
    public void A_folder_in_place_of_the_temporary_file_is_set_aside_and_every_choice_is_kept()
    {
        // The folder takes the temporary file's name, so a save that goes through that file is
        // blocked until the folder is moved.
        Directory.CreateDirectory(SettingsPath + ".tmp");
        using (var game = new GameHost(SceneNames.Loading, folder: _folder))
        {
            game.Engine.Settings.SetString("Graphics", "High");
        }

        Assert.Equal("High", new SettingsStore(_folder).GetString("Graphics"));
    }
}
