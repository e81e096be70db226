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

    [Theory]
    [InlineData(PhysicsApi.AllLayers, true, "Cab")] // the nearest part of the truck: its trigger cab
    [InlineData(PhysicsApi.AllLayers, false, "Bed")] // triggers left out: the solid bed behind it
    [InlineData(1u << 3, true, "Bed")] // only the bed's layer
    [InlineData(1u << 5, true, "Lone")] // neither truck part: the single box behind
    [InlineData(1u << 6, true, null)] // a layer nothing is on
    public void RayFiltersEachColliderOfABodyByItsOwnLayerAndTrigger(uint mask, bool triggers, string? expected)
    {
        Scene scene = null!;
        GameObject lone = null!;
        var engine = PhysicsScene.Start(s =>
        {
            scene = s;
            var truck = s.CreateObject("Truck");
            truck.Transform.Position = new Vector3(0f, 0f, 5f);
            truck.AddComponent<Rigidbody>().IsKinematic = true;
            var cab = s.CreateObject("Cab", truck);
            cab.Transform.LocalPosition = new Vector3(0f, 0f, -1f);
            var cabBox = cab.AddComponent<BoxCollider>();
            cabBox.IsTrigger = true;
            var bed = s.CreateObject("Bed", truck);
            bed.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
            bed.AddComponent<BoxCollider>();
            bed.Layer = 3;
            lone = PhysicsScene.Box(s, "Lone", new Vector3(0f, 0f, 10f), Vector3.One);
        });
        engine.Frame(PhysicsScene.FrameTime);
        // A layer set after the collider joined the world counts at once.
        lone.Layer = 5;
        var found = PhysicsApi.Raycast(scene, new Vector3(0f, 0.1f, 0f), Vector3.UnitZ, out var hit, 50f, mask, triggers);
        Assert.Equal(expected, found ? hit.GameObject.Name : null);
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

    public enum Mover
    {
        Plain,
        ParentOfPlain,
        KinematicBody,
        DynamicBody,
        ChildOfBody,
        ShownAgain,
    }

    [Theory]
    [InlineData(Mover.Plain)] // a collider on a plain object, moved by its transform
    [InlineData(Mover.ParentOfPlain)] // the plain collider's parent moves; the collider never is written itself
    [InlineData(Mover.KinematicBody)] // a kinematic body moved by code
    [InlineData(Mover.DynamicBody)] // a dynamic body teleported by code between steps
    [InlineData(Mover.ChildOfBody)] // a collider on a body's child, moved relative to the body
    [InlineData(Mover.ShownAgain)] // hidden, shown again, then moved: its watch must survive leaving the world
    public void RayInTheSameFrameSeesEachCodeMove(Mover how)
    {
        Scene scene = null!;
        Transform moved = null!;
        var engine = PhysicsScene.Start(s =>
        {
            scene = s;
            PhysicsScene.FlatTerrain(s);
            var rig = s.CreateObject("Rig");
            rig.Transform.Position = new Vector3(15f, 0f, 0f);
            var target = PhysicsScene.Box(s, "Target", new Vector3(15f, 2f, 0f), new Vector3(2f, 0.5f, 2f),
                mass: how is Mover.KinematicBody or Mover.DynamicBody ? 5f : 0f);
            var rb = target.GetComponent<Rigidbody>();
            if (rb != null)
            {
                rb.IsKinematic = how == Mover.KinematicBody;
                rb.UseGravity = false;
            }
            if (how is Mover.ParentOfPlain or Mover.ChildOfBody)
            {
                target.Transform.SetParent(rig.Transform);
            }
            if (how == Mover.ChildOfBody)
            {
                rig.AddComponent<Rigidbody>().IsKinematic = true;
            }
            moved = how == Mover.ParentOfPlain ? rig.Transform : target.Transform;
        });
        engine.Frame(PhysicsScene.FrameTime);
        if (how == Mover.ShownAgain)
        {
            moved.GameObject.SetActive(false);
            moved.GameObject.SetActive(true);
        }
        var from = new Vector3(0f, 10f, 0f);
        Assert.True(PhysicsApi.Raycast(scene, from, -Vector3.UnitY, out var hit, 300f));
        Assert.Equal("Terrain", hit.GameObject.Name);

        // Under the ray, then away again, with no step between: each move is seen by the next ray.
        var home = moved.LocalPosition;
        var under = how == Mover.ChildOfBody ? new Vector3(-15f, 2f, 0f) : home - new Vector3(15f, 0f, 0f);
        moved.LocalPosition = under;
        Assert.True(PhysicsApi.Raycast(scene, from, -Vector3.UnitY, out hit, 300f));
        Assert.Equal("Target", hit.GameObject.Name);
        Assert.Equal(7.75f, hit.Distance, 3);
        moved.LocalPosition = home;
        Assert.True(PhysicsApi.Raycast(scene, from, -Vector3.UnitY, out hit, 300f));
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
