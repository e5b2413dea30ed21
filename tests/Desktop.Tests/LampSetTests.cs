using System.Numerics;
using Furrowline.Desktop.Render;
using Furrowline.Platform.Core;
using Furrowline.Platform.Host;
using Furrowline.Platform.Render;

namespace Furrowline.Desktop.Tests;

/// <summary>Which meshes a lamp takes a slot on: a spot only those its cone can reach, a point lamp all within its range.</summary>
public sealed class LampSetTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("furrowline-lamps-").FullName;
    private readonly HeadlessHost _host;

    public LampSetTests() => _host = new HeadlessHost(_folder);

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_folder, true);
    }

    [Theory]
    // A headlight at the origin facing +Z: 40 m, 55 degrees.
    [InlineData(LightType.Spot, 0f, 30f, true)]    // on the road ahead
    [InlineData(LightType.Spot, 0f, 38f, true)]    // near the end of its reach
    [InlineData(LightType.Spot, 0f, -4f, false)]   // the truck's own cab and trailer behind it
    [InlineData(LightType.Spot, 30f, 5f, false)]   // beside it, in range but outside the cone
    [InlineData(LightType.Spot, 0f, 50f, false)]   // beyond its range
    [InlineData(LightType.Point, 0f, -4f, true)]   // a point lamp lights all round
    [InlineData(LightType.Point, 30f, 5f, true)]
    public void A_lamp_takes_a_slot_only_where_it_can_light(LightType type, float x, float z, bool lit)
    {
        var lamp = new GameObject("Lamp").AddComponent<Light>();
        lamp.Type = type;
        lamp.Range = 40f;
        lamp.SpotAngle = 55f;
        var camera = new GameObject("Eye").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 300f, 0f);
        camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        camera.FarClipPlane = 1000f;
        var lamps = new LampSet();
        lamps.Collect(new Frustum(camera.ViewMatrix * camera.ProjectionMatrix(1f)), camera.Transform.Position);

        var box = new Bounds(new Vector3(x - 0.5f, -0.5f, z - 0.5f), new Vector3(x + 0.5f, 0.5f, z + 0.5f));
        Assert.Equal(lit ? 1 : 0, lamps.Select(box, 4).Count);
    }

    // At night in a lit yard the street lamps round the cab came nearer the eye than the headlights' reach and took
    // every slot the low profile gives a mesh: the ground ahead stayed as dark with the beams on as off.
    [Fact]
    public void The_players_headlight_lights_a_mesh_on_top_of_the_street_lamps_that_fill_its_slots()
    {
        for (int i = 0; i < 4; i++)
        {
            var street = new GameObject("StreetLamp").AddComponent<Light>();
            street.Range = 60f;
            street.Transform.Position = new Vector3(i % 2 == 0 ? -8f : 8f, 6f, i < 2 ? -5f : 15f);
        }
        var beam = new GameObject("Beam").AddComponent<Light>();
        beam.Type = LightType.Spot;
        beam.Range = 40f;
        beam.SpotAngle = 55f;
        beam.Important = true;
        beam.Transform.Position = new Vector3(0f, 1f, 0f);
        var camera = new GameObject("Eye").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 2f, -1f);
        camera.FarClipPlane = 1000f;
        var lamps = new LampSet();
        lamps.Collect(new Frustum(camera.ViewMatrix * camera.ProjectionMatrix(1f)), camera.Transform.Position);
        var ground = new Bounds(new Vector3(-60f, -0.5f, -60f), new Vector3(60f, 0.5f, 60f));

        var pick = lamps.Select(ground, 3);

        Assert.Equal(4, pick.Count);
        Assert.Equal(4, Enumerable.Range(0, pick.Count).Select(i => pick.Slots[i]).Distinct().Count());
        // A mesh behind the beam keeps the three-lamp limit.
        var behind = new Bounds(new Vector3(-60f, -0.5f, -60f), new Vector3(60f, 0.5f, -20f));
        Assert.Equal(3, lamps.Select(behind, 3).Count);
    }
}
