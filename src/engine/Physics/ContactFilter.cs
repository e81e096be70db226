using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Mudhaul.Engine.Physics;

/// <summary>
/// Sees every contact the library finds during a step: records the pair for the contact report, lets solid pairs
/// through the library's own filter, and drops pairs with a trigger so triggers push nothing. Runs inside the step,
/// on the main thread (the world steps single-threaded).
/// </summary>
internal sealed class ContactFilter(PhysicsWorld owner, INarrowPhaseFilter? inner) : INarrowPhaseFilter
{
    /// <summary>Speculative contacts this far apart (m) still count as touching, so a resting body does not flicker.</summary>
    private const float TouchTolerance = 0.005f;

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        var a = owner.ColliderOf(shapeA);
        var b = owner.ColliderOf(shapeB);
        if (a == null || b == null)
        {
            return inner == null || inner.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration);
        }
        if (a.IsTrigger || b.IsTrigger)
        {
            // Speculative contacts (not yet overlapping) come through with a negative depth.
            if (penetration >= 0f)
            {
                owner.RecordPair(a, b, pointA.ToNumerics(), normal.ToNumerics(), trigger: true);
            }
            return false;
        }
        if (inner != null && !inner.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration))
        {
            return false;
        }
        if (penetration >= -TouchTolerance)
        {
            owner.RecordPair(a, b, pointA.ToNumerics(), normal.ToNumerics(), trigger: false);
        }
        return true;
    }
}
