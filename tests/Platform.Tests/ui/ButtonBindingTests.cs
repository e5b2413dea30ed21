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
    public void Every_button_of_a_panel_hidden_ones_too_reaches_the_dispatcher_by_name_after_the_click()
    {
        var canvas = Widgets.CreateCanvas("Canvas");
        var panel = Widgets.Element("PausePanel", canvas.Transform);
        Widgets.Button("OnResume", panel, Color.White, "RESUME");
        var section = Widgets.Element("ControlSideSection", panel);
        var light = Widgets.Button("Light", section, Color.White);
        section.GameObject.SetActive(false);

        var bound = ButtonBinding.BindAll(panel.GameObject, name => _calls.Add(name), () => _calls.Add("click"));
        section.GameObject.SetActive(true);
        _engine.Host.Get("OnResume").GetComponent<Button>()!.Click();
        light.Click();

        Assert.Equal(2, bound);
        Assert.Equal(["click", "OnResume", "click", "Light"], _calls);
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
