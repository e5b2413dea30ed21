using Furrowline.Game.Content;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Tests.World;

/// <summary>One headless game in the World scene, shared by the tests that only look at the built world.</summary>
public sealed class WorldFixture : IDisposable
{
    public WorldFixture()
    {
        Game = new GameHost("World");
        Game.Host.RunFrames(3);
    }

    public GameHost Game { get; }

    public GameObject Environment => GameObject.Find("Environment") ?? throw new InvalidOperationException("No world.");

    public static TheoryData<string> LocationNames()
    {
        var data = new TheoryData<string>();
        foreach (var location in Catalog.Locations)
        {
            data.Add(location.Name);
        }
        return data;
    }

    public void Dispose() => Game.Dispose();
}
