using Mudhaul.Engine;
using Mudhaul.Engine.Rendering;
using Color = Mudhaul.Engine.Color;
using Material = Mudhaul.Engine.Rendering.Material;

namespace Mudhaul.Window.Tests;

/// <summary>
/// The opaque pass draws large flat meshes (a field, a lane on it) after everything else, smallest first, and the
/// sky's gradient after them, behind all: the picture must still be the one drawn in any order, a lane a centimetre
/// over its field, a post standing on the field, the sky only where nothing is, and a sky camera framed into part
/// of the screen keeping its sky inside its frame.
/// </summary>
[Collection("Window")]
public class SkyAndGroundPictureTests
{
    private const int Width = 640;
    private const int Height = 360;

    private static readonly Color Field = new(0.2f, 0.7f, 0.2f);
    private static readonly Color Lane = new(0.8f, 0.5f, 0.2f);
    private static readonly Color Post = new(0.9f, 0.1f, 0.6f);
    private static readonly Color Frame = new(0f, 0f, 0f);

    [WindowFact]
    public void ALaneLiesOverItsFieldAPostStandsOnItAndTheSkyFillsOnlyWhatIsLeft()
    {
        var list = new SceneList();
        Camera? camera = null;
        list.Define(43, "Field And Sky", scene =>
        {
            scene.Sky.Top = new Color(0.1f, 0.2f, 0.9f);
            scene.Sky.Horizon = new Color(0.7f, 0.8f, 0.9f);
            camera = PictureCheck.Eye(scene, new Vector3(0f, 3f, -12f), new Vector3(0f, 1.5f, 0f), null);
            camera.FogEnd = 0f;
            // The left three quarters of the window; the rest stays the frame's black.
            camera.Viewport = new ViewportRect(0f, 0f, 0.75f, 1f);
            Flat(scene, "Field", new Vector2(80f, 80f), 0f, Field);
            Flat(scene, "Lane", new Vector2(4f, 60f), 0.01f, Lane);
            var post = scene.CreateObject("Post");
            post.Transform.Position = new Vector3(-3f, 1.5f, 0f);
            post.Transform.LocalScale = new Vector3(0.6f, 3f, 0.6f);
            var r = post.AddComponent<MeshRenderer>();
            r.Mesh = Meshes.Cube;
            r.Material = new Material(Post, lit: false);
        });
        using var window = new WindowBackend(new WindowSettings { Width = Width, Height = Height, TargetFps = 0 });
        var engine = PictureCheck.Start(list, 43, window, Width, Height);
        PictureCheck.Shot(engine, window, "sky-ground", image =>
        {
            Color At(Vector3 world)
            {
                var s = camera!.WorldToScreenPoint(world);
                return PictureCheck.Pixel(image, (int)s.X, Height - 1 - (int)s.Y);
            }
            var sky = engine.ActiveScene.Sky;
            PictureCheck.AssertNear(Lane, At(new Vector3(0f, 0.01f, -4f)), 0.02f, "lane");
            PictureCheck.AssertNear(Field, At(new Vector3(5f, 0f, -4f)), 0.02f, "field beside the lane");
            PictureCheck.AssertNear(Post, At(new Vector3(-3f, 2.5f, 0f)), 0.02f, "post against the sky");
            PictureCheck.AssertNear(Post, At(new Vector3(-3f, 0.3f, 0f)), 0.02f, "post against the field");
            PictureCheck.AssertNear(sky.Top, PictureCheck.Pixel(image, Width / 4, 0), 0.06f, "sky at the top");
            PictureCheck.AssertNear(Frame, PictureCheck.Pixel(image, Width - 10, 5), 0.02f, "outside the camera's frame, top");
            PictureCheck.AssertNear(Frame, PictureCheck.Pixel(image, Width - 10, Height - 5), 0.02f, "outside the camera's frame, bottom");
        });
    }

    private static void Flat(Scene scene, string name, Vector2 size, float y, Color color)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = new Vector3(0f, y, 0f);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = Meshes.Plane(size, name);
        r.Material = new Material(color, lit: false);
    }
}
