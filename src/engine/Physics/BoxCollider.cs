using Jitter2.Collision.Shapes;

namespace Mudhaul.Engine.Physics;

/// <summary>A box centred on <see cref="Collider.Center"/>, aligned with its object's axes.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    /// <summary>Edge lengths in the object's local space before scale, m.</summary>
    public Vector3 Size
    {
        get => size;
        set
        {
            if (size == value)
            {
                return;
            }
            size = value;
            World?.Rebuild(this);
        }
    }

    internal override RigidBodyShape CreateConvex(Vector3 scale)
    {
        var s = Vector3.Max(size * scale, new Vector3(1e-3f));
        return new BoxShape(s.X, s.Y, s.Z);
    }
}
