using Mudhaul.Engine;
using Mudhaul.Engine.Rendering;
using Raylib_cs;
using Color = Mudhaul.Engine.Color;

namespace Mudhaul.Window.Tests;

/// <summary>Reading and comparing pixels of a screenshot (picture rows from the top).</summary>
internal static class PictureCheck
{
    /// <summary>
    /// Three frames drawn (the first two shown, so the window has settled), the third saved as a PNG named after
    /// <paramref name="name"/> and read back; <paramref name="read"/> looks at it, then the picture and its file go.
    /// </summary>
    public static T Shot<T>(GameEngine engine, WindowBackend window, string name, Func<Image, T> read)
    {
        var path = Path.Combine(Path.GetTempPath(), $"mudhaul-{name}-{Environment.ProcessId}.png");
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
            return read(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
            File.Delete(path);
        }
    }

    /// <summary>
    /// The scene's main camera at <paramref name="at"/> looking at <paramref name="lookAt"/>, clearing to
    /// <paramref name="background"/> (or to the sky when it is null).
    /// </summary>
    public static Camera Eye(Scene scene, Vector3 at, Vector3 lookAt, Color? background)
    {
        var eye = scene.CreateObject("Main Camera");
        eye.Transform.Position = at;
        eye.Transform.LookAt(lookAt);
        var camera = eye.AddComponent<Camera>();
        camera.Clear = background == null ? CameraClear.Sky : CameraClear.Color;
        camera.BackgroundColor = background ?? camera.BackgroundColor;
        scene.MainCamera = camera;
        return camera;
    }

    /// <summary>An engine of <paramref name="width"/> × <paramref name="height"/> drawing into <paramref name="window"/> (opened here), on scene <paramref name="index"/> of <paramref name="list"/>.</summary>
    public static GameEngine Start(SceneList list, int index, WindowBackend window, int width, int height)
    {
        var engine = new GameEngine(list, new EngineOptions { Width = width, Height = height });
        window.Open();
        engine.Backend = window;
        engine.Start(list.Find(index));
        return engine;
    }

    /// <summary>As <see cref="Shot{T}"/>, for a look that only asserts.</summary>
    public static void Shot(GameEngine engine, WindowBackend window, string name, Action<Image> look) =>
        Shot(engine, window, name, image =>
        {
            look(image);
            return true;
        });

    /// <summary>The colour at (x, y), clamped to the picture.</summary>
    public static Color Pixel(Image image, int x, int y)
    {
        var c = Raylib.GetImageColor(image, Math.Clamp(x, 0, image.Width - 1), Math.Clamp(y, 0, image.Height - 1));
        return Color.FromBytes(c.R, c.G, c.B, c.A);
    }

    /// <summary>True when each channel of <paramref name="a"/> is within <paramref name="tolerance"/> of <paramref name="b"/>'s.</summary>
    public static bool Near(Color a, Color b, float tolerance) =>
        MathF.Abs(a.R - b.R) <= tolerance && MathF.Abs(a.G - b.G) <= tolerance && MathF.Abs(a.B - b.B) <= tolerance;

    public static void AssertNear(Color expected, Color actual, float tolerance, string what) =>
        Assert.True(Near(expected, actual, tolerance), $"{what}: expected about {expected}, found {actual}");
}
