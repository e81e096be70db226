namespace Mudhaul.Engine.Physics;

/// <summary>
/// A solid contact reported to a component: the other collider, its object and tag, and where. The instance passed
/// to a stay call is reused for the next one, so keep the values, not the object, past the call.
/// </summary>
public sealed class Collision
{
    public Collision(Collider other, Vector3 point, Vector3 normal, Vector3 relativeVelocity) =>
        Set(other, point, normal, relativeVelocity);

    /// <summary>The other collider.</summary>
    public Collider Collider { get; private set; } = null!;

    public GameObject GameObject => Collider.GameObject;

    public string Tag => Collider.GameObject.Tag;

    /// <summary>The other collider's rigid body, or null for a collider on a plain object.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>A contact point in world space (the last one seen for an exit).</summary>
    public Vector3 Point { get; private set; }

    /// <summary>The contact normal in world space, pointing from the other collider toward this one.</summary>
    public Vector3 Normal { get; private set; }

    /// <summary>Velocity of the other body relative to this one, world space, m/s.</summary>
    public Vector3 RelativeVelocity { get; private set; }

    internal void Set(Collider other, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        Collider = other;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }
}
