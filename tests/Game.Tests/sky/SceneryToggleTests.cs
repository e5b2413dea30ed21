/*
 * Checks the trigger volumes that show scenery near the player's truck: EnvToggle builds and
 * removes a village, ObjectsToggle shows and hides a child object. Rig makes a sandbox game, two
 * player colliders, one stranger and the volumes under test. The tests call OnTriggerEnter and
 * OnTriggerExit directly, so no collider has to move, and run frames where a result is due only
 * later.
 */
using Furrowline.Game.Flow;
using Furrowline.Game.Sky;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;

namespace Furrowline.Game.Tests.Sky;

public sealed class SceneryToggleTests
{
    private sealed class Rig : IDisposable
    {
        public Rig()
        {
            Game = new GameHost(SceneNames.Sandbox);
            // The template that Built counts; its last part equals the name given to the EnvToggle
            // volume.
            Game.Engine.Templates.Register("GamePlay/Village", () => new GameObject("VillageScenery"));
            Player = Collider("Cab", "Player");
            // A second collider with the same tag stands for another part of the same truck, so
            // that partial entries and exits can be played.
            PlayerFrame = Collider("Frame", "Player");
            Stranger = Collider("Car", "Untagged");
        }

        public GameHost Game { get; }
        public Collider Player { get; }
        public Collider PlayerFrame { get; }
        public Collider Stranger { get; }

        public T Volume<T>(string name, bool withChild = true) where T : Component, new()
        {
            var root = Game.Engine.Instantiate(() =>
            {
                var go = new GameObject(name);
                go.AddComponent<BoxCollider>().IsTrigger = true;
                go.AddComponent<T>();
                if (withChild)
                {
                    // The child starts hidden, so only the toggle can make it active.
                    new GameObject("Houses", go.Transform).SetActive(false);
                }
                return go;
            });
            return root.GetComponent<T>()!;
        }

        /// <summary>
        /// Counts living copies in the whole engine, so a duplicate that Env no longer points to
        /// would still be found.
        /// </summary>
        public int Built => Game.Engine.AllObjects().Count(o => o.Name == "VillageScenery" && !o.IsDestroyed);

        public void Dispose() => Game.Dispose();

        private Collider Collider(string name, string tag) =>
            Game.Engine.Instantiate(() => new GameObject(name) { Tag = tag }).AddComponent<BoxCollider>();
    }

    [Fact]
    public void Env_toggle_builds_its_scenery_for_the_player_only_and_afresh_on_each_visit()
    {
        using var rig = new Rig();
        var toggle = rig.Volume<EnvToggle>("Village", withChild: false);

        toggle.OnTriggerEnter(rig.Stranger);
        Assert.Null(toggle.Env);

        toggle.OnTriggerEnter(rig.Player);
        // The second collider of the same truck must not build a second village, hence one copy
        // below.
        toggle.OnTriggerEnter(rig.PlayerFrame);
        var first = toggle.Env;
        Assert.NotNull(first);
        Assert.True(first!.ActiveInHierarchy);
        rig.Game.Host.RunFrame();
        Assert.Equal(1, rig.Built);

        // One of the truck's colliders leaving is not the truck leaving.
        toggle.OnTriggerExit(rig.PlayerFrame);
        Assert.Same(first, toggle.Env);
        toggle.OnTriggerExit(rig.Stranger);
        // Two player colliders entered and the frame has already left, so the cab is the last one
        // inside and its exit removes the scenery. The stranger's exit just before does not count.
        toggle.OnTriggerExit(rig.Player);
        Assert.Null(toggle.Env);
        rig.Game.Host.RunFrame();
        Assert.Equal(0, rig.Built);

        toggle.OnTriggerEnter(rig.Player);
        Assert.NotNull(toggle.Env);
        // A new object, not the old one shown again.
        Assert.NotSame(first, toggle.Env);
    }

    [Fact]
    public void Objects_toggle_shows_its_child_while_the_player_is_inside_and_hides_it_at_the_end_of_the_leaving_frame()
    {
        using var rig = new Rig();
        var toggle = rig.Volume<ObjectsToggle>("Barn");
        var child = toggle.Transform.GetChild(0).GameObject;

        toggle.OnTriggerEnter(rig.Stranger);
        Assert.False(child.ActiveSelf);
        toggle.OnTriggerEnter(rig.Player);
        Assert.True(child.ActiveSelf);

        toggle.OnTriggerExit(rig.Player);
        // The exit alone does not hide the child; that happens when the frame is run.
        Assert.True(child.ActiveSelf);
        rig.Game.Host.RunFrame();
        Assert.False(child.ActiveSelf);

        // Leaving and coming back within one frame keeps it shown.
        toggle.OnTriggerEnter(rig.Player);
        toggle.OnTriggerExit(rig.Player);
        toggle.OnTriggerEnter(rig.Player);
        // The hide left over from the exit must be dropped on re-entry. Two frames give a late one
        // time to show itself.
        rig.Game.Host.RunFrames(2);
        Assert.True(child.ActiveSelf);
    }

    [Fact]
    public void Objects_toggle_without_children_does_nothing()
    {
        using var rig = new Rig();
        var toggle = rig.Volume<ObjectsToggle>("Empty", withChild: false);

        toggle.OnTriggerEnter(rig.Player);
        toggle.OnTriggerExit(rig.Player);
        rig.Game.Host.RunFrame();

        // The main point is that the calls above do not throw when there is no child to show; the
        // count confirms that none was added.
        Assert.Equal(0, toggle.Transform.ChildCount);
    }
}
