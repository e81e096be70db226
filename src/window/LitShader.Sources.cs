namespace Mudhaul.Window;

internal sealed partial class LitShader
{
    // One source in several builds: the software GL shades both sides of a test on a uniform, so the wet-ground
    // darkening and gloss (WET) are left out at compile time while the ground is dry, and the lamp loop (LAMPS)
    // while no lamp is lit. (Leaving out the texture fetch
    // for untextured materials measured no faster; leaving out the discard measured slower.)
    private const string Fragment = """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 toSun;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 eye;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform float unlit;
        uniform float wetness;
        uniform int lampCount;
        uniform vec3 lampPos[8];
        uniform vec3 lampDir[8];
        uniform vec3 lampColor[8];
        uniform vec3 lampShape[8];
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            if (albedo.a < 0.01) discard;
            vec3 n = normalize(fragNormal);
            float d = max(dot(n, toSun), 0.0);
            vec3 light = ambient + sunColor * d;
        #ifdef WET
            // Wet ground: faces that look up darken and take a gloss of the sun and the lamps.
            float wet = wetness * smoothstep(0.55, 0.95, n.y);
            vec3 base = albedo.rgb * (1.0 - 0.4 * wet);
            vec3 toEye = normalize(eye - fragPosition);
            vec3 shine = sunColor * pow(max(dot(n, normalize(toSun + toEye)), 0.0), 48.0) * 0.7;
        #else
            vec3 base = albedo.rgb;
        #endif
        #ifdef LAMPS
            for (int i = 0; i < lampCount; i++)
            {
                vec3 l = lampPos[i] - fragPosition;
                float dist = length(l);
                l /= max(dist, 0.0001);
                float fall = clamp(1.0 - dist / lampShape[i].x, 0.0, 1.0);
                fall *= fall;
                float cone = lampShape[i].y < -0.5 ? 1.0 : smoothstep(lampShape[i].y, lampShape[i].z, dot(-l, lampDir[i]));
                vec3 c = lampColor[i] * fall * cone;
                light += c * max(dot(n, l), 0.0);
        #ifdef WET
                shine += c * pow(max(dot(n, normalize(l + toEye)), 0.0), 48.0);
        #endif
            }
        #endif
        #ifdef WET
            // Water on the ground mirrors the sky at a low angle; the fog colour stands in for the sky's.
            float sheen = pow(1.0 - max(dot(n, toEye), 0.0), 4.0);
            vec3 lit = base * light + (shine + fogColor * sheen * 0.55) * wet;
        #else
            vec3 lit = base * light;
        #endif
            vec3 c = mix(lit, albedo.rgb, unlit);
            if (fogRange.y > fogRange.x)
            {
                float f = clamp((distance(fragPosition, eye) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
                c = mix(c, fogColor, f);
            }
            finalColor = vec4(c, albedo.a);
        }
        """;

    private const string PlainVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(mat3(matNormal) * vertexNormal);
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // The instanced build takes each object's matrix as a per-instance attribute; mvp holds view and projection only.
    private const string InstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(transpose(inverse(mat3(instanceTransform))) * vertexNormal);
            fragColor = vertexColor;
            gl_Position = mvp * world;
        }
        """;

    /// <summary>The fragment source for one variant: the version line, its switches, then the shared body.</summary>
    private static string FragmentFor(int variant) =>
        "#version 330\n" + ((variant & Wet) != 0 ? "#define WET\n" : "") + ((variant & Lamps) != 0 ? "#define LAMPS\n" : "") + Fragment;
}
