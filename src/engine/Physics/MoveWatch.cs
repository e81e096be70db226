namespace Mudhaul.Engine.Physics;

/// <summary>
/// Sits on the transform of an object with colliders in the world and queues the bodies that follow it when it
/// moves, so syncing code moves costs what moved rather than every collider. Main thread.
/// </summary>
internal sealed class MoveWatch(PhysicsWorld world) : IMoveListener
{
    /// <summary>Bodies to sync when the transform moves (one entry per collider or body that watches it).</summary>
    public List<BodyProxy> Proxies { get; } = new(2);

    public void Moved(Transform moved) => world.Queue(this);
}
