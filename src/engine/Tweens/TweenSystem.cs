namespace Mudhaul.Engine.Tweens;

/// <summary>
/// The scene's tweens, stepped in the frame's tween phase (after delayed calls and sequences, before after-frame
/// steps) on scaled time, so a time scale of 0 halts them. Several may run on one object (on different axes, or
/// one after another with delays); they die with their object, and keep running while it is hidden. A tween started
/// during a frame takes its first step in that frame's tween phase. Main thread only; stepping allocates nothing.
/// </summary>
public sealed class TweenSystem : SceneSystem
{
    private readonly List<Tween> running = new(32);
    private readonly List<Tween> started = new(8);
    private bool stepping;

    /// <summary>The tween system of <paramref name="target"/>'s scene.</summary>
    public static TweenSystem Of(GameObject target) => target.Scene.GetSystem<TweenSystem>();

    /// <summary>Tweens alive now.</summary>
    public int Count
    {
        get
        {
            var n = 0;
            foreach (var t in running)
            {
                n += t.IsAlive ? 1 : 0;
            }
            foreach (var t in started)
            {
                n += t.IsAlive ? 1 : 0;
            }
            return n;
        }
    }

    /// <summary>Moves <paramref name="target"/>'s world position along <paramref name="axes"/> to <paramref name="to"/> (world) over <paramref name="seconds"/>.</summary>
    public Tween Move(GameObject target, TweenAxes axes, Vector3 to, float seconds, in TweenOptions options = default) =>
        Add(new Tween(target, TweenKind.Move, axes, to, seconds, options));

    /// <summary>Moves along named world axes ("x", "y", "z", or several, as "xz").</summary>
    public Tween Move(GameObject target, string axes, Vector3 to, float seconds, in TweenOptions options = default) =>
        Move(target, ParseAxes(axes), to, seconds, options);

    /// <summary>Moves the whole world position to <paramref name="to"/>.</summary>
    public Tween Move(GameObject target, Vector3 to, float seconds, in TweenOptions options = default) =>
        Move(target, TweenAxes.All, to, seconds, options);

    /// <summary>Scales <paramref name="target"/>'s local scale along <paramref name="axes"/> to <paramref name="to"/> over <paramref name="seconds"/>.</summary>
    public Tween Scale(GameObject target, TweenAxes axes, Vector3 to, float seconds, in TweenOptions options = default) =>
        Add(new Tween(target, TweenKind.Scale, axes, to, seconds, options));

    /// <summary>Scales along named local axes ("x", "y", "z", or several, as "xy").</summary>
    public Tween Scale(GameObject target, string axes, Vector3 to, float seconds, in TweenOptions options = default) =>
        Scale(target, ParseAxes(axes), to, seconds, options);

    /// <summary>Stops every tween on <paramref name="target"/>; no completion callbacks.</summary>
    public void KillAll(GameObject target)
    {
        foreach (var t in running)
        {
            if (t.Target == target)
            {
                t.Kill();
            }
        }
        foreach (var t in started)
        {
            if (t.Target == target)
            {
                t.Kill();
            }
        }
    }

    /// <summary>Reads axis names: any of x, y and z (either case), for example "x", "xz".</summary>
    /// <exception cref="ArgumentException">Empty, or a letter that is not an axis.</exception>
    public static TweenAxes ParseAxes(string names)
    {
        var axes = TweenAxes.None;
        foreach (var c in names)
        {
            axes |= char.ToLowerInvariant(c) switch
            {
                'x' => TweenAxes.X,
                'y' => TweenAxes.Y,
                'z' => TweenAxes.Z,
                _ => throw new ArgumentException($"'{names}' names no axes: use x, y and z", nameof(names)),
            };
        }
        return axes != TweenAxes.None ? axes : throw new ArgumentException("no axes named", nameof(names));
    }

    protected internal override void OnTweens(float dt)
    {
        if (started.Count > 0)
        {
            running.AddRange(started);
            started.Clear();
        }
        stepping = true;
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var t = running[i];
            if (t.IsAlive && t.Step(dt))
            {
                Complete(t);
            }
        }
        stepping = false;
        running.RemoveAll(static t => !t.IsAlive);
    }

    protected internal override void OnUnload()
    {
        running.Clear();
        started.Clear();
    }

    private Tween Add(Tween tween)
    {
        // Tweens started inside a completion callback wait for the next frame's tween phase.
        (stepping ? started : running).Add(tween);
        return tween;
    }

    private static void Complete(Tween t)
    {
        var o = t.Options;
        if (o.OnCompleteTarget == null || string.IsNullOrEmpty(o.OnComplete) || o.OnCompleteTarget.IsDestroyed)
        {
            return;
        }
        try
        {
            o.OnCompleteTarget.SendMessage(o.OnComplete);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error($"the tween on '{t.Target.Name}' failed in its completion '{o.OnComplete}' on '{o.OnCompleteTarget.Name}': {e}");
        }
    }
}
