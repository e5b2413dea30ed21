/*
 * Tests how a Camera maps world points to the viewport, what its frustum keeps and which camera
 * counts as the main one. The expected values show the conventions: a camera without rotation
 * looks along +Z, viewport coordinates run from 0 to 1 with the centre at 0.5, and viewport Z is
 * the distance ahead in metres. Each test gets its own engine, because xUnit creates the class
 * anew for each case and disposes it afterwards.
 */
using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Render;
using Furrowline.Platform.Tests.Core;

namespace Furrowline.Platform.Tests.Render;

public sealed class CameraTests : IDisposable
{
    private readonly TestEngine _test = new();


    public void Dispose() => _test.Dispose();

    private static Camera MakeCamera(Vector3 position, Vector3 euler)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = position;
        camera.Transform.EulerAngles = euler;
        return camera;
    }

    /// <summary>
    /// At 10 m ahead the view reaches 3 m up and 4.5 m to each side, so these points fall on the
    /// centre and on the top, right and left edges.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.5f, 0.5f)]
    [InlineData(0f, 3f, 0.5f, 1f)]
    [InlineData(4.5f, 0f, 1f, 0.5f)]
    [InlineData(-4.5f, 0f, 0f, 0.5f)]
    public void A_point_ahead_lands_in_the_view_with_right_to_the_right(float x, float y, float expectX, float expectY)
    {
        // Half the view is 0.3 high and, at aspect 1.5, 0.45 wide per metre ahead.
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero);
        // The field of view is the full vertical angle in degrees: twice the arctangent of 0.3, or
        // about 33.4.
        camera.FieldOfView = 2f * MathF.Atan(0.3f) * 180f / MathF.PI;
        var viewport = camera.WorldToViewportPoint(new Vector3(x, y, 10f), 1.5f);
        Assert.Equal(expectX, viewport.X, 3);
        Assert.Equal(expectY, viewport.Y, 3);
        Assert.Equal(10f, viewport.Z, 3);
    }

    [Fact]
    public void A_camera_turned_right_looks_along_plus_x()
    {
        var camera = MakeCamera(new Vector3(5f, 1f, 5f), new Vector3(0f, 90f, 0f));
        // A yaw of 90 degrees turns +Z to +X, so the point is straight ahead at 25 - 5 = 20 m.
        var viewport = camera.WorldToViewportPoint(new Vector3(25f, 1f, 5f), 16f / 9f);
        Assert.Equal(0.5f, viewport.X, 3);
        Assert.Equal(0.5f, viewport.Y, 3);
        Assert.Equal(20f, viewport.Z, 3);
    }

    [Fact]
    public void Orthographic_size_is_half_the_view_height()
    {
        // Pitched 90 degrees the camera looks straight down, and +Z becomes the top of its view.
        var camera = MakeCamera(new Vector3(0f, 50f, 0f), new Vector3(90f, 0f, 0f));
        camera.Orthographic = true;
        camera.OrthographicSize = 20f;
        // With an aspect of 1 the half width equals the half height, so 20 m reaches the top edge
        // and the right edge alike.
        var top = camera.WorldToViewportPoint(new Vector3(0f, 0f, 20f), 1f);
        var right = camera.WorldToViewportPoint(new Vector3(20f, 0f, 0f), 1f);
        Assert.Equal(1f, top.Y, 3);
        Assert.Equal(1f, right.X, 3);
    }

    /// <summary>
    /// The radius decides the close cases. A sphere centred 5 m behind the camera is out with
    /// radius 1, but with radius 6 it reaches 1 m ahead, past the near plane at 0.3. The last one
    /// ends at 0.1 + 0.05 = 0.15, short of that plane.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 50f, 1f, true)]
    [InlineData(0f, 0f, -5f, 1f, false)]
    [InlineData(0f, 0f, -5f, 6f, true)]
    [InlineData(0f, 0f, 150f, 1f, false)]
    [InlineData(200f, 0f, 50f, 1f, false)]
    [InlineData(0f, 0f, 0.1f, 0.05f, false)]
    public void The_frustum_keeps_what_the_camera_can_see(float x, float y, float z, float radius, bool visible)
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero);
        camera.NearClipPlane = 0.3f;
        camera.FarClipPlane = 100f;
        // System.Numerics uses row vectors, so the view matrix comes first and the projection
        // second.
        var frustum = new Frustum(camera.ViewMatrix * camera.ProjectionMatrix(16f / 9f));
        Assert.Equal(visible, frustum.Intersects(new Vector3(x, y, z), radius));
    }

    [Fact]
    public void Main_is_the_tagged_camera_and_never_one_that_draws_into_a_texture()
    {
        var minimap = MakeCamera(Vector3.Zero, Vector3.Zero);
        minimap.TargetTexture = new RenderTexture(64, 64);
        // The texture camera is the only one so far, so null shows that it is left out altogether
        // and not just ranked last.
        Assert.Null(Camera.Main);
        var plain = MakeCamera(Vector3.Zero, Vector3.Zero);
        Assert.Same(plain, Camera.Main);
        var tagged = MakeCamera(Vector3.Zero, Vector3.Zero);
        tagged.GameObject.Tag = "MainCamera";
        Assert.Same(tagged, Camera.Main);
        // An inactive camera no longer counts, tagged or not, so the choice goes back to the
        // untagged one.
        tagged.GameObject.SetActive(false);
        Assert.Same(plain, Camera.Main);
    }
}
