using Jitter2.Dynamics;

namespace Mudhaul.Engine.Physics;

/// <summary>
/// One body in the physics library's world and the colliders on it: a <see cref="Rigidbody"/>'s body, or the static
/// body that carries a collider on a plain object.
/// </summary>
internal sealed class BodyProxy
{
    public BodyProxy(RigidBody body, Rigidbody? owner, Transform transform, int order)
    {
        Body = body;
        Owner = owner;
        Transform = transform;
        Order = order;
        SeenVersion = transform.Version;
    }

    public RigidBody Body { get; }

    /// <summary>The component that owns the body; null for a plain collider's static body.</summary>
    public Rigidbody? Owner { get; }

    /// <summary>The transform the body follows or drives.</summary>
    public Transform Transform { get; }

    public List<Collider> Colliders { get; } = [];

    /// <summary>Creation order in the world: queued code moves are synced in this order, bodies before plain colliders.</summary>
    public int Order { get; }

    /// <summary>Waiting in the world's queue of moved bodies.</summary>
    public bool Queued { get; set; }

    /// <summary>Out of the world for good (a later add makes a new proxy); a queued move for it is dropped.</summary>
    public bool Retired { get; set; }

    /// <summary>The transform's version when the physics last read or wrote it; a different one means code moved it.</summary>
    public int SeenVersion { get; set; }

    /// <summary>Scale of a plain collider's object when its shapes were built.</summary>
    public Vector3 BuiltScale { get; set; }

    /// <summary>A plain collider that code has moved at least once: it is tested against other non-dynamic colliders for triggers.</summary>
    public bool Moves { get; set; }

    /// <summary>Pose after the previous and the latest step, for drawing between steps (world space, object origin).</summary>
    public Vector3 PreviousPosition { get; set; }

    public Quaternion PreviousRotation { get; set; }

    public Vector3 CurrentPosition { get; set; }

    public Quaternion CurrentRotation { get; set; }

    public bool IsDynamic => Body.MotionType == MotionType.Dynamic;
}
