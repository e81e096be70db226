using System.Diagnostics;
using Mudhaul.Engine;
using Mudhaul.Engine.Storage;
using Mudhaul.Game.Content.Missions;
using Mudhaul.Game.Scenes;

namespace Mudhaul.Bench;

/// <summary>
/// Every mission level as a headless run of the program plays it (<c>--headless --scene LevelN --set Level=int:N</c>,
/// 1280 × 720, no cosmetics): the level left standing with its traffic, animals and props going about their work,
/// 60 frames a second. After a warm-up of <see cref="WarmUp"/> game seconds (the first frames, tiered compilation)
/// it gives the cost of a steady frame in µs (the mean, and the best of its 5 s stretches, which a busy machine
/// disturbs least, and the main thread's CPU time per frame, which counts no waiting for a core), how many times faster than real time the mean runs (16.667 ms ÷ frame), and the managed bytes
/// allocated per frame, with how many frames allocated at all. <c>mission LevelN...</c> picks
/// levels; the rest of the arguments are ignored by the other suites.
/// </summary>
internal static class MissionBench
{
    private const float Dt = 1f / 60f;

    /// <summary>Game seconds before anything counts (the program's <c>--stats</c> waits 2 s for allocations).</summary>
    private const float WarmUp = 4f;

    /// <summary>Game seconds measured per level, in stretches of <see cref="Stretch"/> frames.</summary>
    private const float Measured = 60f;

    private const int Stretch = 300;

    public static void Run() => Run([]);

    public static void Run(string[] only)
    {
        Console.WriteLine("level\tcars\tcows\tframe_us\tbest_us\tcpu_us\tx_real\talloc_b_per_frame\tallocating_frames");
        // The first levels would otherwise pay for compiling the frame path at full optimisation: warm it on the
        // free mode and the last level, which have every kind of traffic, animal and prop between them.
        Measure(MissionLevels.Level0, quiet: true);
        Measure(MissionLevels.Level20, quiet: true);
        double worstSpeed = double.MaxValue, allocSum = 0;
        var levels = 0;
        foreach (var level in MissionLevels.All)
        {
            if (only.Length > 0 && Array.IndexOf(only, level.Name) < 0)
            {
                continue;
            }
            var (us, best, cpu, alloc, allocating) = Measure(level);
            var speed = 16_666.7 / us;
            if (level.Extras.Cars > 0)
            {
                worstSpeed = Math.Min(worstSpeed, speed);
            }
            allocSum += alloc;
            levels++;
            Console.WriteLine($"{level.Name}\t{level.Extras.Cars}\t{level.Extras.Cows.Length}\t{us:F1}\t{best:F1}\t{cpu:F1}\t{speed:F0}\t{alloc:F2}\t{allocating}");
        }
        if (worstSpeed < double.MaxValue)
        {
            Console.WriteLine($"slowest_traffic_level_x_real\t{worstSpeed:F0}");
        }
        Console.WriteLine($"mean_alloc_b_per_frame\t{allocSum / Math.Max(1, levels):F2}");
    }

    private static (double Us, double BestUs, double CpuUs, double AllocPerFrame, int AllocatingFrames) Measure(MissionLevel level, bool quiet = false)
    {
        // The progress goes to a file as in the program, so its saves are part of the frames measured.
        var folder = Directory.CreateTempSubdirectory("mudhaul-bench-").FullName;
        var store = new Store();
        using var file = StoreFile.Open(store, folder);
        store.SetInt("Level", level.Number);
        var list = GameScenes.Create();
        var engine = new GameEngine(list, new EngineOptions { Width = 1280, Height = 720, SimulateCosmetics = false }, store);
        engine.Start(list.Find(level.Name));
        for (var i = 0; i < WarmUp / Dt; i++)
        {
            engine.Frame(Dt);
        }
        var frames = (int)((quiet ? Measured / 2f : Measured) / Dt);
        var allocating = 0;
        var total = 0L;
        var watch = new Stopwatch();
        var best = double.MaxValue;
        var stretchStart = TimeSpan.Zero;
        var cpu0 = ThreadClock.Seconds();
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            watch.Start();
            engine.Frame(Dt);
            watch.Stop();
            if ((i + 1) % Stretch == 0)
            {
                best = Math.Min(best, (watch.Elapsed - stretchStart).TotalMicroseconds / Stretch);
                stretchStart = watch.Elapsed;
            }
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            total += bytes;
            if (bytes > 0)
            {
                allocating++;
            }
        }
        var cpu = (ThreadClock.Seconds() - cpu0) * 1e6 / frames;
        if (!quiet && engine.ActiveScene.Name != level.Name)
        {
            Console.Error.WriteLine($"bench: {level.Name} ended early, in {engine.ActiveScene.Name}");
        }
        file.Close();
        Directory.Delete(folder, recursive: true);
        return (watch.Elapsed.TotalMicroseconds / frames, best, cpu, total / (double)frames, allocating);
    }
}
