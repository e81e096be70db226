using System.Diagnostics;
using Mudhaul.Engine;
using Mudhaul.Engine.Audio;
using Mudhaul.Engine.Storage;
using Mudhaul.Game.Content.Sounds;
using Mudhaul.Game.Scenes;
using Mudhaul.Game.State;

namespace Mudhaul.Bench;

/// <summary>
/// A scene's build on the main thread with no sound warm-up and none of its clips made yet, as a window run started
/// straight into it (<c>--scene "Level 1"</c>) builds it: run this suite alone, in a fresh process, one scene a run
/// (<c>scene-clips "Level 1"</c>, <c>scene-clips Level1</c>), or an earlier build will have made the clips. The first
/// build pays for the JIT too, so the same scene is built again once every clip is made: the difference between the
/// two is the JIT plus whatever the first build waited for. The main thread's own CPU time is given too: wall time
/// beyond it is time the thread was blocked (waiting for a clip) or not given a core. Then the first frame (components' first-frame set-up
/// runs in it), and how many frames, and how long, until the scene's
/// sounds have started (the clips being made meanwhile on other threads), and the longest frame meanwhile.
/// <c>scene-clips clips</c> gives what each clip takes to make.
/// </summary>
internal static class SceneClipsBench
{
    private const float Dt = 1f / 60f;

    public static void Run() => Run(["Level 1"]);

    public static void Run(string[] scenes)
    {
        GameSettings.Current = new GameSettings();
        foreach (var name in scenes)
        {
            if (name == "clips")
            {
                Clips();
                continue;
            }
            var engine = Engine(name, out var first);
            var cpu = ThreadClock.Seconds();
            var watch = Stopwatch.StartNew();
            engine.Start(first);
            watch.Stop();
            cpu = ThreadClock.Seconds() - cpu;
            Console.WriteLine($"{Key(name)}_first_build_ms\t{watch.Elapsed.TotalMilliseconds:F1}");
            Console.WriteLine($"{Key(name)}_first_build_main_thread_cpu_ms\t{cpu * 1000:F1}");
            Console.WriteLine($"{Key(name)}_first_build_blocked_ms\t{watch.Elapsed.TotalMilliseconds - (cpu * 1000):F1}");
            Console.WriteLine($"{Key(name)}_sources_waiting_after_build\t{WaitingCount(engine)}");

            cpu = ThreadClock.Seconds();
            watch.Restart();
            engine.Frame(Dt);
            watch.Stop();
            cpu = ThreadClock.Seconds() - cpu;
            Console.WriteLine($"{Key(name)}_first_frame_ms\t{watch.Elapsed.TotalMilliseconds:F1}");
            Console.WriteLine($"{Key(name)}_first_frame_blocked_ms\t{watch.Elapsed.TotalMilliseconds - (cpu * 1000):F1}");

            var frames = 1;
            var longest = 0.0;
            var wait = Stopwatch.StartNew();
            while (Waiting(engine) && frames < 6000)
            {
                var start = Stopwatch.GetTimestamp();
                engine.Frame(Dt);
                longest = Math.Max(longest, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                frames++;
                Thread.Sleep(1);
            }
            Console.WriteLine($"{Key(name)}_sounds_started_after_frames\t{frames}");
            Console.WriteLine($"{Key(name)}_sounds_started_after_ms\t{wait.Elapsed.TotalMilliseconds:F1}");
            Console.WriteLine($"{Key(name)}_longest_frame_ms_while_waiting\t{longest:F2}");

            var again = Engine(name, out first);
            watch.Restart();
            again.Start(first);
            watch.Stop();
            Console.WriteLine($"{Key(name)}_second_build_ms_clips_made\t{watch.Elapsed.TotalMilliseconds:F1}");
        }
    }

    /// <summary>What each clip takes to make, one after another on this thread (<c>scene-clips clips</c>, a fresh process).</summary>
    private static void Clips()
    {
        foreach (var clip in SoundLibrary.Names)
        {
            var watch = Stopwatch.StartNew();
            SoundLibrary.Get(clip);
            Console.WriteLine($"clip_make_ms\t{clip}\t{watch.Elapsed.TotalMilliseconds:F1}");
        }
    }

    private static GameEngine Engine(string name, out SceneDefinition first)
    {
        var store = new Store();
        if (name.StartsWith("Level", StringComparison.Ordinal) && int.TryParse(name.AsSpan(5), out var number))
        {
            store.SetInt("Level", number);
        }
        var list = GameScenes.Create();
        first = list.Find(name) ?? throw new ArgumentException($"no scene '{name}'");
        var engine = new GameEngine(list, new EngineOptions { Width = 1280, Height = 720, SimulateCosmetics = false }, store);
        WindowLike(engine);
        return engine;
    }

    /// <summary>As a window run: nothing waits for a clip.</summary>
    private static void WindowLike(GameEngine engine) => engine.Audio.WaitForClips = false;

    /// <summary>Some source of the scene still holds a play for a clip not made yet.</summary>
    private static bool Waiting(GameEngine engine) => WaitingCount(engine) > 0;

    private static int WaitingCount(GameEngine engine)
    {
        var count = 0;
        foreach (var root in engine.ActiveScene.Roots)
        {
            foreach (var source in root.GetComponentsInChildren<AudioSource>())
            {
                if (Pending(source))
                {
                    count++;
                }
            }
        }
        return count;
    }

    private static bool Pending(AudioSource source) => source.IsWaitingForClip;

    private static string Key(string name) => name.Replace(' ', '_').ToLowerInvariant();
}
