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
    private readonly Shader _shader;
    private Raylib_cs.Material _material;
    private readonly Raylib_cs.Mesh _sphere;
    private readonly Texture2D _noise;
    private readonly int _zenith, _horizon, _toSun, _sunColor, _toMoon, _moonGlow, _stars, _cover, _cloudColor, _drift, _flash;

    public SkyDome()
    {
        _shader = Raylib.LoadShaderFromMemory(SkyShaderSource.Vertex, SkyShaderSource.Fragment);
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
        _noise = CloudNoise.Create();
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _noise;
        _sphere = Raylib.GenMeshSphere(1f, 12, 20);
    }

    /// <summary>Draws the sky round <paramref name="eye"/>, inside the far plane; <paramref name="seconds"/> moves the clouds.</summary>
    public void Draw(Vector3 eye, float far, float seconds)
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
        Raylib.UnloadShader(_shader);
        Raylib.UnloadMesh(_sphere);
        Raylib.UnloadTexture(_noise);
    }

    private int Location(string name) => Raylib.GetShaderLocation(_shader, name);

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(_shader, location, value, ShaderUniformDataType.Vec3);

    private void SetFloat(int location, float value) => Raylib.SetShaderValue(_shader, location, value, ShaderUniformDataType.Float);
}
