namespace Mudhaul.Window;

/// <summary>
/// What the GPU caches share: an entry per engine object (by reference), stamped with the frame it was last used,
/// and released once it has gone <see cref="EvictAfterFrames"/> drawn frames unused, or at once after a scene load
/// if the new scene's first frame did not use it (<see cref="SceneSwitchSweep"/>). So the textures and meshes of
/// scenes left behind are freed, and their engine objects can be collected. Main thread, inside the window.
/// </summary>
internal abstract class FrameAgedCache<TKey, TValue> : IDisposable
    where TKey : class
{
    /// <summary>Frames an entry may go unused before it is released (about ten seconds at 60 frames a second).</summary>
    public const int EvictAfterFrames = 600;

    /// <summary>How often, in frames, the cache looks for entries to release.</summary>
    private const int SweepEvery = 120;

    private readonly Dictionary<TKey, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<TKey> stale = [];
    private long frame;

    public int Count => entries.Count;

    /// <summary>End of a drawn frame: now and then, release what has not been used for a while.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % SweepEvery != 0)
        {
            return;
        }
        foreach (var (key, e) in entries)
        {
            if (frame - e.LastUsed > EvictAfterFrames)
            {
                stale.Add(key);
            }
        }
        foreach (var key in stale)
        {
            if (entries.Remove(key, out var e))
            {
                Release(e.Value);
            }
        }
        stale.Clear();
    }

    /// <summary>
    /// Releases at once every entry not used since the frame began (call it before <see cref="EndFrame"/>): after
    /// a scene load, what the new scene did not draw in its first frame belongs to the scene left behind. Returns
    /// how many went; one still wanted is uploaded again when next drawn.
    /// </summary>
    public int ReleaseUnusedThisFrame()
    {
        foreach (var (key, e) in entries)
        {
            if (e.LastUsed != frame)
            {
                stale.Add(key);
            }
        }
        var released = 0;
        foreach (var key in stale)
        {
            if (entries.Remove(key, out var e))
            {
                Release(e.Value);
                released++;
            }
        }
        stale.Clear();
        return released;
    }

    public void Dispose()
    {
        foreach (var e in entries.Values)
        {
            Release(e.Value);
        }
        entries.Clear();
    }

    /// <summary>The entry for <paramref name="key"/>, marked as used this frame; null when there is none.</summary>
    protected Entry? Use(TKey key)
    {
        if (!entries.TryGetValue(key, out var e))
        {
            return null;
        }
        e.LastUsed = frame;
        return e;
    }

    protected Entry Add(TKey key, TValue value, int version = 0)
    {
        var e = new Entry { Value = value, LastUsed = frame, Version = version };
        entries[key] = e;
        return e;
    }

    /// <summary>Frees the GPU side of one entry.</summary>
    protected abstract void Release(TValue value);

    protected sealed class Entry
    {
        public required TValue Value;
        public long LastUsed;

        /// <summary>The engine object's version the GPU copy shows (pictures change when applied).</summary>
        public int Version;
    }
}
