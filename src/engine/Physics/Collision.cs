namespace Mudhaul.Engine.Physics;

/// <summary>A solid contact reported to a component: the other collider, its object and tag, and where.</summary>
public sealed class Collision
{
    public Collision(Collider other, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        Collider = other;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    public GameObject GameObject => Collider.GameObject;

    public string Tag => Collider.GameObject.Tag;

    /// <summary>A contact point in world space.</summary>
    public Vector3 Point { get; }

    /// <summary>The contact normal in world space, pointing from the other collider toward this one.</summary>
    public Vector3 Normal { get; }

    /// <summary>Velocity of the other body relative to this one, world space, m/s.</summary>
    public Vector3 RelativeVelocity { get; }
}
