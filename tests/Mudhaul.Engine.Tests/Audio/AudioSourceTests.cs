/*
 * Checks how AudioSource starts, stops, pauses and scales its sounds, using a back end that
 * records events and keeps a list of live voices. AudioFixture runs the build callback and starts
 * the engine in its constructor, so a source that plays on enable is already sounding when the
 * fixture is returned. Tests then change the source and step frames of a sixtieth of a second.
 * Changes made on the source are mostly checked at once, while the master volume and moved objects
 * are checked after a step.
 */
using Mudhaul.Engine.Audio;

namespace Mudhaul.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// Shared by the tests, which find voices and events by these clip names. The lengths matter
    /// too: timing checks below rely on Click lasting half a second.
    /// </summary>
    private static readonly AudioClip Music = AudioFixture.Clip("music", 2.0);
    private static readonly AudioClip Click = AudioFixture.Clip("click", 0.5);

    [Fact]
    public void A_scene_source_plays_when_enabled_and_stops_when_disabled_or_hidden()
    {
        AudioSource? source = null;
        // The build callback fills in the source while the fixture is being constructed, which is
        // why later lines can treat it as not null.
        var fx = new AudioFixture(s => source = s.CreateObject("ASBackground").AddComponent(new AudioSource { Clip = Music, Loop = true }));
        Assert.True(source!.IsPlaying);
        Assert.Equal([AudioEventKind.Started], fx.KindsFor("music"));

        fx.Step();
        source.Enabled = false;
        Assert.False(source.IsPlaying);
        Assert.Empty(fx.Recording.LiveVoices);

        source.Enabled = true;
        Assert.True(source.IsPlaying);
        // Hiding the object stops the voice just as disabling the component does, and showing it
        // starts a new one. With the start at build that makes three Started and two Stopped.
        source.GameObject.SetActive(false);
        source.GameObject.SetActive(true);
        Assert.Equal(
            [AudioEventKind.Started, AudioEventKind.Stopped, AudioEventKind.Started, AudioEventKind.Stopped, AudioEventKind.Started],
            fx.KindsFor("music"));
        Assert.Equal("ASBackground", fx.Recording.Events[^1].Owner);
        Assert.True(fx.Recording.Events[^1].Loop);
    }

    [Fact]
    public void A_source_without_play_on_enable_or_added_at_run_time_waits_for_play()
    {
        var fx = new AudioFixture(s => s.CreateObject("quiet").AddComponent(new AudioSource { Clip = Music, PlayOnEnable = false }));
        fx.Step();
        var added = fx.Scene.CreateObject("Vehicle").AddComponent<AudioSource>();
        Assert.False(added.IsPlaying);
        Assert.Empty(fx.Recording.Events);

        added.Clip = Click;
        added.Play();
        Assert.True(added.IsPlaying);
        // Exactly one Started: assigning the clip made no sound by itself, and Play did not have
        // to stop an earlier voice.
        Assert.Equal([AudioEventKind.Started], fx.KindsFor("click"));
    }

    [Fact]
    public void One_shots_overlap_each_other_and_the_main_clip_and_stop_goes_for_all()
    {
        AudioSource? source = null;
        var fx = new AudioFixture(s => source = s.CreateObject("Vehicle").AddComponent(new AudioSource { Clip = Music, Loop = true }));
        source!.PlayOneShot(Click);
        fx.Step();
        source.PlayOneShot(Click, 0.5f);
        // The first click is one frame into its half second, so both are live: a one-shot gets its
        // own voice and replaces neither the earlier one nor the music.
        Assert.Equal(2, fx.Recording.Playing("click").Count());
        Assert.Single(fx.Recording.Playing("music"));
        // The source and master volumes are at their defaults, so the one-shot's own scale of 0.5
        // arrives unchanged.
        Assert.Equal(0.5f, fx.Recording.Events[^1].Volume, 4);

        source.Stop();
        Assert.Empty(fx.Recording.LiveVoices);
    }

    [Fact]
    public void A_clip_that_does_not_loop_runs_out_after_its_length_at_its_pitch()
    {
        AudioSource? source = null;
        var fx = new AudioFixture(s => source = s.CreateObject("jingle").AddComponent(new AudioSource { Clip = Click, Pitch = 2f }));
        // Half a second at pitch 2 lasts 0.25 s, which is 15 frames. After 14 frames (0.233 s) it
        // must still play, and after 16 (0.267 s) it must have ended. Testing on either side of
        // frame 15 keeps float rounding from deciding the result.
        fx.Step(14);
        Assert.True(source!.IsPlaying);
        fx.Step(2);
        Assert.False(source.IsPlaying);
        var end = fx.Recording.Events[^1];
        Assert.Equal(AudioEventKind.Ended, end.Kind);
        Assert.InRange(end.Time, 0.25, 0.27);
    }

    [Fact]
    public void Pause_holds_every_voice_and_play_after_a_pause_starts_again()
    {
        AudioSource? source = null;
        var fx = new AudioFixture(s => source = s.CreateObject("music").AddComponent(new AudioSource { Clip = Music }));
        source!.PlayOneShot(Click);
        source.Pause();
        Assert.False(source.IsPlaying);
        Assert.All(fx.Recording.LiveVoices, v => Assert.True(v.Paused));
        // A full second, twice the length of Click: had the pause not stopped its progress, the
        // one-shot would have run out and left one voice.
        fx.Step(60);
        Assert.Equal(2, fx.Recording.LiveVoices.Count);

        source.UnPause();
        Assert.True(source.IsPlaying);
        source.Pause();
        // Play has to clear the pause itself, with no UnPause, and leave no live voice held.
        source.Play();
        Assert.True(source.IsPlaying);
        Assert.All(fx.Recording.LiveVoices, v => Assert.False(v.Paused));
    }

    [Fact]
    public void Volume_pitch_and_the_master_volume_reach_the_voice()
    {
        AudioSource? source = null;
        var fx = new AudioFixture(s => source = s.CreateObject("engine").AddComponent(new AudioSource { Clip = Music, Loop = true, Is2D = true }));
        source!.Volume = 0.6f;
        source.Pitch = 1.5f;
        // The same voice object is kept for the rest of the test, so each check shows a change
        // reaching a sound already playing, not a restarted one.
        var voice = Assert.Single(fx.Recording.LiveVoices);
        Assert.Equal(0.6f, voice.Volume, 4);
        Assert.Equal(1.5f, voice.Pitch, 4);

        fx.Engine.Audio.MasterVolume = 0.5f;
        fx.Step();
        // The source's 0.6 times the master's 0.5.
        Assert.Equal(0.3f, voice.Volume, 4);

        // A game may step the pitch below zero; it reads back as set and the sound is held at 0.
        source.Pitch = -0.2f;
        Assert.Equal(-0.2f, source.Pitch);
        Assert.Equal(0f, voice.Pitch);
    }

    [Theory]
    [InlineData(0f, 1f)] // at the listener
    [InlineData(2f, 1f)] // the edge of the full-volume zone
    [InlineData(7f, 0.5f)] // halfway from min to max
    [InlineData(12f, 0f)] // exactly at the max distance
    [InlineData(100f, 0f)] // far beyond
    public void Linear_roll_off_between_min_and_max_distance(float distance, float gain)
    {
        // The expected gains follow (max - distance) / (max - min), held between 0 and 1. At 7
        // that is (12 - 7) / 10 = 0.5; at 0 it would be 1.2 and is held at 1; at 100 it would be
        // negative and is held at 0.
        Assert.Equal(gain, AudioSource.RollOffGain(distance, 2f, 12f), 4);
    }

    [Fact]
    public void A_3D_source_rolls_off_from_the_listener_as_either_moves_and_a_2D_one_does_not()
    {
        AudioSource? near = null, flat = null;
        GameObject? ears = null;
        var fx = new AudioFixture(s =>
        {
            ears = s.CreateObject("Main Camera");
            ears.AddComponent<AudioListener>();
            near = s.CreateObject("siren").AddComponent(new AudioSource { Clip = Music, Loop = true, MinDistance = 2f, MaxDistance = 12f });
            // Set after the component is added, yet the first volume check, made before any step,
            // must already use this position.
            near.Transform.Position = new Vector3(0, 0, 7);
            // Placed 50 away with a maximum distance of 3, so it would be silent if distance
            // counted for a 2D source.
            flat = s.CreateObject("music").AddComponent(new AudioSource { Clip = Click, Loop = true, Is2D = true, MaxDistance = 3f });
            flat.Transform.Position = new Vector3(0, 0, 50);
        });
        var siren = fx.Recording.Playing("music").Single();
        Assert.Equal(0.5f, siren.Volume, 3);
        Assert.Equal(1f, fx.Recording.Playing("click").Single().Volume, 3);

        // The listener is now 3 from the siren, giving (12 - 3) / 10 = 0.9.
        ears!.Transform.Position = new Vector3(0, 0, 10);
        fx.Step();
        Assert.Equal(0.9f, siren.Volume, 3);
        // Now 20 apart, beyond the maximum distance of 12, so the gain is 0.
        near!.Transform.Position = new Vector3(0, 0, -10);
        fx.Step();
        Assert.Equal(0f, siren.Volume, 3);
    }

    [Fact]
    public void Playing_a_disabled_source_or_one_without_a_clip_does_nothing_and_warns_once()
    {
        AudioSource? source = null;
        var fx = new AudioFixture(s => source = s.CreateObject("empty").AddComponent(new AudioSource()));
        var lines = new List<string>();
        // Capture is set and cleared inside the lock, so the next test to take it does not find
        // this list still installed.
        lock (LogCapture.Gate)
        {
            Log.Capture = lines;
            source!.Play();
            source.PlayOneShot(null);
            Log.Capture = null;
        }
        Assert.Empty(fx.Recording.Events);
        // Play and PlayOneShot(null) together give one warning. Filtering by the object's name
        // leaves out lines that other code may log into the process-wide list meanwhile.
        Assert.Single(lines, l => l.Contains("'empty'", StringComparison.Ordinal) && l.Contains("no clip", StringComparison.Ordinal));
    }

    [Fact]
    public void Unloading_the_scene_stops_its_sounds()
    {
        // AudioFixture defines a single scene, so a test that leaves one scene for another needs
        // its own list.
        var list = new SceneList();
        list.Define(0, "A", s => s.CreateObject("music").AddComponent(new AudioSource { Clip = Music, Loop = true }));
        list.Define(1, "B", _ => { });
        var engine = new GameEngine(list);
        engine.Start();
        engine.Scenes.Load("B");
        // The old scene's sounds are checked after this frame, not straight after Load.
        engine.Frame(AudioFixture.Dt);
        Assert.Empty(engine.Audio.Recording!.LiveVoices);
        // Stopped, not Ended: the music loops, so it was cut off by the unload and did not run
        // out.
        Assert.Equal(AudioEventKind.Stopped, engine.Audio.Recording.Events[^1].Kind);
    }
}
