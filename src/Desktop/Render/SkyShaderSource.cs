namespace Furrowline.Desktop.Render;

/// <summary>GLSL 3.30 of the sky dome, drawn on the far plane behind the world: gradient from horizon to zenith, sun and moon discs, stars, a drifting cloud layer, lightning.</summary>
internal static class SkyShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        out vec3 direction;
        void main()
        {
            direction = vertexPosition;
            // On the far plane: drawn after the world, the sky shades only the pixels nothing else covered.
            gl_Position = (mvp * vec4(vertexPosition, 1.0)).xyww;
        }
        """;

    /// <summary>
    /// The fragment stage with the star field and the cloud layer compiled in or out: the software rasteriser pays
    /// for a texture fetch behind a uniform branch all the same, and the sky covers half the screen.
    /// </summary>
    public static string Fragment(bool stars, bool clouds) =>
        $"#version 330\n#define STARS {(stars ? 1 : 0)}\n#define CLOUDS {(clouds ? 1 : 0)}\n" + FragmentBody;

    private const string FragmentBody = """
        in vec3 direction;
        uniform sampler2D texture0;
        uniform vec3 zenith;
        uniform vec3 horizon;
        uniform vec3 toSun;
        uniform vec3 sunColor;
        uniform vec3 toMoon;
        uniform float moonGlow;
        uniform float stars;
        uniform float cover;
        uniform vec3 cloudColor;
        uniform float drift;
        uniform float flash;
        out vec4 finalColor;

        void main()
        {
            vec3 d = normalize(direction);
            float up = max(d.y, 0.0);
            vec3 sky = mix(horizon, zenith, sqrt(up));
            float clear = 1.0 - 0.9 * cover;
            // Powers by repeated squaring: far cheaper than pow() on the software rasteriser.
            float s = max(dot(d, toSun), 0.0);
            float s2 = s * s;
            float s4 = s2 * s2;
            float s6 = s4 * s2;
            sky += sunColor * (smoothstep(0.9990, 0.9994, s) * 2.5 + s6 * s6 * 0.35) * clear;
        #if STARS
            float m = max(dot(d, toMoon), 0.0);
            float m2 = m * m;
            float m4 = m2 * m2;
            float m16 = m4 * m4;
            m16 *= m16;
            float m80 = m16 * m16;
            m80 *= m80 * m16;
            sky += vec3(0.85, 0.88, 0.95) * moonGlow * (smoothstep(0.99955, 0.9997, m) + m80 * 0.12);
        #endif
            vec2 plane = d.xz / (up + 0.12);
        #if STARS
            float star = texture(texture0, plane * 3.1).g;
            sky += vec3(stars * smoothstep(0.985, 1.0, star) * (1.0 - cover)) * step(0.0001, up);
        #endif
        #if CLOUDS
            vec2 uv = plane * 0.22 + vec2(drift, drift * 0.4);
            float n = texture(texture0, uv).r * 0.65 + texture(texture0, uv * 2.9 + 0.37).r * 0.35;
            float edge = 1.0 - cover;
            float c = smoothstep(edge - 0.08, edge + 0.3, n) * smoothstep(0.0, 0.12, up);
            vec3 lit = cloudColor * (0.72 + 0.35 * n) + sunColor * s6 * 0.25;
            sky = mix(sky, lit, min(c * 1.1, 1.0));
        #endif
            // Below the horizon: the horizon colour, darkening towards the ground.
            vec3 below = mix(horizon, horizon * 0.8, clamp(-d.y * 4.0, 0.0, 1.0));
            sky = d.y > 0.0 ? sky : below;
            sky += flash * vec3(0.75, 0.78, 0.9);
            finalColor = vec4(sky, 1.0);
        }
        """;
}
