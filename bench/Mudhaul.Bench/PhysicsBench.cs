using System.Diagnostics;
using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Mudhaul.Engine;
using Mudhaul.Engine.Physics;

namespace Mudhaul.Bench;

/// <summary>
/// Step cost of resting boxes through our physics layer and through the library alone, in the same run, and the
/// cost of one ray cast in a level-sized world.
/// </summary>
internal static class PhysicsBench
{
    /// <summary>Steps timed per figure after the warm-up.</summary>
    private const int TimedSteps = 400;

    /// <summary>Steps that let the boxes settle and the JIT warm up before timing.</summary>
    private const int SettleSteps = 300;

    public static void Run()
    {
        Console.WriteLine("boxes\tours_us\traw_us\tratio");
        foreach (var n in new[] { 10, 100, 1000 })
        {
            // Interleave so drift between the two hits both alike.
            var ours = MedianOf(3, () => OursPerStep(n));
            var raw = MedianOf(3, () => RawPerStep(n));
            Console.WriteLine($"{n}\t{ours:F1}\t{raw:F1}\t{ours / raw:F2}");
        }
        Console.WriteLine($"raycast_us\t{RaycastCost():F2}");
    }

    private static double MedianOf(int runs, Func<double> f)
    {
        var all = new double[runs];
        for (var i = 0; i < runs; i++)
        {
            all[i] = f();
        }
        Array.Sort(all);
        return all[runs / 2];
    }

    private static Vector3 Slot(int i) => new((i % 32) * 1.5f - 24f, 0.5f + ((i / 1024) * 1.01f), ((i / 32) % 32) * 1.5f - 24f);

    private static double OursPerStep(int n)
    {
        PhysicsWorld world = null!;
        var list = new SceneList();
        list.Define(40, "Bench", s =>
        {
            var ground = s.CreateObject("Ground");
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
            for (var i = 0; i < n; i++)
            {
                var go = s.CreateObject("Box");
                go.Transform.Position = Slot(i);
                go.AddComponent<BoxCollider>();
                go.AddComponent<Rigidbody>().Mass = 1f;
            }
            world = s.GetSystem<PhysicsWorld>();
        });
        var engine = new GameEngine(list);
        engine.Start();
        for (var i = 0; i < SettleSteps; i++)
        {
            world.OnPhysicsStep(Mudhaul.Engine.Timing.Time.FixedStep);
        }
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < TimedSteps; i++)
        {
            world.OnPhysicsStep(Mudhaul.Engine.Timing.Time.FixedStep);
        }
        return sw.Elapsed.TotalMicroseconds / TimedSteps;
    }

    private static double RawPerStep(int n)
    {
        var world = new World { SolveMode = SolveMode.Deterministic };
        var ground = world.CreateRigidBody();
        ground.Position = new JVector(0f, -0.5f, 0f);
        ground.AddShape(new BoxShape(200f, 1f, 200f));
        ground.MotionType = MotionType.Static;
        for (var i = 0; i < n; i++)
        {
            var body = world.CreateRigidBody();
            var p = Slot(i);
            body.Position = new JVector(p.X, p.Y, p.Z);
            body.AddShape(new BoxShape(1f));
            body.SetMassInertia(1f);
            body.DeactivationTime = TimeSpan.MaxValue;
        }
        for (var i = 0; i < SettleSteps; i++)
        {
            world.Step(0.01f, false);
        }
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < TimedSteps; i++)
        {
            world.Step(0.01f, false);
        }
        var us = sw.Elapsed.TotalMicroseconds / TimedSteps;
        world.Dispose();
        return us;
    }

    /// <summary>A 256 m terrain of 8,192 triangles with 1,000 props on it; rays straight down from random points.</summary>
    private static double RaycastCost()
    {
        Scene scene = null!;
        var list = new SceneList();
        list.Define(40, "Bench", s =>
        {
            scene = s;
            var terrain = s.CreateObject("Terrain");
            var heights = new float[65, 65];
            for (var i = 0; i < 65; i++)
            {
                for (var j = 0; j < 65; j++)
                {
                    heights[i, j] = MathF.Sin(i * 0.3f) * MathF.Cos(j * 0.2f) * 3f;
                }
            }
            terrain.AddComponent<TerrainCollider>().SetHeights(heights, 4f);
            for (var i = 0; i < 1000; i++)
            {
                var prop = s.CreateObject("Prop");
                prop.Transform.Position = new Vector3((i * 37 % 250) + 3f, 6f, (i * 91 % 250) + 3f);
                prop.AddComponent<BoxCollider>();
            }
        });
        var engine = new GameEngine(list);
        engine.Start();
        engine.Frame(1f / 60f);
        var rng = new Random(1);
        var origins = new Vector3[4096];
        for (var i = 0; i < origins.Length; i++)
        {
            origins[i] = new Vector3((float)rng.NextDouble() * 250f, 40f, (float)rng.NextDouble() * 250f);
        }
        var hits = 0;
        for (var i = 0; i < origins.Length; i++)
        {
            hits += Mudhaul.Engine.Physics.Physics.Raycast(scene, origins[i], -Vector3.UnitY, out _, 300f) ? 1 : 0;
        }
        const int Casts = 100_000;
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < Casts; i++)
        {
            hits += Mudhaul.Engine.Physics.Physics.Raycast(scene, origins[i & 4095], -Vector3.UnitY, out _, 300f) ? 1 : 0;
        }
        var us = sw.Elapsed.TotalMicroseconds / Casts;
        if (hits == 0)
        {
            Console.Error.WriteLine("bench: no ray hit the terrain");
        }
        return us;
    }
}
