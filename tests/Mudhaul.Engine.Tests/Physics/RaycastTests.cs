using PhysicsApi = Mudhaul.Engine.Physics.Physics;

namespace Mudhaul.Engine.Tests.Physics;

[Collection("Physics")]
public class RaycastTests
{
    [Theory]
    [InlineData(false, float.PositiveInfinity, "Near", 4.5f)] // unlimited: the nearest of two boxes
    [InlineData(true, float.PositiveInfinity, "Far", 9.5f)] // the near one hidden: the ray passes it
    [InlineData(false, 4.4f, null, 0f)] // stops short of the near face at 4.5 m
    [InlineData(false, 4.6f, "Near", 4.5f)] // just long enough
    public void RayStopsAtTheNearestShownCollider(bool hideNear, float maxDistance, string? expected, float distance)
    {
        Scene scene = null!;
        GameObject near = null!;
        var engine = PhysicsScene.Start(s =>
        {
            scene = s;
            near = PhysicsScene.Box(s, "Near", new Vector3(0f, 0f, 5f), Vector3.One);
            PhysicsScene.Box(s, "Far", new Vector3(0f, 0f, 10f), Vector3.One);
        });
        engine.Frame(PhysicsScene.FrameTime);
        near.SetActive(!hideNear);
        var found = PhysicsApi.Raycast(scene, new Vector3(0f, 0.1f, 0f), new Vector3(0f, 0f, 2f), out var hit, maxDistance);
        Assert.Equal(expected != null, found);
        if (expected != null)
        {
            Assert.Equal(expected, hit.GameObject.Name);
            Assert.Equal(distance, hit.Distance, 3);
            Assert.Equal(new Vector3(0f, 0.1f, distance), hit.Point);
            Assert.Equal(-Vector3.UnitZ, hit.Normal);
        }
    }

    [Fact]
    public void RayFromInsideABodyIgnoresItAndSeesCodeMovesAtOnce()
    {
        Scene scene = null!;
        GameObject truck = null!, marker = null!;
        var engine = PhysicsScene.Start(s =>
        {
            scene = s;
            PhysicsScene.FlatTerrain(s);
            truck = PhysicsScene.Box(s, "Truck", new Vector3(0f, 3f, 0f), new Vector3(2f, 1f, 4f), mass: 1000f);
            marker = PhysicsScene.Box(s, "Marker", new Vector3(30f, 1f, 0f), new Vector3(1f, 0.2f, 1f), trigger: true);
        });
        engine.Frame(PhysicsScene.FrameTime);
        var from = truck.Transform.Position;
        Assert.True(PhysicsApi.Raycast(scene, from, -Vector3.UnitY, out var hit, 300f));
        Assert.Equal("Terrain", hit.GameObject.Name);

        // A marker moved under the truck by code is hit at once, before any step; triggers count.
        marker.Transform.Position = new Vector3(0f, 1f, 0f);
        Assert.True(PhysicsApi.Raycast(scene, from, -Vector3.UnitY, out hit, 300f));
        Assert.Equal("Marker", hit.GameObject.Name);
        Assert.True(PhysicsApi.Raycast(scene, from, -Vector3.UnitY, out hit, 300f, hitTriggers: false));
        Assert.Equal("Terrain", hit.GameObject.Name);
    }

    [Theory]
    [InlineData(Projection.Perspective, 400f, 240f, 0f, 0f)] // the screen's centre looks straight ahead
    [InlineData(Projection.Orthographic, 400f, 240f, 0f, 0f)]
    [InlineData(Projection.Perspective, 0f, 0f, -1f, -1f)] // the bottom-left corner
    [InlineData(Projection.Orthographic, 800f, 480f, 1f, 1f)] // the top-right corner
    public void CameraRayThroughAScreenPointHitsWhatIsDrawnThere(Projection projection, float x, float y, float sx, float sy)
    {
        Camera camera = null!;
        var engine = PhysicsScene.Start(s =>
        {
            var cam = s.CreateObject("Camera");
            camera = cam.AddComponent<Camera>();
            camera.Projection = projection;
            camera.FieldOfView = 60f;
            camera.OrthographicSize = 5f;
            s.MainCamera = camera;
        });
        // Where that screen point lands on a plane 20 m ahead, and a small target placed there.
        var halfHeight = projection == Projection.Perspective ? 20f * MathF.Tan(MathF.PI / 6f) : 5f;
        var halfWidth = halfHeight * 800f / 480f;
        var target = new Vector3(sx * halfWidth, sy * halfHeight, 20f);
        PhysicsScene.Box(camera.Scene, "Target", target, new Vector3(0.3f, 0.3f, 0.3f));
        engine.Frame(PhysicsScene.FrameTime);
        Assert.True(PhysicsApi.Raycast(camera, new Vector2(x, y), out var hit));
        Assert.Equal("Target", hit.GameObject.Name);
        Assert.Equal(19.85f, Vector3.Dot(hit.Point, Vector3.UnitZ), 1);
    }
}
