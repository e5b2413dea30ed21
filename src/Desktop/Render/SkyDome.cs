using System.Numerics;
using Furrowline.Platform.Render;
using Raylib_cs;

namespace Furrowline.Desktop.Render;

/// <summary>
/// The sky behind the world: a sphere round the eye drawn after the opaque meshes on the far plane, so the depth test
/// leaves its costly shading to the pixels where the sky shows.
/// </summary>
internal sealed unsafe class SkyDome : IDisposable
{
    // Stars and moon by night, clouds when there are any: each combination is its own compiled shader.
    private readonly SkyShader?[] _variants = new SkyShader?[4];
    private Raylib_cs.Material _material;
    private readonly Raylib_cs.Mesh _sphere;
    private readonly Texture2D _noise;

    public SkyDome()
    {
        _noise = CloudNoise.Create();
        _material = Raylib.LoadMaterialDefault();
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _noise;
        _sphere = Raylib.GenMeshSphere(1f, 12, 20);
    }

    /// <summary>Draws the sky round <paramref name="eye"/>, inside the far plane; <paramref name="seconds"/> moves the clouds.</summary>
    public void Draw(Vector3 eye, float far, float seconds)
    {
        var night = RenderSettings.Stars > 0f || RenderSettings.MoonGlow > 0f;
        var clouds = RenderSettings.CloudCover >= 0.01f;
        var index = (night ? 1 : 0) + (clouds ? 2 : 0);
        var shader = _variants[index] ??= new SkyShader(night, clouds);
        shader.Set(seconds);
        _material.Shader = shader.Shader;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        var radius = MathF.Max(1f, far * 0.5f);
        Raylib.DrawMesh(_sphere, _material, RlConvert.Matrix(Matrix4x4.CreateScale(radius) * Matrix4x4.CreateTranslation(eye)));
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        _material.Shader = default;
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = default;
        foreach (var variant in _variants)
        {
            variant?.Dispose();
        }
        Raylib.UnloadMesh(_sphere);
        Raylib.UnloadTexture(_noise);
    }

    /// <summary>One compiled variant with its uniform slots.</summary>
    private sealed class SkyShader : IDisposable
    {
        private readonly int _zenith, _horizon, _toSun, _sunColor, _toMoon, _moonGlow, _stars, _cover, _cloudColor, _drift, _flash;

        public SkyShader(bool night, bool clouds)
        {
            Shader = Raylib.LoadShaderFromMemory(SkyShaderSource.Vertex, SkyShaderSource.Fragment(night, clouds));
            _zenith = Location("zenith");
            _horizon = Location("horizon");
            _toSun = Location("toSun");
            _sunColor = Location("sunColor");
            _toMoon = Location("toMoon");
            _moonGlow = Location("moonGlow");
            _stars = Location("stars");
            _cover = Location("cover");
            _cloudColor = Location("cloudColor");
            _drift = Location("drift");
            _flash = Location("flash");
        }

        public Shader Shader { get; }

        public void Set(float seconds)
        {
            var (sunTravel, _) = RenderSettings.ResolveSun();
            var toSun = -Vector3.Normalize(sunTravel);
            // At night the main light is the moon; the sun's disc belongs to daytime only.
            var sunDisc = RenderSettings.MoonGlow > 0.01f ? Vector3.Zero : RlConvert.Rgb(RenderSettings.SunColor);
            Set(_zenith, RlConvert.Rgb(RenderSettings.SkyColor));
            Set(_horizon, RlConvert.Rgb(RenderSettings.HorizonColor));
            Set(_toSun, toSun);
            Set(_sunColor, sunDisc);
            Set(_toMoon, -Vector3.Normalize(RenderSettings.MoonDirection));
            Set(_cloudColor, RlConvert.Rgb(RenderSettings.CloudColor));
            SetFloat(_moonGlow, RenderSettings.MoonGlow);
            SetFloat(_stars, RenderSettings.Stars);
            SetFloat(_cover, RenderSettings.CloudCover);
            SetFloat(_drift, seconds * 0.003f % 1f);
            SetFloat(_flash, RenderSettings.Flash);
        }

        public void Dispose() => Raylib.UnloadShader(Shader);

        private int Location(string name) => Raylib.GetShaderLocation(Shader, name);

        private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

        private void SetFloat(int location, float value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);
    }
}
