namespace Mudhaul.Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce(Vector3, ForceMode)"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons (torque in N·m), applied over the next physics step; mass matters.</summary>
    Force,

    /// <summary>An acceleration in m/s² (rad/s² for torque), applied over the next physics step; mass does not matter.</summary>
    Acceleration,

    /// <summary>An instant impulse in N·s (N·m·s for torque); mass matters.</summary>
    Impulse,

    /// <summary>An instant change of velocity in m/s (rad/s for torque); mass does not matter.</summary>
    VelocityChange,
}
