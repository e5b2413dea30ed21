/*
 * Feeds script lines to ScriptRunner with the game's own commands and judges them by exit code,
 * printed text and the JSON that the dump command writes. Run starts a new host for each call and
 * closes it before returning, while the folder and the output writer last as long as the test
 * object. A test can therefore run twice on the same saved files, and its output adds up over the
 * runs.
 */
using System.Text.Json;
using Furrowline.Game.Automation;
using Furrowline.Game.Flow;
using Furrowline.Platform.Core;
using Furrowline.Platform.Host;

namespace Furrowline.Game.Tests.Automation;

public sealed class GameAutomationTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("furrowline-auto-").FullName;
    private readonly StringWriter _output = new();

    public void Dispose() => Directory.Delete(_folder, true);

    private int Run(string startScene, params string[] lines)
    {
        using var test = new TestHost(new FurrowlineGame(), new HostOptions { StartScene = startScene }, _folder);
        var host = test.Host;
        return new ScriptRunner(host, new GameAutomation(), null, _output).Run(lines);
    }

    [Fact]
    public void Settings_written_before_the_first_frame_steer_the_scene_and_the_dump_shows_them()
    {
        var dump = Path.Combine(_folder, "dump.json");

        // The setting lines stand before the first frame because the loading scene acts on them;
        // written later, they could miss the choice of the next scene.
        var code = Run(SceneNames.Loading,
            "setting IsAboutUsTold string Yes",
            "setting IsTruckTutorial string No",
            "setting MusicVolume float -7.5",
            "frames 1",
            "expect-text STARTING GAME",
            "run 2.2",
            "expect-scene GamePlay",
            $"dump {dump}");

        Assert.True(code == 0, _output.ToString());
        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        var settings = json.RootElement.GetProperty("settings");
        Assert.Equal("string", settings.GetProperty("IsTruckTutorial").GetProperty("type").GetString());
        Assert.Equal("No", settings.GetProperty("IsTruckTutorial").GetProperty("value").GetString());
        Assert.Equal(-7.5, settings.GetProperty("MusicVolume").GetProperty("value").GetDouble());
        var save = json.RootElement.GetProperty("save");
        Assert.Equal(0, save.GetProperty("TotalCash").GetInt32());
        // The menu has handed the garage's unlock table to the save on its creation.
        Assert.Equal(Furrowline.Game.Content.Catalog.Trucks.Count, save.GetProperty("TruckUnlockedOrNot").GetArrayLength());
        Assert.True(json.RootElement.GetProperty("handover").GetProperty("IsFirstTime").GetBoolean());
    }

    [Fact]
    public void The_dump_never_creates_the_save_file_and_reports_a_damaged_one()
    {
        var first = Path.Combine(_folder, "first.json");
        var second = Path.Combine(_folder, "second.json");
        Assert.Equal(0, Run(SceneNames.Sandbox, $"dump {first}"));
        var savePath = Path.Combine(_folder, "DidedodVozudadGameData.Velmora");
        Assert.False(File.Exists(savePath));
        // Four bytes that do not form a save: the second dump must report them as damaged and, as
        // the last assert checks, leave them unchanged.
        File.WriteAllBytes(savePath, [0, 1, 2, 3]);

        Assert.Equal(0, Run(SceneNames.Sandbox, $"dump {second}"));

        using (var json = JsonDocument.Parse(File.ReadAllText(first)))
        {
            Assert.Equal(JsonValueKind.Null, json.RootElement.GetProperty("save").ValueKind);
        }
        using (var json = JsonDocument.Parse(File.ReadAllText(second)))
        {
            Assert.Contains("damaged", json.RootElement.GetProperty("save").GetProperty("error").GetString());
        }
        Assert.Equal([0, 1, 2, 3], File.ReadAllBytes(savePath));
    }

    [Fact]
    public void Teleport_puts_the_player_vehicle_at_rest_on_a_target_and_the_dump_reports_the_truck()
    {
        var dump = Path.Combine(_folder, "truck.json");

        var code = Run(SceneNames.Sandbox,
            "frames 5",
            "teleport tag:MudPatch",
            "frames 1",
            $"dump {dump}",
            "teleport Ramp type:WheelCollider",
            "teleport Nowhere");

        // Only the last line fails, so the dump before it has been written and can still be read
        // below.
        Assert.Equal(1, code);
        Assert.Contains("no live object matches 'Nowhere'", _output.ToString());
        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        var truck = json.RootElement.GetProperty("truck");
        Assert.Equal("Truck", truck.GetProperty("name").GetString());
        // A frame runs between the teleport and the dump, so physics may already have moved the
        // truck a little; hence a range and not exactly zero.
        Assert.InRange(truck.GetProperty("speed").GetDouble(), 0, 1);
        var position = truck.GetProperty("position").EnumerateArray().Select(e => e.GetDouble()).ToArray();
        // Adds the sideways and lengthwise distances from the origin and leaves out height, so
        // settling on the wheels does not count as moving. A truck at x = 4, z = -3 gives 7 and
        // passes; one at x = 1, z = 1 gives 2 and fails.
        Assert.True(Math.Abs(position[0]) + Math.Abs(position[2]) > 5, "the truck stayed at its start");
        Assert.False(truck.GetProperty("engineRunning").GetBoolean());
        var shown = json.RootElement.GetProperty("shown").EnumerateArray().Select(e => e.GetString()).ToList();
        Assert.Contains("MudPatch", shown);
    }

    /// <summary>
    /// 1e39 is beyond the largest float, about 3.4e38, and NaN is a float value but not a finite
    /// one, so both get the same message. The type bool is refused before its value matters.
    /// </summary>
    [Theory]
    [InlineData("setting Key bool true", "string, int or float")]
    [InlineData("setting Key int many", "not a")]
    [InlineData("setting Key float 1e39", "not a finite float")]
    [InlineData("setting Key float NaN", "not a finite float")]
    public void Bad_settings_lines_fail_clearly(string line, string why)
    {
        Assert.NotEqual(0, Run(SceneNames.Sandbox, line));
        Assert.Contains(why, _output.ToString());
    }
}
