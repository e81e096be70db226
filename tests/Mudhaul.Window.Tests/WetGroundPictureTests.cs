using Mudhaul.Engine;
using Mudhaul.Engine.Rendering;
using Mudhaul.Game.Content.Models;
using Raylib_cs;
using Color = Mudhaul.Engine.Color;

namespace Mudhaul.Window.Tests;

/// <summary>
/// The lit shader has a dry and a wet build, picked by the scene's wetness from frame to frame: rain must darken
/// the ground as it starts, and the ground must look as it did before once it dries (each build is handed the
/// camera, sun and fog only when it next draws, so a build left with stale values would show here).
/// </summary>
[Collection("Window")]
public class WetGroundPictureTests
{
    private const int Width = 640;
    private const int Height = 360;

    [WindowFact]
    public void RainDarkensTheGroundAndDryingBringsItBack()
    {
        var list = new SceneList();
        list.Define(41, "Wet Ground", scene =>
        {
            var eye = scene.CreateObject("Main Camera");
            eye.Transform.Position = new Vector3(0f, 4f, -6f);
            eye.Transform.LookAt(Vector3.Zero);
            var camera = eye.AddComponent<Camera>();
            camera.Clear = CameraClear.Color;
            camera.BackgroundColor = new Color(0f, 0f, 1f);
            scene.MainCamera = camera;
            var kit = new ModelKit();
            kit.Box(new Vector3(0f, -0.1f, 0f), new Vector3(20f, 0.2f, 20f), new Color(0.6f, 0.45f, 0.3f));
            ModelKit.Attach(scene, null, "Ground", kit.Build("Ground"));
        });
        var engine = new GameEngine(list, new EngineOptions { Width = Width, Height = Height });
        using var window = new WindowBackend(new WindowSettings { Width = Width, Height = Height, TargetFps = 0 });
        window.Open();
        engine.Backend = window;
        engine.Start(list.Find(41));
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

    private static Color Middle(GameEngine engine, WindowBackend window)
    {
        var path = Path.Combine(Path.GetTempPath(), $"mudhaul-wet-ground-{Environment.ProcessId}.png");
        for (var i = 0; i < 3; i++)
        {
            engine.Frame(1f / 60f);
            if (i < 2)
            {
                window.Present();
            }
        }
        Assert.True(window.SaveScreenshot(path), "the screenshot was not written");
        window.Present();
        var image = Raylib.LoadImage(path);
        try
        {
            return PictureCheck.Pixel(image, Width / 2, Height * 2 / 3);
        }
        finally
        {
            Raylib.UnloadImage(image);
            File.Delete(path);
        }
    }
}
