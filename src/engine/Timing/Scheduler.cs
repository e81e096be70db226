namespace Mudhaul.Engine.Timing;

/// <summary>
/// Delayed calls and timed sequences of one scene's components, on scaled time since the scene loaded.
/// Anything scheduled in a frame runs at the earliest in the next frame. Entries die with their component.
/// </summary>
public sealed class Scheduler
{
    private readonly List<Call> calls = new(64);
    private readonly List<Running> sequences = new(32);
    private double now;
    private long frame;

    private struct Call
    {
        public Component Owner;

        // Null for a call given as a delegate: its operation's name is looked up only when a cancel or a check by
        // name needs it (reading a delegate's method the first time allocates).
        public string? Name;
        public Action Action;
        public double Due;
        public float Interval;
        public long Frame;
        public bool Dead;
    }

    private sealed class Running
    {
        public required Component Owner;
        public required string Name;
        public required IEnumerator<float> Steps;
        public double ResumeAt;
        public long Frame;
        public bool Dead;
    }

    /// <summary>Pending delayed calls (live ones).</summary>
    public int PendingCalls
    {
        get
        {
            var n = 0;
            foreach (var c in calls)
            {
                if (!c.Dead)
                {
                    n++;
                }
            }
            return n;
        }
    }

    internal void Add(Component owner, string? name, Action action, float seconds, float interval)
    {
        calls.Add(new Call
        {
            Owner = owner,
            Name = name,
            Action = action,
            Due = now + Math.Max(0f, seconds),
            Interval = interval,
            Frame = frame,
        });
    }

    internal void Cancel(Component owner, string? name)
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(calls);
        for (var i = 0; i < span.Length; i++)
        {
            if (span[i].Owner == owner && (name == null || NameOf(span[i]) == name))
            {
                span[i].Dead = true;
            }
        }
    }

    internal void CancelCall(Component owner, Action action)
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(calls);
        for (var i = 0; i < span.Length; i++)
        {
            if (span[i].Owner == owner && span[i].Action.Equals(action))
            {
                span[i].Dead = true;
            }
        }
    }

    private static string NameOf(in Call c) => c.Name ?? c.Action.Method.Name;

    internal bool IsPending(Component owner, string name)
    {
        foreach (var c in calls)
        {
            if (!c.Dead && c.Owner == owner && NameOf(c) == name)
            {
                return true;
            }
        }
        return false;
    }

    internal void StartSequence(Component owner, string name, IEnumerator<float> steps)
    {
        var run = new Running { Owner = owner, Name = name, Steps = steps, Frame = frame };
        sequences.Add(run);
        Resume(run);
    }

    internal void StopSequences(Component owner, string? name)
    {
        foreach (var s in sequences)
        {
            if (s.Owner == owner && (name == null || s.Name == name))
            {
                s.Dead = true;
            }
        }
    }

    internal int CountSequences(Component owner, string name)
    {
        var n = 0;
        foreach (var s in sequences)
        {
            if (!s.Dead && s.Owner == owner && s.Name == name)
            {
                n++;
            }
        }
        return n;
    }

    /// <summary>Forgets everything owned by <paramref name="owner"/> (it was destroyed).</summary>
    internal void Forget(Component owner)
    {
        Cancel(owner, null);
        StopSequences(owner, null);
    }

    /// <summary>Advances the clock by the frame's scaled delta and runs what fell due, in due order.</summary>
    internal void Run(float scaledDt)
    {
        frame++;
        now += scaledDt;
        RunCalls();
        RunSequences();
    }

    /// <summary>Moves the clock without running anything (the frame-start half of <see cref="Run"/> for tests).</summary>
    internal double Now => now;

    private void RunCalls()
    {
        // Calls added while running wait for a later frame (Frame == frame), so the count taken here is enough.
        var count = calls.Count;
        for (var i = 0; i < count; i++)
        {
            var c = calls[i];
            if (c.Dead || c.Frame >= frame || c.Due > now)
            {
                continue;
            }
            if (c.Owner.IsDestroyed)
            {
                MarkDead(i);
                continue;
            }
            if (c.Interval > 0f)
            {
                c.Due += c.Interval;
                calls[i] = c;
            }
            else
            {
                MarkDead(i);
            }
            c.Action();
        }
        calls.RemoveAll(static c => c.Dead);
    }

    private void MarkDead(int i)
    {
        var c = calls[i];
        c.Dead = true;
        calls[i] = c;
    }

    private void RunSequences()
    {
        var count = sequences.Count;
        for (var i = 0; i < count; i++)
        {
            var s = sequences[i];
            if (s.Dead || s.Frame >= frame || s.ResumeAt > now)
            {
                continue;
            }
            if (s.Owner.IsDestroyed)
            {
                s.Dead = true;
                continue;
            }
            Resume(s);
        }
        sequences.RemoveAll(static s => s.Dead);
    }

    private void Resume(Running run)
    {
        if (!run.Steps.MoveNext())
        {
            run.Dead = true;
            return;
        }
        run.ResumeAt = now + Math.Max(0f, run.Steps.Current);
        run.Frame = frame;
    }
}
