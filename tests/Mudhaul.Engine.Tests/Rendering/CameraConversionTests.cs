/*
 * Checks that the camera's conversions between screen and world agree with each other and with the
 * pointer ray, in both projections and in partial viewports. Each test builds a RenderScene only
 * to get a camera, which the setup callback hands out through a captured local, then compares the
 * results by plain vector geometry. Screen points are pixels from the bottom left, with Z holding
 * the depth in front of the camera.
 */
namespace Mudhaul.Engine.Tests.Rendering;

/// <summary>World-to-screen, screen-to-world and the pointer ray must tell one story, or taps miss what is drawn.</summary>
public class CameraConversionTests
{
    /// <summary>
    /// A viewport is given in fractions of the screen: 0.5, 0.5, 0.5, 0.5 covers x 400 to 800 and y
    /// 240 to 480, so pixel (700, 300) lies three quarters across it and a quarter up.
    /// </summary>
    public static TheoryData<Projection, float, float, float, float, float, float> Cases => new()
    {
        // projection, viewport x, y, w, h, screen x, screen y (pixels of an 800 x 480 screen)
        { Projection.Perspective, 0f, 0f, 1f, 1f, 400f, 240f },   // the centre
        { Projection.Perspective, 0f, 0f, 1f, 1f, 0f, 0f },       // bottom-left corner
        { Projection.Perspective, 0f, 0f, 1f, 1f, 799f, 479f },   // top-right corner
        { Projection.Perspective, 0.5f, 0.5f, 0.5f, 0.5f, 700f, 300f }, // inside a corner viewport (own aspect)
        { Projection.Orthographic, 0f, 0f, 1f, 1f, 120f, 400f },
        { Projection.Orthographic, 0.25f, 0f, 0.5f, 1f, 300f, 50f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ScreenPointsRoundTripAndLieOnThePointerRay(Projection projection, float vx, float vy, float vw, float vh, float sx, float sy)
    {
        Camera camera = null!;
        _ = new RenderScene(scene =>
        {
            // A tilted, turned camera away from the origin catches sign and order mistakes.
            camera = RenderScene.AddCamera(scene, "Cam", new Vector3(3f, 5f, -7f), new Vector3(-1f, 0.5f, 4f));
            camera.Projection = projection;
            camera.Viewport = new ViewportRect(vx, vy, vw, vh);
            camera.FieldOfView = 50f;
        });
        // Starts at the near plane, the closest depth that can be drawn, then goes further out to
        // show that the match doesn't depend on depth.
        foreach (var depth in new[] { camera.Near, 4f, 37.5f })
        {
            var world = camera.ScreenToWorldPoint(new Vector3(sx, sy, depth));
            var back = camera.WorldToScreenPoint(world);
            Assert.Equal(sx, back.X, 2);
            Assert.Equal(sy, back.Y, 2);
            Assert.Equal(depth, back.Z, 3);

            var ray = camera.ScreenPointToRay(new Vector2(sx, sy));
            var toPoint = world - ray.Origin;
            var along = Vector3.Dot(toPoint, Vector3.Normalize(ray.Direction));
            // Taking away the part of the vector that runs along the ray leaves the part at right
            // angles to it, whose length is the point's distance from the ray.
            var off = (toPoint - (Vector3.Normalize(ray.Direction) * along)).Length();
            Assert.True(off < 1e-3f, $"the point at depth {depth} is {off} m off the pointer ray");
            // The small negative allowance covers rounding when the point and the ray's origin
            // coincide, as they can at the near plane.
            Assert.True(along >= -1e-4f, "the point lies behind the ray's origin");
        }
    }

    [Fact]
    public void RightOfTheCameraIsRightOnScreenAndAboveIsUp()
    {
        Camera camera = null!;
        _ = new RenderScene(scene => camera = RenderScene.AddCamera(scene, "Cam", Vector3.Zero, Vector3.UnitZ));
        var centre = camera.WorldToScreenPoint(new Vector3(0f, 0f, 10f));
        var right = camera.WorldToScreenPoint(new Vector3(1f, 0f, 10f));
        var up = camera.WorldToScreenPoint(new Vector3(0f, 1f, 10f));
        Assert.Equal(400f, centre.X, 2);
        Assert.Equal(240f, centre.Y, 2);
        Assert.True(right.X > centre.X, "+X must appear to the right");
        Assert.True(up.Y > centre.Y, "+Y must appear higher (screen origin is bottom left)");
    }

    [Fact]
    public void ThePointerRayThroughAnObjectsScreenPointHitsIt()
    {
        Camera camera = null!;
        var target = new Vector3(2f, 1f, 12f);
        _ = new RenderScene(scene => camera = RenderScene.AddCamera(scene, "Cam", new Vector3(0f, 4f, -3f), new Vector3(0f, 0f, 8f)));
        var screen = camera.WorldToScreenPoint(target);
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        var dir = Vector3.Normalize(ray.Direction);
        // Drops a perpendicular from the target onto the ray; if the ray passes through the
        // target, the foot is the target itself.
        var closest = ray.Origin + (dir * Vector3.Dot(target - ray.Origin, dir));
        Assert.True(Vector3.Distance(closest, target) < 1e-3f);
    }
}
