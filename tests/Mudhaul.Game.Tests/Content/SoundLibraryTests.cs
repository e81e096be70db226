/*
 * Checks the sound library's clips for level, length and clean looping, and checks the ways to
 * reach them: by name, by resource path, and through a PendingClip that becomes ready later. The
 * theories draw on the library's own name lists, so a new sound is covered once it is listed.
 * Whichever way a clip is fetched, it must be the same object that SoundLibrary.Get returns.
 */
using Mudhaul.Engine;
using Mudhaul.Engine.Audio;
using Mudhaul.Game.Content.Sounds;
using Mudhaul.Game.Scenes;

namespace Mudhaul.Game.Tests.Content;

public class SoundLibraryTests
{
    public static TheoryData<string> AllSounds => [.. SoundLibrary.Names];

    public static TheoryData<string> LoopedSounds => [.. SoundLibrary.Loops];

    [Theory]
    [MemberData(nameof(AllSounds))]
    public void Every_clip_is_heard_without_clipping(string name)
    {
        var clip = SoundLibrary.Get(name);
        Assert.Equal(name, clip.Name);
        Assert.InRange(clip.Peak, 0.5f, 0.95f);
        Assert.True(clip.Rms > 0.03f, $"{name} is nearly silent (rms {clip.Rms})");
        Assert.InRange(clip.Length, 0.02f, 30f);
    }

    [Theory]
    [MemberData(nameof(LoopedSounds))]
    public void A_loop_runs_from_its_last_sample_into_its_first_without_a_click(string name)
    {
        var s = SoundLibrary.Get(name).Samples;
        // The seam is a step like its neighbours on either side, however loud the sound is there.
        var local = 0f;
        // Takes the fifteen steps at each end, i = 1 being the first two samples and the last two.
        // The clip needs at least 16 samples.
        for (var i = 1; i < 16; i++)
        {
            local = MathF.Max(local, MathF.Abs(s[i] - s[i - 1]));
            local = MathF.Max(local, MathF.Abs(s[^i] - s[^(i + 1)]));
        }
        var seam = MathF.Abs(s[0] - s[^1]);
        // With neighbouring steps up to 0.01, the seam may reach 0.022. The fixed 0.002 leaves
        // room when the ends are almost silent and the neighbours' steps are close to zero.
        Assert.True(seam <= 2f * local + 0.002f, $"{name}: seam step {seam}, neighbours up to {local}");
    }

    [Fact]
    public void The_idle_clip_loads_by_path_and_is_the_library_clip()
    {
        // The returned list is dropped; the call is made for what it sets up before the path is
        // loaded.
        GameScenes.Create();
        var idle = Resources.Load<AudioClip>("Sounds/Car Idle");
        Assert.Same(SoundLibrary.Get(SoundNames.CarIdle), idle);
        Assert.Contains(SoundNames.CarIdle, SoundLibrary.Loops);
    }

    [Fact]
    public void The_idle_clip_also_loads_by_path_without_waiting_and_is_the_library_clip_once_made()
    {
        GameScenes.Create();
        var idle = Resources.Load<PendingClip>("Sounds/Car Idle")!;
        Assert.Equal(SoundNames.CarIdle, idle.Name);
        // SpinUntil returns false when the time runs out, so a clip that is never made fails the
        // test instead of hanging it.
        Assert.True(SpinWait.SpinUntil(() => idle.IsReady, TimeSpan.FromSeconds(20)), "the clip was never made");
        Assert.Same(SoundLibrary.Get(SoundNames.CarIdle), idle.ClipIfReady);
        Assert.Same(idle, Resources.Load<PendingClip>("Sounds/Car Idle"));
    }

    [Fact]
    public void An_unknown_sound_name_is_refused_with_the_names_there_are()
    {
        var e = Assert.Throws<KeyNotFoundException>(() => SoundLibrary.Get("Horn"));
        Assert.Contains(SoundNames.Siren, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_clip_asked_for_without_waiting_is_the_library_clip_once_made()
    {
        var pending = SoundLibrary.GetWhenReady(SoundNames.GameOver);
        Assert.Equal(SoundNames.GameOver, pending.Name);
        Assert.True(SpinWait.SpinUntil(() => pending.IsReady, TimeSpan.FromSeconds(20)), "the clip was never made");
        Assert.Same(SoundLibrary.Get(SoundNames.GameOver), pending.ClipIfReady);
        // Made now, it is handed over ready at once.
        Assert.True(SoundLibrary.GetWhenReady(SoundNames.GameOver).IsReady);
        // The bad name must be refused at the call itself, not later through a pending clip that
        // never becomes ready.
        Assert.Throws<KeyNotFoundException>(() => SoundLibrary.GetWhenReady("Horn"));
    }
}
