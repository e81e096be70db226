using System.Globalization;
using Mudhaul.Engine;
using Mudhaul.Engine.Diagnostics;
using Mudhaul.Engine.Scripting;
using Mudhaul.Engine.Storage;
using Mudhaul.Game.Scenes;
using Mudhaul.Game.State;
using Mudhaul.Window;

namespace Mudhaul.App;

/// <summary>Sets a run up from its options, plays it (headless or in the window) and writes what was asked for at exit.</summary>
internal sealed partial class GameHost(RunOptions options, TextWriter stdout, TextWriter stderr)
{
    public int Run()
    {
        var scenes = GameScenes.Create(options.Autopilot);
        if (options.ListScenes)
        {
            foreach (var s in scenes.All)
            {
                stdout.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{s.Index}\t{s.Name}"));
            }
            return 0;
        }
        if (options.Headless && (options.Screenshot != null || options.Record != null))
        {
            return Usage($"{(options.Screenshot != null ? "--screenshot" : "--record")} needs a window run (leave out --headless)");
        }
        var script = LoadScript(out var scriptErrors);
        if (scriptErrors.Count > 0)
        {
            TerminalText.WriteErrors(stderr, scriptErrors, options.Script);
            return CommandLine.UsageError;
        }
        if (options.Headless && options.Seconds == null && script?.Quits != true)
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
        // Check every --set before the saved progress is touched, so bad usage changes nothing on disk.
        var scratch = new Store();
        foreach (var set in options.Sets)
        {
            var error = StoreSetting.Apply(scratch, set);
            if (error != null)
            {
                return Usage(error);
            }
        }
        if (!options.Headless)
        {
            // Checked before any window call, and before the saved progress is touched: without a display that
            // opens, the native library takes the process down.
            var problem = DisplayCheck.Problem();
            if (problem != null)
            {
                stderr.WriteLine($"mudhaul: {problem}");
                return 1;
            }
        }
        SoundWarmUp.Start();
        if (options.Headless || first.Name != TitleScene.Name)
        {
            // No window to open, or a first scene (an arena, a level) that plays many clips from its first frames: every thread at once.
            SoundWarmUp.Widen();
        }
        var folders = DataFolders.Create(options.DataDir, out var folderError);
        if (folders == null)
        {
            stderr.WriteLine($"mudhaul: {folderError}");
            return 1;
        }
        // Notices to the player go where the program's errors go.
        Log.SetConsole(stderr);
        Log.DebugToConsole = options.Verbose;
        Log.OpenFile(folders.LogFile);
        PhysicsWarmUp.Start();
        if (!options.Headless && first.Name == TitleScene.Name)
        {
            TitleWarmUp.Start();
        }
        try
        {
            return RunWithFolders(scenes, first, folders, script);
        }
        finally
        {
            // Every way out waits for them, so no warm-up outlives the run (tests run one program after another).
            PhysicsWarmUp.Finish();
            TitleWarmUp.Finish();
            AbandonSettings();
            Log.CloseFile();
        }
    }

    private int RunWithFolders(SceneList scenes, SceneDefinition first, DataFolders folders, InputScript? script)
    {
        using var folderLock = FolderLock.TryTake(folders.Data, out var heldElsewhere, out var lockError);
        if (heldElsewhere)
        {
            stderr.WriteLine($"mudhaul: {lockError}");
            return 1;
        }
        if (lockError != null)
        {
            Log.Warn(lockError);
        }
        var store = new Store();
        StoreFile? opened = null;
        GameSettings? settings = null;
        void Read()
        {
            opened = StoreFile.Open(store, folders.Data);
            foreach (var set in options.Sets)
            {
                StoreSetting.Apply(store, set);
            }
            settings = LoadSettings(folders);
        }

        using var window = options.Headless ? null : new WindowBackend(new WindowSettings { Width = options.Width, Height = options.Height });
        using var windowRun = new WindowRun(options, stderr);
        if (window == null)
        {
            Read();
        }
        else
        {
            // The saved progress and the settings are read on a thread of their own while the window opens, the
            // longest wait of a start; they need nothing of the window. Nothing touches the store or the settings
            // until the reading is joined, so each is still used by one thread at a time.
            var reading = Task.Factory.StartNew(Read, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
            try
            {
                windowRun.Open(window);
            }
            catch
            {
                ((IAsyncResult)reading).AsyncWaitHandle.WaitOne();
                opened?.Dispose();
                throw;
            }
            try
            {
                // The reading's own failure, as when it was read in line.
                reading.GetAwaiter().GetResult();
            }
            catch
            {
                opened?.Dispose();
                throw;
            }
        }
        using var progress = opened!;
        var engine = new GameEngine(scenes, new EngineOptions
        {
            Seed = options.Seed,
            Width = options.Width,
            Height = options.Height,
            // Nothing ever draws a headless run's particles.
            SimulateCosmetics = !options.Headless,
        }, store);
        // A window run keeps its frame rate and waits for no clip; a headless one waits, so its sounds start on set frames.
        engine.Audio.WaitForClips = options.Headless;
        SetUpPlatform(engine);
        var player = script != null ? PlayScript(engine, script) : null;
        var stats = new FrameStats();
        var code = 0;
        using (var signals = new ExitSignals())
        {
            if (window == null)
            {
                ApplySettings(engine, settings!, null);
                PhysicsWarmUp.Finish();
                FinishSettings(engine);
                engine.Start(first);
                RunHeadless(engine, stats, signals);
            }
            else
            {
                ApplySettings(engine, settings!, window);
                code = windowRun.Play(engine, window, stats, signals, first, () => FinishSettings(engine));
                engine.Application.Window = null;
            }
        }
        SaveSettings(settings!);
        // The last snapshot reaches the disk before the dumps say what was saved.
        progress.Close();
        if (player?.Failure != null)
        {
            return Usage(player.Failure);
        }
        WriteExitDumps(engine, stats);
        return code;
    }

    private void RunHeadless(GameEngine engine, FrameStats stats, ExitSignals signals)
    {
        var limit = options.Seconds ?? double.PositiveInfinity;
        while (!engine.QuitRequested && !signals.Requested && engine.Time.UnscaledTime < limit - 1e-9)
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

    private int Usage(string message)
    {
        stderr.WriteLine($"mudhaul: {message}");
        return CommandLine.UsageError;
    }
}
