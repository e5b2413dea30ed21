/*
 * Covers how the cockpit's alpha behaves around the pause panel. One test moves the transparency
 * slider and expects the images, the texts and the stored setting to take its value. The other
 * notes each image's alpha, pauses and resumes without touching the slider, and expects the
 * see-through ones to be unchanged.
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
        // Assert.All passes on an empty list, so both lists must be shown to hold something first.
        Assert.NotEmpty(control.PanelAllImagesComp);
        Assert.NotEmpty(control.PanelAllTextComp);
        // The button is clicked only if the slider is hidden, so the test works whichever way the
        // panel opens.
        if (!rig.Shown("TransparencySlider"))
        {
            rig.Host.Click("TransparencyBtn");
        }

        rig.Host.SetSlider("TransparencySlider", 0.5f);

        Assert.All(control.PanelAllImagesComp, image => Assert.Equal(0.5f, image.Color.A));
        Assert.All(control.PanelAllTextComp, text => Assert.Equal(0.5f, text.Color.A));
        Assert.Equal(0.5f, rig.Game.Engine.Settings.GetFloat("Transparency"));
    }

    // The cockpit lies over the whole 3D view on a clear backing: made solid by the first pause, it hid the world.
    [Fact]
    public void A_pause_and_resume_leave_the_cockpits_see_through_parts_as_they_were()
    {
        using var rig = new DriveRig().Driving();
        var cockpit = rig.Host.Find("PlayPanel")!;
        var images = new List<Image>();
        cockpit.GetComponentsInChildren(images, includeInactive: true);
        // Taken before the pause and in the order of the images list, hidden parts included; the
        // loop below pairs them by index.
        var before = images.Select(i => i.Color.A).ToArray();
        Assert.Equal(0f, cockpit.GetComponent<Image>()!.Color.A);

        rig.Host.Click("OnPause");
        Assert.True(rig.Host.RunUntil(() => rig.Shown("PausePanel"), 5));
        rig.Host.Click("OnResume");
        rig.Host.RunSeconds(1);

        for (int i = 0; i < images.Count; i++)
        {
            if (before[i] < 1f)
                Assert.True(images[i].Color.A == before[i], $"{images[i].GameObject.Name} went from alpha {before[i]} to {images[i].Color.A}");
        }
    }
}
