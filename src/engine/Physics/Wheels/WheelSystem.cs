using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Mudhaul.Engine.Physics;

/// <summary>
/// Runs a scene's wheels inside each physics step, after code moves have reached the bodies and before the library
/// integrates: every wheel casts its ray and pushes with its suspension, then the tyres' grip and the brakes are
/// solved together for a few rounds, so four wheels on one body settle on forces that agree with each other.
/// Main thread; no allocations per step.
/// </summary>
internal sealed class WheelSystem : SceneSystem
{
    /// <summary>Rounds of the grip solve per step; more converge closer at a small cost.</summary>
    public const int Iterations = 6;

    private readonly List<WheelCollider> wheels = [];
    private readonly DynamicTree.RayCastFilterPre rayPre;
    private readonly DynamicTree.RayCastFilterPost rayPost;
    private readonly Jitter2.World.WorldStep onPreStep;
    private PhysicsWorld? physics;
    private RigidBody? castBody;
    private uint castMask;

    public WheelSystem()
    {
        rayPre = RayPre;
        rayPost = RayPost;
        onPreStep = Step;
    }

    /// <summary>Wheels taking part (enabled, on shown objects).</summary>
    public int Count => wheels.Count;

    protected internal override void OnAttached()
    {
        physics = Scene.GetSystem<PhysicsWorld>();
        physics.Native.PreStep += onPreStep;
    }

    protected internal override void OnUnload()
    {
        wheels.Clear();
        physics = null;
    }

    public void Add(WheelCollider wheel)
    {
        if (!wheels.Contains(wheel))
        {
            wheels.Add(wheel);
        }
    }

    public void Remove(WheelCollider wheel) => wheels.Remove(wheel);

    /// <summary>The library's pre-step: one fixed step of every wheel.</summary>
    private void Step(Jitter2.TimeStep timeStep)
    {
        var dt = timeStep.StepDt;
        if (physics == null || wheels.Count == 0)
        {
            return;
        }
        for (var i = 0; i < wheels.Count; i++)
        {
            wheels[i].BeginStep(this, dt);
        }
        for (var round = 0; round < Iterations; round++)
        {
            for (var i = 0; i < wheels.Count; i++)
            {
                wheels[i].SolveGrip();
            }
        }
        for (var i = 0; i < wheels.Count; i++)
        {
            wheels[i].EndStep(dt);
        }
    }

    /// <summary>
    /// The nearest solid collider along a ray, skipping <paramref name="self"/>'s own shapes and triggers. World
    /// space; <paramref name="direction"/> unit length.
    /// </summary>
    public bool Cast(RigidBody self, Vector3 origin, Vector3 direction, float length, uint mask, out Collider? collider,
        out RigidBody? groundBody, out Vector3 normal, out float distance)
    {
        castBody = self;
        castMask = mask;
        var found = physics!.Native.DynamicTree.RayCast(origin.ToJ(), NudgeAxes(direction).ToJ(), length, rayPre, rayPost,
            out var proxy, out var n, out var lambda);
        castBody = null;
        collider = null;
        groundBody = null;
        normal = default;
        distance = 0f;
        if (!found || proxy is not RigidBodyShape shape)
        {
            return false;
        }
        collider = physics.ColliderOf(shape);
        if (collider == null)
        {
            return false;
        }
        groundBody = shape.RigidBody;
        normal = Vector3.Normalize(n.ToNumerics());
        distance = lambda;
        return true;
    }

    /// <summary>
    /// The library's tree misses flat triangles with a ray that runs exactly along an axis, as a level vehicle's
    /// does; a tilt of a millimetre per kilometre avoids that without moving the hit.
    /// </summary>
    private static Vector3 NudgeAxes(Vector3 d)
    {
        const float Tilt = 1e-6f;
        return new Vector3(d.X == 0f ? Tilt : d.X, d.Y == 0f ? Tilt : d.Y, d.Z == 0f ? Tilt : d.Z);
    }

    private bool RayPre(IDynamicTreeProxy proxy)
    {
        if (proxy is not RigidBodyShape shape || shape.RigidBody == castBody)
        {
            return false;
        }
        var c = physics!.ColliderOf(shape);
        return c != null && !c.IsTrigger && (castMask & (1u << (c.GameObject.Layer & 31))) != 0;
    }

    // A ray that starts inside a shape reports it at distance 0 with no normal: that is no ground to stand on.
    private static bool RayPost(DynamicTree.RayCastResult result) => result.Normal.LengthSquared() > 0f;

    /// <summary>The inverse mass a push along <paramref name="dir"/> at <paramref name="arm"/> from the centre meets.</summary>
    public static float InverseMassAt(ref RigidBodyData d, Vector3 arm, Vector3 dir)
    {
        var ra = Vector3.Cross(arm, dir).ToJ();
        var turned = JVector.Transform(ra, d.InverseInertiaWorld).ToNumerics();
        var im = d.InverseMassVector.ToNumerics();
        var linear = (dir.X * dir.X * im.X) + (dir.Y * dir.Y * im.Y) + (dir.Z * dir.Z * im.Z);
        return linear + Vector3.Dot(ra.ToNumerics(), turned);
    }

    /// <summary>An impulse at a world point, straight into the body's velocities (it counts in this step).</summary>
    public static void Push(ref RigidBodyData d, Vector3 arm, Vector3 impulse)
    {
        d.Velocity += (impulse * d.InverseMassVector.ToNumerics()).ToJ();
        d.AngularVelocity += JVector.Transform(Vector3.Cross(arm, impulse).ToJ(), d.InverseInertiaWorld);
    }

    /// <summary>Velocity of a point on the body in this step, gravity and pending forces included.</summary>
    public static Vector3 PointVelocity(ref RigidBodyData d, Vector3 arm)
    {
        var v = (d.Velocity + d.DeltaVelocity).ToNumerics();
        var w = (d.AngularVelocity + d.DeltaAngularVelocity).ToNumerics();
        return v + Vector3.Cross(w, arm);
    }
}
