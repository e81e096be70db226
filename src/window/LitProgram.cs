namespace Mudhaul.Window;

/// <summary>
/// One compiled build of the lit shader with its material and uniform locations. The per-camera and lamp uniforms
/// are pushed only when the program is about to draw and has not had this pass's values yet.
/// </summary>
internal sealed class LitProgram : IDisposable
{
    private readonly int toSun;
    private readonly int sunColor;
    private readonly int ambient;
    private readonly int eye;
    private readonly int fogColor;
    private readonly int fogRange;
    private readonly int wetness;
    private readonly int lampCount;
    private readonly int lampPos;
    private readonly int lampDir;
    private readonly int lampColor;
    private readonly int lampShape;
    private readonly int unlitAt;
    private float unlit = -1f;

    public LitProgram(string vertex, string fragment, bool instanced)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (!Raylib.IsShaderValid(Shader))
        {
            throw new InvalidOperationException("the lit shader did not compile (the log above says why)");
        }
        if (instanced)
        {
            unsafe
            {
                Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
            }
        }
        toSun = Raylib.GetShaderLocation(Shader, "toSun");
        sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        ambient = Raylib.GetShaderLocation(Shader, "ambient");
        eye = Raylib.GetShaderLocation(Shader, "eye");
        fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        wetness = Raylib.GetShaderLocation(Shader, "wetness");
        lampCount = Raylib.GetShaderLocation(Shader, "lampCount");
        lampPos = Raylib.GetShaderLocation(Shader, "lampPos");
        lampDir = Raylib.GetShaderLocation(Shader, "lampDir");
        lampColor = Raylib.GetShaderLocation(Shader, "lampColor");
        lampShape = Raylib.GetShaderLocation(Shader, "lampShape");
        unlitAt = Raylib.GetShaderLocation(Shader, "unlit");
        var m = Raylib.LoadMaterialDefault();
        m.Shader = Shader;
        Material = m;
    }

    public Shader Shader { get; }

    /// <summary>The material bound to this build; its diffuse colour and texture are set before every draw.</summary>
    public RlMaterial Material { get; }

    /// <summary>The <see cref="LitShader"/> state this program last received.</summary>
    public int Version { get; set; } = -1;

    public void SetScene(in LitShader.SceneValues s)
    {
        // A uniform the compiler dropped from this build has location -1, which GL ignores.
        Raylib.SetShaderValue(Shader, toSun, s.ToSun, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, sunColor, s.SunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambient, s.Ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, eye, s.Eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogColor, s.FogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogRange, s.FogRange, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, wetness, s.Wetness, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, lampCount, s.LampCount, ShaderUniformDataType.Int);
        if (s.LampCount == 0)
        {
            return;
        }
        Raylib.SetShaderValueV(Shader, lampPos, s.LampPosition, ShaderUniformDataType.Vec3, s.LampCount);
        Raylib.SetShaderValueV(Shader, lampDir, s.LampDirection, ShaderUniformDataType.Vec3, s.LampCount);
        Raylib.SetShaderValueV(Shader, lampColor, s.LampColor, ShaderUniformDataType.Vec3, s.LampCount);
        Raylib.SetShaderValueV(Shader, lampShape, s.LampShape, ShaderUniformDataType.Vec3, s.LampCount);
    }

    /// <summary>Switches lighting on or off for the next draws (sent only when it changes).</summary>
    public void SetUnlit(bool value)
    {
        var v = value ? 1f : 0f;
        if (unlit == v)
        {
            return;
        }
        unlit = v;
        Raylib.SetShaderValue(Shader, unlitAt, v, ShaderUniformDataType.Float);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
