using Jitter2.Collision.Shapes;

namespace Mudhaul.Engine.Physics;

/// <summary>A flat-ended cylinder along the object's local Y axis, centred on <see cref="Collider.Center"/>.</summary>
public sealed class CylinderCollider : Collider
{
    private float radius = 0.5f;
    private float height = 1f;

    /// <summary>Radius before scale, m.</summary>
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

    /// <summary>Length along local Y before scale, m.</summary>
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

    internal override RigidBodyShape CreateConvex(Vector3 scale) =>
        new CylinderShape(MathF.Max(1e-3f, height * scale.Y), MathF.Max(1e-3f, radius * MathF.Max(scale.X, scale.Z)));
}
