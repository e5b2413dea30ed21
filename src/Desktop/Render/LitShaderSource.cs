namespace Furrowline.Desktop.Render;

/// <summary>GLSL 3.30 of the world shader: sun with an optional shadow map, ambient, point and spot lamps, wet surfaces, exponential fog.</summary>
internal static class LitShaderSource
{
    public const int MaxLamps = 8;

    /// <summary>The lamp-slot counts compiled; a pass takes the smallest that holds its lamps.</summary>
    public static readonly int[] LampSlotSteps = [0, 1, 2, 3, 4, 6, 8];

    /// <summary>
    /// The vertex stage for a shadow mode: without shadows it skips the light-space position, as the software
    /// rasteriser runs vertex shading on the drawing thread and every product counts.
    /// </summary>
    public static string Vertex(int shadowMode) => $"#version 330\n#define SHADOW_MODE {shadowMode}\n" + VertexBody;

    private const string VertexBody = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform mat4 lightViewProj;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        #if SHADOW_MODE > 0
        out vec4 fragShadow;
        #endif
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
        #if SHADOW_MODE > 0
            fragShadow = lightViewProj * world;
        #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The fragment stage for a number of lamp slots, a shadow mode (0 off, 1 hard, 2 filtered), wetness and a texture, fixed at compile
    /// time: the software rasteriser pays for a loop or a branch even when a uniform would skip it.
    /// </summary>
    public static string Fragment(int lampSlots, int shadowMode, bool wet, bool textured) =>
        $"#version 330\n#define LAMP_SLOTS {lampSlots}\n#define SHADOW_MODE {shadowMode}\n#define WET {(wet ? 1 : 0)}\n#define TEXTURED {(textured ? 1 : 0)}\n" + FragmentBody;

    private const string FragmentBody = """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        #if SHADOW_MODE > 0
        in vec4 fragShadow;
        #endif
        uniform sampler2D texture0;
        uniform sampler2D shadowMap;
        uniform vec4 colDiffuse;
        uniform vec3 viewPos;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform int unlit;
        uniform float shadowTexel;
        uniform float wetness;
        #if LAMP_SLOTS > 0
        uniform vec4 lampPosition[LAMP_SLOTS];
        uniform vec4 lampColor[LAMP_SLOTS];
        uniform vec4 lampDirection[LAMP_SLOTS];
        #endif
        out vec4 finalColor;

        float sunVisibility(vec3 n)
        {
        #if SHADOW_MODE == 0
            return 1.0;
        #else
            vec3 p = fragShadow.xyz / fragShadow.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float bias = max(0.004 * (1.0 - dot(n, -sunDirection)), 0.0012);
        #if SHADOW_MODE == 1
            return p.z - bias > texture(shadowMap, p.xy).r ? 0.0 : 1.0;
        #else
            float lit = 0.0;
            for (int x = -1; x <= 1; x++)
                for (int y = -1; y <= 1; y++)
                    lit += p.z - bias > texture(shadowMap, p.xy + vec2(x, y) * shadowTexel).r ? 0.0 : 1.0;
            return lit / 9.0;
        #endif
        #endif
        }

        // Sharp highlights by repeated squaring: pow() costs an exp and a log a pixel on the software rasteriser.
        float pow8(float x) { x *= x; x *= x; return x * x; }

        void main()
        {
        #if TEXTURED
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
        #else
            // Most of the world is vertex colours: a fetch from a white texel would be the costliest step of the pixel.
            vec4 base = colDiffuse * fragColor;
        #endif
            vec3 color = base.rgb;
            if (unlit == 0)
            {
                vec3 n = normalize(fragNormal);
                float sun = max(dot(n, -sunDirection), 0.0) * sunVisibility(n);
                vec3 light = ambientColor + sunColor * sun;
        #if WET
                // Wet asphalt: darker, with sharp highlights of the sun and lamps and a sheen of the sky at grazing angles.
                vec3 v = normalize(viewPos - fragPosition);
                vec3 r = reflect(-v, n);
                float sunGlint = pow8(max(dot(r, -sunDirection), 0.0));
                vec3 shine = sunColor * (sunGlint * sunGlint * sunGlint * sunGlint * sunGlint * sunGlint) * 2.0 * sun;
        #endif
        #if LAMP_SLOTS > 0
                for (int i = 0; i < LAMP_SLOTS; i++)
                {
                    // Branch-free: a point lamp's cone cosine of -2 keeps its cone factor at 1.
                    vec3 toLamp = lampPosition[i].xyz - fragPosition;
                    float inverse = inversesqrt(dot(toLamp, toLamp) + 1e-8);
                    vec3 l = toLamp * inverse;
                    float fade = clamp(1.0 - lampPosition[i].w / inverse, 0.0, 1.0);
                    float cone = clamp((dot(-l, lampDirection[i].xyz) - lampDirection[i].w) * lampColor[i].w, 0.0, 1.0);
                    vec3 reach = lampColor[i].rgb * (fade * fade * cone);
                    light += reach * max(dot(n, l), 0.0);
        #if WET
                    float glint = pow8(max(dot(r, l), 0.0));
                    shine += reach * (glint * glint * glint) * 3.0;
        #endif
                }
        #endif
                color *= light;
        #if WET
                float grazing = 1.0 - max(dot(n, v), 0.0);
                grazing *= grazing;
                grazing *= grazing;
                color = color * (1.0 - 0.5 * wetness) + (shine + fogColor * grazing * 0.5) * wetness;
        #endif
            }
            float fog = exp(-fogDensity * length(viewPos - fragPosition));
            finalColor = vec4(mix(fogColor, color, fog), base.a);
        }
        """;

    /// <summary>Depth only, for the sun's shadow map.</summary>
    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;
}
