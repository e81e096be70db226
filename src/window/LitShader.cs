namespace Mudhaul.Window;

/// <summary>
/// The one lit shader, in a plain and an instanced build: a sun (Lambert), ambient light, up to eight lamps (spots
/// or round, fading with distance), a wet-ground gloss, linear distance fog, the material's colour times its
/// texture times vertex colours. Unlit materials skip the sun and ambient.
/// Positions arrive already mirrored into GL's right-handed space; so do the light direction and the eye.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private const string Fragment = """
        #version 330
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
            // Wet ground: faces that look up darken and take a gloss of the sun and the lamps.
            float wet = wetness * smoothstep(0.55, 0.95, n.y);
            vec3 base = albedo.rgb * (1.0 - 0.4 * wet);
            vec3 light = ambient + sunColor * d;
            vec3 toEye = normalize(eye - fragPosition);
            vec3 shine = sunColor * pow(max(dot(n, normalize(toSun + toEye)), 0.0), 48.0) * 0.7;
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
                shine += c * pow(max(dot(n, normalize(l + toEye)), 0.0), 48.0);
            }
            // Water on the ground mirrors the sky at a low angle; the fog colour stands in for the sky's.
            float sheen = pow(1.0 - max(dot(n, toEye), 0.0), 4.0);
            vec3 lit = base * light + (shine + fogColor * sheen * 0.55) * wet;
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

    private readonly Locations plainAt;
    private readonly Locations instancedAt;
    private float plainUnlit = -1f;
    private float instancedUnlit = -1f;

    public LitShader()
    {
        Plain = Raylib.LoadShaderFromMemory(PlainVertex, Fragment);
        Instanced = Raylib.LoadShaderFromMemory(InstancedVertex, Fragment);
        if (!Raylib.IsShaderValid(Plain) || !Raylib.IsShaderValid(Instanced))
        {
            throw new InvalidOperationException("the lit shader did not compile (the log above says why)");
        }
        unsafe
        {
            Instanced.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Instanced, "instanceTransform");
        }
        plainAt = new Locations(Plain);
        instancedAt = new Locations(Instanced);
        PlainMaterial = MakeMaterial(Plain);
        InstancedMaterial = MakeMaterial(Instanced);
    }

    public Shader Plain { get; }

    public Shader Instanced { get; }

    /// <summary>Materials bound to each build; their diffuse colour and texture are set before every draw.</summary>
    public RlMaterial PlainMaterial { get; }

    public RlMaterial InstancedMaterial { get; }

    /// <summary>Sets the per-camera uniforms of both builds (GL-space vectors).</summary>
    public void SetScene(Vector3 toSun, Vector3 sunColor, Vector3 ambient, Vector3 eye, Vector3 fogColor, Vector2 fogRange)
    {
        plainAt.Set(Plain, toSun, sunColor, ambient, eye, fogColor, fogRange);
        instancedAt.Set(Instanced, toSun, sunColor, ambient, eye, fogColor, fogRange);
    }

    /// <summary>Sets the lamps and the wetness of both builds: <paramref name="count"/> entries of each array (GL space).</summary>
    public void SetLamps(int count, Vector3[] position, Vector3[] direction, Vector3[] color, Vector3[] shape, float wetness)
    {
        plainAt.SetLamps(Plain, count, position, direction, color, shape, wetness);
        instancedAt.SetLamps(Instanced, count, position, direction, color, shape, wetness);
    }

    /// <summary>Switches lighting on or off for the next draws of a build (sent only when it changes).</summary>
    public void SetUnlit(bool instanced, bool unlit)
    {
        var v = unlit ? 1f : 0f;
        ref var current = ref instanced ? ref instancedUnlit : ref plainUnlit;
        if (current == v)
        {
            return;
        }
        current = v;
        var shader = instanced ? Instanced : Plain;
        Raylib.SetShaderValue(shader, (instanced ? instancedAt : plainAt).Unlit, v, ShaderUniformDataType.Float);
    }

    public void Dispose()
    {
        Raylib.UnloadShader(Plain);
        Raylib.UnloadShader(Instanced);
    }

    private static RlMaterial MakeMaterial(Shader shader)
    {
        var m = Raylib.LoadMaterialDefault();
        m.Shader = shader;
        return m;
    }

    private readonly struct Locations(Shader s)
    {
        private readonly int toSun = Raylib.GetShaderLocation(s, "toSun");
        private readonly int sunColor = Raylib.GetShaderLocation(s, "sunColor");
        private readonly int ambient = Raylib.GetShaderLocation(s, "ambient");
        private readonly int eye = Raylib.GetShaderLocation(s, "eye");
        private readonly int fogColor = Raylib.GetShaderLocation(s, "fogColor");
        private readonly int fogRange = Raylib.GetShaderLocation(s, "fogRange");
        private readonly int wetness = Raylib.GetShaderLocation(s, "wetness");
        private readonly int lampCount = Raylib.GetShaderLocation(s, "lampCount");
        private readonly int lampPos = Raylib.GetShaderLocation(s, "lampPos");
        private readonly int lampDir = Raylib.GetShaderLocation(s, "lampDir");
        private readonly int lampColor = Raylib.GetShaderLocation(s, "lampColor");
        private readonly int lampShape = Raylib.GetShaderLocation(s, "lampShape");

        public int Unlit { get; } = Raylib.GetShaderLocation(s, "unlit");

        public void Set(Shader shader, Vector3 sun, Vector3 sunCol, Vector3 amb, Vector3 eyePos, Vector3 fog, Vector2 range)
        {
            Raylib.SetShaderValue(shader, toSun, sun, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, sunColor, sunCol, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, ambient, amb, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, eye, eyePos, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, fogColor, fog, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, fogRange, range, ShaderUniformDataType.Vec2);
        }

        public void SetLamps(Shader shader, int count, Vector3[] position, Vector3[] direction, Vector3[] color, Vector3[] shape, float wet)
        {
            Raylib.SetShaderValue(shader, wetness, wet, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(shader, lampCount, count, ShaderUniformDataType.Int);
            if (count == 0)
            {
                return;
            }
            Raylib.SetShaderValueV(shader, lampPos, position, ShaderUniformDataType.Vec3, count);
            Raylib.SetShaderValueV(shader, lampDir, direction, ShaderUniformDataType.Vec3, count);
            Raylib.SetShaderValueV(shader, lampColor, color, ShaderUniformDataType.Vec3, count);
            Raylib.SetShaderValueV(shader, lampShape, shape, ShaderUniformDataType.Vec3, count);
        }
    }
}
