/*
 * Checks how ButtonBinding connects buttons to handlers, either a whole panel through one
 * dispatcher that receives the button's name, or a single button. Handlers append to the shared
 * _calls list, so one comparison proves both which handlers ran and in what order. Clicks are
 * raised directly with Click, without a pointer.
 */
using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Tests.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Platform.Tests.Ui;

public sealed class ButtonBindingTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Every_button_of_a_panel_hidden_ones_too_but_the_excepted_reaches_the_dispatcher_by_name_after_the_click()
    {
        var canvas = Widgets.CreateCanvas("Canvas");
        var panel = Widgets.Element("PausePanel", canvas.Transform);
        Widgets.Button("OnResume", panel, Color.White, "RESUME");
        var section = Widgets.Element("ControlSideSection", panel);
        var light = Widgets.Button("Light", section, Color.White);
        // Hidden before BindAll and shown only afterwards, so Light can be bound only if the
        // search includes inactive children.
        section.GameObject.SetActive(false);

        var own = Widgets.Button("RefillFuelTank", panel, Color.White);
        own.Clicked += () => _calls.Add("own");

        // The trailing name is left out of the binding, so that button keeps only its own handler
        // and makes no click sound entry. The return value counts the bound buttons: OnResume and
        // Light, hence 2.
        var bound = ButtonBinding.BindAll(panel.GameObject, name => _calls.Add(name), () => _calls.Add("click"), "RefillFuelTank");
        section.GameObject.SetActive(true);
        _engine.Host.Get("OnResume").GetComponent<Button>()!.Click();
        light.Click();
        own.Click();

        Assert.Equal(2, bound);
        // The click callback comes before the dispatcher for each bound button, while
        // RefillFuelTank adds only "own".
        Assert.Equal(["click", "OnResume", "click", "Light", "own"], _calls);
    }

    [Fact]
    public void A_five_button_pause_panel_takes_a_handful_of_lines_and_its_buttons_stack_and_dispatch()
    {
        var style = new UiStyle();
        var canvas = Widgets.CreateCanvas("Canvas");
        var pause = style.Card("PausePanel", canvas.Transform, new Vector2(500, 700));
        pause.AddStack(LayoutAxis.Vertical, spacing: 20, new Padding(30)).Align = LayoutAlign.Center;
        foreach (var name in new[] { "OnResume", "Control", "JobDetails", "Feedback", "Home" })
        {
            style.Button(name, pause.Transform, name.ToUpperInvariant(), Color.Gray);
        }
        ButtonBinding.BindAll(pause.GameObject, _calls.Add, () => _calls.Add("click"));
        // The stack places its children during a frame, so the rectangles below are read only
        // after one has run.
        _engine.Frame();

        // Five 100-high buttons and four gaps of 20 make 580, centred in the 700-high card.
        var first = ((RectTransform)_engine.Host.Get("OnResume").Transform).CanvasRect;
        var last = ((RectTransform)_engine.Host.Get("Home").Transform).CanvasRect;
        // Half of 580 is 290, measured both ways from 540, the middle of the 1080-high canvas.
        Assert.Equal(540 + 290, first.Max.Y);
        Assert.Equal(540 - 290, last.Min.Y);
        _engine.Host.Get("Feedback").GetComponent<Button>()!.Click();
        Assert.Equal(["click", "Feedback"], _calls);
    }

    [Fact]
    public void A_single_binding_without_a_click_runs_only_its_handler()
    {
        var canvas = Widgets.CreateCanvas("Canvas");
        var button = ButtonBinding.Bind(Widgets.Button("LetsGo", canvas.Transform, Color.White), () => _calls.Add("go"));
        button.Click();
        Assert.Equal(["go"], _calls);
    }
}
