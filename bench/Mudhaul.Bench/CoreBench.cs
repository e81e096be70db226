using System.Diagnostics;
using System.Numerics;
using Mudhaul.Engine;

namespace Mudhaul.Bench;

/// <summary>Frame-step cost per component, and managed bytes allocated per steady frame of the runner.</summary>
internal static class CoreBench
{
    /// <summary>A component with the smallest real frame step: it moves its object a little.</summary>
    private sealed class Mover : Component
    {
        public float Speed = 0.1f;

        protected override void OnFrame() => Transform.LocalPosition += new Vector3(Speed * Time.DeltaTime, 0f, 0f);
    }

    /// <summary>A component that takes part in no phase (the cost of merely being there).</summary>
    private sealed class Idle : Component
    {
    }

    public static void Run()
    {
        foreach (var count in new[] { 1_000, 10_000 })
        {
            var withStep = MeasureFrame(count, static go => go.AddComponent<Mover>());
            var idle = MeasureFrame(count, static go => go.AddComponent<Idle>());
            var empty = MeasureFrame(0, static _ => { });
            Console.WriteLine($"frame_step_ns_per_component[{count}] {(withStep.Ns - empty.Ns) / count:F1}");
            Console.WriteLine($"idle_component_ns[{count}] {(idle.Ns - empty.Ns) / count:F2}");
            Console.WriteLine($"alloc_bytes_per_frame[{count} components] {withStep.AllocPerFrame:F1}");
        }
    }

    private static (double Ns, double AllocPerFrame) MeasureFrame(int count, Action<GameObject> add)
    {
        var list = new SceneList();
        list.Define(0, "Bench", scene =>
        {
            for (var i = 0; i < count; i++)
            {
                add(scene.CreateObject($"O{i}"));
            }
        });
        var engine = new GameEngine(list);
        engine.Start();
        const float dt = 1f / 60f;
        // Warm-up: long enough for tiered compilation to promote the frame loop.
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed.TotalSeconds < 0.6)
        {
            engine.Frame(dt);
        }
        const int frames = 2000;
        var alloc0 = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            engine.Frame(dt);
        }
        sw.Stop();
        var alloc = GC.GetAllocatedBytesForCurrentThread() - alloc0;
        return (sw.Elapsed.TotalNanoseconds / frames, alloc / (double)frames);
    }
}
