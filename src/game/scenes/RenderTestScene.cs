namespace Mudhaul.Game.Scenes;

/// <summary>
/// A test scene for drawing: lit shapes on a hilly terrain under the sky, a picture sprite, 3D text, dust, and a
/// small second camera in the top right corner that shows only the "Inset" layer over a flat colour, and a banner
/// painted over it all in 2D. The window
/// test takes its screenshot from here, so the numbers below are what it checks against.
/// </summary>
public static class RenderTestScene
{
    public const int Index = 42;

    public const string Name = "Render Test";

    /// <summary>Layer only the inset camera draws.</summary>
    public const int InsetLayer = 8;

    /// <summary>The red crate's colour and where it stands (its front face looks at the main camera).</summary>
    public static readonly Color CrateColor = Color.FromHex(0xC0302A);

    public static readonly Vector3 CratePosition = new(0f, 1.5f, 0f);

    public static readonly Vector3 CrateSize = new(2f, 2f, 2f);

    /// <summary>The inset camera's background.</summary>
    public static readonly Color InsetBackground = Color.FromHex(0x202830);

    public static readonly ViewportRect InsetViewport = new(0.75f, 0.72f, 0.23f, 0.25f);

    /// <summary>The board's picture: its left half <see cref="BoardLeft"/>, its right half <see cref="BoardRight"/> (unlit).</summary>
    public static readonly Color BoardLeft = Color.FromHex(0xF2F2F2);

    public static readonly Color BoardRight = Color.FromHex(0x1E50B4);

    public static void Build(Scene scene)
    {
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Tag = "MainCamera";
        cameraObject.Transform.Position = new Vector3(0f, 3f, -9f);
        cameraObject.Transform.LookAt(new Vector3(0f, 1.5f, 0f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.CullingMask = ~(1u << InsetLayer);
        scene.MainCamera = camera;

        var light = SceneRendering.LightOf(scene);
        light.SunDirection = new Vector3(-0.5f, -1f, 0.6f);

        var terrain = scene.CreateObject("Terrain");
        terrain.AddComponent<MeshRenderer>().Mesh = Meshes.Terrain(
            static (x, z) => (0.6f * MathF.Sin(x * 0.25f) * MathF.Cos(z * 0.2f)) + (0.02f * z),
            new Vector2(80f, 80f), 64, 64,
            static (x, z, y) => Color.Lerp(Color.FromHex(0x4E7A34), Color.FromHex(0x7A6A48), 0.5f + (y * 0.6f)));

        Shape(scene, "Crate", Meshes.Box(CrateSize), CrateColor, CratePosition);
        Shape(scene, "Ball", Meshes.UnitSphere, Color.FromHex(0x2F6FD0), new Vector3(-3.2f, 1f, 1f), 1.6f);
        Shape(scene, "Drum", Meshes.UnitCylinder, Color.FromHex(0xE0A020), new Vector3(3.2f, 1f, 1f), 1.4f);
        Shape(scene, "Marker", Meshes.Cone(0.5f, 1.5f), Color.FromHex(0xF07010), new Vector3(1.6f, 0.9f, -2.5f));

        // The posts share one mesh and one material, so the window draws them in a single instanced call.
        var fence = scene.CreateObject("Fence");
        var wood = new Material(Color.FromHex(0x6B4A2B));
        for (var i = 0; i < 12; i++)
        {
            var post = Shape(scene, $"Post{i}", Meshes.Cube, wood.Color, new Vector3(-11f + (i * 2f), 0.8f, 6f), 1f, fence);
            post.Transform.LocalScale = new Vector3(0.3f, 1.6f, 0.3f);
            post.GetComponent<MeshRenderer>()!.Material = wood;
        }

        var sign = scene.CreateObject("Sign");
        sign.Transform.Position = new Vector3(-2.6f, 3.3f, 0.5f);
        var sprite = sign.AddComponent<SpriteRenderer>();
        sprite.Picture = SunPicture();
        sprite.Size = new Vector2(1.4f, 1.4f);

        var board = scene.CreateObject("Board");
        board.Transform.Position = new Vector3(4.6f, 3.4f, 2f);
        var boardRenderer = board.AddComponent<MeshRenderer>();
        boardRenderer.Mesh = Meshes.Quad(new Vector2(2f, 1f));
        boardRenderer.Material = new Material(Color.White, lit: false, texture: HalvesPicture());

        var title = scene.CreateObject("Title Text");
        title.Transform.Position = new Vector3(0f, 3.4f, 0.8f);
        var text = title.AddComponent<TextMesh>();
        text.Text = "MUDHAUL";
        text.CharacterSize = 0.9f;
        text.Color = Color.FromHex(0xFFF4D0);

        var dust = scene.CreateObject("Dust");
        dust.Transform.Position = new Vector3(2.2f, 0.3f, -1.5f);
        dust.Transform.LookAt(new Vector3(2.2f, 5f, -1.5f));
        var emitter = dust.AddComponent<ParticleEmitter>();
        emitter.Use(ParticleKind.Dust);
        emitter.Rate = 40f;

        var inset = scene.CreateObject("Inset Camera");
        inset.Transform.Position = new Vector3(40f, 2f, -4f);
        inset.Transform.LookAt(new Vector3(40f, 1f, 0f));
        var insetCamera = inset.AddComponent<Camera>();
        insetCamera.Depth = 1f;
        insetCamera.Viewport = InsetViewport;
        insetCamera.Clear = CameraClear.Color;
        insetCamera.BackgroundColor = InsetBackground;
        insetCamera.CullingMask = 1u << InsetLayer;
        scene.GetSystem<RenderTestBanner>();

        var insetCube = Shape(scene, "Inset Cube", Meshes.Cube, Color.FromHex(0x40C060), new Vector3(40f, 1f, 0f), 1.2f);
        insetCube.Layer = InsetLayer;
    }

    private static GameObject Shape(Scene scene, string name, Mesh mesh, Color color, Vector3 position, float scale = 1f, GameObject? parent = null)
    {
        var go = parent == null ? scene.CreateObject(name) : scene.CreateObject(name, parent);
        go.Transform.Position = position;
        go.Transform.LocalScale = new Vector3(scale);
        var mr = go.AddComponent<MeshRenderer>();
        mr.Mesh = mesh;
        mr.Material = new Material(color);
        return go;
    }

    private static Picture HalvesPicture()
    {
        var p = new Picture(32, 16);
        p.FillRect(0, 0, 16, 16, BoardLeft);
        p.FillRect(16, 0, 16, 16, BoardRight);
        p.Apply();
        return p;
    }

    private static Picture SunPicture()
    {
        var p = new Picture(64, 64);
        p.Fill(Color.Clear);
        p.FillCircle(32f, 32f, 30f, Color.FromHex(0xFFD23F));
        p.FillCircle(32f, 32f, 18f, Color.FromHex(0xFF8C1A));
        p.Apply();
        return p;
    }
}
