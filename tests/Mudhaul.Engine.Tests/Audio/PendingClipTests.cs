using Mudhaul.Engine.Audio;

namespace Mudhaul.Engine.Tests.Audio;

/// <summary>Clips still being made: nothing on the main thread waits, and a held play starts on the frame after the clip is ready.</summary>
public class PendingClipTests
{
    private static readonly AudioClip Made = AudioFixture.Clip("made", 1.0);

    /// <summary>A recipe made slowly on purpose: it waits for the test to open its gate (or gives up after a while, so a
    /// build that waited on it shows up as a finished task instead of hanging the run).</summary>
    private sealed class SlowRecipe
    {
        private readonly ManualResetEventSlim gate = new();

        public SlowRecipe(string name, double seconds = 2.0)
        {
            Making = Task.Run(() =>
            {
                gate.Wait(TimeSpan.FromSeconds(20));
                return AudioFixture.Clip(name, seconds);
            });
            Pending = new PendingClip(name, Making);
        }

        public Task<AudioClip> Making { get; }

        public PendingClip Pending { get; }

        public void Open()
        {
            gate.Set();
            Making.Wait();
        }

        /// <summary>Opens the gate from another thread after <paramref name="delay"/>, as a slow maker finishing on its own.</summary>
        public void OpenAfter(TimeSpan delay) => _ = Task.Delay(delay).ContinueWith(_ => gate.Set(), TaskScheduler.Default);
    }

    /// <summary>As a window run: nothing waits for a clip.</summary>
    private static AudioFixture WindowLike(Action<Scene> build) => new(build, waitForClips: false);

    [Fact]
    public void A_looping_source_builds_and_runs_without_waiting_and_starts_at_its_beginning_on_the_frame_after_the_clip_is_made()
    {
        var slow = new SlowRecipe("music");
        AudioSource? source = null;
        var fx = WindowLike(s =>
        {
            source = s.CreateObject("ASMainMenu").AddComponent(new AudioSource { Loop = true });
            source.SetClip(slow.Pending);
        });
        fx.Step(30);
        Assert.False(slow.Making.IsCompleted, "the build or a frame waited for the clip");
        Assert.True(source!.IsWaitingForClip);
        Assert.False(source.IsPlaying);
        Assert.Null(source.Clip);
        Assert.Empty(fx.Recording.Events);

        slow.Open();
        fx.Step();
        var started = Assert.Single(fx.Recording.Events);
        Assert.Equal(AudioEventKind.Started, started.Kind);
        Assert.True(started.Loop);
        Assert.Equal(fx.Recording.Now, started.Time);
        Assert.True(source.IsPlaying);
        Assert.False(source.IsWaitingForClip);
        Assert.Same(fx.Recording.LiveVoices.Single().Clip, source.Clip);
        // It started on that frame, from its beginning, not where it would have been had it been ready at the build.
        Assert.Equal(0, fx.Recording.Voice(fx.Recording.LiveVoices.Single().Id)!.Position);
        fx.Step();
        Assert.Equal(AudioFixture.Dt, fx.Recording.LiveVoices.Single().Position, 5);
    }

    [Fact]
    public void A_clip_already_made_plays_at_once_as_before()
    {
        AudioSource? source = null;
        var fx = WindowLike(s =>
        {
            source = s.CreateObject("ASMainMenu").AddComponent(new AudioSource { Loop = true });
            source.SetClip(PendingClip.Ready(Made));
        });
        Assert.True(source!.IsPlaying);
        Assert.Same(Made, source.Clip);
        Assert.False(source.IsWaitingForClip);
        Assert.Equal([AudioEventKind.Started], fx.KindsFor("made"));
        Assert.Equal(0, fx.Recording.Events[0].Time);
    }

    [Fact]
    public void A_one_shot_of_a_clip_not_made_starts_late_once_it_is()
    {
        var slow = new SlowRecipe("cue", 0.25);
        AudioSource? source = null;
        var fx = WindowLike(s => source = s.CreateObject("ASBtnSound").AddComponent(new AudioSource { PlayOnEnable = false }));
        source!.PlayOneShotWhenReady(slow.Pending, 0.5f);
        fx.Step(60); // a second: longer than the cue itself
        Assert.Empty(fx.Recording.Events);

        slow.Open();
        fx.Step();
        var shot = Assert.Single(fx.Recording.Events);
        Assert.Equal(("cue", AudioEventKind.Started, false), (shot.Clip, shot.Kind, shot.Loop));
        Assert.Equal(0.5f, shot.Volume, 4);
        fx.Step(20);
        Assert.Equal([AudioEventKind.Started, AudioEventKind.Ended], fx.KindsFor("cue"));
    }

    public static TheoryData<string, Action<AudioSource>> Cancellers => new()
    {
        { "stop", s => s.Stop() },
        { "disable", s => s.Enabled = false },
        { "hide", s => s.GameObject.SetActive(false) },
    };

    [Theory]
    [MemberData(nameof(Cancellers))]
    public void A_held_play_given_up_before_the_clip_is_made_never_starts(string note, Action<AudioSource> giveUp)
    {
        var slow = new SlowRecipe("music");
        AudioSource? source = null;
        var fx = WindowLike(s =>
        {
            source = s.CreateObject("ASMainMenu").AddComponent(new AudioSource { Loop = true });
            source.SetClip(slow.Pending);
            source.PlayOneShotWhenReady(slow.Pending);
        });
        fx.Step();
        giveUp(source!);
        slow.Open();
        fx.Step(3);
        Assert.False(source!.IsWaitingForClip, note);
        Assert.Empty(fx.KindsFor("music"));
    }

    [Fact]
    public void A_source_paused_while_it_waits_starts_held_and_unpause_lets_it_go()
    {
        var slow = new SlowRecipe("music");
        AudioSource? source = null;
        var fx = WindowLike(s =>
        {
            source = s.CreateObject("ASMainMenu").AddComponent(new AudioSource { Loop = true });
            source.SetClip(slow.Pending);
        });
        source!.Pause();
        slow.Open();
        fx.Step();
        Assert.True(fx.Recording.LiveVoices.Single().Paused);
        Assert.False(source.IsPlaying);
        source.UnPause();
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Where_the_engine_waits_for_clips_a_play_and_a_one_shot_of_clips_still_being_made_start_when_asked_for()
    {
        var music = new SlowRecipe("music");
        var cue = new SlowRecipe("cue", 0.25);
        var engine = new SlowRecipe("engine");
        AudioSource? source = null;
        AudioSource? later = null;
        music.OpenAfter(TimeSpan.FromMilliseconds(150));
        engine.OpenAfter(TimeSpan.FromMilliseconds(150));
        var fx = new AudioFixture(s =>
        {
            source = s.CreateObject("ASMainMenu").AddComponent(new AudioSource { Loop = true });
            source.SetClip(music.Pending);
            later = s.CreateObject("Engine Sound").AddComponent(new AudioSource { Loop = true, PlayOnEnable = false });
            later.SetClip(engine.Pending);
        }, waitForClips: true);
        // Play-on-enable waited in the build and started there, as with a clip made in time.
        Assert.True(music.Making.IsCompletedSuccessfully);
        Assert.True(source!.IsPlaying);
        Assert.Equal("music", source.Clip?.Name);
        // A clip handed over for later was taken in the build too, so no frame waits for it.
        Assert.Equal(("engine", false), (later!.Clip?.Name, later.IsWaitingForClip));
        Assert.Equal((AudioEventKind.Started, 0.0, true), (fx.Recording.Events[0].Kind, fx.Recording.Events[0].Time, fx.Recording.Events[0].Loop));

        fx.Step(5);
        cue.OpenAfter(TimeSpan.FromMilliseconds(150));
        source.PlayOneShotWhenReady(cue.Pending, 0.5f);
        var shot = Assert.Single(fx.Recording.Events, e => e.Clip == "cue");
        Assert.Equal((AudioEventKind.Started, fx.Recording.Now, false), (shot.Kind, shot.Time, shot.Loop));
        Assert.Equal(0.5f, shot.Volume, 4);
    }

    [Theory]
    [InlineData(false)] // as a window run: held, then dropped
    [InlineData(true)] // waiting for clips: waited for, then dropped
    public void A_clip_whose_making_fails_never_plays_and_warns_once(bool waitForClips)
    {
        var failing = new PendingClip("broken", Task.FromException<AudioClip>(new InvalidOperationException("recipe fault")));
        var lines = new List<string>();
        AudioSource? source = null;
        AudioFixture fx;
        lock (LogCapture.Gate)
        {
            Log.Capture = lines;
            fx = new AudioFixture(s =>
            {
                source = s.CreateObject("ASMainMenu").AddComponent(new AudioSource { Loop = true });
                source.SetClip(failing);
                source.PlayOneShotWhenReady(failing);
            }, waitForClips);
            fx.Step(3);
            source!.Play();
            fx.Step();
            Log.Capture = null;
        }
        Assert.Empty(fx.Recording.Events);
        Assert.False(source.IsWaitingForClip);
        Assert.Single(lines, l => l.Contains("'broken'", StringComparison.Ordinal) && l.Contains("recipe fault", StringComparison.Ordinal));
    }
}
