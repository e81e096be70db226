/*
 * Simulates a fleet of four-wheeled cars straight on the physics library, as a baseline for the
 * engine's wheels. The constructor builds the terrain and bodies and hooks Wheels to the world's
 * PreStep event, so a call to Step first runs the wheel code and then the library's solver. For
 * each car, Wheels casts four rays, applies suspension, solves tyre friction in repeated rounds
 * and records the slip. Wheel spin and slip stay in the wheels array between steps, since the slip
 * of one step sets the grip of the next.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Mudhaul.Engine.Physics;

namespace Mudhaul.Bench;

/// <summary>
/// The benchmark's yardstick: the wheel bench's fleet written straight on the physics library, with no engine
/// between: the same terrain, bodies and damping, four ray casts per car per step, and the same suspension and
/// grip rounds as our wheels, kept in plain arrays.
/// </summary>
internal sealed class RawFleet
{
    /// <summary>
    /// Inertia is the solid-disc formula, half mass times radius squared, with 20 as the mass: 10 ×
    /// 0.1225 = 1.225.
    /// </summary>
    private const float Radius = 0.35f, Travel = 0.25f, Spring = 35000f, Damper = 4500f, Inertia = 0.5f * 20f * Radius * Radius;
    private const float Torque = WheelBench.FleetThrottle * 900f, Steer = 30f * MathF.PI / 180f;
    private const int Rounds = 6;

    /// <summary>
    /// The order matters: Wheels steers indices 0 and 1 (positive z) and drives indices 2 and 3.
    /// </summary>
    private static readonly Vector3[] Mounts = [new(-0.8f, 0f, 1.3f), new(0.8f, 0f, 1.3f), new(-0.8f, 0f, -1.3f), new(0.8f, 0f, -1.3f)];

    private readonly World world = new() { SolveMode = SolveMode.Deterministic };
    private readonly RigidBody[] cars;
    private readonly Wheel[] wheels;
    private readonly DynamicTree.RayCastFilterPre pre;
    /// <summary>
    /// A hit with a zero normal has no usable surface direction, and normalising it in Wheels would
    /// give NaN.
    /// </summary>
    private readonly DynamicTree.RayCastFilterPost post = static r => r.Normal.LengthSquared() > 0f;
    /// <summary>
    /// The car whose rays are being cast. The pre filter reads it to skip that car's own body, so
    /// it must be set before each cast.
    /// </summary>
    private RigidBody? self;

    public RawFleet(int n)
    {
        pre = p => p is RigidBodyShape s && s.RigidBody != self;
        AddTerrain();
        cars = new RigidBody[n];
        wheels = new Wheel[n * 4];
        // Damping is the share of velocity lost per step, chosen so that 100 steps of 0.01 s leave
        // 0.99 of the linear and 0.95 of the angular velocity. The linear loss is about 0.0001 a
        // step.
        var linear = 1f - MathF.Pow(0.99f, 0.01f);
        var angular = 1f - MathF.Pow(0.95f, 0.01f);
        for (var i = 0; i < n; i++)
        {
            var b = world.CreateRigidBody();
            b.Position = (WheelBench.FleetSpot(i) + new Vector3(0f, 0.55f, 0f)).ToJ();
            b.AddShape(new TransformedShape(new BoxShape(1.8f, 0.6f, 4f), new JVector(0f, 0.4f, 0f)));
            // Set after the shape is added, because adding a shape recomputes the mass from its
            // volume.
            b.SetMassInertia(1200f);
            b.Damping = (linear, angular);
            // Cars never fall asleep, so a resting fleet still costs full work.
            b.DeactivationTime = TimeSpan.MaxValue;
            cars[i] = b;
        }
        // This 0.01 must match the one in Step; the damping exponents above assume the same step
        // length.
        world.PreStep += _ => Wheels(0.01f);
    }

    public void Step() => world.Step(0.01f, false);

    private void AddTerrain()
    {
        var h = WheelBench.FleetTerrain();
        var n = WheelBench.FleetSamples;
        var vertices = new JVector[n * n];
        for (var i = 0; i < n; i++)
        {
            for (var j = 0; j < n; j++)
            {
                vertices[(i * n) + j] = new JVector(-128f + (i * WheelBench.FleetCell), h[i, j], -128f + (j * WheelBench.FleetCell));
            }
        }
        var triangles = new List<int>();
        for (var i = 0; i < n - 1; i++)
        {
            for (var j = 0; j < n - 1; j++)
            {
                var v00 = (i * n) + j;
                // Neighbours are +1 along z and +n along x. Both triangles are wound so that their
                // normals point up. With n = 3, i = 1, j = 0, v00 is 3 and the triangles are (3,
                // 4, 6) and (6, 4, 7).
                triangles.AddRange([v00, v00 + 1, v00 + n, v00 + n, v00 + 1, v00 + n + 1]);
            }
        }
        var ground = world.CreateRigidBody();
        // Flat triangles have no volume to work out a mass from, so the body's mass data is left
        // alone.
        ground.AddShapes(TriangleShape.CreateAllShapes(new TriangleMesh(vertices, triangles.ToArray(), true)), MassInertiaUpdateMode.Preserve);
        ground.MotionType = MotionType.Static;
    }

    private void Wheels(float dt)
    {
        for (var c = 0; c < cars.Length; c++)
        {
            ref var d = ref cars[c].Data;
            var q = d.Orientation.ToNumerics();
            var up = Vector3.Transform(Vector3.UnitY, q);
            for (var k = 0; k < 4; k++)
            {
                ref var w = ref wheels[(c * 4) + k];
                var mount = d.Position.ToNumerics() + Vector3.Transform(Mounts[k], q);
                self = cars[c];
                // The tiny offset keeps the direction's x and z from being exactly zero when the
                // car stands level.
                w.On = world.DynamicTree.RayCast(mount.ToJ(), (-up + new Vector3(1e-6f)).ToJ(), Travel + Radius, pre, post, out _, out var jn, out var dist);
                if (!w.On)
                {
                    // With no ground, a driven wheel still spins up, and its slip stays as it was
                    // at the last contact.
                    w.Omega += k >= 2 ? Torque * dt / Inertia : 0f;
                    continue;
                }
                var n = Vector3.Normalize(jn.ToNumerics());
                w.Arm = mount - (up * dist) - d.Position.ToNumerics();
                // Zero at a distance of 0.6, full travel at 0.35 or less. At 0.5 it is 0.25 - 0.15
                // = 0.1, a spring force of 3500.
                var compression = Travel - Math.Clamp(dist - Radius, 0f, Travel);
                var closing = -Vector3.Dot(PointVelocity(ref d, w.Arm), up);
                // Clamped at zero, since the ground can push the car but not pull it down when the
                // damper term turns negative.
                var load = MathF.Max(0f, (Spring * compression) + (Damper * closing));
                Push(ref d, w.Arm, up * load * dt);
                var s = k < 2 ? Steer : 0f;
                var heading = Vector3.Transform(new Vector3(MathF.Sin(s), 0f, MathF.Cos(s)), q);
                w.Forward = Vector3.Normalize(heading - (n * Vector3.Dot(heading, n)));
                w.Side = Vector3.Cross(n, w.Forward);
                w.ForwardMass = 1f / InverseMass(ref d, w.Arm, w.Forward);
                w.SideMass = 1f / InverseMass(ref d, w.Arm, w.Side);
                // The most impulse the tyre can pass on this step: grip from the previous step's
                // slip, times load, times dt.
                w.ForwardLimit = Grip(w.ForwardSlip, 0.15f, 0.6f, 0.7f) * load * dt;
                w.SideLimit = Grip(w.SideSlip, 0.2f, 0.8f, 0.75f) * load * dt;
                w.Omega += k >= 2 ? Torque * dt / Inertia : 0f;
                w.Pf = w.Ps = 0f;
            }
            // Each wheel's impulse changes the velocity the other wheels see, so the rounds repeat
            // to let the four settle together.
            for (var round = 0; round < Rounds; round++)
            {
                for (var k = 0; k < 4; k++)
                {
                    ref var w = ref wheels[(c * 4) + k];
                    if (!w.On)
                    {
                        continue;
                    }
                    var v = PointVelocity(ref d, w.Arm);
                    // The impulse that would make tread speed equal ground speed. Its divisor adds
                    // the car's response at the contact to the wheel's own, 0.1225 / 1.225 = 0.1.
                    var df = ((w.Omega * Radius) - Vector3.Dot(v, w.Forward)) / ((1f / w.ForwardMass) + (Radius * Radius / Inertia));
                    var ds = -Vector3.Dot(v, w.Side) * w.SideMass;
                    var nf = w.Pf + df;
                    var ns = w.Ps + ds;
                    // Forward and side impulses share one friction ellipse. At 1.2 and 0.9 of
                    // their limits e is 2.25, so both are divided by 1.5 and end at 0.8 and 0.6.
                    var e = ((nf / w.ForwardLimit) * (nf / w.ForwardLimit)) + ((ns / w.SideLimit) * (ns / w.SideLimit));
                    if (e > 1f)
                    {
                        nf /= MathF.Sqrt(e);
                        ns /= MathF.Sqrt(e);
                    }
                    // Pf and Ps hold this step's totals so far, already applied, so only the
                    // change is pushed.
                    Push(ref d, w.Arm, (w.Forward * (nf - w.Pf)) + (w.Side * (ns - w.Ps)));
                    w.Omega -= (nf - w.Pf) * Radius / Inertia;
                    w.Pf = nf;
                    w.Ps = ns;
                }
            }
            for (var k = 0; k < 4; k++)
            {
                ref var w = ref wheels[(c * 4) + k];
                if (w.On)
                {
                    var v = PointVelocity(ref d, w.Arm);
                    var ahead = Vector3.Dot(v, w.Forward);
                    // The divisor is at least 1, so slip stays bounded near standstill. Tread at
                    // 12 over ground at 10 gives 2 / 12 = 0.167.
                    w.ForwardSlip = ((w.Omega * Radius) - ahead) / MathF.Max(1f, MathF.Max(MathF.Abs(ahead), MathF.Abs(w.Omega * Radius)));
                    w.SideSlip = Vector3.Dot(v, w.Side) / MathF.Max(1f, MathF.Abs(ahead));
                }
            }
        }
    }

    private static float Grip(float slip, float peak, float slide, float low)
    {
        var s = MathF.Abs(slip);
        if (s <= peak)
        {
            return 1f;
        }
        // Grip eases along a smoothstep from 1 at peak to low at slide, then stays there. With
        // 0.15, 0.6 and 0.7, a slip of 0.375 gives t = 0.5 and grip 0.85.
        var t = MathF.Min(1f, (s - peak) / (slide - peak));
        return 1f + ((low - 1f) * t * t * (3f - (2f * t)));
    }

    private static Vector3 PointVelocity(ref RigidBodyData d, Vector3 arm) =>
        (d.Velocity + d.DeltaVelocity).ToNumerics() + Vector3.Cross((d.AngularVelocity + d.DeltaAngularVelocity).ToNumerics(), arm);

    /// <summary>
    /// Speed gained at the contact along dir per unit of impulse there: the body's inverse mass
    /// plus the share from turning it.
    /// </summary>
    private static float InverseMass(ref RigidBodyData d, Vector3 arm, Vector3 dir)
    {
        var ra = Vector3.Cross(arm, dir);
        var turned = JVector.Transform(ra.ToJ(), d.InverseInertiaWorld).ToNumerics();
        return d.InverseMassVector.X + Vector3.Dot(ra, turned);
    }

    private static void Push(ref RigidBodyData d, Vector3 arm, Vector3 impulse)
    {
        d.Velocity += (impulse * d.InverseMassVector.X).ToJ();
        d.AngularVelocity += JVector.Transform(Vector3.Cross(arm, impulse).ToJ(), d.InverseInertiaWorld);
    }

    private struct Wheel
    {
        public bool On;
        public Vector3 Arm, Forward, Side;
        public float Omega, ForwardMass, SideMass, ForwardLimit, SideLimit, Pf, Ps, ForwardSlip, SideSlip;
    }
}
