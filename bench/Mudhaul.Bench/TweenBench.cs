/*
 * Times the tween system on its own with 10 and then 200 boxes, each carrying a looping move and a
 * looping scale. An engine is started to build the boxes, then the steps are driven by calling
 * OnTweens directly, so the rest of a frame is not in the figures. A warm-up of half a second
 * comes before the measured steps, and the results are averages over those.
 */
using System.Diagnostics;
using System.Numerics;
using Mudhaul.Engine;
using Mudhaul.Engine.Tweens;

namespace Mudhaul.Bench;

/// <summary>Cost and allocations of stepping running tweens (the goal is 0 bytes).</summary>
internal static class TweenBench
{
    public static void Run()
    {
        foreach (var count in new[] { 10, 200 })
        {
            var list = new SceneList();
            var boxes = new List<GameObject>();
            list.Define(0, "Bench", scene =>
            {
                for (var i = 0; i < count; i++)
                {
                    boxes.Add(scene.CreateObject($"Box{i}"));
                }
            });
            var engine = new GameEngine(list);
            engine.Start();
            // Has to follow Start: the scene's builder fills the list, so boxes[0] does not exist
            // before it.
            var tweens = TweenSystem.Of(boxes[0]);
            foreach (var box in boxes)
            {
                tweens.Move(box, "xz", new Vector3(3f, 0f, 3f), 0.5f, new TweenOptions { Loop = LoopType.PingPong, Ease = Ease.OutBack });
                tweens.Scale(box, "y", new Vector3(0f, 2f, 0f), 0.5f, new TweenOptions { Loop = LoopType.PingPong });
            }
            var warm = Stopwatch.StartNew();
            while (warm.Elapsed.TotalSeconds < 0.5)
            {
                tweens.OnTweens(0.01f);
            }
            const int steps = 5000;
            var before = GC.GetAllocatedBytesForCurrentThread();
            var sw = Stopwatch.StartNew();
            for (var i = 0; i < steps; i++)
            {
                tweens.OnTweens(0.01f);
            }
            sw.Stop();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // Two tweens per box: 10 boxes print as [20], and the time is divided by 5000 × 20 =
            // 100,000.
            Console.WriteLine($"tween_step_ns_per_tween[{count * 2}] {sw.Elapsed.TotalNanoseconds / steps / (count * 2):F1}");
            Console.WriteLine($"tween_alloc_bytes_per_step[{count * 2}] {bytes / (double)steps:F2}");
        }
    }
}
