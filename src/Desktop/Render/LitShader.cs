using System.Numerics;
using Furrowline.Platform.Render;
using Raylib_cs;

namespace Furrowline.Desktop.Render;

/// <summary>
/// One compiled variant of the world shader (its lamp slots and shadow mode) with its uniform slots;
/// per-pass values are set once a camera, per-draw ones only when they change.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly int _viewPos, _sunDirection, _sunColor, _ambient, _fogColor, _fogDensity, _unlit, _wetness;
    private readonly int _shadowTexel, _lightViewProj, _shadowMap;
    private readonly int _lampPosition, _lampColor, _lampDirection;
    private readonly Vector4[] _lampPositions = new Vector4[LitShaderSource.MaxLamps];
    private readonly Vector4[] _lampColors = new Vector4[LitShaderSource.MaxLamps];
    private readonly Vector4[] _lampDirections = new Vector4[LitShaderSource.MaxLamps];
    private int _unlitNow = -1;
    private LampPick _lampsNow;
    private bool _lampsValid;

    public LitShader(int lampSlots, int shadowMode, bool wet, bool textured)
    {
        LampSlots = lampSlots;
        ShadowMode = shadowMode;
        Shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex(shadowMode), LitShaderSource.Fragment(lampSlots, shadowMode, wet, textured));
        _viewPos = Location("viewPos");
        _sunDirection = Location("sunDirection");
        _sunColor = Location("sunColor");
        _ambient = Location("ambientColor");
        _fogColor = Location("fogColor");
        _fogDensity = Location("fogDensity");
        _unlit = Location("unlit");
        _wetness = Location("wetness");
        _shadowTexel = Location("shadowTexel");
        _lightViewProj = Location("lightViewProj");
        _shadowMap = Location("shadowMap");
        _lampPosition = Location("lampPosition");
        _lampColor = Location("lampColor");
        _lampDirection = Location("lampDirection");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public Shader Shader { get; }
    public int LampSlots { get; }

    /// <summary>0 no shadows, 1 hard, 2 filtered.</summary>
    public int ShadowMode { get; }

    /// <summary>The one raylib material every draw goes through; its colour and texture are set per draw.</summary>
    public Raylib_cs.Material Material;

    /// <summary>The pass whose scene values this variant holds; the renderer sets them once per pass it is used in.</summary>
    public int Pass { get; set; } = -1;

    /// <summary>Sky, sun and fog for one camera's pass; forgets the lamps and per-draw state of the last pass.</summary>
    public void SetScene(Vector3 viewPosition)
    {
        var (sunDirection, sunColor) = RenderSettings.ResolveSun();
        var flash = RenderSettings.Flash;
        Set(_viewPos, viewPosition);
        Set(_sunDirection, Vector3.Normalize(sunDirection));
        Set(_sunColor, RlConvert.Rgb(sunColor) + new Vector3(flash * 1.2f));
        Set(_ambient, RlConvert.Rgb(RenderSettings.AmbientColor) + new Vector3(flash * 0.6f, flash * 0.62f, flash * 0.7f));
        Set(_fogColor, RlConvert.Rgb(RenderSettings.FogColor));
        Raylib.SetShaderValue(Shader, _fogDensity, RenderSettings.Fog ? RenderSettings.FogDensity : 0f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _wetness, RenderSettings.Wetness, ShaderUniformDataType.Float);
        _unlitNow = -1;
        _lampsValid = false;
    }

    /// <summary>The draw's lamps; slots beyond them stay dark. Skipped when the last draw had the same ones.</summary>
    public void SetLamps(LampSet lamps, in LampPick pick)
    {
        if (LampSlots == 0 || (_lampsValid && pick.SameAs(_lampsNow)))
        {
            return;
        }
        // A dark slot: zero colour, reach of a millimetre.
        Array.Fill(_lampPositions, new Vector4(0f, -1e4f, 0f, 1e3f));
        Array.Clear(_lampColors);
        Array.Fill(_lampDirections, new Vector4(0f, 0f, 1f, -2f));
        lamps.Write(pick, _lampPositions, _lampColors, _lampDirections);
        SetVectors(_lampPosition, _lampPositions, LampSlots);
        SetVectors(_lampColor, _lampColors, LampSlots);
        SetVectors(_lampDirection, _lampDirections, LampSlots);
        _lampsNow = pick;
        _lampsValid = true;
    }

    /// <summary>The sun's view-projection and the shadow map in texture slot 1, for variants with shadows.</summary>
    public void SetShadow(Matrix4x4 lightViewProjection, uint depthTexture, int mapSize)
    {
        if (ShadowMode == 0)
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
