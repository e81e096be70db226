using Mudhaul.Engine;
using Mudhaul.Engine.Audio;
using Mudhaul.Engine.Diagnostics;
using Mudhaul.Window;
using Mudhaul.Window.Audio;
using Raylib_cs;

namespace Mudhaul.App;

/// <summary>
/// A run in the window: real frame times (clamped by the engine), F11 for full screen, F3 for the overlay, the game
/// held still while the window is minimised or has lost the focus it had, and at the end the screenshot and the
/// recorded input script if they were asked for.
/// </summary>
internal sealed class WindowRun(RunOptions options, TextWriter stderr) : IDisposable
{
    private AudioDeviceOpening? device;

    /// <summary>
    /// Opens the window, the sound device being found meanwhile on a thread of its own. <see cref="Play"/> opens it
    /// itself when this was not called first. Throws as <see cref="WindowBackend.Open"/> does.
    /// </summary>
    public void Open(WindowBackend window)
    {
        if (device != null)
        {
            return;
        }
        var opening = AudioDeviceOpening.Start();
        try
        {
            window.Open();
        }
        catch
        {
            opening.Abandon();
            throw;
        }
        device = opening;
    }

    /// <summary>Closes a sound device opened for a run that never played.</summary>
    public void Dispose()
    {
        device?.Abandon();
        device = null;
    }

    /// <summary>
    /// Plays <paramref name="first"/> until the window closes, the game quits or <c>--seconds</c> pass. Returns the
    /// exit code. <paramref name="beforeStart"/> runs once the window is open, just before the first scene starts.
    /// </summary>
    public int Play(GameEngine engine, WindowBackend window, FrameStats stats, ExitSignals signals, SceneDefinition first, Action beforeStart)
    {
        Open(window);
        // Without a device the game plays silent and says so once.
        using var audio = device!.Take();
        device = null;
        window.Stats = stats;
        engine.Audio.Backend = audio;
        using var input = new WindowInput();
        if (options.Script == null)
        {
            // A scripted run is driven by its script alone: the real mouse would overwrite every scripted press.
            engine.Input.AddSource(input);
            window.Input = input;
        }
        InputRecorder? recorder = null;
        if (options.Record != null)
        {
            recorder = new InputRecorder(() => engine.Time.UnscaledTime);
            engine.Input.AddSource(recorder);
        }
        // After every other source, so F11 and F3 work from the keyboard and from a script alike, before the
        // frame's components run (the settings screen shows the new full-screen state in the same frame).
        var keys = new WindowKeys(window);
        engine.Input.AddSource(keys);
        engine.Backend = window;
        engine.Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // The warm-up ran while the window opened; the game's physics never runs beside it.
        PhysicsWarmUp.Finish();
        TitleWarmUp.Finish();
        beforeStart();
        engine.Start(first);

        var limit = options.Seconds ?? double.PositiveInfinity;
        // Read when the last frame is drawn, written meanwhile on a worker while the window closes.
        Task<bool>? shot = null;
        var code = 0;
        var hadFocus = false;
        var widened = false;
        // A signal ends the run after its frame, as the window's close button does.
        while (!Raylib.WindowShouldClose() && !signals.Requested)
        {
            engine.Screen.FullScreen = window.FullScreen;
            engine.Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            var focused = Raylib.IsWindowFocused();
            hadFocus |= focused;
            // A virtual screen may never give the focus: only a window that had it and lost it holds still.
            if (options.HoldWhenInactive && window.HoldWhenInactive && (Raylib.IsWindowMinimized() || (hadFocus && !focused)))
            {
                window.Draw(engine);
                window.Present();
                continue;
            }
            stats.BeginFrame();
            engine.Frame(window.FrameTime);
            stats.EndFrame(engine.Time.UnscaledTime);
            var last = engine.QuitRequested || engine.Time.UnscaledTime >= limit - 1e-9;
            if (last && options.Screenshot != null)
            {
                shot = window.SaveScreenshotSoon(options.Screenshot);
            }
            stats.BeginPresent();
            window.Present();
            stats.EndPresent();
            if (!widened && engine.Time.UnscaledTime >= SoundWarmUp.WidenAfterSeconds)
            {
                // The first scene has been up a moment: the rest of the clips no longer slow its first frames.
                SoundWarmUp.Widen();
                widened = true;
            }
            if (last)
            {
                break;
            }
        }
        if (options.Screenshot != null && shot == null)
        {
            // Closed by the player (or a signal): draw the last state once more to capture it.
            window.Draw(engine);
            shot = window.SaveScreenshotSoon(options.Screenshot);
            window.Present();
        }
        if (recorder != null)
        {
            try
            {
                recorder.Save(options.Record!);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                stderr.WriteLine($"mudhaul: could not write the recorded input to '{options.Record}': {e.Message}");
                code = 1;
            }
        }
        engine.Input.RemoveSource(input);
        engine.Input.RemoveSource(keys);
        window.Input = null;
        engine.Audio.Backend = new RecordingAudioBackend();
        window.Dispose();
        if (shot != null && !shot.GetAwaiter().GetResult())
        {
            stderr.WriteLine($"mudhaul: could not write the screenshot to '{options.Screenshot}' (does its folder exist?)");
            code = 1;
        }
        return code;
    }
}
