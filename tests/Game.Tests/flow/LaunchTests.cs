/*
 * Plays launches from start to a settled scene by feeding text commands to the automation runner.
 * Launch builds a new game and host on the test's data folder, runs the lines and fails unless the
 * runner returns 0. Because the host is disposed while the folder stays, a second Launch in the
 * same test sees only what the first one saved. The commands run in order and share one simulated
 * clock, so the waits add up.
 */
using System.Text.Json;
using Furrowline.Game.Automation;
using Furrowline.Platform.Core;
using Furrowline.Platform.Host;

namespace Furrowline.Game.Tests.Flow;

/// <summary>Whole launches through the automation runner, a fresh data folder first, then the same folder again.</summary>
public sealed class LaunchTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("furrowline-launch-").FullName;
    private readonly StringWriter _output = new();

    /// <summary>
    /// xUnit makes a new instance for each test case, so each starts with an empty folder of its
    /// own, removed here with its contents.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, true);

    private void Launch(string region, params string[] lines)
    {
        using var test = new TestHost(new FurrowlineGame(), new HostOptions { ConsentRegion = region }, _folder);
        var host = test.Host;
        var code = new ScriptRunner(host, new GameAutomation(), null, _output).Run(lines);
        // The runner's output serves as the failure message. It gathers across launches, so a
        // failing second launch also shows the first one's log.
        Assert.True(code == 0, _output.ToString());
    }

    /// <summary>
    /// Each row pairs a region with the clicks that get through its consent screens: one click
    /// outside the EEA, and two with a short pause inside it.
    /// </summary>
    public static TheoryData<string, string[]> Consents => new()
    {
        { "non-eea", ["click AcceptButton"] },
        { "eea", ["click ContinueButton", "run 0.5", "click ConsentFormAcceptButton"] },
    };

    [Theory]
    [MemberData(nameof(Consents))]
    public void A_first_launch_asks_consent_tells_the_tips_and_goes_to_the_tutorial_and_a_second_launch_goes_straight_through(string region, string[] consent)
    {
        var dump = Path.Combine(_folder, "first.json");
        // After consent the scene must hold for 8 s and have changed by 9.5. The tips then get
        // 15.2 s before LetsGo is clicked, and 2.2 s clears the two-second load.
        Launch(region, [
            "ads fill off",
            "run 1",
            "expect-scene Consent",
            .. consent,
            "expect-shown LoadingPanel",
            "run 8",
            "expect-scene Consent",
            "run 1.5",
            "expect-scene GameLoading",
            "expect-shown AboutUsPanel",
            "expect-text Welcome to Furrowline!",
            "run 15.2",
            "click LetsGo",
            "expect-text STARTING GAME",
            "run 2.2",
            "expect-scene PlayTutorial",
            "expect-text LOADING TUTORIAL",
            "run 2",
            "expect-shown PlayPanel",
            "expect-shown Instruction (1)",
            $"dump {dump}",
        ]);
        // Reads back what the launch left behind. A setting is an object holding its value, hence
        // the inner "value" step, while save figures such as TotalCash are read directly.
        using (var json = JsonDocument.Parse(File.ReadAllText(dump)))
        {
            var settings = json.RootElement.GetProperty("settings");
            Assert.Equal("Yes", settings.GetProperty("IsConsentChecked").GetProperty("value").GetString());
            Assert.Equal(2, settings.GetProperty("Engine").GetProperty("value").GetInt32());
            Assert.Equal(0, json.RootElement.GetProperty("save").GetProperty("TotalCash").GetInt32());
        }

        // No consent or LetsGo click appears here: the saved answers must hide those panels. The
        // tutorial was opened but not finished, so it comes up again.
        Launch(region, [
            "ads fill off",
            "run 1",
            "expect-hidden AcceptButton",
            "expect-hidden ContinueButton",
            "expect-shown LoadingPanel",
            "run 11.5",
            "expect-scene Consent",
            "run 1",
            "expect-scene GameLoading",
            "expect-hidden AboutUsPanel",
            "expect-text STARTING GAME",
            "run 2.2",
            "expect-scene PlayTutorial",
        ]);
    }

    [Fact]
    public void Offline_the_launch_waits_on_the_pop_up_and_goes_on_once_the_network_is_back()
    {
        // Thirty seconds is well beyond the 13.5 s in which an online second launch leaves this
        // scene, so still being here shows the launch is held. The two settings skip the tips and
        // the tutorial, which is why it ends in GamePlay.
        Launch("non-eea", [
            "online off",
            "ads fill off",
            "setting IsAboutUsTold string Yes",
            "setting IsTruckTutorial string No",
            "run 30",
            "expect-scene Consent",
            "expect-shown NoInternetPopup",
            "expect-hidden AcceptButton",
            "online on",
            "run 3.5",
            "expect-hidden NoInternetPopup",
            "click AcceptButton",
            "run 9.5",
            "expect-scene GameLoading",
            "run 2.2",
            "expect-scene GamePlay",
        ]);
    }
}
