/*
 * Checks the transform tree: world and local poses, conversion between them, lookup by name and
 * changes of parent. Each test starts from a parent at x = 10, turned 90 degrees about Y and
 * scaled by 2, so a mistake in position, rotation or scale shows up as a different number. That
 * parent's local Z points along world X, and its local X along world -Z. Poses are compared
 * through Near, which allows for rounding.
 */
using System.Numerics;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Tests.Core;

public sealed class TransformTests : IDisposable
{
    private readonly TestEngine _t = new();
    private readonly Transform _parent;

    public TransformTests()
    {
        _parent = new GameObject("Parent").Transform;
        _parent.Position = new Vector3(10, 0, 0);
        _parent.EulerAngles = new Vector3(0, 90, 0);
        _parent.LocalScale = new Vector3(2, 2, 2);
    }

    public void Dispose() => _t.Dispose();

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void yaw_turns_forward_to_the_right()
    {
        Near(Vector3.UnitX, _parent.Forward);
        Near(-Vector3.UnitZ, _parent.Right);
        Near(Vector3.UnitY, _parent.Up);
        var pitched = new GameObject("Pitched").Transform;
        // A positive pitch tips forward down, not up.
        pitched.EulerAngles = new Vector3(90, 0, 0);
        Near(-Vector3.UnitY, pitched.Forward);
    }

    [Fact]
    public void reparenting_keeps_the_world_pose_when_asked()
    {
        var child = new GameObject("Child").Transform;
        child.Position = new Vector3(10, 0, 5);
        child.EulerAngles = new Vector3(0, 30, 0);

        child.SetParent(_parent);

        Near(new Vector3(10, 0, 5), child.Position);
        // The child lies 5 along world Z from the parent. World Z is the parent's local -X, and
        // the scale halves the distance: -5 / 2 = -2.5.
        Near(new Vector3(-2.5f, 0, 0), child.LocalPosition);
        Assert.Equal(30f, child.EulerAngles.Y, 3);
        // World yaw 30 less the parent's 90 is -60, which reads back as 300.
        Assert.Equal(300f, child.LocalEulerAngles.Y, 3);
    }

    [Fact]
    public void reparenting_keeps_the_local_pose_otherwise_and_children_follow_their_parent()
    {
        var child = new GameObject("Child").Transform;
        child.LocalPosition = new Vector3(0, 0, 1);

        child.SetParent(_parent, worldPositionStays: false);
        // One unit along local Z becomes two along world X, so 10 + 2 = 12.
        Near(new Vector3(12, 0, 0), child.Position);

        var version = child.Version;
        _parent.Position = Vector3.Zero;
        Near(new Vector3(2, 0, 0), child.Position);
        // Only the parent moved, yet the child's version must rise too, because its world pose
        // depends on the parent.
        Assert.True(child.Version > version);

        // Without the second argument the world pose is kept, so the child stays at x = 2 and
        // becomes its own root.
        child.SetParent(null);
        Near(new Vector3(2, 0, 0), child.Position);
        Assert.Same(child, child.Root);
    }

    [Fact]
    public void points_and_directions_convert_both_ways()
    {
        var local = new Vector3(1, 2, 3);

        var world = _parent.TransformPoint(local);

        // Scaling gives (2, 4, 6), the turn gives (6, 4, -2), and adding the parent's position
        // gives (16, 4, -2).
        Near(new Vector3(16, 4, -2), world);
        Near(local, _parent.InverseTransformPoint(world));
        // Directions ignore position and scale, so a unit vector keeps its length under a parent
        // scaled by 2.
        Near(Vector3.UnitX, _parent.TransformDirection(Vector3.UnitZ));
        Near(Vector3.UnitZ, _parent.InverseTransformDirection(Vector3.UnitX));
        Near(new Vector3(2, 2, 2), new GameObject("Kid", _parent).Transform.LossyScale);
    }

    /// <summary>
    /// Each row's pitch lies within 90 degrees of level (330 is -30, 300 is -60). A pitch beyond
    /// that can read back as another set of angles for the same pose.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(10f, 20f, 30f)]
    [InlineData(330f, 45f, 170f)]
    [InlineData(80f, 270f, 0f)]
    [InlineData(0f, 180f, 355f)]
    [InlineData(300f, 359f, 90f)]
    public void euler_angles_read_back_as_they_were_set(float x, float y, float z)
    {
        var t = new GameObject("Turned").Transform;

        t.EulerAngles = new Vector3(x, y, z);

        var back = t.EulerAngles;
        Assert.Equal(0f, DeltaAngle(x, back.X), 2);
        Assert.Equal(0f, DeltaAngle(y, back.Y), 2);
        Assert.Equal(0f, DeltaAngle(z, back.Z), 2);
        Assert.All([back.X, back.Y, back.Z], a => Assert.InRange(a, 0f, 360f));
    }

    /// <summary>
    /// Gives the signed shortest turn from a to b, so angles on either side of zero count as close:
    /// from 0 to 359.99 is -0.01, not 359.99.
    /// </summary>
    private static float DeltaAngle(float a, float b)
    {
        var d = (b - a) % 360f;
        return d > 180f ? d - 360f : d < -180f ? d + 360f : d;
    }

    [Fact]
    public void find_follows_names_and_paths_below_the_transform()
    {
        var cab = new GameObject("Cab", _parent).Transform;
        var mirror = new GameObject("Mirror", cab).Transform;

        Assert.Same(cab, _parent.Find("Cab"));
        Assert.Same(mirror, _parent.Find("Cab/Mirror"));
        // Find matches direct children, or one level for each part of a path, so a grandchild's
        // bare name finds nothing; FindDeep searches further down.
        Assert.Null(_parent.Find("Mirror"));
        Assert.Null(_parent.Find("Cab/Seat"));
        Assert.Same(mirror, _parent.FindDeep("Mirror"));
        Assert.Equal("Parent/Cab/Mirror", mirror.Path);
    }

    [Fact]
    public void find_by_path_looks_past_a_first_match_that_leads_nowhere()
    {
        // This first Door has no Handle, so the search must go back and try the next sibling of
        // the same name.
        new GameObject("Door", _parent);
        var second = new GameObject("Door", _parent).Transform;
        var handle = new GameObject("Handle", second).Transform;

        Assert.Same(handle, _parent.Find("Door/Handle"));
    }

    [Fact]
    public void find_makes_no_garbage_as_parts_are_looked_up_every_frame()
    {
        var door = new GameObject("Door", _parent).Transform;
        new GameObject("Handle", door);
        // One lookup before measuring keeps first-call costs out of the count. The loop also
        // covers a path whose last part is missing.
        _parent.Find("Door/Handle");
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            _parent.Find("Door");
            _parent.Find("Door/Handle");
            _parent.Find("Door/Latch");
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void a_transform_cannot_move_under_its_own_descendant()
    {
        var child = new GameObject("Child", _parent).Transform;
        var grandchild = new GameObject("Grandchild", child).Transform;

        // The move would close a loop with no root. The refusal must come before anything changes,
        // so the parent still has none afterwards.
        Assert.Throws<InvalidOperationException>(() => _parent.SetParent(grandchild));
        Assert.Null(_parent.Parent);
    }

    [Fact]
    public void sibling_order_can_be_changed()
    {
        var a = new GameObject("A", _parent).Transform;
        var b = new GameObject("B", _parent).Transform;

        a.SetAsLastSibling();
        // A starts at 0 and B at 1; sending A to the end also moves B down to 0.
        Assert.Equal((1, 0), (a.SiblingIndex, b.SiblingIndex));
        a.SetAsFirstSibling();
        Assert.Same(a, _parent.GetChild(0));
    }

    [Fact]
    public void moving_a_live_object_under_a_hidden_parent_disables_it_and_back_enables_it()
    {
        var hidden = new GameObject("Hidden");
        hidden.SetActive(false);
        // Spawned outside a scene build, the probe wakes at once, and the two moves then add one
        // OnDisable and one OnEnable without a second Awake.
        var mover = TestEngine.Spawn<Probe>("Mover");

        mover.Transform.SetParent(hidden.Transform);
        Assert.False(mover.ActiveInHierarchy);
        mover.Transform.SetParent(_parent);

        Assert.True(mover.ActiveInHierarchy);
        Assert.Equal(["Awake", "OnEnable", "OnDisable", "OnEnable"], _t.EventsOf("Mover"));
    }
}
