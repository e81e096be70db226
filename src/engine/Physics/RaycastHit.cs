namespace Mudhaul.Engine.Physics;

/// <summary>The nearest collider a ray met. All vectors are in world space.</summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    /// <summary>The collider hit; null on a default (missed) value.</summary>
    public Collider Collider { get; }

    /// <summary>The object of the collider hit.</summary>
    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.GameObject.Transform;

    /// <summary>The rigid body the collider belongs to, or null for a collider on a plain object.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>Where the ray met the surface, world space.</summary>
    public Vector3 Point { get; }

    /// <summary>The surface normal at <see cref="Point"/>, world space, unit length.</summary>
    public Vector3 Normal { get; }

    /// <summary>Distance from the ray's origin to <see cref="Point"/>, m.</summary>
    public float Distance { get; }
}
