using Mudhaul.Engine;
using Mudhaul.Engine.Rendering;
using Mudhaul.Game.Content.Models;
using Color = Mudhaul.Engine.Color;

namespace Mudhaul.Window.Tests;

/// <summary>
/// The lit shader's dry, lampless build lights each vertex; the builds with lamps light each pixel. A flat face in
/// fog must look the same through both, even where its triangles run many metres past the camera (a fog distance
/// interpolated between vertices would fog their middles too much).
/// </summary>
[Collection("Window")]
public class VertexLitPictureTests
{
    private const int Width = 640;
    private const int Height = 360;

    [WindowFact]
    public void AFlatFaceInFogLooksTheSameLitPerVertexAsPerPixel()
    {
        var list = new SceneList();
        list.Define(42, "Foggy Ground", scene =>
        {
            var camera = PictureCheck.Eye(scene, new Vector3(0f, 4f, -6f), Vector3.Zero, new Color(0f, 0f, 1f));
            camera.FogColor = new Color(0.9f, 0.9f, 0.95f);
            camera.FogStart = 4f;
            camera.FogEnd = 16f;
            // One box: its top is two triangles 20 m long, from under the camera to past the fog's end.
            var kit = new ModelKit();
            kit.Box(new Vector3(0f, -0.1f, 0f), new Vector3(20f, 0.2f, 20f), new Color(0.6f, 0.45f, 0.3f));
            ModelKit.Attach(scene, null, "Ground", kit.Build("Ground"));
            // A lamp far out of reach: lighting nothing, it only switches the draws to the per-pixel build.
            var lamp = scene.CreateObject("Far Lamp");
            lamp.Transform.Position = new Vector3(0f, 60f, 0f);
            lamp.AddComponent<Lamp>().Range = 1f;
        });
        using var window = new WindowBackend(new WindowSettings { Width = Width, Height = Height, TargetFps = 0 });
        var engine = PictureCheck.Start(list, 42, window, Width, Height);
        var light = engine.ActiveScene.GetSystem<SceneRendering>().Light;

        light.LampScale = 0f;
        var perVertex = Column(engine, window);
        light.LampScale = 1f;
        var perPixel = Column(engine, window);

        Assert.True(perVertex[0].B > perVertex[^1].B + 0.1f, $"the fog should lighten the far ground: near {perVertex[^1]}, far {perVertex[0]}");
        for (var i = 0; i < perVertex.Length; i++)
        {
            // A shade either way: the two builds round differently.
            PictureCheck.AssertNear(perPixel[i], perVertex[i], 2.5f / 255f, $"ground at sample {i}");
        }
    }

    /// <summary>Pixels down the middle of the view, from just above the middle to the bottom, after a few frames.</summary>
    private static Color[] Column(GameEngine engine, WindowBackend window)
    {
        return PictureCheck.Shot(engine, window, "vertex-lit", image =>
        {
            var samples = new Color[8];
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] = PictureCheck.Pixel(image, Width / 2, (Height * 2 / 5) + (i * (Height / 2) / samples.Length));
            }
            return samples;
        });
    }
}
