namespace Mudhaul.Engine.Tweens;

/// <summary>
/// One running tween: a world position (move) or local scale (scale) driven along some axes from where it is when
/// the tween starts to a target. A handle for the game to stop it early. Main thread only.
/// </summary>
public sealed class Tween
{
    private Vector3 from;

    internal Tween(GameObject target, TweenKind kind, TweenAxes axes, Vector3 to, float seconds, in TweenOptions options)
    {
        Target = target;
        Kind = kind;
        Axes = axes;
        To = to;
        Seconds = MathF.Max(0f, float.IsNaN(seconds) ? 0f : seconds);
        Options = options;
        DelayLeft = MathF.Max(0f, float.IsNaN(options.Delay) ? 0f : options.Delay);
    }

    public GameObject Target { get; }

    public TweenKind Kind { get; }

    public TweenAxes Axes { get; }

    /// <summary>Target values (world position or local scale); only the driven axes count.</summary>
    public Vector3 To { get; }

    /// <summary>Scaled seconds from start to target (one leg of a ping-pong).</summary>
    public float Seconds { get; }

    public TweenOptions Options { get; }

    /// <summary>False once it has finished, been stopped, or its object was destroyed.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>True once a tween without loop reached its target.</summary>
    public bool IsComplete { get; private set; }

    internal float DelayLeft { get; private set; }

    internal bool Started { get; private set; }

    /// <summary>Scaled seconds since it started (after the delay).</summary>
    internal double Elapsed { get; private set; }

    /// <summary>Stops the tween where it is; no completion callback.</summary>
    public void Kill() => IsAlive = false;

    /// <summary>Advances by <paramref name="dt"/> scaled seconds; true when it just completed.</summary>
    internal bool Step(float dt)
    {
        if (Target.IsDestroyed)
        {
            IsAlive = false;
            return false;
        }
        if (DelayLeft > 0f)
        {
            if (dt < DelayLeft)
            {
                DelayLeft -= dt;
                return false;
            }
            dt -= DelayLeft;
            DelayLeft = 0f;
        }
        if (!Started)
        {
            Started = true;
            from = Read();
        }
        Elapsed += dt;
        if (Seconds <= 0f || (Options.Loop == LoopType.None && Elapsed >= Seconds))
        {
            Apply(1f);
            IsAlive = false;
            IsComplete = true;
            return true;
        }
        float t;
        if (Options.Loop == LoopType.PingPong)
        {
            // Out along the curve, then back along the same curve played backwards.
            var cycle = Elapsed % (2.0 * Seconds);
            t = (float)(cycle <= Seconds ? cycle / Seconds : 2.0 - (cycle / Seconds));
        }
        else
        {
            t = (float)(Elapsed / Seconds);
        }
        Apply(Easing.Evaluate(Options.Ease, t));
        return false;
    }

    private Vector3 Read() => Kind == TweenKind.Move ? Target.Transform.Position : Target.Transform.LocalScale;

    private void Apply(float e)
    {
        var now = Read();
        var x = (Axes & TweenAxes.X) != 0 ? from.X + ((To.X - from.X) * e) : now.X;
        var y = (Axes & TweenAxes.Y) != 0 ? from.Y + ((To.Y - from.Y) * e) : now.Y;
        var z = (Axes & TweenAxes.Z) != 0 ? from.Z + ((To.Z - from.Z) * e) : now.Z;
        var value = new Vector3(x, y, z);
        if (Kind == TweenKind.Move)
        {
            Target.Transform.Position = value;
        }
        else
        {
            Target.Transform.LocalScale = value;
        }
    }
}
