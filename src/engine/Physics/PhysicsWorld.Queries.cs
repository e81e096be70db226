using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Mudhaul.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly DynamicTree.RayCastFilterPre rayPre;
    private readonly DynamicTree.RayCastFilterPost rayPost;
    private uint rayMask;
    private bool rayTriggers;

    /// <summary>
    /// The nearest collider along a ray from <paramref name="origin"/> along <paramref name="direction"/> (world
    /// space; any length but zero), at most <paramref name="maxDistance"/> metres away (infinity: no limit). Colliders
    /// the ray starts inside are not hit. Only colliders on layers in <paramref name="layerMask"/> count; triggers
    /// count unless <paramref name="hitTriggers"/> is false. Main thread, any phase; sees moves made since the last
    /// step at once.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        uint layerMask = Physics.AllLayers, bool hitTriggers = true)
    {
        hit = default;
        var length = direction.Length();
        if (!(length > 0f) || float.IsNaN(maxDistance) || maxDistance <= 0f || unloading)
        {
            return false;
        }
        // Code may have moved objects since the step; the ray should see them where they are now.
        SyncMoves();
        var dir = NudgeAxes(direction / length).ToJ();
        rayMask = layerMask;
        rayTriggers = hitTriggers;
        IDynamicTreeProxy? proxy;
        JVector normal;
        float lambda;
        var found = float.IsPositiveInfinity(maxDistance)
            ? world.DynamicTree.RayCast(origin.ToJ(), dir, rayPre, rayPost, out proxy, out normal, out lambda)
            : world.DynamicTree.RayCast(origin.ToJ(), dir, maxDistance, rayPre, rayPost, out proxy, out normal, out lambda);
        if (!found || proxy is not RigidBodyShape shape)
        {
            return false;
        }
        var collider = ColliderOf(shape);
        if (collider == null)
        {
            return false;
        }
        var unitDir = direction / length;
        hit = new RaycastHit(collider, origin + (unitDir * lambda), Vector3.Normalize(normal.ToNumerics()), lambda);
        return true;
    }

    /// <summary>A ray along <paramref name="ray"/>; see the other overload.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, uint layerMask = Physics.AllLayers, bool hitTriggers = true) =>
        Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask, hitTriggers);

    /// <summary>
    /// The library's tree misses flat triangles (level ground) with a ray that runs exactly along an axis; a tilt of a
    /// millimetre over a kilometre avoids that without moving the hit.
    /// </summary>
    private static Vector3 NudgeAxes(Vector3 d)
    {
        const float Tilt = 1e-6f;
        return new Vector3(d.X == 0f ? Tilt : d.X, d.Y == 0f ? Tilt : d.Y, d.Z == 0f ? Tilt : d.Z);
    }

    private bool RayPre(IDynamicTreeProxy proxy)
    {
        if (proxy is not RigidBodyShape shape)
        {
            return false;
        }
        var c = ColliderOf(shape);
        return c != null && (rayTriggers || !c.IsTrigger) && (rayMask & (1u << (c.GameObject.Layer & 31))) != 0;
    }

    // A ray that starts inside a shape reports it at distance 0 with no normal: a vehicle's ground ray must not stop at its own body.
    private bool RayPost(DynamicTree.RayCastResult result) => result.Normal.LengthSquared() > 0f;
}
