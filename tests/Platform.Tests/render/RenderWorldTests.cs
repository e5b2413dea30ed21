/*
 * Checks which mesh renderers are offered for drawing, how a renderer's bounding sphere is
 * derived, and which light acts as the sun. RenderWorld.Renderers and RenderSettings are static,
 * so a TestEngine is created for each test and disposed after it. The tests build game objects,
 * change them, and read the static state back directly. Only the destruction check has to run a
 * frame first.
 */
using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Render;
using Furrowline.Platform.Tests.Core;

namespace Furrowline.Platform.Tests.Render;

public sealed class RenderWorldTests : IDisposable
{
    private readonly TestEngine _test = new();


    public void Dispose() => _test.Dispose();

    /// <summary>
    /// Looks the renderer up by its position in the list, where a negative index means it is
    /// absent.
    /// </summary>
    private static bool Listed(MeshRenderer r) => RenderWorld.Renderers.IndexOf(r) >= 0;

    [Fact]
    public void Only_live_enabled_renderers_are_listed_for_drawing()
    {
        // The common parent lets one call switch the four children off and on together.
        var parent = new GameObject("Parent");
        var renderers = Enumerable.Range(0, 4).Select(i => new GameObject($"R{i}", parent.Transform).AddComponent<MeshRenderer>()).ToList();
        Assert.All(renderers, r => Assert.True(Listed(r)));

        renderers[1].Enabled = false;
        renderers[2].GameObject.SetActive(false);
        Assert.False(Listed(renderers[1]));
        Assert.False(Listed(renderers[2]));
        Assert.True(Listed(renderers[0]) && Listed(renderers[3]));

        parent.SetActive(false);
        Assert.Equal(0, RenderWorld.Renderers.Length);
        parent.SetActive(true);
        // Reactivating the parent brings back only 0 and 3, because 1 is still disabled itself and
        // 2 is still inactive itself.
        Assert.True(Listed(renderers[0]) && !Listed(renderers[1]) && !Listed(renderers[2]) && Listed(renderers[3]));

        GameObject.Destroy(renderers[3].GameObject);
        // The list is checked only after a frame has run, which gives the destruction time to take
        // effect.
        _test.Host.RunFrame();
        Assert.False(Listed(renderers[3]));
    }

    [Fact]
    public void A_renderers_world_sphere_follows_its_transform_and_scale()
    {
        var r = new GameObject("Box").AddComponent<MeshRenderer>();
        r.Mesh = Meshes.Box(2f, 2f, 2f);
        r.Transform.Position = new Vector3(10f, 0f, 0f);
        r.Transform.LocalScale = new Vector3(1f, 3f, 1f);
        var (center, radius) = r.WorldSphere;
        Assert.Equal(new Vector3(10f, 0f, 0f), center);
        // A 2x2x2 box has a half diagonal of sqrt(3), and the largest axis scale, 3, multiplies it
        // to about 5.196. The tight radius of the stretched box would be sqrt(11), about 3.317, so
        // the sphere is a looser bound.
        Assert.Equal(MathF.Sqrt(3f) * 3f, radius, 4);
        r.Transform.Position = new Vector3(0f, 5f, 0f);
        Assert.Equal(new Vector3(0f, 5f, 0f), r.WorldSphere.Center);
    }

    [Fact]
    public void The_sun_is_the_chosen_light_else_the_first_directional_light_else_the_settings()
    {
        // This has to come before a light is made, since it tests the fallback to the settings.
        var (direction, _) = RenderSettings.ResolveSun();
        Assert.Equal(RenderSettings.SunDirection, direction);

        // A point lamp is never the sun.
        new GameObject("Lamp").AddComponent<Light>();
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Type = LightType.Directional;
        // A quarter turn about X swings the forward axis from +Z to straight down.
        sun.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        sun.Intensity = 0.5f;
        var (down, color) = RenderSettings.ResolveSun();
        Assert.True(Vector3.Distance(-Vector3.UnitY, down) < 1e-4f);
        Assert.Equal(0.5f, color.R, 4);

        var moon = new GameObject("Moon").AddComponent<Light>();
        moon.Type = LightType.Directional;
        RenderSettings.Sun = moon;
        // The chosen moon wins although the sun was added earlier. It is unrotated and so shines
        // along +Z, which tells it apart from the sun's downward direction.
        Assert.True(Vector3.Distance(Vector3.UnitZ, RenderSettings.ResolveSun().Direction) < 1e-4f);
    }
}
