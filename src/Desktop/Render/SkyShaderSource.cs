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

    public const string Fragment = """
        #version 330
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
            float up = clamp(d.y, 0.0, 1.0);
            vec3 sky = mix(horizon, zenith, sqrt(up));
            float clear = 1.0 - 0.9 * cover;
            float s = max(dot(d, toSun), 0.0);
            sky += sunColor * (smoothstep(0.9990, 0.9994, s) * 2.5 + pow(s, 12.0) * 0.35) * clear;
            float m = max(dot(d, toMoon), 0.0);
            sky += vec3(0.85, 0.88, 0.95) * moonGlow * (smoothstep(0.99955, 0.9997, m) + pow(m, 80.0) * 0.12);
            if (up > 0.0)
            {
                vec2 plane = d.xz / (up + 0.12);
                if (stars > 0.0)
                {
                    float star = texture(texture0, plane * 3.1).g;
                    sky += vec3(stars * smoothstep(0.985, 1.0, star) * (1.0 - cover));
                }
                vec2 uv = plane * 0.22 + vec2(drift, drift * 0.4);
                float n = texture(texture0, uv).r * 0.65 + texture(texture0, uv * 2.9 + 0.37).r * 0.35;
                float edge = 1.0 - cover;
                float c = smoothstep(edge - 0.08, edge + 0.3, n) * smoothstep(0.0, 0.12, up) * step(0.01, cover);
                vec3 lit = cloudColor * (0.72 + 0.35 * n) + sunColor * pow(s, 6.0) * 0.25;
                sky = mix(sky, lit, min(c * 1.1, 1.0));
            }
            else
            {
                sky = mix(horizon, horizon * 0.8, clamp(-d.y * 4.0, 0.0, 1.0));
            }
            sky += flash * vec3(0.75, 0.78, 0.9);
            finalColor = vec4(sky, 1.0);
        }
        """;
}
