using System.Globalization;
using Mudhaul.Engine;
using Mudhaul.Engine.Diagnostics;
using Mudhaul.Engine.Storage;
using Mudhaul.Game.Scenes;

namespace Mudhaul.App;

/// <summary>Sets a run up from its options, plays it (headless or in the window) and writes what was asked for at exit.</summary>
internal sealed partial class GameHost(RunOptions options, TextWriter stdout, TextWriter stderr)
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
        if (!options.Headless)
        {
            return Usage("the window is not available yet; run with --headless");
        }
        var script = LoadScript(out var scriptErrors);
        if (scriptErrors.Count > 0)
        {
            foreach (var error in scriptErrors)
            {
                stderr.WriteLine($"mudhaul: {error}");
            }
            return CommandLine.UsageError;
        }
        if (options.Seconds == null && script?.Quits != true)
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

        var engine = new GameEngine(scenes, new EngineOptions { Seed = options.Seed, Width = options.Width, Height = options.Height }, store);
        SetUpPlatform(engine);
        var player = script != null ? PlayScript(engine, script) : null;
        var stats = new FrameStats();
        engine.Start(first);
        RunHeadless(engine, stats);
        if (player?.Failure != null)
        {
            return Usage(player.Failure);
        }
        WriteExitDumps(engine, stats);
        return 0;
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
        if (options.Record != null)
        {
            return "--record";
        }
        if (options.DataDir != null)
        {
            return "--data-dir";
        }
        if (options.Screenshot != null)
        {
            return "--screenshot";
        }
        return null;
    }

    private int Usage(string message)
    {
        stderr.WriteLine($"mudhaul: {message}");
        return CommandLine.UsageError;
    }
}
