/*
 * Checks how the graphics settings adapt to the renderer they run on. Each test hands a made-up
 * RendererInfo to MenuRig, which installs it before the menu scene starts, and then compares the
 * stored choice with what the menu shows or the quality settings apply. The two may differ: a
 * stored anti-aliasing level can be higher than the one drawn.
 */
using Furrowline.Platform.Render;

namespace Furrowline.Game.Tests.Menu;

/// <summary>The settings offer only the anti-aliasing the window's renderer does, and a weak software renderer starts at half resolution.</summary>
public sealed class RendererChoicesTests
{
    private static readonly RendererInfo Software = new() { Software = true, MaxSamples = 4, Cores = 8 };
    private static readonly RendererInfo FourSamples = new() { MaxSamples = 4 };

    /// <summary>
    /// A row holds a title, the renderer, the stored level to start from, the step, and the stored
    /// value and caption expected. For a software renderer the value 2X carries the caption EDGE
    /// SMOOTH, so both are checked.
    /// </summary>
    public static TheoryData<string, RendererInfo, string, int, string, string> Steps => new()
    {
        // A software renderer: off and edge smoothing (stored as the lowest multisample choice), nothing else.
        { "software, off to smooth", Software, "Off", 1, "2X", "EDGE SMOOTH" },
        { "software, smooth wraps to off", Software, "2X", 1, "Off", "OFF" },
        { "software, off back to smooth", Software, "Off", -1, "2X", "EDGE SMOOTH" },
        // A renderer with at most four samples never offers eight.
        { "4 samples, 4X wraps to off", FourSamples, "4X", 1, "Off", "OFF" },
        { "4 samples, off back to 4X", FourSamples, "Off", -1, "4X", "4X" },
        { "no limit, 4X to 8X", new RendererInfo(), "4X", 1, "8X", "8X" },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void The_anti_aliasing_arrows_pass_over_what_the_renderer_cannot_do(string _, RendererInfo renderer, string from, int step, string stored, string caption)
    {
        // Graphics is set to Custom so that the level under test is the row's own. A named profile
        // brings its own level, as the Special test below shows.
        using var rig = new MenuRig(s => { s.SetString("AntiAliasing", from); s.SetString("Graphics", "Custom"); }, renderer: renderer).AtMainScreen();
        rig.Menu.ChangeAntiAliasing(step);
        Assert.Equal(stored, rig.Settings.GetString("AntiAliasing"));
        Assert.Equal(caption, rig.Menu.AntiAliasingStateText!.Value);
    }

    [Fact]
    public void A_profile_above_the_renderer_keeps_its_stored_choice_and_shows_what_is_drawn()
    {
        // The Special profile asks for 8X and the renderer stops at four samples. The store keeps
        // 8X, the caption falls to 4X, and the option beyond reach is hidden.
        using var rig = new MenuRig(s => s.SetString("Graphics", "Special"), renderer: FourSamples).AtMainScreen();
        Assert.Equal("8X", rig.Settings.GetString("AntiAliasing"));
        Assert.Equal("4X", rig.Menu.AntiAliasingStateText!.Value);
        Assert.False(rig.Menu.AntiAliasingBg!.Transform.Find("Option (4)")!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Halving needs a software renderer, few cores and no stored choice. Software with 2 or 4
    /// cores gets 50%, while software with 8 cores or a non-software renderer with 2 does not.
    /// </summary>
    public static TheoryData<RendererInfo, string?, string> FirstStarts => new()
    {
        { new RendererInfo { Software = true, Cores = 4 }, null, "50%" },
        { new RendererInfo { Software = true, Cores = 2 }, null, "50%" },
        { new RendererInfo { Software = true, Cores = 8 }, null, "" },
        { new RendererInfo { Cores = 2 }, null, "" },
        // A choice the player made is never replaced.
        { new RendererInfo { Software = true, Cores = 4 }, "100%", "100%" },
    };

    [Theory]
    [MemberData(nameof(FirstStarts))]
    public void A_weak_software_renderer_starts_at_half_resolution_once(RendererInfo renderer, string? stored, string expected)
    {
        using var rig = new MenuRig(s =>
        {
            // A null leaves the key unwritten, which is how a first start looks to the game.
            if (stored is not null)
            {
                s.SetString("RenderScale", stored);
            }
        }, renderer: renderer);
        // A tenth of a second is enough because the scale is set at start; the main screen is not
        // needed.
        rig.Game.Host.RunSeconds(0.1);
        Assert.Equal(expected, rig.Settings.GetString("RenderScale"));
        // Reads the scale really in use: 0.5 for 50%, and 1 both for 100% and for no stored
        // choice.
        Assert.Equal(expected == "50%" ? 0.5f : 1f, QualitySettings.RenderScale);
    }
}
