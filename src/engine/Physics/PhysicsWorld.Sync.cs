using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Mudhaul.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Bodies whose objects (or collider objects) moved since they were last synced, in the order they moved.</summary>
    private readonly List<BodyProxy> moved = new(64);

    /// <summary>The body whose pose the physics is writing into its object; its own watches ignore that move.</summary>
    private BodyProxy? writing;

    /// <summary>A watched transform moved: queue the bodies that follow it (not the one the physics itself is writing).</summary>
    internal void Queue(MoveWatch watch)
    {
        if (unloading)
        {
            return;
        }
        var proxies = watch.Proxies;
        for (var i = 0; i < proxies.Count; i++)
        {
            var p = proxies[i];
            if (p != writing && !p.Queued)
            {
                p.Queued = true;
                moved.Add(p);
            }
        }
    }

    /// <summary>
    /// Before a step or a query: bodies and plain colliders whose objects code moved jump there. Only what moved is
    /// visited, in the world's creation order (bodies first), so a ray right after a move sees it at little cost.
    /// </summary>
    private void SyncMoves()
    {
        if (moved.Count == 0)
        {
            return;
        }
        if (moved.Count > 1)
        {
            // Sorting by a comparer object wraps its method in a new delegate on every call; a kept one allocates nothing.
            moved.Sort(SyncOrder.Compare);
        }
        for (var i = 0; i < moved.Count; i++)
        {
            var p = moved[i];
            p.Queued = false;
            if (p.Retired)
            {
                continue;
            }
            if (p.Owner != null)
            {
                SyncBody(p);
            }
            else
            {
                SyncPlain(p);
            }
        }
        moved.Clear();
    }

    private void SyncBody(BodyProxy p)
    {
        var t = p.Transform;
        if (t.Version != p.SeenVersion)
        {
            var rotation = t.Rotation;
            var position = t.Position;
            p.Body.Position = CentreOf(t, p.Owner!.CenterOfMass).ToJ();
            p.Body.Orientation = rotation.ToJ();
            p.PreviousPosition = p.CurrentPosition = position;
            p.PreviousRotation = p.CurrentRotation = rotation;
            p.SeenVersion = t.Version;
        }
        FollowChildColliders(p);
    }

    private void SyncPlain(BodyProxy p)
    {
        var t = p.Transform;
        if (t.Version == p.SeenVersion)
        {
            return;
        }
        p.SeenVersion = t.Version;
        p.Moves = true;
        p.Body.Position = t.Position.ToJ();
        // Each set refits the body's bounds in the tree; a prop that only slid keeps its turn.
        var rotation = t.Rotation.ToJ();
        if (!SameRotation(p.Body.Orientation, rotation))
        {
            p.Body.Orientation = rotation;
        }
        var scale = t.LossyScale;
        if (scale != p.BuiltScale)
        {
            p.BuiltScale = scale;
            Rebuild(p.Colliders[0]);
        }
    }

    /// <summary>Follows <paramref name="t"/>'s moves into <paramref name="p"/>.</summary>
    private void Watch(Transform t, BodyProxy p)
    {
        if (t.MoveListener is not MoveWatch watch)
        {
            watch = new MoveWatch(this);
            t.MoveListener = watch;
        }
        watch.Proxies.Add(p);
    }

    private static void Unwatch(Transform t, BodyProxy p)
    {
        if (t.MoveListener is MoveWatch watch)
        {
            watch.Proxies.Remove(p);
            if (watch.Proxies.Count == 0)
            {
                t.MoveListener = null;
            }
        }
    }

    /// <summary>Bodies before plain colliders, each in creation order: the order a full sweep of both lists would take.</summary>
    private static class SyncOrder
    {
        public static readonly Comparison<BodyProxy> Compare = Order;

        private static int Order(BodyProxy? x, BodyProxy? y)
        {
            var kind = (x!.Owner == null).CompareTo(y!.Owner == null);
            return kind != 0 ? kind : x.Order.CompareTo(y.Order);
        }
    }

    /// <summary>Colliders on a body's child objects follow the child when code turns or moves it (a bucket, a door).</summary>
    private void FollowChildColliders(BodyProxy p)
    {
        var colliders = p.Colliders;
        for (var j = 0; j < colliders.Count; j++)
        {
            var c = colliders[j];
            if (!c.Wrapped)
            {
                continue;
            }
            var pose = RelativePose(c.Transform, p.Transform) * Matrix4x4.CreateTranslation(-p.Owner!.CenterOfMass);
            if (pose == c.BuiltPose)
            {
                continue;
            }
            Matrix4x4.Decompose(pose, out var scale, out _, out _);
            Matrix4x4.Decompose(c.BuiltPose, out var builtScale, out _, out _);
            c.BuiltPose = pose;
            if (Vector3.DistanceSquared(scale, builtScale) > 1e-10f || c.Shapes.Count == 0 || c.Shapes[0] is not TransformedShape)
            {
                Rebuild(c);
                p.Body.SetMassInertia(p.Owner.Mass);
            }
            else
            {
                c.MoveShapes(pose);
                p.Body.SetMassInertia(p.Owner.Mass);
                // The tree still holds the old bounds until the next step; a ray cast before it must see the move.
                for (var k = 0; k < c.Shapes.Count; k++)
                {
                    world.DynamicTree.Update(c.Shapes[k]);
                }
            }
        }
    }

    /// <summary>After a step: dynamic bodies write their poses into their objects.</summary>
    private void PullBodies()
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var p = bodies[i];
            if (!p.IsDynamic)
            {
                continue;
            }
            var rotation = p.Body.Orientation.ToNumerics();
            var position = p.Body.Position.ToNumerics() - Vector3.Transform(p.Owner!.CenterOfMass, rotation);
            p.PreviousPosition = p.CurrentPosition;
            p.PreviousRotation = p.CurrentRotation;
            p.CurrentPosition = position;
            p.CurrentRotation = rotation;
            WriteTransform(p, position, rotation);
        }
    }

    private static bool SameRotation(JQuaternion a, JQuaternion b) => a.X == b.X && a.Y == b.Y && a.Z == b.Z && a.W == b.W;

    private static Vector3 CentreOf(Transform t, Vector3 localCentre) => t.Position + Vector3.Transform(localCentre, t.Rotation);
}
