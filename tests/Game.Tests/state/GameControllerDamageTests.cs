/*
 * Checks that a damaged save never stops the controller's operations. Each operation runs against
 * every damaged sample with no backup to fall back on, and must leave a readable save, one
 * set-aside file with the damaged bytes, and an error in the log that names the operation. A
 * second test lets a component spend gold frame by frame over a damaged save.
 */
using Furrowline.Game.State;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Tests.State;

public sealed class GameControllerDamageTests : GameControllerFixture
{
    public static TheoryData<string, byte[]> DamagedFiles() => SaveReaderDamageTests.DamagedFiles();

    private static readonly (string Name, Action<GameController> Run)[] Operations =
    [
        ("SetTotalCash", c => c.SetTotalCash(110)),
        ("GetTotalCash", c => c.GetTotalCash()),
        ("SetCurrentTruck", c => c.SetCurrentTruck(1)),
        ("SetUnlockThisTruck", c => c.SetUnlockThisTruck(1)),
        ("GetTruckData", c => c.GetTruckData("CurrentTruck")),
        ("GetThisTruckUnlockedOrNot", c => c.GetThisTruckUnlockedOrNot(1)),
        ("PopulateTrucksData", c => c.PopulateTrucksData(4, DefaultTable)),
    ];

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void Every_operation_on_a_damaged_save_goes_on_with_a_mended_one_and_the_damaged_bytes_are_kept(string damage, byte[] bytes)
    {
        foreach (var (name, run) in Operations)
        {
            var controller = PopulatedController(100);
            System.IO.File.WriteAllBytes(File.Path, bytes);
            // Without the copy the controller cannot restore an earlier record and has to start
            // again from its starting gold.
            System.IO.File.Delete(File.Path + ".bak");
            Log.ClearCaptured();

            run(controller);

            // The mended save holds the starting 100, except after SetTotalCash, which stores 110.
            Assert.True(File.Read().TotalCash is 100 or 110, $"{damage}: {name}");
            var kept = Directory.GetFiles(Folder, "*.damaged-*");
            Assert.Equal(bytes, System.IO.File.ReadAllBytes(Assert.Single(kept)));
            Assert.Contains(Log.Captured, line => line.Contains("[error]") && line.Contains(name) && line.Contains("damaged"));
            // Each round needs a clean start: a kept file left here would break the next
            // single-file check, and a live controller would make the next one remove itself.
            System.IO.File.Delete(kept[0]);
            GameObject.DestroyImmediate(controller.GameObject);
        }
    }

    [Fact]
    public void The_game_goes_on_after_a_save_was_found_damaged()
    {
        PlaceController(100);
        System.IO.File.WriteAllBytes(File.Path, [0, 1, 2]);
        var buyer = new GameObject("Buyer").AddComponent<GoldSpender>();

        Host.RunFrames(3);

        Assert.Equal(3, buyer.Attempts);
        // Three frames take one gold each from the mended 100, leaving 97.
        Assert.Equal(97, File.Read().TotalCash);
        Assert.Single(Directory.GetFiles(Folder, "*.damaged-*"));
    }

    /// <summary>
    /// Fetches the controller anew on each frame and counts its attempts before touching the save,
    /// so a throwing call would still be counted.
    /// </summary>
    private sealed class GoldSpender : Behaviour, IUpdate
    {
        public int Attempts { get; private set; }

        /// <summary>Runs every frame: tries to spend gold, as a purchase button would.</summary>
        public void Update()
        {
            Attempts++;
            var controller = GameController.Instance;
            controller.SetTotalCash(controller.GetTotalCash() - 1);
        }
    }
}
