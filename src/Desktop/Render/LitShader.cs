using System.Numerics;
using Furrowline.Platform.Render;
using Raylib_cs;

namespace Furrowline.Desktop.Render;

/// <summary>The world shader with its uniform slots; per-pass values are set once a camera, per-draw ones only when they change.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly int _viewPos, _sunDirection, _sunColor, _ambient, _fogColor, _fogDensity, _unlit;
    private readonly int _shadowMode, _shadowTexel, _lightViewProj, _shadowMap;
    private readonly int _lampCount, _lampPosition, _lampColor, _lampDirection;
    private readonly Vector4[] _lampPositions = new Vector4[LitShaderSource.MaxLamps];
    private readonly Vector4[] _lampColors = new Vector4[LitShaderSource.MaxLamps];
    private readonly Vector4[] _lampDirections = new Vector4[LitShaderSource.MaxLamps];
    private int _unlitNow = -1;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        _viewPos = Location("viewPos");
        _sunDirection = Location("sunDirection");
        _sunColor = Location("sunColor");
        _ambient = Location("ambientColor");
        _fogColor = Location("fogColor");
        _fogDensity = Location("fogDensity");
        _unlit = Location("unlit");
        _shadowMode = Location("shadowMode");
        _shadowTexel = Location("shadowTexel");
        _lightViewProj = Location("lightViewProj");
        _shadowMap = Location("shadowMap");
        _lampCount = Location("lampCount");
        _lampPosition = Location("lampPosition");
        _lampColor = Location("lampColor");
        _lampDirection = Location("lampDirection");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public Shader Shader { get; }

    /// <summary>The one raylib material every draw goes through; its colour and texture are set per draw.</summary>
    public Raylib_cs.Material Material;

    /// <summary>Sky, sun, fog and lamps for one camera's pass.</summary>
    public void SetScene(Vector3 viewPosition, LampSet lamps)
    {
        var (sunDirection, sunColor) = RenderSettings.ResolveSun();
        Set(_viewPos, viewPosition);
        Set(_sunDirection, Vector3.Normalize(sunDirection));
        Set(_sunColor, RlConvert.Rgb(sunColor));
        Set(_ambient, RlConvert.Rgb(RenderSettings.AmbientColor));
        Set(_fogColor, RlConvert.Rgb(RenderSettings.FogColor));
        Raylib.SetShaderValue(Shader, _fogDensity, RenderSettings.Fog ? RenderSettings.FogDensity : 0f, ShaderUniformDataType.Float);
        lamps.Write(_lampPositions, _lampColors, _lampDirections);
        Raylib.SetShaderValue(Shader, _lampCount, lamps.Count, ShaderUniformDataType.Int);
        if (lamps.Count > 0)
        {
            SetVectors(_lampPosition, _lampPositions, lamps.Count);
            SetVectors(_lampColor, _lampColors, lamps.Count);
            SetVectors(_lampDirection, _lampDirections, lamps.Count);
        }
    }

    /// <summary>Shadow mode 0 (off), 1 (hard) or 2 (filtered), and the sun's view-projection for the shadow map in texture slot 1.</summary>
    public void SetShadow(int mode, Matrix4x4 lightViewProjection, uint depthTexture, int mapSize)
    {
        Raylib.SetShaderValue(Shader, _shadowMode, mode, ShaderUniformDataType.Int);
        if (mode == 0)
        {
            return;
        }
        Raylib.SetShaderValueMatrix(Shader, _lightViewProj, RlConvert.Matrix(lightViewProjection));
        Raylib.SetShaderValue(Shader, _shadowTexel, 1f / mapSize, ShaderUniformDataType.Float);
        Rlgl.EnableShader(Shader.Id);
        Rlgl.ActiveTextureSlot(1);
        Rlgl.EnableTexture(depthTexture);
        Raylib.SetShaderValue(Shader, _shadowMap, 1, ShaderUniformDataType.Int);
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>Unbinds the shadow map after a pass.</summary>
    public static void EndShadow()
    {
        Rlgl.ActiveTextureSlot(1);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
    }

    public void SetUnlit(bool unlit)
    {
        var value = unlit ? 1 : 0;
        if (value != _unlitNow)
        {
            Raylib.SetShaderValue(Shader, _unlit, value, ShaderUniformDataType.Int);
            _unlitNow = value;
        }
    }

    /// <summary>Forgets the cached per-draw state, at the start of each pass.</summary>
    public void ResetDrawState() => _unlitNow = -1;

    public void Dispose()
    {
        Material.Shader = default;
        Raylib.UnloadShader(Shader);
    }

    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    private void SetVectors(int location, Vector4[] values, int count)
    {
        fixed (Vector4* p = values)
        {
            Raylib.SetShaderValueV(Shader, location, p, ShaderUniformDataType.Vec4, count);
        }
    }
}
