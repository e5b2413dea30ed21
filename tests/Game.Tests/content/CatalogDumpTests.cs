/*
 * Runs the game headless on a two-command automation script, then parses the JSON it wrote and
 * compares it with the static Catalog. Host and dump share one temporary folder, made with the
 * test object and deleted with its contents on Dispose. The host is disposed before the dump is
 * parsed, so the comparison rests on what reached the disk.
 */
using System.Text.Json;
using Furrowline.Game.Automation;
using Furrowline.Game.Content;
using Furrowline.Game.Flow;
using Furrowline.Platform.Core;
using Furrowline.Platform.Host;

namespace Furrowline.Game.Tests.Content;

/// <summary>The automation runner's dump carries the catalogue as the game holds it.</summary>
public sealed class CatalogDumpTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("furrowline-catalog-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [Fact]
    public void The_dump_lists_locations_trucks_trailers_and_job_cards()
    {
        var dump = Path.Combine(_folder, "dump.json");
        using (var test = new TestHost(new FurrowlineGame(), new HostOptions { StartScene = SceneNames.Sandbox }, _folder))
        {
            // The frames command comes first so that the start scene has run a frame before the
            // dump is taken.
            Assert.Equal(0, new ScriptRunner(test.Host, new GameAutomation(), null, new StringWriter()).Run(["frames 1", $"dump {dump}"]));
        }

        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        var catalog = json.RootElement.GetProperty("catalog");
        Assert.Equal(Catalog.Locations.Select(l => l.Name), catalog.GetProperty("locations").EnumerateArray().Select(e => e.GetString()));
        var trucks = catalog.GetProperty("trucks").EnumerateArray().ToList();
        Assert.Equal(Catalog.Trucks.Count, trucks.Count);
        Assert.Equal(0, trucks[0].GetProperty("price").GetInt32());
        // GetProperty throws on a missing name, so each stat must exist as well as be positive;
        // the values are not compared with Catalog.
        foreach (var stat in new[] { "weight", "speed", "torque", "rpm", "fuelCapacity", "tank", "topSpeed" })
            Assert.True(trucks[^1].GetProperty(stat).GetSingle() > 0f, stat);
        Assert.Equal(Catalog.Trailers.Count, catalog.GetProperty("trailers").GetInt32());
        var jobs = catalog.GetProperty("jobs").EnumerateArray().ToList();
        Assert.Equal(Catalog.Jobs.Count, jobs.Count);
        Assert.Equal(Catalog.Jobs[0].Load, jobs[0].GetProperty("load").GetString());
        Assert.Equal(Catalog.Jobs[0].Cargo.ToString(), jobs[0].GetProperty("cargo").GetString());
        Assert.Equal(Catalog.Jobs[0].Reward, jobs[0].GetProperty("reward").GetInt32());
    }
}
