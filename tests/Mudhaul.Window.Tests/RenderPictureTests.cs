using Mudhaul.Engine;
using Mudhaul.Engine.Rendering;
using Mudhaul.Game.Scenes;
using Raylib_cs;
using Color = Mudhaul.Engine.Color;

namespace Mudhaul.Window.Tests;

/// <summary>
/// Draws the render test scene in a real window, saves the screenshot and reads it back: the picture must have
/// lit geometry where the camera says it is, the sky above, the sprite, the text and the inset camera's corner.
/// </summary>
[Collection("Window")]
public class RenderPictureTests
{
    private const int Width = 1280;
    private const int Height = 720;

    [WindowFact]
    public void TheRenderTestSceneDrawsEachThingWhereAndHowTheCameraSays()
    {
        var path = Path.Combine(Path.GetTempPath(), $"mudhaul-render-test-{Environment.ProcessId}.png");
        var engine = new GameEngine(GameScenes.Create(), new EngineOptions { Width = Width, Height = Height });
        using var window = new WindowBackend(new WindowSettings { Width = Width, Height = Height, TargetFps = 0 });
        window.Open();
        window.OverlayVisible = true; // as F3 would
        window.Stats = new Mudhaul.Engine.Diagnostics.FrameStats();
        engine.Backend = window;
        engine.Start(engine.SceneList.Find(RenderTestScene.Index));
        for (var i = 0; i < 40; i++)
        {
            window.Stats.BeginFrame();
            engine.Frame(1f / 60f);
            window.Stats.EndFrame(engine.Time.UnscaledTime);
            if (i < 39)
            {
                window.Present();
            }
        }
        Assert.True(window.SaveScreenshot(path), "the screenshot was not written");
        window.Present();

        var scene = engine.ActiveScene;
        var camera = scene.MainCamera!;
        var image = Raylib.LoadImage(path);
        try
        {
            Assert.Equal(Width, image.Width);
            Assert.Equal(Height, image.Height);
            Color At(Vector3 world)
            {
                var s = camera.WorldToScreenPoint(world);
                return PictureCheck.Pixel(image, (int)s.X, Height - 1 - (int)s.Y);
            }

            // Not blank: a coarse grid of samples finds many different colours.
            var seen = new HashSet<int>();
            for (var y = 10; y < Height; y += 40)
            {
                for (var x = 10; x < Width; x += 40)
                {
                    var c = PictureCheck.Pixel(image, x, y);
                    seen.Add((c.R8 / 16) | ((c.G8 / 16) << 4) | ((c.B8 / 16) << 8));
                }
            }
            Assert.True(seen.Count >= 12, $"only {seen.Count} distinct colours: the picture is nearly blank");

            // The crate's face toward the camera, lit as the scene's sun and ambient say (no fog this near).
            var light = SceneRendering.LightOf(scene);
            var face = RenderTestScene.CratePosition - new Vector3(0f, 0f, RenderTestScene.CrateSize.Z / 2f);
            PictureCheck.AssertNear(light.Shade(RenderTestScene.CrateColor, -Vector3.UnitZ), At(face), 0.05f, "crate front");
            // Its top is turned to the sun, so it is brighter (culling the wrong faces would show the dark bottom).
            var top = At(RenderTestScene.CratePosition + new Vector3(0f, RenderTestScene.CrateSize.Y / 2f, -0.3f));
            Assert.True(top.R > At(face).R, "the crate's sunlit top should be brighter than its front");

            // The sky gradient runs from its top colour at the top of the view toward the horizon colour.
            PictureCheck.AssertNear(scene.Sky.Top, PictureCheck.Pixel(image, 300, 1), 0.06f, "sky at the top");
            Assert.True(PictureCheck.Pixel(image, 300, 200).B > PictureCheck.Pixel(image, 300, 200).R, "the sky is blue");

            // The sprite's inner disc, the 3D text, and the inset camera's flat background.
            PictureCheck.AssertNear(Color.FromHex(0xFF8C1A), At(scene.Find("Sign")!.Transform.Position), 0.06f, "sprite centre");
            Assert.True(CountNear(image, camera, scene.Find("Title Text")!.Transform.Position, Color.FromHex(0xFFF4D0)) > 40, "no text pixels near the title");
            var inset = RenderTestScene.InsetViewport;
            PictureCheck.AssertNear(RenderTestScene.InsetBackground, PictureCheck.Pixel(image, (int)((inset.X * Width) + 4), Height - (int)((inset.Y + inset.Height) * Height) + 4), 0.02f, "inset background");
            // The inset's cube is on a layer only the inset camera draws, so the main view is not showing it.
            Assert.False(window.Plan.PassOf(camera)!.Draws(scene.Find("Inset Cube")!));

            // A textured, unlit board: the picture's left half shows on the left (the Z mirror must not flip it).
            var board = scene.Find("Board")!.Transform.Position;
            PictureCheck.AssertNear(RenderTestScene.BoardLeft, At(board - new Vector3(0.5f, 0f, 0f)), 0.03f, "board left half");
            PictureCheck.AssertNear(RenderTestScene.BoardRight, At(board + new Vector3(0.5f, 0f, 0f)), 0.03f, "board right half");

            // The 2D layer lies over the 3D view: the banner's strip (blended over the terrain) and white text on it.
            var strip = PictureCheck.Pixel(image, (int)RenderTestBanner.Strip.XMax - 8, (int)RenderTestBanner.Strip.Y + 8);
            Assert.True(strip.R < 0.2f && strip.G < 0.2f, $"the banner strip is missing: {strip}");
            var white = 0;
            for (var x = 16; x < 200; x++)
            {
                var c = PictureCheck.Pixel(image, x, (int)(RenderTestBanner.Strip.Y + (RenderTestBanner.Strip.Height / 2f)));
                white += c.R > 0.9f && c.G > 0.9f && c.B > 0.9f ? 1 : 0;
            }
            Assert.True(white > 8, "no banner text across the strip");

            // The F3 overlay's figures, white on a dark box, where nothing else of the frame was drawn (the banner
            // strip at the bottom left is the test scene's 2D drawing).
            var box = window.OverlayRect;
            Assert.False(box.X < RenderTestBanner.Strip.X + RenderTestBanner.Strip.Width && RenderTestBanner.Strip.X < box.X + box.Width
                && box.Y < RenderTestBanner.Strip.Y + RenderTestBanner.Strip.Height && RenderTestBanner.Strip.Y < box.Y + box.Height,
                $"the overlay {box} covers the banner strip");
            var overlayWhite = 0;
            for (var x = (int)box.X; x < (int)(box.X + box.Width); x++)
            {
                for (var y = (int)box.Y; y < (int)(box.Y + box.Height); y++)
                {
                    var c = PictureCheck.Pixel(image, x, y);
                    overlayWhite += c.R > 0.85f && c.G > 0.85f && c.B > 0.85f ? 1 : 0;
                }
            }
            Assert.True(overlayWhite > 100, $"the overlay text is missing ({overlayWhite} white pixels)");

            var dust = scene.Find("Dust")!.GetComponent<ParticleEmitter>()!;
            Assert.True(dust.ParticleCount > 10);
            Assert.Contains(dust, window.Plan.PassOf(camera)!.Transparent);
        }
        finally
        {
            Raylib.UnloadImage(image);
            File.Delete(path);
        }
    }


    private static int CountNear(Image image, Camera camera, Vector3 world, Color want)
    {
        var s = camera.WorldToScreenPoint(world);
        var cx = (int)s.X;
        var cy = Height - 1 - (int)s.Y;
        var n = 0;
        for (var y = cy - 40; y <= cy + 40; y++)
        {
            for (var x = cx - 200; x <= cx + 200; x++)
            {
                var c = PictureCheck.Pixel(image, x, y);
                if (PictureCheck.Near(c, want, 0.08f))
                {
                    n++;
                }
            }
        }
        return n;
    }
}
