using System.Diagnostics;
using System.Text;

namespace Mudhaul.Engine.Storage;

public sealed partial class StoreFile
{
    /// <summary>Least time between two snapshots taken for ordinary writes, s (unscaled clock).</summary>
    public const double FlushInterval = 1.0;

    /// <summary>Keys a snapshot buffer holds before it grows (the game keeps about fifty).</summary>
    private const int SnapshotCapacity = 128;

    /// <summary>How long closing waits for the last write before giving up, s.</summary>
    private const double CloseTimeout = 10.0;

    // Monitor, not Lock: the writer waits on it for work.
    private readonly object gate = new();
    private readonly StringBuilder text = new();
    private Thread? thread;
    private StoreSnapshot? pending;
    // Two buffers made up front, sized past the game's keys: one is on the disk while the other takes the next
    // copy, so saving never allocates on the main thread however slow the disk is.
    private StoreSnapshot? spare = new(SnapshotCapacity);
    private StoreSnapshot? secondSpare = new(SnapshotCapacity);
    private bool busy;
    private bool stopping;
    private bool closed;

    // Main thread only.
    private long snapshotRevision;
    private double lastSnapshotTime = double.NegativeInfinity;
    private double clock;
    private bool loadFlushDue;

    // Writer thread only (set once before it starts).
    private long generation;
    private bool mainIsGood;
    private bool failureReported;

    private volatile bool lastWriteFailed;

    /// <summary>Snapshots written to disk so far.</summary>
    public int WritesDone { get; private set; }

    /// <summary>Snapshots the disk refused.</summary>
    public int WritesFailed { get; private set; }

    /// <summary>Wall time of the last successful write (format, temp file, flush, rename, folder sync).</summary>
    public TimeSpan LastWriteDuration { get; private set; }

    /// <summary>True when the last write failed: the game is running on memory until a write works again.</summary>
    public bool IsFailing => lastWriteFailed;

    /// <summary>Main thread, end of frame (<paramref name="now"/>: unscaled seconds).</summary>
    internal void EndOfFrame(double now)
    {
        clock = now;
        if (loadFlushDue)
        {
            loadFlushDue = false;
            SnapshotIfChanged();
        }
        else if (now - lastSnapshotTime >= FlushInterval)
        {
            SnapshotIfChanged();
        }
    }

    /// <summary>Main thread: save what there is now, and whatever else the rest of this frame writes.</summary>
    internal void OnSceneLoadRequested()
    {
        SnapshotIfChanged();
        loadFlushDue = true;
    }

    /// <summary>
    /// Main thread: copies the values for the writer when they changed since the last copy (or the last write
    /// failed; retried at most once a second). Never touches the disk.
    /// </summary>
    internal void SnapshotIfChanged()
    {
        if (memoryOnly || closed)
        {
            return;
        }
        var changed = store.SavedRevision != snapshotRevision;
        var retry = lastWriteFailed && clock - lastSnapshotTime >= FlushInterval;
        if (!changed && !retry)
        {
            return;
        }
        lock (gate)
        {
            // A snapshot the writer has not picked up yet is simply refreshed: the newest values win.
            var buffer = pending ?? spare ?? secondSpare ?? new StoreSnapshot();
            if (buffer == spare)
            {
                spare = null;
            }
            else if (buffer == secondSpare)
            {
                secondSpare = null;
            }
            store.CopyTo(buffer);
            pending = buffer;
            Monitor.PulseAll(gate);
        }
        snapshotRevision = store.SavedRevision;
        lastSnapshotTime = clock;
    }

    /// <summary>
    /// Main thread, at exit: a last snapshot if anything changed, then waits for the writer to finish. Later writes
    /// to the store stay in memory. Safe to call twice.
    /// </summary>
    public void Close()
    {
        if (closed)
        {
            return;
        }
        if (!memoryOnly && (store.SavedRevision != snapshotRevision || lastWriteFailed))
        {
            clock = double.PositiveInfinity;
            SnapshotIfChanged();
        }
        closed = true;
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }
        if (thread != null && !thread.Join(TimeSpan.FromSeconds(CloseTimeout)))
        {
            Log.Warn($"saving progress to {Path} did not finish within {CloseTimeout} s; the last changes may be lost");
        }
        store.Detach();
    }

    /// <summary>Waits until every snapshot handed over so far is written (or failed). Tests and benchmarks.</summary>
    internal bool WaitForWrites(TimeSpan timeout)
    {
        var deadline = Stopwatch.GetTimestamp() + (long)(timeout.TotalSeconds * Stopwatch.Frequency);
        lock (gate)
        {
            while (pending != null || busy)
            {
                var left = deadline - Stopwatch.GetTimestamp();
                if (left <= 0)
                {
                    return false;
                }
                Monitor.Wait(gate, TimeSpan.FromSeconds((double)left / Stopwatch.Frequency));
            }
        }
        return true;
    }

    private void StartWriter()
    {
        if (memoryOnly)
        {
            return;
        }
        thread = new Thread(WriterLoop) { IsBackground = true, Name = "progress writer" };
        thread.Start();
    }

    private void WriterLoop()
    {
        while (true)
        {
            StoreSnapshot job;
            lock (gate)
            {
                while (pending == null && !stopping)
                {
                    Monitor.Wait(gate);
                }
                if (pending == null)
                {
                    return;
                }
                job = pending;
                pending = null;
                busy = true;
            }
            Write(job);
            lock (gate)
            {
                // Both buffers are kept: a snapshot taken while this one was on the disk made the second, and
                // dropping either would make the main thread build a new one the next time the disk is slow.
                if (spare == null)
                {
                    spare = job;
                }
                else
                {
                    secondSpare = job;
                }
                busy = false;
                Monitor.PulseAll(gate);
            }
        }
    }

    private void Write(StoreSnapshot job)
    {
        var started = Stopwatch.GetTimestamp();
        try
        {
            job.Sort();
            var bytes = StoreFormat.Format(job, generation + 1, DateTime.UtcNow, text);
            AtomicFile.Write(Path, bytes, keepBackup: mainIsGood);
            generation++;
            mainIsGood = true;
            WritesDone++;
            LastWriteDuration = Stopwatch.GetElapsedTime(started);
            if (lastWriteFailed)
            {
                lastWriteFailed = false;
                failureReported = false;
                Log.Info($"saving progress to {Path} works again");
            }
        }
        catch (Exception e)
        {
            WritesFailed++;
            lastWriteFailed = true;
            if (!failureReported)
            {
                failureReported = true;
                var why = e is IOException or UnauthorizedAccessException ? e.Message : e.ToString();
                Log.Warn($"cannot save progress to {Path} ({why}); the game keeps running and holds your progress in memory until saving works again");
            }
        }
    }
}
