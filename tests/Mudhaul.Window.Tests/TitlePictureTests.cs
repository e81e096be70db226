using Mudhaul.Engine;
using Mudhaul.Game.Scenes;
using Mudhaul.Game.State;
using Raylib_cs;
using Button = Mudhaul.Engine.Ui.Button;
using Canvas = Mudhaul.Engine.Ui.Canvas;
using Color = Mudhaul.Engine.Color;

namespace Mudhaul.Window.Tests;

/// <summary>
/// The title drawn in a real window at two screen shapes: the picture is not blank, and the Pull Contest button is
/// drawn where the layout puts it (worked out here from the layout numbers, not read back from the engine).
/// </summary>
[Collection("Window")]
public class TitlePictureTests
{
    [WindowTheory]
    [InlineData(1280, 720)] // wide: the canvas is wider than its reference
    [InlineData(1024, 768)] // four by three: taller than the reference
    public void TheTitleShowsItsBackdropAndThePullContestButtonWhereItBelongs(int width, int height)
    {
        GameSettings.Current = new GameSettings();
        var path = Path.Combine(Path.GetTempPath(), $"mudhaul-title-{width}x{height}-{Environment.ProcessId}.png");
        var engine = new GameEngine(GameScenes.Create(), new EngineOptions { Width = width, Height = height });
        using var window = new WindowBackend(new WindowSettings { Width = width, Height = height, TargetFps = 0 });
        window.Open();
        engine.Backend = window;
        engine.Start(engine.SceneList.Find(TitleScene.Index));
        for (var i = 0; i < 30; i++)
        {
            engine.Frame(1f / 60f);
            if (i < 29)
            {
                window.Present();
            }
        }
        Assert.True(window.SaveScreenshot(path), "the screenshot was not written");
        window.Present();
        var button = engine.ActiveScene.Find("Btn_Contest")!.GetComponent<Button>()!;
        var image = Raylib.LoadImage(path);
        try
        {
            Assert.Equal(width, image.Width);
            var seen = new HashSet<int>();
            for (var y = 10; y < height; y += 40)
            {
                for (var x = 10; x < width; x += 40)
                {
                    var c = PictureCheck.Pixel(image, x, y);
                    seen.Add((c.R8 / 16) | ((c.G8 / 16) << 4) | ((c.B8 / 16) << 8));
                }
            }
            Assert.True(seen.Count >= 12, $"only {seen.Count} distinct colours: the picture is nearly blank");

            // The layout: the column hangs from the left middle, the button near its top, scaled like the canvas.
            var scale = MathF.Sqrt(width / Canvas.ReferenceWidth * (height / Canvas.ReferenceHeight));
            var columnCentre = new Vector2(TitleScene.ColumnPosition.X * scale, (height / 2f) + (TitleScene.ColumnPosition.Y * scale));
            var centre = columnCentre + new Vector2(0f, TitleScene.FirstButtonY * scale);
            var half = TitleScene.ButtonSize * scale / 2f;
            // The button's colour (tinted by its state, over the opaque column) just inside its left end, clear of the caption.
            var tint = button.CurrentTint;
            var face = TitleScene.PlayColor * tint;
            var expected = Color.Lerp(TitleScene.ColumnColor, face with { A = 1f }, face.A);
            var inside = PictureCheck.Pixel(image, (int)(centre.X - half.X + (12f * scale)), height - 1 - (int)centre.Y);
            PictureCheck.AssertNear(expected, inside, 0.06f, "inside the Pull Contest button");
            // Just above it is the column, so the button is there and not somewhere near.
            var above = PictureCheck.Pixel(image, (int)(centre.X - half.X + (12f * scale)), height - 1 - (int)(centre.Y + half.Y + (5f * scale)));
            PictureCheck.AssertNear(TitleScene.ColumnColor, above, 0.06f, "the column above the button");
        }
        finally
        {
            Raylib.UnloadImage(image);
            if (Environment.GetEnvironmentVariable("MUDHAUL_KEEP_SHOTS") == null)
            {
                File.Delete(path);
            }
        }
    }
}
