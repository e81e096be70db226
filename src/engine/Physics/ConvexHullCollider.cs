using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Mudhaul.Engine.Physics;

/// <summary>The convex hull of a set of points in the object's local space (relative to <see cref="Collider.Center"/>).</summary>
public sealed class ConvexHullCollider : Collider
{
    private Vector3[] points = [];

    /// <summary>Points in local space before scale, m; at least four that do not lie in one plane.</summary>
    public Vector3[] Points
    {
        get => points;
        set
        {
            points = value ?? [];
            World?.Rebuild(this);
        }
    }

    internal override RigidBodyShape? CreateConvex(Vector3 scale)
    {
        if (points.Length < 4)
        {
            Log.Error($"ConvexHullCollider on '{Name}' needs at least four points; it has {points.Length}");
            return null;
        }
        var scaled = new JVector[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            scaled[i] = (points[i] * scale).ToJ();
        }
        try
        {
            return new PointCloudShape(scaled);
        }
        catch (InvalidOperationException)
        {
            Log.Error($"ConvexHullCollider on '{Name}': its points lie in one plane or on one line and enclose no volume");
            return null;
        }
    }
}
