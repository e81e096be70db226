/*
 * Runs the window's audio back end with a device opener that reports failure, first directly and
 * then beneath a whole engine. Voices must still start, age and end by the time passed to Update,
 * so game logic that asks whether a sound is playing gets an answer. The first test reads the
 * warning through Log.Capture, which is shared by the process and therefore reset in a finally
 * block.
 */
using Mudhaul.Engine;
using Mudhaul.Engine.Audio;
using Mudhaul.Window.Audio;

namespace Mudhaul.Game.Tests.Content;

/// <summary>The window's sound back end without a sound device.</summary>
[Collection("Scenes")]
public class RaylibAudioTests
{
    [Fact]
    public void Without_a_device_the_game_plays_silent_says_so_once_and_keeps_time()
    {
        var lines = new List<string>();
        Log.Capture = lines;
        try
        {
            using var backend = new RaylibAudioBackend(() => false);
            var clip = new AudioClip("beep", new float[8000], 1, 8000);
            var voice = backend.Start(clip, 1f, 1f, loop: false, "ASCountDown");
            var loop = backend.Start(clip, 1f, 1f, loop: true, "ASTractor");
            // The clip lasts one second (8,000 samples at 8,000 a second). At double speed it ends
            // after 0.5 s, so the 0.6 s update finishes it, while the looping voice lives until
            // stopped.
            backend.Set(voice, 0.5f, 2f);
            backend.Update(0.6, 0.6f);
            Assert.False(backend.IsAudible);
            Assert.False(backend.IsAlive(voice));
            Assert.True(backend.IsAlive(loop));
            backend.Stop(loop);
            Assert.False(backend.IsAlive(loop));
        }
        finally
        {
            Log.Capture = null;
        }
        // Two voices were started, yet a single line may be logged.
        var warning = Assert.Single(lines);
        Assert.StartsWith("warning:", warning, StringComparison.Ordinal);
        Assert.Contains("no sound device", warning, StringComparison.Ordinal);
    }

    [Fact]
    public void An_engine_on_a_silent_window_back_end_runs_its_sources()
    {
        var list = new SceneList();
        var clip = new AudioClip("music", new float[8000], 1, 8000);
        list.Define(0, "Menu", s => s.CreateObject("ASMainMenu").AddComponent(new AudioSource { Clip = clip, Loop = true }));
        var engine = new GameEngine(list);
        using var backend = new RaylibAudioBackend(() => false);
        // Set before Start, so the menu's source begins on this back end.
        engine.Audio.Backend = backend;
        engine.Start();
        engine.Frame(1f / 60f);
        Assert.True(engine.ActiveScene.Find("ASMainMenu")!.GetComponent<AudioSource>()!.IsPlaying);
    }
}
