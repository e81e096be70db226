using Jitter2.Dynamics;

namespace Mudhaul.Engine.Physics;

public sealed partial class WheelCollider
{
    /// <summary>Below this speed, m/s, slip is measured against it rather than the (near zero) ground speed.</summary>
    private const float SlipSpeedFloor = 1f;

    /// <summary>Share of its spin a wheel in the air loses per second to its bearings.</summary>
    private const float AirSpinLoss = 0.1f;

    // Runtime state, as of the last physics step.
    private Rigidbody? body;
    private float angularVelocity;
    private float spinAngle;
    private bool grounded;
    private float travel;
    private Collider? groundCollider;
    private Vector3 contactPoint;
    private Vector3 contactNormal;
    private Vector3 forwardDir;
    private Vector3 sidewaysDir;
    private float load;
    private float forwardSlip;
    private float sidewaysSlip;

    // The grip solve of the current step.
    private RigidBody? native;
    private RigidBody? ground;
    private bool solving;
    private bool braking;
    private Vector3 arm;
    private Vector3 groundArm;
    private float inertia;
    private float forwardMass;
    private float sidewaysMass;
    private float forwardLimit;
    private float sidewaysLimit;
    private float brakeLimit;
    private float forwardImpulse;
    private float sidewaysImpulse;
    private float brakeImpulse;

    /// <summary>Ray cast and suspension for one step; readies the grip solve if the tyre touches ground.</summary>
    internal void BeginStep(WheelSystem system, float dt)
    {
        solving = false;
        inertia = 0.5f * mass * radius * radius;
        braking = BrakeTorque > 0f;
        var rb = ResolveBody();
        if (rb == null)
        {
            grounded = false;
            travel = suspensionDistance;
            return;
        }
        native = rb.Proxy!.Body;
        ref var d = ref native.Data;
        var rotation = d.Orientation.ToNumerics();
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var mount = d.Position.ToNumerics() + Vector3.Transform(LocalMount(rb) - rb.CenterOfMass, rotation);
        var reach = suspensionDistance + radius;
        if (!system.Cast(native, mount, -up, reach, LayerMask, out var collider, out var groundBody, out var normal, out var distance))
        {
            SpinFree(dt);
            return;
        }

        grounded = true;
        groundCollider = collider;
        contactPoint = mount - (up * distance);
        contactNormal = normal;
        travel = Math.Clamp(distance - radius, 0f, suspensionDistance);
        ground = groundBody != null && groundBody.MotionType != MotionType.Static ? groundBody : null;
        arm = contactPoint - d.Position.ToNumerics();
        if (!rb.Proxy.IsDynamic)
        {
            // A kinematic body stands where code puts it: it still sees the ground, but nothing pushes it.
            load = forwardSlip = sidewaysSlip = 0f;
            forwardDir = Vector3.Normalize(Vector3.Cross(Vector3.Transform(Vector3.UnitX, rotation), normal));
            sidewaysDir = Vector3.Cross(normal, forwardDir);
            return;
        }
        if (ground != null)
        {
            groundArm = contactPoint - ground.Data.Position.ToNumerics();
        }

        // Suspension: spring on the compression, damper on its speed; it only ever pushes.
        var closing = -Vector3.Dot(RelativeVelocity(ref d), up);
        load = MathF.Max(0f, (Spring * (suspensionDistance - travel)) + (Damper * closing));
        var push = load * dt;
        if (distance < radius && closing > 0f)
        {
            // Bottomed out: the bump stop takes the rest of the blow, half of it per step so a corner never kicks.
            push += 0.5f * closing / InverseMass(ref d, up);
        }
        PushBody(ref d, up * push);

        // Grip frame along the ground, turned by the steering.
        var steer = SteerAngle * (MathF.PI / 180f);
        var heading = Vector3.Transform(new Vector3(MathF.Sin(steer), 0f, MathF.Cos(steer)), rotation);
        var along = heading - (normal * Vector3.Dot(heading, normal));
        forwardDir = along.LengthSquared() > 1e-8f ? Vector3.Normalize(along) : Vector3.Normalize(Vector3.Cross(Vector3.Transform(Vector3.UnitX, rotation), normal));
        sidewaysDir = Vector3.Cross(normal, forwardDir);
        forwardMass = 1f / InverseMass(ref d, forwardDir);
        sidewaysMass = 1f / InverseMass(ref d, sidewaysDir);

        // The grip available this step follows the slip the tyre ended the last one with.
        forwardLimit = ForwardFriction.Evaluate(forwardSlip) * load * dt;
        sidewaysLimit = SidewaysFriction.Evaluate(sidewaysSlip) * load * dt;
        brakeLimit = braking ? BrakeTorque * BrakeGain * dt : 0f;
        if (!braking)
        {
            angularVelocity += DriveTorque() * dt / inertia;
        }
        forwardImpulse = sidewaysImpulse = brakeImpulse = 0f;
        solving = true;
    }

    /// <summary>One round of the grip solve: brake, rolling grip and side grip, within the tyre's friction ellipse.</summary>
    internal void SolveGrip()
    {
        if (!solving)
        {
            return;
        }
        ref var d = ref native!.Data;
        if (braking)
        {
            angularVelocity += AddBrake(-angularVelocity * inertia) / inertia;
        }
        var v = RelativeVelocity(ref d);
        var roll = (angularVelocity * radius) - Vector3.Dot(v, forwardDir);
        // While the brake holds, the wheel acts locked and the brake takes the tyre's reaction; otherwise the wheel spins.
        var holding = braking && MathF.Abs(brakeImpulse) < brakeLimit;
        var wheelShare = holding ? 0f : radius * radius / inertia;
        var df = roll / ((1f / forwardMass) + wheelShare);
        var ds = -Vector3.Dot(v, sidewaysDir) * sidewaysMass;
        var nf = forwardImpulse + df;
        var ns = sidewaysImpulse + ds;
        ClampToEllipse(ref nf, ref ns, forwardLimit, sidewaysLimit);
        df = nf - forwardImpulse;
        ds = ns - sidewaysImpulse;
        forwardImpulse = nf;
        sidewaysImpulse = ns;
        PushBody(ref d, (forwardDir * df) + (sidewaysDir * ds));
        var reaction = -df * radius;
        if (holding)
        {
            reaction += AddBrake(-reaction);
        }
        angularVelocity += reaction / inertia;
    }

    /// <summary>Closes the step: slips for the next step's grip, and the wheel's turn.</summary>
    internal void EndStep(float dt)
    {
        if (solving)
        {
            ref var d = ref native!.Data;
            var v = RelativeVelocity(ref d);
            var ahead = Vector3.Dot(v, forwardDir);
            var rim = angularVelocity * radius;
            forwardSlip = (rim - ahead) / MathF.Max(SlipSpeedFloor, MathF.Max(MathF.Abs(ahead), MathF.Abs(rim)));
            sidewaysSlip = Vector3.Dot(v, sidewaysDir) / MathF.Max(SlipSpeedFloor, MathF.Abs(ahead));
        }
        else if (!grounded)
        {
            groundCollider = null;
            load = forwardSlip = sidewaysSlip = 0f;
        }
        solving = false;
        native = ground = null;
        spinAngle = MathF.IEEERemainder(spinAngle + (angularVelocity * dt), 2f * MathF.PI);
    }

    /// <summary>The drive's torque on the wheel this step, N·m: motor torque × gain, within the power limit.</summary>
    private float DriveTorque()
    {
        var torque = MotorTorque * DriveGain;
        var pull = torque * angularVelocity;
        if (pull > maxDrivePower)
        {
            // Only a drive that spins the wheel the way it turns is limited; the limit never reverses it.
            torque = maxDrivePower / angularVelocity;
        }
        return torque;
    }

    /// <summary>Adds to the brake's impulse on the wheel within its limit; returns the part it took.</summary>
    private float AddBrake(float wanted)
    {
        var total = Math.Clamp(brakeImpulse + wanted, -brakeLimit, brakeLimit);
        var taken = total - brakeImpulse;
        brakeImpulse = total;
        return taken;
    }

    private static void ClampToEllipse(ref float f, ref float s, float fLimit, float sLimit)
    {
        if (!(fLimit > 0f) || !(sLimit > 0f))
        {
            f = s = 0f;
            return;
        }
        var e = ((f / fLimit) * (f / fLimit)) + ((s / sLimit) * (s / sLimit));
        if (e > 1f)
        {
            var k = 1f / MathF.Sqrt(e);
            f *= k;
            s *= k;
        }
    }

    private void SpinFree(float dt)
    {
        grounded = false;
        travel = suspensionDistance;
        if (braking)
        {
            var stop = BrakeTorque * BrakeGain * dt / inertia;
            angularVelocity = MathF.Abs(angularVelocity) <= stop ? 0f : angularVelocity - (MathF.Sign(angularVelocity) * stop);
        }
        else
        {
            angularVelocity += DriveTorque() * dt / inertia;
        }
        angularVelocity *= 1f - (AirSpinLoss * dt);
    }

    private Vector3 RelativeVelocity(ref RigidBodyData d)
    {
        var v = WheelSystem.PointVelocity(ref d, arm);
        return ground == null ? v : v - WheelSystem.PointVelocity(ref ground.Data, groundArm);
    }

    private float InverseMass(ref RigidBodyData d, Vector3 dir)
    {
        var k = WheelSystem.InverseMassAt(ref d, arm, dir);
        return ground == null ? k : k + WheelSystem.InverseMassAt(ref ground.Data, groundArm, dir);
    }

    private void PushBody(ref RigidBodyData d, Vector3 impulse)
    {
        WheelSystem.Push(ref d, arm, impulse);
        if (ground != null && ground.MotionType == MotionType.Dynamic)
        {
            WheelSystem.Push(ref ground.Data, groundArm, -impulse);
        }
    }

    /// <summary>The body this wheel belongs to (nearest above it), looked up again only when it left the world.</summary>
    private Rigidbody? ResolveBody()
    {
        if (body != null && body.IsInWorld && !body.IsDestroyed)
        {
            return body;
        }
        body = null;
        for (var t = Transform; t != null; t = t.Parent)
        {
            var rb = t.GameObject.GetComponent<Rigidbody>();
            if (rb != null && rb.IsInWorld)
            {
                body = rb;
                break;
            }
        }
        return body;
    }

    /// <summary>The wheel object's position in its body's frame (unscaled metres from the body's origin).</summary>
    private Vector3 LocalMount(Rigidbody rb)
    {
        var bodyTransform = rb.Transform;
        var p = Transform == bodyTransform ? Vector3.Zero : Transform.LocalPosition;
        for (var t = Transform.Parent; t != null && t != bodyTransform && Transform != bodyTransform; t = t.Parent)
        {
            p = Vector3.Transform(p * t.LocalScale, t.LocalRotation) + t.LocalPosition;
        }
        return p * bodyTransform.LossyScale;
    }
}
