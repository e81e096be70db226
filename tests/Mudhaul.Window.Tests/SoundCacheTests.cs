using Mudhaul.Engine.Audio;
using Mudhaul.Window.Audio;

namespace Mudhaul.Window.Tests;

/// <summary>The device's sounds: one per clip, kept while a voice plays it, released once silent for a while.</summary>
public class SoundCacheTests
{
    private static AudioClip Clip(string name) => new(name, new float[441], 1, 44100);

    [Fact]
    public void ASoundIsMadeOncePerClipAndReleasedOnlyWhenSilentLongEnough()
    {
        var made = new List<string>();
        var unloaded = new List<string>();
        using var cache = new SoundCache<string>(c => { made.Add(c.Name); return c.Name; }, unloaded.Add);
        var horn = Clip("horn");
        var cheer = Clip("cheer");

        cache.Acquire(horn, 0);
        cache.Acquire(horn, 1); // a second voice of the same clip shares its sound
        cache.Acquire(cheer, 1);
        cache.Release(cheer, 2);
        Assert.Equal(["horn", "cheer"], made);

        cache.Sweep(2 + SoundCache<string>.ReleaseAfter - 1);
        Assert.Empty(unloaded); // silent, but not for long enough yet

        cache.Release(horn, 3); // one horn voice still plays
        cache.Sweep(1000);
        Assert.Equal(["cheer"], unloaded);
        Assert.Equal(1, cache.Count);

        cache.Release(horn, 1000);
        cache.Sweep(1000 + SoundCache<string>.ReleaseAfter + 1);
        Assert.Equal(["cheer", "horn"], unloaded);
        Assert.Equal(0, cache.Count);

        cache.Acquire(cheer, 2000); // played again: made again
        Assert.Equal(["horn", "cheer", "cheer"], made);
    }
}
