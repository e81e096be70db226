namespace Mudhaul.Engine.Physics;

/// <summary>Where a wheel touches the ground, as of the last physics step. All vectors are in world space.</summary>
public readonly struct WheelHit
{
    internal WheelHit(Collider collider, Vector3 point, Vector3 normal, Vector3 forwardDir, Vector3 sidewaysDir,
        float force, float forwardSlip, float sidewaysSlip)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        ForwardDir = forwardDir;
        SidewaysDir = sidewaysDir;
        Force = force;
        ForwardSlip = forwardSlip;
        SidewaysSlip = sidewaysSlip;
    }

    /// <summary>The ground's collider; null on a default value.</summary>
    public Collider Collider { get; }

    /// <summary>The ground's object.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>Where the tyre meets the ground.</summary>
    public Vector3 Point { get; }

    /// <summary>The ground's surface normal at <see cref="Point"/>, unit length.</summary>
    public Vector3 Normal { get; }

    /// <summary>The direction the wheel rolls, along the ground, steering included; unit length.</summary>
    public Vector3 ForwardDir { get; }

    /// <summary>The wheel's right, along the ground; unit length.</summary>
    public Vector3 SidewaysDir { get; }

    /// <summary>The suspension's push on the body, N: the load the tyre grips with.</summary>
    public float Force { get; }

    /// <summary>
    /// Slip ratio along <see cref="ForwardDir"/>: 0 rolling, positive when the wheel spins faster than the ground goes
    /// by (driving), negative when it turns slower (braking, locked).
    /// </summary>
    public float ForwardSlip { get; }

    /// <summary>Sideways slide per metre rolled, positive when the tyre slides to its right.</summary>
    public float SidewaysSlip { get; }
}
