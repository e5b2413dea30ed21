/*
 * Checks how objects and components are looked up by path and by type, and how hiding or
 * destroying them changes the answers. The scene has a Car with Left and Right below it, each
 * holding a Door with a Probe. The equal names make the choice between matches visible.
 */
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Tests.Core;

public sealed class EngineQueryTests : IDisposable
{
    private readonly TestEngine _t = new();

    public EngineQueryTests() => _t.LoadScene("Main", () =>
    {
        var car = new GameObject("Car");
        var left = new GameObject("Left", car.Transform);
        var right = new GameObject("Right", car.Transform);
        TestEngine.Spawn<Probe>("Door", left.Transform);
        TestEngine.Spawn<Probe>("Door", right.Transform);
    });

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// The query must match whole names at the end of the path, in parent-to-child order. "Door"
    /// fits both doors and gives the one under Left, which was created first. "Right/Left" fails
    /// because the two are siblings.
    /// </summary>
    [Theory]
    [InlineData("Door", "Car/Left/Door")]
    [InlineData("Right/Door", "Car/Right/Door")]
    [InlineData("Car/Right/Door", "Car/Right/Door")]
    [InlineData("Left/Door", "Car/Left/Door")]
    [InlineData("Car", "Car")]
    [InlineData("Right/Left", null)]
    [InlineData("Truck/Door", null)]
    public void find_picks_the_live_object_whose_path_ends_with_the_given_names(string query, string? expectedPath)
    {
        Assert.Equal(expectedPath, _t.Engine.Find(query)?.Transform.Path);
    }

    [Fact]
    public void find_skips_hidden_objects_unless_asked()
    {
        // Hiding Left hides its Door too, so the search by bare name moves on to the other one.
        _t.Host.Get("Car/Left").SetActive(false);

        Assert.Equal("Car/Right/Door", GameObject.Find("Door")?.Transform.Path);
        Assert.Null(_t.Engine.Find("Left/Door"));
        Assert.NotNull(_t.Engine.Find("Left/Door", includeHidden: true));
        // Get throws where Find would return null, and it does not see hidden objects.
        Assert.Throws<InvalidOperationException>(() => _t.Host.Get("Left/Door"));
    }

    [Fact]
    public void find_object_of_type_sees_live_objects_only()
    {
        var left = _t.Host.Get("Left/Door");
        var right = _t.Host.Get("Right/Door");
        Assert.Same(left.GetComponent<Probe>(), GameObject.FindObjectOfType<Probe>());

        left.SetActive(false);
        Assert.Same(right.GetComponent<Probe>(), GameObject.FindObjectOfType<Probe>());
        var all = new List<Probe>();
        GameObject.FindObjectsOfType(all);
        Assert.Single(all);

        GameObject.Destroy(right);
        _t.Frame();
        Assert.Null(GameObject.FindObjectOfType<Probe>());
        // AllObjects still lists hidden objects and leaves out only destroyed ones, unlike the
        // searches by type.
        Assert.Contains(left, _t.Engine.AllObjects());
        Assert.DoesNotContain(right, _t.Engine.AllObjects());
    }

    [Fact]
    public void component_lookups_follow_the_tree()
    {
        var car = _t.Host.Get("Car");
        var door = _t.Host.Get("Right/Door").GetComponent<Probe>()!;

        Assert.Null(car.GetComponent<Probe>());
        Assert.NotNull(car.GetComponentInChildren<Probe>());
        Assert.Null(door.GetComponentInParent<Ticker>());
        // The upward search starts at the component's own object, so the Probe finds itself.
        Assert.Same(door, door.GetComponentInParent<Probe>());
        var found = new List<Probe>();
        car.GetComponentsInChildren(found);
        Assert.Equal(2, found.Count);

        car.SetActive(false);
        // With Car hidden, the Probes below it count as inactive although they were not hidden
        // themselves.
        Assert.Null(car.GetComponentInChildren<Probe>());
        Assert.NotNull(car.GetComponentInChildren<Probe>(includeInactive: true));
    }
}
