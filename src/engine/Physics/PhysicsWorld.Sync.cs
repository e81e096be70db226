using Jitter2.Collision.Shapes;

namespace Mudhaul.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Before a step: bodies and plain colliders whose objects code moved since the last step jump there.</summary>
    private void PushCodeMoves()
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var p = bodies[i];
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
        for (var i = 0; i < plain.Count; i++)
        {
            var p = plain[i];
            var t = p.Transform;
            if (t.Version == p.SeenVersion)
            {
                continue;
            }
            p.SeenVersion = t.Version;
            p.Moves = true;
            p.Body.Position = t.Position.ToJ();
            p.Body.Orientation = t.Rotation.ToJ();
            var scale = t.LossyScale;
            if (scale != p.BuiltScale)
            {
                p.BuiltScale = scale;
                Rebuild(p.Colliders[0]);
            }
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

    private static Vector3 CentreOf(Transform t, Vector3 localCentre) => t.Position + Vector3.Transform(localCentre, t.Rotation);
}
