using Mudhaul.Engine;
using Mudhaul.Engine.Rendering;
using Mudhaul.Game.Content.Models;
using Color = Mudhaul.Engine.Color;

namespace Mudhaul.Window.Tests;

/// <summary>
/// The lit shader is built with and without the wet ground and the lamps, picked from frame to frame by the scene's
/// wetness and lit lamps: rain must darken the ground and a lamp light it as they start, and the ground must look
/// as it did before once they stop (each build is handed the camera, sun and fog only when it next draws, so a
/// build left with stale values would show here).
/// </summary>
[Collection("Window")]
public class LitBuildsPictureTests
{
    private const int Width = 640;
    private const int Height = 360;

    [WindowFact]
    public void RainDarkensTheGroundAndDryingBringsItBack()
    {
        var (engine, window) = Open();
        using var _ = window;
        var light = engine.ActiveScene.GetSystem<SceneRendering>().Light;

        var dry = Middle(engine, window);
        light.Wetness = 0.85f;
        var wet = Middle(engine, window);
        light.Wetness = 0f;
        var dryAgain = Middle(engine, window);

        Assert.True(dry.B < 0.5f, $"the ground should fill the middle of the view, found {dry}");
        // Water takes about a third off the ground's colour; a build that never got the sun and ambient would draw it near black.
        Assert.True(wet.R < dry.R - 0.05f && wet.R > dry.R * 0.45f, $"wet ground should be somewhat darker: dry {dry}, wet {wet}");
        PictureCheck.AssertNear(dry, dryAgain, 1.5f / 255f, "dried ground");
    }

    [WindowFact]
    public void ALampLightsTheGroundAndPuttingItOutBringsItBack()
    {
        var (engine, window) = Open();
        using var _ = window;
        var light = engine.ActiveScene.GetSystem<SceneRendering>().Light;
        var lamp = engine.ActiveScene.CreateObject("Lamp");
        lamp.Transform.Position = new Vector3(0f, 1.5f, -2f);
        lamp.AddComponent<Lamp>().SpotAngle = 0f;

        var unlit = Middle(engine, window);
        light.LampScale = 1f;
        var lit = Middle(engine, window);
        light.LampScale = 0f;
        var unlitAgain = Middle(engine, window);

        Assert.True(lit.G > unlit.G + 0.05f, $"the lamp should light the ground: off {unlit}, on {lit}");
        PictureCheck.AssertNear(unlit, unlitAgain, 1.5f / 255f, "ground with the lamp out");
    }

    private static (GameEngine Engine, WindowBackend Window) Open()
    {
        var list = new SceneList();
        list.Define(41, "Lit Ground", scene =>
        {
            PictureCheck.Eye(scene, new Vector3(0f, 4f, -6f), Vector3.Zero, new Color(0f, 0f, 1f));
            var kit = new ModelKit();
            kit.Box(new Vector3(0f, -0.1f, 0f), new Vector3(20f, 0.2f, 20f), new Color(0.6f, 0.45f, 0.3f));
            ModelKit.Attach(scene, null, "Ground", kit.Build("Ground"));
        });
        var engine = new GameEngine(list, new EngineOptions { Width = Width, Height = Height });
        var window = new WindowBackend(new WindowSettings { Width = Width, Height = Height, TargetFps = 0 });
        window.Open();
        engine.Backend = window;
        engine.Start(list.Find(41));
        return (engine, window);
    }

    private static Color Middle(GameEngine engine, WindowBackend window)
    {
        return PictureCheck.Shot(engine, window, "lit-builds", image => PictureCheck.Pixel(image, Width / 2, Height * 2 / 3));
    }
}
