using System.Diagnostics;
using System.Numerics;
using Mudhaul.Engine;
using Mudhaul.Engine.Rendering;
using Mudhaul.Window;
using Color = Mudhaul.Engine.Color;
using Material = Mudhaul.Engine.Rendering.Material;

namespace Mudhaul.Bench;

/// <summary>
/// Frame time of 2,000 lit cubes through the engine and the window back end, against raw Raylib-cs drawing the same
/// cubes with the same shader in the same run (one draw call each, and instanced), plus the managed bytes our steady
/// frame allocates. Needs a display: run under <c>xvfb-run -a</c>.
/// </summary>
internal static class RenderBench
{
    /// <summary>Cubes in the scene.</summary>
    private const int Count = 2000;

    /// <summary>Colours (materials) the cubes share.</summary>
    private const int Colours = 4;

    /// <summary>Rounds of the three ways, interleaved so drift hits them alike.</summary>
    private const int Rounds = 5;

    /// <summary>Frames timed per way per round, after <see cref="WarmUp"/> untimed ones.</summary>
    private const int Frames = 120;

    private const int WarmUp = 30;

    public static void Run()
    {
        var problem = DisplayCheck.Problem();
        if (problem != null)
        {
            Console.WriteLine($"render: skipped: {problem}");
            return;
        }
        var palette = new[] { Color.FromHex(0xC0302A), Color.FromHex(0x2F6FD0), Color.FromHex(0xE0A020), Color.FromHex(0x40C060) };
        var materials = palette.Select(c => new Material(c)).ToArray();
        var list = new SceneList();
        list.Define(0, "Bench", scene =>
        {
            var cam = scene.CreateObject("Camera");
            cam.Transform.Position = new Vector3(0f, 18f, -30f);
            cam.Transform.LookAt(new Vector3(0f, 0f, 10f));
            scene.MainCamera = cam.AddComponent<Camera>();
            for (var i = 0; i < Count; i++)
            {
                var go = scene.CreateObject("Cube");
                go.Transform.Position = Place(i);
                var r = go.AddComponent<MeshRenderer>();
                r.Mesh = Meshes.Cube;
                r.Material = materials[i % Colours];
            }
        });
        var engine = new GameEngine(list);
        using var window = new WindowBackend(new WindowSettings { TargetFps = 0 });
        window.Open();
        engine.Backend = window;
        engine.Start();
        var raw = new RawCubes(engine.ActiveScene.MainCamera!, palette);

        // Sized up front: a list growing inside the timed loop would count as the frame's allocation.
        var ours = new List<double>(Rounds * Frames);
        var rawEach = new List<double>(Rounds * Frames);
        var rawInstanced = new List<double>(Rounds * Frames);
        long allocated = 0;
        long allocFrames = 0;
        for (var round = 0; round < Rounds; round++)
        {
            Time(ours, () =>
            {
                engine.Frame(1f / 60f);
                window.Present();
            }, ref allocated, ref allocFrames);
            var ignored = 0L;
            var ignoredFrames = 0L;
            Time(rawEach, () => raw.Draw(instanced: false), ref ignored, ref ignoredFrames);
            Time(rawInstanced, () => raw.Draw(instanced: true), ref ignored, ref ignoredFrames);
        }
        raw.Dispose();
        var planStart = Stopwatch.GetTimestamp();
        for (var i = 0; i < 200; i++)
        {
            window.Plan.Build(engine);
        }
        var planUs = Stopwatch.GetElapsedTime(planStart).TotalMicroseconds / 200;

        var o = Median(ours);
        var e = Median(rawEach);
        var n = Median(rawInstanced);
        Console.WriteLine($"render: {Count} lit cubes, {Colours} materials, 1280x720, median frame ms over {Rounds * Frames} frames each");
        Console.WriteLine($"  ours (engine + window back end)    {o,8:F2} ms   ({window.LastDrawCalls} draw calls)");
        Console.WriteLine($"  raw DrawMesh per cube              {e,8:F2} ms   ratio ours/raw {o / e:F2}");
        Console.WriteLine($"  raw DrawMeshInstanced per colour   {n,8:F2} ms   ratio ours/raw {o / n:F2}");
        Console.WriteLine($"  ours, building the draw lists      {planUs / 1000,8:F2} ms (CPU, part of the frame above)");
        Console.WriteLine($"  ours, managed bytes per steady frame {allocated / (double)Math.Max(1, allocFrames):F1}");
    }

    private static Vector3 Place(int i) => new(((i % 50) - 25) * 1.6f, 0.5f + ((i / 1000) * 1.6f), ((i / 50) % 20) * 1.6f);

    private static void Time(List<double> into, Action frame, ref long allocated, ref long allocFrames)
    {
        for (var i = 0; i < WarmUp; i++)
        {
            frame();
        }
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            into.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        allocFrames += Frames;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
