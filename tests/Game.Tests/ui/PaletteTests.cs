/*
 * Checks that the colour-safe palette adds marks or shapes to what colour alone would say, in the
 * settings menu and in the cockpit. The palette is stored before the rig brings the game to the
 * menu or the driving scene. The tests then act through the same click methods as the interface,
 * run frames so the marks can update, and read the ChosenMark and LampMark components.
 */
using Furrowline.Game.Menu;
using Furrowline.Game.Tests.Drive;
using Furrowline.Game.Tests.Menu;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Tests.Ui;

public sealed class PaletteTests
{
    [Theory]
    [InlineData("ColourSafe", true)]
    [InlineData("Standard", false)]
    public void With_the_colour_safe_palette_the_chosen_tab_and_option_differ_in_shape_not_only_in_colour(string palette, bool marked)
    {
        using var rig = new MenuRig(s => s.SetString("Palette", palette)).AtMainScreen();
        var menu = rig.Menu;
        menu.OnSettingsClick();
        menu.OpenSettingSec("Sound");
        rig.Game.Host.RunFrame();

        var marks = menu.SectionButtons.Select(tab => tab!.GetComponent<ChosenMark>()!.Shown).ToArray();
        // Expects one flag per tab in the order of SectionNames: only Sound is true with the
        // colour-safe palette, and none with the standard one.
        Assert.Equal(GamePlayUIController.SectionNames.Select(name => marked && name == "Sound"), marks);
        var options = Enumerable.Range(1, 4).Select(i => menu.ShadowsBg!.Transform.Find($"Option ({i})")!).ToArray();
        // CurrentShadows counts from 1, like the option names, while the array counts from 0.
        var chosen = options[menu.CurrentShadows - 1];
        // The chosen option is stretched to double height only with the colour-safe palette. Its
        // tint, checked last, must differ from white in both.
        Assert.Equal(marked ? 2f : 1f, chosen.LocalScale.Y);
        Assert.All(options.Where(o => o != chosen), o => Assert.Equal(1f, o.LocalScale.Y));
        Assert.NotEqual(Color.White, chosen.GameObject.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void The_chosen_steering_shows_its_mark_as_well()
    {
        using var rig = new MenuRig(s => s.SetString("Palette", "ColourSafe")).AtMainScreen();
        rig.Menu.OnSettingsClick();
        rig.Menu.OpenSettingSec("Control");
        // Choosing a control must mark its own button and leave the other one unmarked.
        rig.Menu.SetVehicleControl("Tilt");
        rig.Game.Host.RunFrame();

        Assert.True(rig.Menu.TiltBtn!.GetComponent<ChosenMark>()!.Shown);
        Assert.False(rig.Menu.ArrowsBtn!.GetComponent<ChosenMark>()!.Shown);
    }

    [Fact]
    public void The_cockpit_lamps_say_their_state_with_a_mark_and_leave_red_and_green_behind()
    {
        using var rig = new DriveRig(e => e.Settings.SetString("Palette", "ColourSafe")).Driving();
        var play = rig.Play;
        var belt = play.SeatbeltImage!.GetComponent<LampMark>()!;
        var fuel = play.FuelImage!.GetComponent<LampMark>()!;
        rig.Host.RunFrames(2);

        // A lamp with nothing to report carries no mark, while the unfastened belt warns from the
        // start.
        Assert.Null(fuel.Shown);
        Assert.Equal(LampMark.WarningMark, belt.Shown);
        // Alpha is forced to 1 on the lamp's colour, so only red, green and blue are compared.
        Assert.Equal(Palette.ColourSafe.Warning, play.SeatbeltImage.Color with { A = 1f });

        play.OnBtnClick("SeatBelt");
        // Plain red is written straight to the image, without going through the vehicle's fuel.
        // The warning mark must therefore follow from the colour the lamp is given.
        play.FuelImage.Color = new Color(1f, 0f, 0f, 1f);
        rig.Host.RunFrames(2);

        Assert.Equal(LampMark.GoodMark, belt.Shown);
        Assert.Equal(Palette.ColourSafe.Good, play.SeatbeltImage.Color with { A = 1f });
        Assert.Equal(LampMark.WarningMark, fuel.Shown);
    }

    [Theory]
    [InlineData("ColourSafe", LampMark.LitMark)]
    [InlineData("Standard", null)]
    public void The_chosen_gear_is_marked_beside_its_colour(string palette, string? chosenMark)
    {
        using var rig = new DriveRig(e => e.Settings.SetString("Palette", palette)).Driving();
        var drive = rig.Play.DriveText!.GetComponent<LampMark>()!;
        var reverse = rig.Play.ReverseText!.GetComponent<LampMark>()!;
        rig.Host.RunFrames(2);
        // Comparing both gears as a pair shows that the mark sits on one of them and moves to the
        // other. With the standard palette both stay null.
        Assert.Equal((chosenMark, (string?)null), (drive.Shown, reverse.Shown));

        rig.Play.OnBtnClick("Reverse");
        rig.Host.RunFrames(2);

        Assert.Equal(((string?)null, chosenMark), (drive.Shown, reverse.Shown));
    }

    [Fact]
    public void A_lit_indicator_is_marked_and_a_dark_one_is_not()
    {
        using var rig = new DriveRig(e => e.Settings.SetString("Palette", "ColourSafe")).Driving();
        var lamp = rig.Host.Find("LeftIndicator/Lamp")!.GetComponent<Image>()!;
        var mark = lamp.GetComponent<LampMark>()!;
        rig.Host.RunFrames(2);
        Assert.Null(mark.Shown);

        rig.Play.OnBtnClick("LeftIndicator");
        // The lamp need not be lit on the very next frame after the click, so the test waits for
        // the mark instead of counting frames.
        Assert.True(rig.Host.RunUntil(() => mark.Shown == LampMark.LitMark, 2));
        // The lit colour is the standard palette's even though the colour-safe one is chosen, so
        // the mark is what the setting adds here.
        Assert.Equal(Palette.Standard.Lit, lamp.Color with { A = 1f });
    }
}
