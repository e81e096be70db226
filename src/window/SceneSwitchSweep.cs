using System.Diagnostics;

namespace Mudhaul.Window;

/// <summary>
/// What a scene leaves behind is let go as soon as the next one is on screen, not when it ages out. At the end of
/// the first frame a newly loaded scene draws, the GPU copies that frame did not use are released (their meshes and
/// pictures with them), the managed heap is collected and compacted and its free memory handed back (unless the
/// load's own collections already left it near the last sweep's size), and the C heap's free pages go back to the
/// system. Without it every load left its scene's arrays, GPU copies and the
/// garbage of building it held for seconds, and the heaps kept the high-water mark of several scenes at once, so a
/// window restarted every few seconds kept growing. One blocking collection per load, in the frame after the load's
/// own long one. The first scene of the run is not swept (nothing was left behind). Main thread.
/// </summary>
internal sealed class SceneSwitchSweep
{
    private Scene? seen;
    private bool due;
    private long heldAfterSweep;

    /// <summary>Sweeps done so far (one per scene load after the first).</summary>
    public int Count { get; private set; }

    /// <summary>GPU copies released by the sweeps so far.</summary>
    public int Released { get; private set; }

    /// <summary>Notes the scene this frame draws; call once a frame before drawing.</summary>
    public void Observe(GameEngine engine)
    {
        if (!engine.HasScene)
        {
            return;
        }
        var scene = engine.ActiveScene;
        if (!ReferenceEquals(scene, seen))
        {
            due |= seen != null;
            seen = scene;
        }
    }

    /// <summary>After a drawn frame, before the caches' <c>EndFrame</c>: the sweep, if a load came before this frame.</summary>
    public void AfterFrame(MeshCache meshes, TextureCache textures)
    {
        if (!due)
        {
            return;
        }
        due = false;
        var clock = Stopwatch.StartNew();
        var released = meshes.ReleaseUnusedThisFrame() + textures.ReleaseUnusedThisFrame();
        // The heap as the last collection left it, or what is allocated since, whichever is more; when a collection
        // during the load already brought it back near what the last sweep left, a full one would buy nothing.
        var before = Math.Max(GC.GetGCMemoryInfo().TotalCommittedBytes, GC.GetTotalMemory(forceFullCollection: false));
        var collect = Count == 0 || before > heldAfterSweep + (heldAfterSweep / 4);
        if (collect)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            heldAfterSweep = GC.GetGCMemoryInfo().TotalCommittedBytes;
        }
        var collected = clock.Elapsed.TotalMilliseconds;
        NativeHeap.Trim();
        Count++;
        Released += released;
        var heap = collect ? $"managed heap {Mb(before)} -> {Mb(heldAfterSweep)} MB" : $"managed heap at {Mb(before)} MB, not collected";
        Log.Debug($"scene switch: released {released} GPU copies; {heap}; C heap {Mb(NativeHeap.InUse)} MB in use, {Mb(NativeHeap.HeldFree)} MB held free after trimming; released and collected in {collected:F0} ms, trimmed in {clock.Elapsed.TotalMilliseconds - collected:F0} ms");
    }

    private static string Mb(long bytes) => (bytes / (1024.0 * 1024.0)).ToString("F1", System.Globalization.CultureInfo.InvariantCulture);
}
