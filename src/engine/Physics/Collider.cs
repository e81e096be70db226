namespace Mudhaul.Engine.Physics;

/// <summary>
/// A collision shape on an object. The physics system fills this in; the core only needs the type for contacts.
/// </summary>
public abstract partial class Collider : Component
{
    /// <summary>A trigger reports overlaps and pushes nothing.</summary>
    public bool IsTrigger { get; set; }
}
