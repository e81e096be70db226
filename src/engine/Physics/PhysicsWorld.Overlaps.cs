using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Mudhaul.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<IDynamicTreeProxy> candidates = new(32);

    /// <summary>
    /// The library only tests pairs with a dynamic body in them, so a trigger meeting a kinematic body or a collider
    /// that code moves (a car on rails, a swinging bucket) is found here: after each step, every moving non-dynamic
    /// collider is tested against the non-dynamic colliders around it. Two colliders that never move never meet.
    /// </summary>
    private void FindStaticTriggerOverlaps()
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var p = bodies[i];
            if (p.Body.MotionType == MotionType.Kinematic)
            {
                OverlapsOf(p);
            }
        }
        for (var i = 0; i < plain.Count; i++)
        {
            if (plain[i].Moves)
            {
                OverlapsOf(plain[i]);
            }
        }
    }

    private void OverlapsOf(BodyProxy mover)
    {
        var colliders = mover.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c is MeshCollider or TerrainCollider)
            {
                continue;
            }
            var shapes = c.Shapes;
            for (var j = 0; j < shapes.Count; j++)
            {
                var shape = shapes[j];
                candidates.Clear();
                var box = shape.WorldBoundingBox;
                world.DynamicTree.Query(candidates, box);
                for (var k = 0; k < candidates.Count; k++)
                {
                    if (candidates[k] is not RigidBodyShape other || other.RigidBody == mover.Body || other.RigidBody.MotionType == MotionType.Dynamic)
                    {
                        continue;
                    }
                    var oc = ColliderOf(other);
                    if (oc == null || !(c.IsTrigger || oc.IsTrigger) || current.ContainsKey(ContactPair.Key(c, oc)))
                    {
                        continue;
                    }
                    var a = mover.Body;
                    var b = other.RigidBody;
                    if (NarrowPhase.Overlap(shape, other, a.Orientation, b.Orientation, a.Position, b.Position))
                    {
                        var point = ((a.Position + b.Position) * 0.5f).ToNumerics();
                        RecordPair(c, oc, point, Vector3.Zero, trigger: true);
                    }
                }
            }
        }
    }
}
