/*
 * Times a fixed drive through the built world and reports frame rates, frame times and allocation
 * under names chosen by day or night. Run builds the world, the cameras and the interface, sets
 * the light, then hands Step to Measure, first to warm up and then to be timed. Step advances the
 * distance kept in _travelled and moves the truck and both cameras, so all of them must exist
 * before the first frame. The daytime run adds a shorter pass at higher quality settings.
 */
using System.Numerics;
using Furrowline.Desktop.Window;
using Furrowline.Platform.Core;
using Furrowline.Platform.Host;
using Furrowline.Platform.Render;
using Furrowline.Platform.Ui;
using Furrowline.Platform.Vehicle;

namespace Furrowline.RenderBench;

/// <summary>
/// A drive along the world's main road at 80 km/h under the chase camera, with the cockpit interface and a
/// minimap camera: the median and the worst frame, by day with the street lamps lit, or at night in a storm.
/// </summary>
internal sealed partial class WorldRun
{
    private const int Frames = 1200;
    private const float Speed = 22f;
    private const float FrameSeconds = 1f / 60f;

    private readonly HeadlessHost _host;
    private readonly FrameDrawer _drawer;
    private readonly WorldScene _world = new();
    private Camera _camera = null!;
    private Camera _minimap = null!;
    /// <summary>
    /// Metres driven since the last reset. It grows by 22 / 60, about 0.37 m, a frame, so the 1200
    /// timed frames cover about 440 m.
    /// </summary>
    private float _travelled;

    public WorldRun(HeadlessHost host, FrameDrawer drawer)
    {
        _host = host;
        _drawer = drawer;
    }

    public void Run(bool night)
    {
        _world.Build();
        BuildCameras();
        BenchScene.BuildInterface();
        AddMinimapImage();
        var prefix = night ? "render.storm_night" : "render.world";
        if (night)
        {
            // Reads the truck and the main camera, so it has to come after both are built.
            SetStormNight();
        }
        else
        {
            AddSun();
        }
        Measure.WarmUp(Step);
        // Back to the start of the drive, so the timed frames cover the same stretch however far
        // the warm-up went.
        _travelled = 0f;
        var times = Measure.Frames(Step, Frames, out var allocated);
        if (!night)
        {
            Measure.Report("render.world_meshes", _world.Renderers.Count);
            Measure.Report("render.world_trees", _world.Trees);
            Measure.Report("render.world_lamps", _world.StreetLamps.Count);
            Measure.Report("render.world_meshes_drawn", _drawer.DrawnMeshes);
        }
        // The times are in milliseconds: a median of 8 ms is reported as 125 frames a second.
        Measure.Report(prefix + "_fps", 1000.0 / Measure.Median(times));
        Measure.Report(prefix + "_mean_ms", Measure.Mean(times));
        Measure.Report(prefix + "_worst_ms", times.Max());
        Measure.Report(prefix + "_cpu_ms", Measure.LastCpuMsPerFrame);
        Measure.ReportAllocation(prefix + "_alloc_bytes", allocated, Frames);
        Shot(prefix);
        if (!night)
        {
            // The "High" profile: quality level 3, filtered shadows at medium resolution, 4x anti-aliasing.
            QualitySettings.SetQualityLevel(3);
            QualitySettings.Shadows = ShadowMode.All;
            QualitySettings.ShadowResolution = ShadowResolution.Medium;
            QualitySettings.AntiAliasing = 2;
            Measure.WarmUp(Step);
            var high = Measure.Frames(Step, Frames / 2, out _);
            Measure.Report("render.world_high_fps", 1000.0 / Measure.Median(high));
            Measure.Report("render.world_high_worst_ms", high.Max());
            Shot("render.world_high");
            // The settings are static and would carry over into whatever is rendered next.
            QualitySettings.Reset();
        }
    }

    private void Shot(string name)
    {
        if (Environment.GetEnvironmentVariable("FURROWLINE_BENCH_SHOT") is { Length: > 0 } folder)
        {
            _drawer.Save(Path.Combine(folder, name + ".png"));
        }
    }

    /// <summary>One frame of the drive: the truck moves on along the road, the cameras follow, the engine runs its frame.</summary>
    private void Step()
    {
        _travelled += Speed * FrameSeconds;
        // The remainder is taken before 40 is added, so the place runs from 40 m to just under
        // 1440 m and then jumps back, staying inside the road's 1960 m.
        var (position, forward) = _world.AlongMainRoad(40f + _travelled % 1400f);
        var truck = _world.Truck.Transform;
        // The slope is dropped from the direction, so the truck turns with the road but stays
        // level on hills.
        truck.SetPositionAndRotation(position + new Vector3(0f, 0.6f, 0f), Euler.LookRotation(new Vector3(forward.X, 0f, forward.Z)));
        var flat = Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z));
        var eye = position - flat * 16f + new Vector3(0f, 5.5f, 0f);
        // Eye and target differ by 22 m forward and 3.5 m down, so the camera looks about 9
        // degrees below level.
        _camera.Transform.SetPositionAndRotation(eye, Euler.LookRotation(position + new Vector3(0f, 2f, 0f) + flat * 6f - eye));
        _minimap.Transform.Position = position + new Vector3(0f, 150f, 0f);
        _host.RunFrame();
    }

    private void BuildCameras()
    {
        _camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        _camera.FarClipPlane = 600f;
        _camera.FieldOfView = 60f;
        _minimap = new GameObject("MiniMapCamera").AddComponent<Camera>();
        _minimap.Orthographic = true;
        _minimap.OrthographicSize = 90f;
        _minimap.FarClipPlane = 300f;
        // A quarter turn about X takes +Z to -Y, so the camera looks straight down.
        _minimap.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        _minimap.TargetTexture = new RenderTexture(256, 256);
        _minimap.RedrawEvery = 2;
        _minimap.DetailScale = 0.3f;
        _minimap.MaxLampsPerObject = 0;
        _minimap.ReceiveShadows = false;
    }

    private void AddMinimapImage()
    {
        // Needs the canvas and the minimap's render texture, so the interface and the cameras are
        // built first.
        var canvas = _host.Engine.FindObjectOfType<Canvas>()!;
        var map = Widgets.Image("MiniMap", canvas.Transform, Color.White);
        map.Texture = _minimap.TargetTexture;
        ((RectTransform)map.Transform).Place(new Vector2(1f, 1f), new Vector2(-200f, -200f), new Vector2(320f, 320f));
    }

    private static void AddSun()
    {
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Type = LightType.Directional;
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
    }
}
