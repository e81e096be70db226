using Jitter2.Collision.Shapes;

namespace Mudhaul.Engine.Physics;

/// <summary>A ball centred on <see cref="Collider.Center"/>; the object's largest scale axis scales it.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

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

    internal override RigidBodyShape CreateConvex(Vector3 scale) => new SphereShape(MathF.Max(1e-3f, radius * MaxComponent(scale)));
}
