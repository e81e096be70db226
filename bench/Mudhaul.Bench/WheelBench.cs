/*
 * Drives cars in real scenes frame by frame and prints what they did, then times whole fleets.
 * Feel gets an engine and a settled car from Start for each test, sets the pedals and reads speed
 * or position back; only the top speed run carries on from the test before it. Cost builds the
 * same number of cars twice, with Fleet on the engine and with RawFleet, and times both in
 * alternating blocks. The tests count frames instead of seconds, so their durations all rest on
 * the Step constant.
 */
using System.Diagnostics;
using System.Numerics;
using Mudhaul.Engine;
using Mudhaul.Engine.Physics;
using Mudhaul.Game.Scenes;

namespace Mudhaul.Bench;

/// <summary>
/// How the sandbox car drives (time to 10 m/s, top speed, stopping distance, steepest climb, braked drift on 5°), and
/// the mission truck's and tracks' figures (WheelBench.Mission), and what a physics step costs with 1, 20 and 200 four-wheeled cars on a terrain: through our engine, and written
/// straight on the physics library with the same ray casts and wheel maths, in the same run.
/// </summary>
internal static partial class WheelBench
{
    /// <summary>
    /// Seconds per frame. The loops count in it (100 frames are 1 s, 1000 are 10 s) and the printed
    /// texts name those durations and 100 Hz, so a new value means new counts and texts.
    /// </summary>
    private const float Step = 0.01f;

    public static void Run()
    {
        Feel();
        MissionFeel();
        Cost();
    }

    private static void Feel()
    {
        // The ground ends at z = 200, so a start at -900 leaves 1,100 m of flat run ahead.
        var (engine, car) = Start(0f, new Vector3(0f, 0f, -900f));
        var t = 0f;
        car.Throttle = 1f;
        // The 30 s limit ends the loop for a car that never gets to 10 m/s; the printed time is
        // then about 30 s.
        while (car.ForwardSpeed < 10f && t < 30f)
        {
            engine.Frame(Step);
            t += Step;
        }
        Console.WriteLine($"time to 10 m/s: {t:F2} s");
        var top = 0f;
        // Carries on at full throttle from the run above for another 20 s and keeps the highest
        // speed seen.
        for (var i = 0; i < 2000; i++)
        {
            engine.Frame(Step);
            top = MathF.Max(top, car.ForwardSpeed);
        }
        Console.WriteLine($"top speed: {top:F1} m/s");

        (engine, car) = Start(0f, new Vector3(0f, 0f, -900f));
        car.Throttle = 1f;
        while (car.ForwardSpeed < 10f)
        {
            engine.Frame(Step);
        }
        car.Throttle = 0f;
        car.Braking = true;
        var from = car.Transform.Position;
        // Stops at near standstill or after 10 s, whichever comes first. The absolute value keeps
        // a car that rolls backwards from counting as stopped.
        for (var i = 0; i < 1000 && MathF.Abs(car.ForwardSpeed) > 0.02f; i++)
        {
            engine.Frame(Step);
        }
        Console.WriteLine($"stopping distance from 10 m/s, full brake: {Vector3.Distance(from, car.Transform.Position):F2} m");

        var steepest = 0f;
        // Each slope gets a new car, and the first one it fails ends the search, so the result is
        // the last slope climbed in an unbroken row from 5°, or 0 if even that fails.
        for (var degrees = 5f; degrees <= 45f; degrees += 2.5f)
        {
            (engine, car) = Start(degrees, new Vector3(0f, HeightOn(degrees, 5f), 5f), pitchDown: -degrees);
            var start = car.Transform.Position;
            car.Throttle = 1f;
            for (var i = 0; i < 1000; i++)
            {
                engine.Frame(Step);
            }
            // Measured along Z, so level distance and not distance along the slope: at 30° the 15
            // m asked for are about 17.3 m of driving.
            var climbed = car.Transform.Position.Z - start.Z;
            if (climbed < 15f)
            {
                break;
            }
            steepest = degrees;
        }
        Console.WriteLine($"steepest slope climbed from rest (15 m in 10 s, 2.5° steps): {steepest:F1}°");

        (engine, car) = Start(5f, new Vector3(0f, HeightOn(5f, 20f), 20f), pitchDown: -5f);
        car.Braking = true;
        // One second under the brake before the reference position is taken, so that settling on
        // the springs and tyres is not counted as drift.
        for (var i = 0; i < 100; i++)
        {
            engine.Frame(Step);
        }
        var held = car.Transform.Position;
        for (var i = 0; i < 1000; i++)
        {
            engine.Frame(Step);
        }
        Console.WriteLine($"drift of the braked car over 10 s on 5°: {Vector3.Distance(held, car.Transform.Position) * 1000f:F1} mm");
    }

    /// <summary>The sandbox car on ground rising at <paramref name="degrees"/> along +Z from z = 0 (flat before).</summary>
    private static (GameEngine Engine, SandboxCar Car) Start(float degrees, Vector3 at, float pitchDown = 0f)
    {
        // Assigned by the scene's builder, which runs within engine.Start below; it is null until
        // then.
        SandboxCar car = null!;
        var list = new SceneList();
        list.Define(40, "Wheel Bench", s =>
        {
            // 1 km of approach, so the top speed is reached on the ground.
            var heights = new float[31, 601];
            for (var i = 0; i < 31; i++)
            {
                for (var j = 0; j < 601; j++)
                {
                    // Sample j lies 2 m further along Z than the one before: j = 0 is z = -1000, j
                    // = 500 is the foot of the slope, j = 600 is z = 200. The spacing given to
                    // SetHeights and the ground's position must match this formula, or cars placed
                    // with HeightOn start above or below the surface.
                    heights[i, j] = HeightOn(degrees, (j * 2f) - 1000f);
                }
            }
            var ground = s.CreateObject("Ground");
            ground.AddComponent<TerrainCollider>().SetHeights(heights, 2f);
            ground.Transform.Position = new Vector3(-30f, 0f, -1000f);
            car = PhysicsSandboxScene.BuildTestCar(s, "Car", at, 0f);
            car.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitchDown * MathF.PI / 180f);
            car.KeyboardControl = false;
        });
        var engine = new GameEngine(list);
        engine.Start();
        // Half a second with no pedal pressed lets the car come to rest on its wheels before a
        // test begins.
        for (var i = 0; i < 50; i++)
        {
            engine.Frame(Step);
        }
        return (engine, car);
    }

    /// <summary>
    /// Ground height at z: 0 up to the foot of the slope, then rising with the tangent. For 5° at z
    /// = 20 it is 20 × 0.0875 = 1.75 m.
    /// </summary>
    private static float HeightOn(float degrees, float z) => MathF.Max(0f, z) * MathF.Tan(degrees * MathF.PI / 180f);

    private static void Cost()
    {
        Console.WriteLine("step cost, cars on an 8,192-triangle terrain, 100 Hz, one thread (median of 5 blocks of 200 steps):");
        Console.WriteLine("cars\tours µs\traw µs\tratio");
        foreach (var n in new[] { 1, 20, 200 })
        {
            var ours = new List<double>();
            var raw = new List<double>();
            var engine = Fleet(n);
            var world = new RawFleet(n);
            // Untimed steps first, the same number for both sides, so that start-up work and the
            // cars' first contact with the ground stay out of the blocks.
            for (var i = 0; i < 300; i++)
            {
                engine.Frame(Step);
                world.Step();
            }
            // Interleave the blocks so drift of the machine falls on both alike.
            for (var block = 0; block < 5; block++)
            {
                ours.Add(Time(() => engine.Frame(Step)));
                raw.Add(Time(world.Step));
            }
            // With the median of five, one or two blocks slowed by other work do not move the
            // result. A ratio above 1 means that the engine's step costs more than the raw one.
            var o = Median(ours);
            var r = Median(raw);
            Console.WriteLine($"{n}\t{o:F1}\t{r:F1}\t{o / r:F2}");
        }
    }

    /// <summary>
    /// Mean microseconds per step over one block of 200 calls.
    /// </summary>
    private static double Time(Action step)
    {
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < 200; i++)
        {
            step();
        }
        return sw.Elapsed.TotalMicroseconds / 200;
    }

    /// <summary>
    /// Sorts the caller's list in place and takes the middle entry, index 2 of 5. The list must not
    /// be empty, and an even count gives the upper of the two middle values.
    /// </summary>
    private static double Median(List<double> xs)
    {
        xs.Sort();
        return xs[xs.Count / 2];
    }

    /// <summary>Our engine: <paramref name="n"/> sandbox cars circling slowly on the shared terrain.</summary>
    private static GameEngine Fleet(int n)
    {
        var list = new SceneList();
        list.Define(40, "Wheel Fleet", s =>
        {
            var ground = s.CreateObject("Ground");
            ground.AddComponent<TerrainCollider>().SetHeights(FleetTerrain(), FleetCell);
            ground.Transform.Position = new Vector3(-128f, 0f, -128f);
            for (var i = 0; i < n; i++)
            {
                var car = PhysicsSandboxScene.BuildTestCar(s, $"Car{i}", FleetSpot(i), 0f);
                car.KeyboardControl = false;
                car.Throttle = FleetThrottle;
                car.Steer = 1f;
            }
        });
        var engine = new GameEngine(list);
        engine.Start();
        return engine;
    }

    /// <summary>
    /// 65 samples a side make 64 cells of 4 m, a square of 256 m from -128 to 128. At two triangles
    /// a cell that is 64 × 64 × 2 = 8,192, the number in Cost's heading.
    /// </summary>
    internal const int FleetSamples = 65;
    internal const float FleetThrottle = 0.3f;
    internal const float FleetCell = 4f;

    internal static float FleetHeight(float x, float z) => 0.8f * MathF.Sin(x * 0.05f) * MathF.Cos(z * 0.04f);

    internal static float[,] FleetTerrain()
    {
        var heights = new float[FleetSamples, FleetSamples];
        for (var i = 0; i < FleetSamples; i++)
        {
            for (var j = 0; j < FleetSamples; j++)
            {
                // Sampled at world coordinates, so the ground must sit at (-128, 0, -128) for
                // FleetSpot's heights to land on it.
                heights[i, j] = FleetHeight(-128f + (i * FleetCell), -128f + (j * FleetCell));
            }
        }
        return heights;
    }

    /// <summary>Cars on a 15 × 14 grid, 15 m apart, clear of each other while they circle.</summary>
    internal static Vector3 FleetSpot(int i)
    {
        // The remainder picks the column and the quotient the row: car 0 stands at (-105, -100),
        // and car 199, in column 4 of row 13, at (-45, 95). A car past 209 would start a fifteenth
        // row.
        var x = -105f + ((i % 15) * 15f);
        var z = -100f + ((i / 15) * 15f);
        return new Vector3(x, FleetHeight(x, z), z);
    }
}
