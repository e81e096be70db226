using Mudhaul.Engine.Audio;

namespace Mudhaul.Window.Audio;

/// <summary>
/// The device's sounds, one per clip, made the first time the clip plays. A sound no voice is playing and that has
/// not been started for <see cref="ReleaseAfter"/> seconds is released, so clips a scene left behind do not hold
/// device memory. Main thread.
/// </summary>
internal sealed class SoundCache<TSound>(Func<AudioClip, TSound> load, Action<TSound> unload) : IDisposable
{
    /// <summary>Seconds a sound may sit unplayed before it is released.</summary>
    public const double ReleaseAfter = 30.0;

    private readonly Dictionary<AudioClip, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioClip> stale = [];

    public int Count => entries.Count;

    /// <summary>The sound of <paramref name="clip"/> for one more voice, made if need be; <paramref name="now"/> in seconds.</summary>
    public TSound Acquire(AudioClip clip, double now)
    {
        if (!entries.TryGetValue(clip, out var e))
        {
            e = new Entry { Sound = load(clip) };
            entries.Add(clip, e);
        }
        e.Voices++;
        e.LastUsed = now;
        return e.Sound;
    }

    /// <summary>One voice of <paramref name="clip"/> is gone.</summary>
    public void Release(AudioClip clip, double now)
    {
        if (entries.TryGetValue(clip, out var e))
        {
            e.Voices = Math.Max(0, e.Voices - 1);
            e.LastUsed = now;
        }
    }

    /// <summary>Releases the sounds that are silent and have been for a while.</summary>
    public void Sweep(double now)
    {
        foreach (var (clip, e) in entries)
        {
            if (e.Voices == 0 && now - e.LastUsed > ReleaseAfter)
            {
                stale.Add(clip);
            }
        }
        foreach (var clip in stale)
        {
            if (entries.Remove(clip, out var e))
            {
                unload(e.Sound);
            }
        }
        stale.Clear();
    }

    public void Dispose()
    {
        foreach (var e in entries.Values)
        {
            unload(e.Sound);
        }
        entries.Clear();
    }

    private sealed class Entry
    {
        public required TSound Sound;
        public int Voices;
        public double LastUsed;
    }
}
