using Mudhaul.Engine;
using Mudhaul.Game.Scenes;
using Raylib_cs;
using Button = Mudhaul.Engine.Ui.Button;
using Canvas = Mudhaul.Engine.Ui.Canvas;
using CanvasSystem = Mudhaul.Engine.Ui.CanvasSystem;

namespace Mudhaul.Window.Tests;

/// <summary>A panel with a button, a label, a slider and an image drawn in a real window: the button's colour is at its place.</summary>
[Collection("Window")]
public class CanvasPictureTests
{
    [WindowFact]
    public void TheDemoPanelsButtonIsDrawnInItsColourWhereTheCanvasPutsIt()
    {
        const int width = 1280, height = 720;
        var path = Path.Combine(Path.GetTempPath(), $"mudhaul-canvas-{Environment.ProcessId}.png");
        var engine = new GameEngine(GameScenes.Create(), new EngineOptions { Width = width, Height = height });
        using var window = new WindowBackend(new WindowSettings { Width = width, Height = height, TargetFps = 0 });
        window.Open();
        engine.Backend = window;
        engine.Start(engine.SceneList.Find("Canvas Demo"));
        for (var i = 0; i < 10; i++)
        {
            engine.Frame(1f / 60f);
            if (i < 9)
            {
                window.Present();
            }
        }
        Assert.True(window.SaveScreenshot(path), "the screenshot was not written");
        window.Present();
        var buttonObject = engine.ActiveScene.Find("Btn_Demo")!;
        var button = buttonObject.GetComponent<Button>()!;
        Assert.True(CanvasSystem.TryGetScreenCenter(buttonObject, out var centre));
        var scale = MathF.Sqrt(width / Canvas.ReferenceWidth * (height / Canvas.ReferenceHeight));
        var image = Raylib.LoadImage(path);
        try
        {
            // Left of the caption, inside the 180-pixel-wide button; screen y counts up, the picture's down.
            var inside = PictureCheck.Pixel(image, (int)(centre.X - (70f * scale)), height - 1 - (int)centre.Y);
            PictureCheck.AssertNear(CanvasDemoScene.ButtonColor * button.CurrentTint, inside, 0.06f, "inside the button");
            // Well outside it, on the panel, the colour is not the button's.
            var beside = PictureCheck.Pixel(image, (int)(centre.X - (110f * scale)), height - 1 - (int)centre.Y);
            Assert.True(MathF.Abs(beside.R - CanvasDemoScene.ButtonColor.R) > 0.2f, $"the panel beside the button looks like the button: {beside}");
        }
        finally
        {
            Raylib.UnloadImage(image);
            File.Delete(path);
        }
    }
}
