using Jitter2.LinearMath;

namespace Mudhaul.Engine.Physics;

public sealed partial class Rigidbody
{
    /// <summary>
    /// Pushes the centre of mass with a world-space vector, read as <paramref name="mode"/> says. Forces and
    /// accelerations act over the next physics step; impulses and velocity changes act at once. A kinematic body, or
    /// one out of the world, ignores forces. Main thread, any phase (usually a physics step).
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        var p = DynamicProxy();
        if (p == null)
        {
            return;
        }
        var body = p.Body;
        switch (mode)
        {
            case ForceMode.Force:
                body.AddForce(force.ToJ());
                break;
            case ForceMode.Acceleration:
                body.AddForce((force * mass).ToJ());
                break;
            case ForceMode.Impulse:
                body.Velocity += (force / mass).ToJ();
                break;
            case ForceMode.VelocityChange:
                body.Velocity += force.ToJ();
                break;
        }
    }

    /// <summary>A force (world space) applied at a world-space point, which also turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        var p = DynamicProxy();
        if (p == null)
        {
            return;
        }
        var arm = position - p.Body.Position.ToNumerics();
        AddForce(force, mode);
        AddTorque(Vector3.Cross(arm, force), mode);
    }

    /// <summary>A force along the object's own axes (local space).</summary>
    public void AddRelativeForce(Vector3 localForce, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(localForce, Rotation), mode);

    /// <summary>Turns the body about a world-space axis; the vector's length is the amount, read as <paramref name="mode"/> says.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        var p = DynamicProxy();
        if (p == null)
        {
            return;
        }
        var body = p.Body;
        switch (mode)
        {
            case ForceMode.Force:
                body.Torque += torque.ToJ();
                break;
            case ForceMode.Acceleration:
                body.AngularVelocity += (torque * Time.FixedStep).ToJ();
                break;
            case ForceMode.Impulse:
                body.AngularVelocity += InverseInertiaWorld(p, torque).ToJ();
                break;
            case ForceMode.VelocityChange:
                body.AngularVelocity += torque.ToJ();
                break;
        }
    }

    /// <summary>A torque about the object's own axes (local space).</summary>
    public void AddRelativeTorque(Vector3 localTorque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Vector3.Transform(localTorque, Rotation), mode);

    /// <summary>The velocity of a world-space point moving with the body, m/s.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCenterOfMass);

    private BodyProxy? DynamicProxy()
    {
        var p = Proxy;
        return p != null && p.IsDynamic ? p : null;
    }

    private static Vector3 InverseInertiaWorld(BodyProxy p, Vector3 torque)
    {
        var rotation = p.Body.Orientation.ToNumerics();
        var local = Vector3.Transform(torque, Quaternion.Conjugate(rotation)).ToJ();
        var turned = JVector.Transform(local, p.Body.InverseInertia);
        return Vector3.Transform(turned.ToNumerics(), rotation);
    }
}
