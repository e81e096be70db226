using System.Diagnostics;
using Mudhaul.Engine;
using Mudhaul.Engine.Audio;
using Mudhaul.Game.Scenes;
using Mudhaul.Game.State;

namespace Mudhaul.Bench;

/// <summary>
/// The title's build on the main thread with no sound warm-up and its music not made yet (run this suite alone, in a
/// fresh process, or another suite may have made the music): how long the build takes, and how many frames pass
/// before the music starts. The backdrop is built once first so the figure is the build, not the JIT.
/// </summary>
internal static class TitleMusicBench
{
    public static void Run()
    {
        GameSettings.Current = new GameSettings();
        var warm = new SceneList();
        warm.Define(0, "Title Warm-up", TitleScene.BuildBackdrop);
        new GameEngine(warm, new EngineOptions { Width = 1280, Height = 720 }).Start();

        var list = new SceneList();
        list.Define(TitleScene.Index, TitleScene.Name, TitleScene.Build);
        var engine = new GameEngine(list, new EngineOptions { Width = 1280, Height = 720 });
        // As a window run: nothing waits for the music.
        engine.Audio.WaitForClips = false;
        var watch = Stopwatch.StartNew();
        engine.Start();
        watch.Stop();
        Console.WriteLine($"title_build_ms_music_not_made {watch.Elapsed.TotalMilliseconds:F1}");

        var music = engine.ActiveScene.Find("ASMainMenu")!.GetComponent<AudioSource>()!;
        var frames = 0;
        var wait = Stopwatch.StartNew();
        var longest = 0.0;
        while (!music.IsPlaying && frames < 6000)
        {
            var start = Stopwatch.GetTimestamp();
            engine.Frame(1f / 60f);
            longest = Math.Max(longest, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            frames++;
            Thread.Sleep(1);
        }
        Console.WriteLine($"title_music_started_after_frames {frames}");
        Console.WriteLine($"title_music_started_after_ms {wait.Elapsed.TotalMilliseconds:F1}");
        Console.WriteLine($"title_longest_frame_ms_while_waiting {longest:F2}");
    }
}
