using Jitter2.Collision.Shapes;

namespace Mudhaul.Engine.Physics;

/// <summary>
/// A collision shape on an object. On an object with a <see cref="Rigidbody"/>, or under one, it is part of that
/// body; on a plain object it is a static collider that follows its object when code or a tween moves it. A disabled
/// collider, or one on a hidden object, is out of the physics world: it stops nothing, triggers nothing, and rays
/// pass through it. Main thread only.
/// </summary>
public abstract class Collider : Component
{
    private Vector3 center;
    private bool isTrigger;

    /// <summary>A trigger reports overlaps (enter, stay, exit) and pushes nothing.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value)
            {
                return;
            }
            isTrigger = value;
            // A solid pair and a trigger pair are reported differently: end the old kind at once.
            World?.EndContacts(this);
        }
    }

    /// <summary>Centre of the shape in the object's local space (scaled with the object), m.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            if (center == value)
            {
                return;
            }
            center = value;
            World?.Rebuild(this);
        }
    }

    /// <summary>The rigid body this collider is part of, or null for a collider on a plain object.</summary>
    public Rigidbody? AttachedRigidbody => Proxy?.Owner;

    /// <summary>True while the collider is in the physics world (enabled, on a shown object).</summary>
    public bool IsInWorld => Proxy != null;

    internal int Id { get; set; }

    internal BodyProxy? Proxy { get; set; }

    internal PhysicsWorld? World { get; set; }

    /// <summary>The shapes this collider added to its body.</summary>
    internal List<RigidBodyShape> Shapes { get; private set; } = [];

    /// <summary>The collider object's pose in its body's frame when the shapes were built (child colliders of a body).</summary>
    internal Matrix4x4 BuiltPose { get; set; }

    /// <summary>Whether the shapes are wrapped so a moving child object can update them in place.</summary>
    internal bool Wrapped { get; set; }

    protected sealed override void OnEnabled() => Scene.GetSystem<PhysicsWorld>().Add(this);

    protected sealed override void OnDisabled() => World?.Remove(this);

    internal override void ResetAfterCopy()
    {
        Id = 0;
        Proxy = null;
        World = null;
        Shapes = [];
        BuiltPose = default;
        Wrapped = false;
    }

    /// <summary>The convex shape centred on the local origin, with the object's scale baked in. Null if not convex.</summary>
    internal abstract RigidBodyShape? CreateConvex(Vector3 scale);

    /// <summary>
    /// Builds the shapes in the body's frame. <paramref name="toBody"/> maps the object's local space into it.
    /// </summary>
    internal virtual void BuildShapes(List<RigidBodyShape> into, Matrix4x4 toBody, bool wrap)
    {
        Matrix4x4.Decompose(toBody, out var scale, out var rotation, out _);
        var raw = CreateConvex(Abs(scale));
        if (raw == null)
        {
            return;
        }
        var offset = Vector3.Transform(Center, toBody);
        var plain = !wrap && offset.LengthSquared() < 1e-12f && MathF.Abs(rotation.W) > 1f - 1e-7f;
        if (plain)
        {
            into.Add(raw);
            return;
        }
        into.Add(new TransformedShape(raw, offset.ToJ(), Matrix4x4.CreateFromQuaternion(rotation).ToJLinear()));
    }

    /// <summary>Moves wrapped shapes to a new pose in the body's frame without making new ones.</summary>
    internal void MoveShapes(Matrix4x4 toBody)
    {
        Matrix4x4.Decompose(toBody, out _, out var rotation, out _);
        var offset = Vector3.Transform(Center, toBody).ToJ();
        var linear = Matrix4x4.CreateFromQuaternion(rotation).ToJLinear();
        foreach (var s in Shapes)
        {
            if (s is TransformedShape t)
            {
                t.Translation = offset;
                t.Transformation = linear;
            }
        }
    }

    internal static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));

    internal static float MaxComponent(Vector3 v) => MathF.Max(v.X, MathF.Max(v.Y, v.Z));
}
