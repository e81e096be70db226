using Mudhaul.Engine;
using Mudhaul.Game.Content.Models;
using Color = Mudhaul.Engine.Color;

namespace Mudhaul.Window.Tests;

/// <summary>
/// An opaque material covers what is behind it, whatever alpha its mesh's vertex colours carry: content darkens a
/// colour by multiplying it (which scales alpha too), and the opaque pass once blended such faces with whatever had
/// been drawn before them, so conifers and the crowd's arms showed the sky through.
/// </summary>
[Collection("Window")]
public class OpaquePassPictureTests
{
    private const int Width = 640;
    private const int Height = 360;

    [WindowFact]
    public void AnOpaqueFaceWithFadedVertexColoursHidesTheBackground()
    {
        var list = new SceneList();
        list.Define(40, "Opaque Pass", scene =>
        {
            PictureCheck.Eye(scene, new Vector3(0f, 0f, -5f), Vector3.Zero, new Color(1f, 0f, 0f));
            var kit = new ModelKit();
            kit.Box(Vector3.Zero, new Vector3(3f, 3f, 0.2f), new Color(0f, 1f, 0f) * 0.5f);
            ModelKit.Attach(scene, null, "Faded Box", kit.Build("Faded Box"));
        });
        using var window = new WindowBackend(new WindowSettings { Width = Width, Height = Height, TargetFps = 0 });
        var engine = PictureCheck.Start(list, 40, window, Width, Height);
        PictureCheck.Shot(engine, window, "opaque-pass", image =>
        {
            var corner = PictureCheck.Pixel(image, 5, 5);
            Assert.True(corner.R > 0.9f && corner.G < 0.1f, $"the background should be red, found {corner}");
            var middle = PictureCheck.Pixel(image, Width / 2, Height / 2);
            Assert.True(middle.R < 0.05f && middle.G > 0.1f, $"the box should be green with no red showing through, found {middle}");
        });
    }
}
