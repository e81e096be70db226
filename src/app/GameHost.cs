using System.Globalization;
using Mudhaul.Engine;
using Mudhaul.Engine.Diagnostics;
using Mudhaul.Engine.Storage;
using Mudhaul.Game.Scenes;
using Mudhaul.Window;

namespace Mudhaul.App;

/// <summary>Sets a run up from its options, plays it (headless or in the window) and writes what was asked for at exit.</summary>
internal sealed class GameHost(RunOptions options, TextWriter stdout, TextWriter stderr)
{
    public int Run()
    {
        var scenes = GameScenes.Create();
        if (options.ListScenes)
        {
            foreach (var s in scenes.All)
            {
                stdout.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{s.Index}\t{s.Name}"));
            }
            return 0;
        }
        var notYet = NotAvailableYet();
        if (notYet != null)
        {
            return Usage($"{notYet} is not available yet");
        }
        if (options.Headless && (options.Screenshot != null || options.Record != null))
        {
            return Usage($"{(options.Screenshot != null ? "--screenshot" : "--record")} needs a window run (leave out --headless)");
        }
        if (options.Headless && options.Seconds == null && options.Script == null)
        {
            return Usage("a headless run needs --seconds or a script that quits");
        }
        SceneDefinition? first;
        if (options.Scene != null)
        {
            first = scenes.Resolve(options.Scene);
            if (first == null)
            {
                return Usage($"there is no scene '{options.Scene}'; --list-scenes shows them");
            }
        }
        else
        {
            first = scenes.Find("Title") ?? scenes.First;
            if (first == null)
            {
                stderr.WriteLine("mudhaul: the scene list is empty");
                return 1;
            }
        }
        var store = new Store();
        foreach (var set in options.Sets)
        {
            var error = StoreSetting.Apply(store, set);
            if (error != null)
            {
                return Usage(error);
            }
        }

        if (!options.Headless)
        {
            // Checked before any window call: without a display the native library takes the process down.
            var problem = DisplayCheck.Problem();
            if (problem != null)
            {
                stderr.WriteLine($"mudhaul: {problem}");
                return 1;
            }
        }

        var engine = new GameEngine(scenes, new EngineOptions { Seed = options.Seed, Width = options.Width, Height = options.Height }, store);
        var stats = new FrameStats();
        var code = 0;
        if (options.Headless)
        {
            engine.Start(first);
            RunHeadless(engine, stats);
        }
        else
        {
            using var window = new WindowBackend(new WindowSettings { Width = options.Width, Height = options.Height });
            code = new WindowRun(options, stderr).Play(engine, window, stats, first);
        }
        WriteExitDumps(engine, stats);
        return code;
    }

    private void RunHeadless(GameEngine engine, FrameStats stats)
    {
        var limit = options.Seconds ?? double.PositiveInfinity;
        while (!engine.QuitRequested && engine.Time.UnscaledTime < limit - 1e-9)
        {
            stats.BeginFrame();
            engine.Frame(options.Dt);
            stats.EndFrame(engine.Time.UnscaledTime);
        }
    }

    private void WriteExitDumps(GameEngine engine, FrameStats stats)
    {
        if (options.DumpScene)
        {
            SceneDump.WriteScene(engine.ActiveScene, stdout);
        }
        if (options.DumpStore)
        {
            SceneDump.WriteStore(engine.Store, stdout);
        }
        if (options.Stats)
        {
            stats.Write(stdout);
        }
        stdout.Flush();
    }

    private string? NotAvailableYet()
    {
        if (options.Script != null)
        {
            return "--script";
        }
        if (options.DataDir != null)
        {
            return "--data-dir";
        }
        if (options.Platform != null)
        {
            return "--platform";
        }
        if (options.Network != null)
        {
            return "--network";
        }
        return null;
    }

    private int Usage(string message)
    {
        stderr.WriteLine($"mudhaul: {message}");
        return CommandLine.UsageError;
    }
}
