using Jitter2.Collision.Shapes;

namespace Mudhaul.Engine.Physics;

/// <summary>A capsule along the object's local Y axis, centred on <see cref="Collider.Center"/>.</summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;

    /// <summary>Radius of the round ends before scale, m.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            if (radius == value)
            {
                return;
            }
            radius = value;
            World?.Rebuild(this);
        }
    }

    /// <summary>Whole length from tip to tip before scale, m (never less than two radii).</summary>
    public float Height
    {
        get => height;
        set
        {
            if (height == value)
            {
                return;
            }
            height = value;
            World?.Rebuild(this);
        }
    }

    internal override RigidBodyShape CreateConvex(Vector3 scale)
    {
        var r = MathF.Max(1e-3f, radius * MathF.Max(scale.X, scale.Z));
        var length = MathF.Max(0f, (height * scale.Y) - (2f * r));
        return new CapsuleShape(r, length);
    }
}
