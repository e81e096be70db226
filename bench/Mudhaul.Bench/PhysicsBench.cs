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

    /// <summary>Alternating rounds of ours and raw per body count; the median of each is reported.</summary>
    private const int Rounds = 5;

    public static void Run()
    {
        // One unrecorded round of each, so the library's hot code is fully compiled before either side is timed.
        foreach (var n in new[] { 10, 100, 1000 })
        {
            OursPerStep(n);
            RawPerStep(n);
        }
        Console.WriteLine("boxes\tours_us\traw_us\tratio\tlayer_us\talloc_B_per_step");
        foreach (var n in new[] { 10, 100, 1000 })
        {
            // Ours and raw alternate, so drift on a shared machine hits both alike.
            var ours = new double[Rounds];
            var raw = new double[Rounds];
            var layer = new double[Rounds];
            long alloc = 0;
            for (var r = 0; r < Rounds; r++)
            {
                var o = OursPerStep(n);
                ours[r] = o.Total;
                layer[r] = o.Total - o.Library;
                alloc = Math.Max(alloc, o.AllocPerStep);
                raw[r] = RawPerStep(n);
            }
            var m = Median(ours);
            var rm = Median(raw);
            Console.WriteLine($"{n}\t{m:F1}\t{rm:F1}\t{m / rm:F2}\t{Median(layer):F1}\t{alloc}");
        }
        var (still, moved, rayAlloc, rawRay, rawMoved) = RaycastCost();
        Console.WriteLine($"raycast_us\t{still:F2}");
        Console.WriteLine($"raycast_raw_us\t{rawRay:F2}");
        Console.WriteLine($"raycast_ratio\t{still / rawRay:F2}");
        Console.WriteLine($"raycast_after_move_us\t{moved:F2}");
        Console.WriteLine($"raycast_after_move_raw_us\t{rawMoved:F2}");
        Console.WriteLine($"raycast_after_move_ratio\t{moved / rawMoved:F2}");
        Console.WriteLine($"raycast_alloc_B\t{rayAlloc}");
    }

    private static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }

    private static Vector3 Slot(int i) => new((i % 32) * 1.5f - 24f, 0.5f + ((i / 1024) * 1.01f), ((i / 32) % 32) * 1.5f - 24f);

    /// <summary>Microseconds per step in all, of which inside the library's step, and bytes allocated per step.</summary>
    private static (double Total, double Library, long AllocPerStep) OursPerStep(int n)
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
        var library = new Stopwatch();
        world.Native.PreStep += _ => library.Start();
        world.Native.PostStep += _ => library.Stop();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < TimedSteps; i++)
        {
            world.OnPhysicsStep(Mudhaul.Engine.Timing.Time.FixedStep);
        }
        var total = sw.Elapsed.TotalMicroseconds / TimedSteps;
        var alloc = (GC.GetAllocatedBytesForCurrentThread() - before) / TimedSteps;
        engine.ActiveScene.Unload();
        return (total, library.Elapsed.TotalMicroseconds / TimedSteps, alloc);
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

    /// <summary>
    /// A 256 m terrain of 8,192 triangles with 1,000 props on it; rays straight down from random points: µs per ray
    /// in a still world, µs per ray when code moves one prop before each ray, bytes allocated per ray, and both µs per ray
    /// asked of the same world built in the library alone, with the same filters (<see cref="RawRays"/>); each the
    /// median of alternating rounds after unrecorded ones.
    /// </summary>
    private static (double Still, double AfterMove, long Alloc, double Raw, double RawAfterMove) RaycastCost()
    {
        Scene scene = null!;
        Transform mover = null!;
        var list = new SceneList();
        var heights = new float[65, 65];
        for (var i = 0; i < 65; i++)
        {
            for (var j = 0; j < 65; j++)
            {
                heights[i, j] = MathF.Sin(i * 0.3f) * MathF.Cos(j * 0.2f) * 3f;
            }
        }
        list.Define(40, "Bench", s =>
        {
            scene = s;
            var terrain = s.CreateObject("Terrain");
            terrain.AddComponent<TerrainCollider>().SetHeights(heights, 4f);
            for (var i = 0; i < 1000; i++)
            {
                var prop = s.CreateObject("Prop");
                prop.Transform.Position = new Vector3((i * 37 % 250) + 3f, 6f, (i * 91 % 250) + 3f);
                prop.AddComponent<BoxCollider>();
                mover = prop.Transform;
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
        const int Casts = 100_000;
        var home = mover.Position;
        // The same world built in the library alone, its rays passing the same filters: the layer mask our default
        // ray takes (all layers; each body's bit is tested all the same) and triggers hit.
        var props = new List<JVector>();
        for (var i = 0; i < 1000; i++)
        {
            props.Add(new JVector((i * 37 % 250) + 3f, 6f, (i * 91 % 250) + 3f));
        }
        using var rawWorld = new RawRays(heights, 4f, props, Mudhaul.Engine.Physics.Physics.AllLayers, triggers: true);
        var rawOrigins = origins.Select(o => new JVector(o.X, o.Y, o.Z)).ToArray();
        // Unrecorded rounds first, so both sides run fully compiled code; then ours and raw alternate.
        for (var r = 0; r < 3; r++)
        {
            StillRays(scene, origins, Casts, ref hits);
            MovedRays(scene, origins, mover, home, Casts, ref hits);
            rawWorld.PerRay(rawOrigins, Casts, ref hits);
            rawWorld.PerRayAfterMove(rawOrigins, Casts, ref hits);
        }
        var still = new double[Rounds];
        var moved = new double[Rounds];
        var raw = new double[Rounds];
        var rawMoved = new double[Rounds];
        var before = GC.GetAllocatedBytesForCurrentThread();
        StillRays(scene, origins, Casts, ref hits);
        var alloc = (GC.GetAllocatedBytesForCurrentThread() - before) / Casts;
        for (var r = 0; r < Rounds; r++)
        {
            still[r] = StillRays(scene, origins, Casts, ref hits);
            moved[r] = MovedRays(scene, origins, mover, home, Casts, ref hits);
            raw[r] = rawWorld.PerRay(rawOrigins, Casts, ref hits);
            rawMoved[r] = rawWorld.PerRayAfterMove(rawOrigins, Casts, ref hits);
        }
        if (hits == 0)
        {
            Console.Error.WriteLine("bench: no ray hit the terrain");
        }
        return (Median(still), Median(moved), alloc, Median(raw), Median(rawMoved));
    }

    private static double StillRays(Scene scene, Vector3[] origins, int casts, ref int hits)
    {
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < casts; i++)
        {
            hits += Mudhaul.Engine.Physics.Physics.Raycast(scene, origins[i & 4095], -Vector3.UnitY, out _, 300f) ? 1 : 0;
        }
        return sw.Elapsed.TotalMicroseconds / casts;
    }

    private static double MovedRays(Scene scene, Vector3[] origins, Transform mover, Vector3 home, int casts, ref int hits)
    {
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < casts; i++)
        {
            // A prop nudged by code (a tween, a gate) between rays: the next ray must see it where it is now.
            mover.Position = home + new Vector3(0f, (i & 1) * 0.01f, 0f);
            hits += Mudhaul.Engine.Physics.Physics.Raycast(scene, origins[i & 4095], -Vector3.UnitY, out _, 300f) ? 1 : 0;
        }
        return sw.Elapsed.TotalMicroseconds / casts;
    }
}
