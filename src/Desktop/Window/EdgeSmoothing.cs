using System.Numerics;
using Raylib_cs;

namespace Furrowline.Desktop.Window;

/// <summary>
/// Anti-aliasing for a software renderer: the 3D view is drawn into a picture of the window's size and copied to the
/// window through a shader that blends across high-contrast edges along their direction. Multisampling multiplies a
/// software renderer's frame; this costs one pass over the pixels.
/// </summary>
internal sealed class EdgeSmoothing : IDisposable
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;

        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }
        vec3 at(vec2 offset) { return texture(texture0, fragTexCoord + offset * texel).rgb; }

        void main()
        {
            vec3 centre = at(vec2(0.0));
            float m = luma(centre), n = luma(at(vec2(0.0, 1.0))), s = luma(at(vec2(0.0, -1.0)));
            float e = luma(at(vec2(1.0, 0.0))), w = luma(at(vec2(-1.0, 0.0)));
            float lo = min(m, min(min(n, s), min(e, w)));
            float hi = max(m, max(max(n, s), max(e, w)));
            // Flat areas and faint edges keep their pixel.
            if (hi - lo < max(0.04, hi * 0.15)) { finalColor = vec4(centre, 1.0); return; }
            // Along the edge: across the brightness gradient.
            vec2 along = vec2(s - n, e - w);
            float reduce = max((n + s + e + w) * 0.03125, 1.0 / 128.0);
            along = clamp(along / (min(abs(along.x), abs(along.y)) + reduce), -4.0, 4.0);
            vec3 near = 0.5 * (at(along * (-1.0 / 6.0)) + at(along * (1.0 / 6.0)));
            vec3 wide = 0.5 * near + 0.25 * (at(along * -0.5) + at(along * 0.5));
            float l = luma(wide);
            finalColor = vec4((l < lo || l > hi) ? near : wide, 1.0);
        }
        """;

    private readonly OffscreenPicture _picture = new();
    private Shader _shader;
    private int _texelLocation = -1;
    private bool _shaderFailed;

    /// <summary>Whether this frame's 3D view draws into the picture to be smoothed.</summary>
    public bool Active { get; private set; }

    /// <summary>Starts a frame's 3D view; when <paramref name="smooth"/> the cameras that draw to the window draw into the picture.</summary>
    public void Begin(bool smooth, int width, int height)
    {
        Active = smooth && EnsureShader() && _picture.Ensure(width, height, TextureFilter.Bilinear);
        Rebind();
    }

    /// <summary>Cameras that draw into textures leave the framebuffer unbound; the window's cameras come back to the picture.</summary>
    public void Rebind()
    {
        if (!Active)
        {
            return;
        }
        _picture.Bind();
    }

    /// <summary>Copies the picture to the window through the smoothing shader, before the interface draws.</summary>
    public void End()
    {
        if (!Active)
        {
            return;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableFramebuffer();
        var width = _picture.Width;
        var height = _picture.Height;
        Rlgl.Viewport(0, 0, width, height);
        Raylib.SetShaderValue(_shader, _texelLocation, new Vector2(1f / width, 1f / height), ShaderUniformDataType.Vec2);
        Raylib.BeginShaderMode(_shader);
        // Pictures are stored upside down.
        Raylib.DrawTextureRec(_picture.Texture, new Rectangle(0, 0, width, -height), Vector2.Zero, Color.White);
        Raylib.EndShaderMode();
        Active = false;
    }

    public void Dispose()
    {
        _picture.Dispose();
        if (_shader.Id != 0)
        {
            Raylib.UnloadShader(_shader);
            _shader = default;
        }
    }

    // Compiled the first time it is asked for; a shader that does not compile is not tried again.
    private bool EnsureShader()
    {
        if (_shader.Id != 0 || _shaderFailed)
        {
            return !_shaderFailed;
        }
        _shader = Raylib.LoadShaderFromMemory(null, Fragment);
        _texelLocation = Raylib.GetShaderLocation(_shader, "texel");
        _shaderFailed = _shader.Id == 0 || _shader.Id == Rlgl.GetShaderIdDefault() || _texelLocation < 0;
        if (_shaderFailed)
        {
            Platform.Core.Log.Warn("The edge-smoothing shader did not compile; the picture is drawn unsmoothed.");
        }
        return !_shaderFailed;
    }
}
