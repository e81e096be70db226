using Jitter2;
using Jitter2.Collision.Shapes;

namespace Mudhaul.Engine.Physics;

/// <summary>
/// The scene's physics: bodies, colliders, joints, contacts, ray casts and pointer events on colliders. One per
/// scene (<c>Scene.GetSystem&lt;PhysicsWorld&gt;()</c>); it steps with the engine's fixed 100 Hz step of scaled time,
/// on the main thread, in the library's deterministic mode, so the same scene and input give the same run.
/// </summary>
public sealed partial class PhysicsWorld : SceneSystem
{
    private readonly World world;
    private readonly ContactFilter filter;
    private readonly List<BodyProxy> bodies = [];
    private readonly List<BodyProxy> plain = [];
    private readonly Dictionary<RigidBodyShape, Collider> shapeOwners = new(ReferenceEqualityComparer.Instance);
    private int nextColliderId;

    public PhysicsWorld()
    {
        world = new World { SolveMode = SolveMode.Deterministic };
        filter = new ContactFilter(this, world.NarrowPhaseFilter);
        world.NarrowPhaseFilter = filter;
        if (!PairTable.Trim(world.DynamicTree))
        {
            Log.Debug("physics: the broad-phase pair table keeps its full size (the library changed shape)");
        }
        rayPre = RayPre;
        rayPost = RayPost;
    }

    /// <summary>Gravity, world space, m/s².</summary>
    public Vector3 Gravity
    {
        get => world.Gravity.ToNumerics();
        set => world.Gravity = value.ToJ();
    }

    /// <summary>Bodies in the world (enabled rigid bodies on shown objects).</summary>
    public int BodyCount => bodies.Count;

    /// <summary>Slots and pairs in the broad phase's pair table (see <see cref="PairTable"/>).</summary>
    internal (int Slots, int Pairs) PairTableSize => world.DynamicTree.HashSetInfo;

    /// <summary>The library's world, for the engine's own vehicle code and benchmarks.</summary>
    internal World Native => world;

    /// <summary>Physics runs just after the components' physics steps and before other systems.</summary>
    public override int Order => -100;

    protected internal override void OnFrameStart() => HandlePointer();

    /// <summary>
    /// One fixed step: code moves are pushed into the world, the world steps, bodies write their objects back, and
    /// the step's contacts are delivered.
    /// </summary>
    protected internal override void OnPhysicsStep(float dt)
    {
        RefreshJoints();
        SyncMoves();
        BeginContactStep();
        world.Step(dt, false);
        PullBodies();
        FindStaticTriggerOverlaps();
        EndContactStep();
    }

    protected internal override void OnAfterPhysics(float alpha)
    {
        // A body code moved in a frame with no step must stay where code put it, not be drawn back to its old pose.
        SyncMoves();
        for (var i = 0; i < bodies.Count; i++)
        {
            var p = bodies[i];
            if (p.Owner!.Interpolate && p.IsDynamic)
            {
                var position = Vector3.Lerp(p.PreviousPosition, p.CurrentPosition, alpha);
                var rotation = Quaternion.Slerp(p.PreviousRotation, p.CurrentRotation, alpha);
                WriteTransform(p, position, rotation);
            }
        }
    }

    protected internal override void OnUnload()
    {
        unloading = true;
        foreach (var p in bodies)
        {
            UnwatchAll(p);
        }
        foreach (var p in plain)
        {
            UnwatchAll(p);
        }
        bodies.Clear();
        plain.Clear();
        moved.Clear();
        shapeOwners.Clear();
        live.Clear();
        current.Clear();
        events.Clear();
        joints.Clear();
        world.Dispose();
    }

    /// <summary>
    /// The collider a shape belongs to. Most bodies carry one collider (a prop, the terrain's triangles, a plain
    /// box), which the body's proxy names at once; only a body with several looks the shape up.
    /// </summary>
    internal Collider? ColliderOf(RigidBodyShape shape)
    {
        if (shape.RigidBody is { Tag: BodyProxy proxy } && proxy.Colliders.Count == 1)
        {
            return proxy.Colliders[0];
        }
        return shapeOwners.GetValueOrDefault(shape);
    }

    private void WriteTransform(BodyProxy p, Vector3 position, Quaternion rotation)
    {
        writing = p;
        p.Transform.SetPositionAndRotation(position, rotation);
        writing = null;
        p.SeenVersion = p.Transform.Version;
    }
}
