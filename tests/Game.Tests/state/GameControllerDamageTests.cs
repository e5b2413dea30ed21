using Furrowline.Game.State;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Tests.State;

[Collection(GameStateCollection.Name)]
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
    public void A_damaged_save_stops_every_operation_with_a_logged_error_and_stays_as_it_was(string damage, byte[] bytes)
    {
        var controller = PlaceController(100);
        System.IO.File.WriteAllBytes(File.Path, bytes);

        foreach (var (name, run) in Operations)
        {
            Log.ClearCaptured();

            Assert.Throws<SaveFileDamagedException>(() => run(controller));

            Assert.Equal(bytes, System.IO.File.ReadAllBytes(File.Path));
            Assert.Contains(Log.Captured, line => line.Contains("[error]") && line.Contains(name) && line.Contains("damaged"));
        }
        Assert.Equal([File.Path], Directory.GetFiles(Folder, "*.Velmora*"));
        Assert.False(string.IsNullOrEmpty(damage));
    }

    [Fact]
    public void The_game_goes_on_after_an_operation_failed_on_a_damaged_save()
    {
        PlaceController(100);
        System.IO.File.WriteAllBytes(File.Path, [0, 1, 2]);
        var buyer = new GameObject("Buyer").AddComponent<GoldSpender>();

        Host.RunFrames(3);

        Assert.Equal(3, buyer.Attempts);
        Assert.Equal(3, Log.Captured.Count(line => line.Contains("GetTotalCash abandoned")));
        Assert.Equal([0, 1, 2], System.IO.File.ReadAllBytes(File.Path));
    }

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
