/*
 * Takes the focus from the window during a drive and checks 2.2 seconds later whether the pause
 * panel is open, with the FocusPause setting absent, "On" or "Off".
 */
namespace Furrowline.Game.Tests.Drive;

public sealed class AwayPauseTests
{
    [Theory]
    [InlineData(null, true)]
    [InlineData("On", true)]
    [InlineData("Off", false)]
    public void Leaving_the_window_pauses_the_drive_unless_the_player_turned_it_off(string? stored, bool pauses)
    {
        using var rig = new DriveRig(engine =>
        {
            // A null case leaves the key unwritten, so it tests the default.
            if (stored is not null)
                engine.Settings.SetString("FocusPause", stored);
        }).Driving();

        rig.Game.Engine.SetFocused(false);
        rig.Host.RunSeconds(2.2);

        Assert.Equal(pauses, rig.Shown("PausePanel"));
        Assert.Equal(pauses, rig.Play.IsPausing);
    }
}
