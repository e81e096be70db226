namespace Mudhaul.Window;

/// <summary>
/// The lit shader: a sun (Lambert), ambient light, up to eight lamps (spots or round, fading with distance), a
/// wet-ground gloss, linear distance fog, the material's colour times its texture times vertex colours. Unlit
/// materials skip the sun and ambient. Built plain or instanced, with or without the wet ground and the lamps (as
/// the scene's wetness and lit lamps need), each compiled the first time a draw needs it; without either, the
/// light and fog are worked out per vertex.
/// Positions arrive already mirrored into GL's right-handed space; so do the light direction and the eye.
/// </summary>
internal sealed partial class LitShader : IDisposable
{
    private const int Instanced = 1;
    private const int Wet = 2;
    private const int Lamps = 4;

    private readonly LitProgram?[] programs = new LitProgram?[8];
    private SceneValues scene;
    private int version;

    public LitShader()
    {
        // The build every scene draws with is made up front, so a broken driver fails at start-up.
        var first = Program(0);
        unsafe
        {
            WhiteTexture = first.Material.Maps[(int)MaterialMapIndex.Albedo].Texture;
        }
    }

    /// <summary>The default material's one-pixel white texture, drawn where a material has none.</summary>
    public Texture2D WhiteTexture { get; }

    /// <summary>Sets the per-camera uniforms (GL-space vectors); programs receive them when they next draw.</summary>
    public void SetScene(Vector3 toSun, Vector3 sunColor, Vector3 ambient, Vector3 eye, Vector3 fogColor, Vector2 fogRange)
    {
        scene.ToSun = toSun;
        scene.SunColor = sunColor;
        scene.Ambient = ambient;
        scene.Eye = eye;
        scene.FogColor = fogColor;
        scene.FogRange = fogRange;
        version++;
    }

    /// <summary>Sets the lamps and the wetness: <paramref name="count"/> entries of each array (GL space), which must
    /// hold their values until the next call.</summary>
    public void SetLamps(int count, Vector3[] position, Vector3[] direction, Vector3[] color, Vector3[] shape, float wetness)
    {
        scene.LampCount = count;
        scene.LampPosition = position;
        scene.LampDirection = direction;
        scene.LampColor = color;
        scene.LampShape = shape;
        scene.Wetness = wetness;
        version++;
    }

    /// <summary>The material of the build for the next draw, with this pass's uniforms in place.</summary>
    public RlMaterial Choose(bool instanced, bool unlit)
    {
        var variant = (instanced ? Instanced : 0) | (scene.Wetness > 0f ? Wet : 0) | (scene.LampCount > 0 ? Lamps : 0);
        var p = Program(variant);
        if (p.Version != version)
        {
            p.SetScene(scene);
            p.Version = version;
        }
        p.SetUnlit(unlit);
        return p.Material;
    }

    public void Dispose()
    {
        foreach (var p in programs)
        {
            p?.Dispose();
        }
    }

    private static LitProgram Build(int variant)
    {
        var instanced = (variant & Instanced) != 0;
        if ((variant & (Wet | Lamps)) == 0)
        {
            return new LitProgram(instanced ? VertexLitInstanced : VertexLitPlain, VertexLitFragment, instanced);
        }
        return new LitProgram(instanced ? InstancedVertex : PlainVertex, FragmentFor(variant), instanced);
    }

    private LitProgram Program(int variant) => programs[variant] ??= Build(variant);

    /// <summary>What every build is told each pass.</summary>
    internal struct SceneValues
    {
        public Vector3 ToSun;
        public Vector3 SunColor;
        public Vector3 Ambient;
        public Vector3 Eye;
        public Vector3 FogColor;
        public Vector2 FogRange;
        public float Wetness;
        public int LampCount;
        public Vector3[] LampPosition;
        public Vector3[] LampDirection;
        public Vector3[] LampColor;
        public Vector3[] LampShape;
    }
}
