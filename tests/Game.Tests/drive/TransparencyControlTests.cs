/*
 * Moves the pause panel's slider and checks that the cockpit's images and texts take its value as
 * alpha and that the settings store it.
 */
using Furrowline.Game.Ui;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Tests.Drive;

public sealed class TransparencyControlTests
{
    [Fact]
    public void The_pause_panel_slider_makes_the_cockpit_see_through_and_stores_the_alpha_once_let_go()
    {
        using var rig = new DriveRig().Driving();
        rig.Host.Click("OnPause");
        Assert.True(rig.Host.RunUntil(() => rig.Shown("PausePanel"), 5));
        var control = rig.Game.Find<Transparency>();
        // Assert.All passes on an empty list, so both lists must first be shown to hold something.
        Assert.NotEmpty(control.PanelAllImagesComp);
        Assert.NotEmpty(control.PanelAllTextComp);
        // Clicks only when the slider is hidden, as it may already be open.
        if (!rig.Shown("TransparencySlider"))
        {
            rig.Host.Click("TransparencyBtn");
        }

        rig.Host.SetSlider("TransparencySlider", 0.5f);

        Assert.All(control.PanelAllImagesComp, image => Assert.Equal(0.5f, image.Color.A));
        Assert.All(control.PanelAllTextComp, text => Assert.Equal(0.5f, text.Color.A));
        Assert.Equal(0.5f, rig.Game.Engine.Settings.GetFloat("Transparency"));
    }
}
