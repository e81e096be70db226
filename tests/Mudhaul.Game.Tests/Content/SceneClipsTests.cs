using Mudhaul.Engine;
using Mudhaul.Engine.Audio;
using Mudhaul.Game.Content.Sounds;
using Mudhaul.Game.Scenes;
using Mudhaul.Game.State;
using Mudhaul.Game.Tests.Contest;
using Mudhaul.Game.Tests.ContestMenu.Menu;
using Mudhaul.Game.Tests.Mission;
using Mudhaul.Game.Tests.MissionMenu;

namespace Mudhaul.Game.Tests.Content;

/// <summary>
/// The scenes' clips as if still being made: held back behind a gate (the library hands them out not made, though
/// this process may have made them long ago). As a window run, nothing waits: the scene builds and plays its frames,
/// and what it asked to play starts on the frame after the gate opens. As a run without a window, the scene waits
/// for them, and the same sounds start on the same frames as with every clip made.
/// </summary>
[Collection("Scenes")]
public sealed class SceneClipsTests
{
    /// <summary>
    /// Holds back every clip the library hands out without waiting until it is opened (or gives up after a while, so a
    /// build that waited shows as clips made instead of a hung run). Nothing is blocked meanwhile but the clips.
    /// </summary>
    private sealed class ClipGate : IDisposable
    {
        private readonly TaskCompletionSource opened = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private readonly Task giveUp = Task.Delay(TimeSpan.FromSeconds(10));
        private readonly List<(string Name, Task<AudioClip> Making)> held = [];

        public ClipGate() => SoundLibrary.HeldBack = Hold;

        /// <summary>The clips handed out held back so far.</summary>
        public IReadOnlyList<(string Name, Task<AudioClip> Making)> Held
        {
            get
            {
                lock (held)
                {
                    return [.. held];
                }
            }
        }

        public bool AnyMade => Held.Any(h => h.Making.IsCompleted);

        /// <summary>Opens the gate and returns once every clip held back is made.</summary>
        public void Open()
        {
            opened.TrySetResult();
            Task.WaitAll([.. Held.Select(h => h.Making)]);
        }

        public void OpenAfter(TimeSpan delay) => _ = Task.Delay(delay).ContinueWith(_ => opened.TrySetResult(), TaskScheduler.Default);

        public void Dispose()
        {
            SoundLibrary.HeldBack = null;
            opened.TrySetResult();
        }

        private PendingClip Hold(string name)
        {
            var making = Task.WhenAny(opened.Task, giveUp).ContinueWith(_ => SoundLibrary.Get(name), TaskScheduler.Default);
            lock (held)
            {
                held.Add((name, making));
            }
            return new PendingClip(name, making);
        }
    }

    /// <summary>A scene as the tests' rigs build it, and a one-shot its player would set off (a click, a crash; none on "Game Over").</summary>
    private static (GameEngine Engine, Action Cue) World(string scene, bool waitForClips)
    {
        switch (scene)
        {
            case "Level 1":
                var arena = new ArenaWorld(waitForClips: waitForClips);
                return (arena.Engine, () => AudioHandler.Instance!.FncPlayBtnSound());
            case "Level1":
                var level = new MissionWorld(s => s.SetInt("Level", 1), waitForClips: waitForClips);
                return (level.Engine, () => level.Hud.playCrashSound());
            case "MainMenu":
                var menu = new MenuRig(before: e => e.Audio.WaitForClips = waitForClips);
                return (menu.Engine, () => AudioHandler.Instance!.FncPlayBtnSound());
            default:
                var over = new MissionMenuRig(GameOverScene.Name, s =>
                {
                    s.SetString("GameOver", "LevelComplete");
                    s.SetInt("Level", 1);
                }, waitForClips: waitForClips);
                return (over.Engine, () => { });
        }
    }

    private static void Frames(GameEngine engine, int count)
    {
        for (var i = 0; i < count; i++)
        {
            engine.Frame(1f / 60f);
        }
    }

    public static TheoryData<string, string[]> HeldPlays => new()
    {
        // The arena's countdown loops from its first frame; the pause button's click.
        { "Level 1", [SoundNames.CountdownBeep, SoundNames.ButtonClick] },
        // The first mission level starts the truck's engine (its start and its loop) at once; the crash.
        { "Level1", [SoundNames.TruckEngine, SoundNames.EngineStart, SoundNames.Crash] },
        // The contest menu's music (sound on) and a button's click.
        { "MainMenu", [SoundNames.MenuMusic, SoundNames.ButtonClick] },
        // The level-complete tune, played once as the screen shows.
        { GameOverScene.Name, [SoundNames.LevelComplete] },
    };

    [Theory]
    [MemberData(nameof(HeldPlays))]
    public void As_a_window_run_a_scene_waits_for_no_clip_and_starts_what_it_asked_for_on_the_frame_after_the_clips_are_made(string scene, string[] clips)
    {
        using var gate = new ClipGate();
        var (engine, cue) = World(scene, waitForClips: false);
        Frames(engine, 30);
        cue();
        Frames(engine, 30);
        Assert.False(gate.AnyMade, "the build or a frame waited for a clip");
        Assert.Subset(gate.Held.Select(h => h.Name).ToHashSet(), clips.ToHashSet());
        var rec = engine.Audio.Recording!;
        Assert.DoesNotContain(rec.Events, e => clips.Contains(e.Clip));

        gate.Open();
        Frames(engine, 1);
        foreach (var clip in clips)
        {
            var started = Assert.Single(rec.Events, e => e.Clip == clip);
            Assert.Equal((AudioEventKind.Started, rec.Now), (started.Kind, started.Time));
        }
        Assert.All(Sources(engine), s => Assert.False(s.IsWaitingForClip, s.Name));
    }

    [Theory]
    [MemberData(nameof(HeldPlays))]
    public void As_a_run_without_a_window_a_scene_whose_clips_come_late_starts_the_same_sounds_on_the_same_frames(string scene, string[] clips)
    {
        var made = Play(scene);
        List<AudioEvent> late;
        using (var gate = new ClipGate())
        {
            // Long enough for the build to be well under way; the gate opens on its own, as a slow maker would finish.
            gate.OpenAfter(TimeSpan.FromMilliseconds(300));
            late = Play(scene);
            Assert.Subset(gate.Held.Select(h => h.Name).ToHashSet(), clips.ToHashSet());
        }
        Assert.All(clips, clip => Assert.Contains(made, e => e.Clip == clip && e.Kind == AudioEventKind.Started));
        Assert.Equal(made, late);
    }

    /// <summary>Six seconds of the scene (past the arena's race start) with the cue at half a second: every audio event.</summary>
    private static List<AudioEvent> Play(string scene)
    {
        var (engine, cue) = World(scene, waitForClips: true);
        Frames(engine, 30);
        cue();
        Frames(engine, 330);
        return [.. engine.Audio.Recording!.Events];
    }

    private static IEnumerable<AudioSource> Sources(GameEngine engine) =>
        engine.ActiveScene.Roots.SelectMany(r => r.GetComponentsInChildren<AudioSource>(includeInactive: true));
}
