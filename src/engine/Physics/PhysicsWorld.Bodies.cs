using Jitter2.Dynamics;

namespace Mudhaul.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private bool unloading;
    private int nextProxyOrder;

    private bool Quiet => unloading || Scene.IsUnloading;

    /// <summary>A collider was enabled or its object shown: it joins the nearest body above it, or gets a static one.</summary>
    internal void Add(Collider c)
    {
        if (c.Proxy != null || unloading)
        {
            return;
        }
        if (c.World == null)
        {
            c.World = this;
            c.Id = ++nextColliderId;
        }
        var owner = FindBody(c);
        BodyProxy proxy;
        if (owner != null)
        {
            proxy = owner.Proxy!;
        }
        else
        {
            var body = world.CreateRigidBody();
            body.Position = c.Transform.Position.ToJ();
            body.Orientation = c.Transform.Rotation.ToJ();
            body.MotionType = MotionType.Static;
            proxy = new BodyProxy(body, null, c.Transform, ++nextProxyOrder) { BuiltScale = c.Transform.LossyScale };
            body.Tag = proxy;
            plain.Add(proxy);
            Watch(c.Transform, proxy);
        }
        Attach(c, proxy);
    }

    /// <summary>A collider was disabled, destroyed or hidden: it leaves the world and its contacts end now.</summary>
    internal void Remove(Collider c)
    {
        if (c.Proxy == null)
        {
            return;
        }
        var proxy = c.Proxy;
        Detach(c);
        if (proxy.Owner == null && !unloading)
        {
            world.Remove(proxy.Body);
            plain.Remove(proxy);
            Unwatch(proxy.Transform, proxy);
            proxy.Retired = true;
        }
        else if (proxy.Owner != null && !unloading)
        {
            proxy.Body.SetMassInertia(proxy.Owner.Mass);
        }
    }

    /// <summary>The collider's shape changed (size, centre, mesh): rebuild it in place.</summary>
    internal void Rebuild(Collider c)
    {
        var proxy = c.Proxy;
        if (proxy == null)
        {
            return;
        }
        Detach(c);
        Attach(c, proxy);
    }

    internal void AddBody(Rigidbody rb)
    {
        if (rb.Proxy != null || unloading)
        {
            return;
        }
        rb.World = this;
        var body = world.CreateRigidBody();
        var t = rb.Transform;
        // The library's body sits at the centre of mass; set it before any shape goes on.
        body.Position = CentreOf(t, rb.CenterOfMass).ToJ();
        body.Orientation = t.Rotation.ToJ();
        var proxy = new BodyProxy(body, rb, t, ++nextProxyOrder)
        {
            CurrentPosition = t.Position,
            CurrentRotation = t.Rotation,
            PreviousPosition = t.Position,
            PreviousRotation = t.Rotation,
        };
        body.Tag = proxy;
        rb.Configure(body);
        body.SetMassInertia(rb.Mass);
        rb.Proxy = proxy;
        bodies.Add(proxy);
        Watch(t, proxy);
        jointsDirty = true;
        // Colliders already in the world below this body (enabled before it) move onto it.
        foreach (var c in rb.GameObject.GetComponentsInChildren<Collider>())
        {
            if (c.Proxy != null && c.Proxy.Owner != rb && FindBody(c) == rb)
            {
                Remove(c);
                Add(c);
            }
        }
    }

    internal void RemoveBody(Rigidbody rb)
    {
        var proxy = rb.Proxy;
        if (proxy == null)
        {
            return;
        }
        rb.RememberVelocities(proxy.Body);
        var colliders = proxy.Colliders.ToArray();
        foreach (var c in colliders)
        {
            Detach(c);
        }
        rb.Proxy = null;
        bodies.Remove(proxy);
        Unwatch(proxy.Transform, proxy);
        proxy.Retired = true;
        jointsDirty = true;
        if (!unloading)
        {
            DropJointsOf(proxy.Body);
            world.Remove(proxy.Body);
        }
        // A body switched off while its object stays shown leaves its colliders behind as static ones.
        foreach (var c in colliders)
        {
            if (c.Enabled && !c.IsDestroyed && IsShown(c.GameObject))
            {
                Add(c);
            }
        }
    }

    internal void SetKinematic(Rigidbody rb, bool kinematic)
    {
        var body = rb.Proxy!.Body;
        body.MotionType = kinematic ? MotionType.Kinematic : MotionType.Dynamic;
        // Frozen in place either way: a kinematic body keeps still, and a released one starts from rest.
        body.Velocity = Jitter2.LinearMath.JVector.Zero;
        body.AngularVelocity = Jitter2.LinearMath.JVector.Zero;
        body.SetMassInertia(rb.Mass);
    }

    internal void MoveCenterOfMass(Rigidbody rb, Vector3 old)
    {
        var proxy = rb.Proxy!;
        var rotation = proxy.Body.Orientation.ToNumerics();
        proxy.Body.Position += Vector3.Transform(rb.CenterOfMass - old, rotation).ToJ();
        foreach (var c in proxy.Colliders.ToArray())
        {
            Detach(c);
            Attach(c, proxy);
        }
        proxy.Body.SetMassInertia(rb.Mass);
    }

    private void Attach(Collider c, BodyProxy proxy)
    {
        var toBody = ShapeFrame(c, proxy, out var wrap);
        c.BuiltPose = toBody;
        c.Wrapped = wrap;
        c.BuildShapes(c.Shapes, toBody, wrap);
        var triangles = c is MeshCollider or TerrainCollider;
        foreach (var s in c.Shapes)
        {
            shapeOwners[s] = c;
        }
        if (c.Shapes.Count > 0)
        {
            proxy.Body.AddShapes(c.Shapes, MassInertiaUpdateMode.Preserve);
        }
        c.Proxy = proxy;
        proxy.Colliders.Add(c);
        if (c.Transform != proxy.Transform)
        {
            // A collider on a body's child follows the child's own moves (a bucket, a door).
            Watch(c.Transform, proxy);
        }
        if (proxy.Owner != null && !triangles)
        {
            proxy.Body.SetMassInertia(proxy.Owner.Mass);
        }
    }

    private void Detach(Collider c)
    {
        var proxy = c.Proxy;
        if (proxy == null)
        {
            return;
        }
        EndContacts(c);
        if (!unloading && c.Shapes.Count > 0)
        {
            proxy.Body.RemoveShapes(c.Shapes, MassInertiaUpdateMode.Preserve);
        }
        foreach (var s in c.Shapes)
        {
            shapeOwners.Remove(s);
        }
        c.Shapes.Clear();
        proxy.Colliders.Remove(c);
        if (c.Transform != proxy.Transform)
        {
            Unwatch(c.Transform, proxy);
        }
        c.Proxy = null;
    }

    /// <summary>Takes a proxy's watches off its transforms, so a scene's objects hold no link to an unloaded world.</summary>
    private static void UnwatchAll(BodyProxy p)
    {
        Unwatch(p.Transform, p);
        foreach (var c in p.Colliders)
        {
            if (c.Transform != p.Transform)
            {
                Unwatch(c.Transform, p);
            }
        }
    }

    /// <summary>Where a collider's object sits in its body's frame (origin at the centre of mass, no scale).</summary>
    private static Matrix4x4 ShapeFrame(Collider c, BodyProxy proxy, out bool wrap)
    {
        if (proxy.Owner == null)
        {
            wrap = false;
            return Matrix4x4.CreateScale(c.Transform.LossyScale);
        }
        var rb = proxy.Owner;
        wrap = c.GameObject != rb.GameObject;
        var relative = wrap ? RelativePose(c.Transform, rb.Transform) : Matrix4x4.CreateScale(rb.Transform.LossyScale);
        return relative * Matrix4x4.CreateTranslation(-rb.CenterOfMass);
    }

    /// <summary>A descendant's local-to-ancestor matrix, including the ancestor's own scale but not its pose.</summary>
    private static Matrix4x4 RelativePose(Transform t, Transform ancestor)
    {
        var m = Matrix4x4.Identity;
        for (var x = t; x != null && x != ancestor; x = x.Parent)
        {
            m *= Matrix4x4.CreateScale(x.LocalScale) * Matrix4x4.CreateFromQuaternion(x.LocalRotation) * Matrix4x4.CreateTranslation(x.LocalPosition);
        }
        return m * Matrix4x4.CreateScale(ancestor.LossyScale);
    }

    /// <summary>The nearest enabled body in the world on the collider's object or above it.</summary>
    private static Rigidbody? FindBody(Collider c)
    {
        for (var t = c.Transform; t != null; t = t.Parent)
        {
            var rb = t.GameObject.GetComponent<Rigidbody>();
            if (rb != null && rb.Proxy != null)
            {
                return rb;
            }
        }
        return null;
    }

    /// <summary>Shown all the way up, whether or not the hierarchy flags have caught up yet (mid-hide).</summary>
    private static bool IsShown(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            if (!t.GameObject.ActiveSelf)
            {
                return false;
            }
        }
        return true;
    }
}
