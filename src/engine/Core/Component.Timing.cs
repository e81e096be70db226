namespace Mudhaul.Engine;

public abstract partial class Component
{
    /// <summary>
    /// Calls the parameterless operation <paramref name="method"/> of this component after <paramref name="seconds"/> of
    /// scaled time; anything under a frame means the next frame. Dies with the component.
    /// </summary>
    public void Invoke(string method, float seconds)
    {
        var action = Operation(method, "to call later");
        if (action != null)
        {
            Scene.Scheduler.Add(this, method, action, seconds, -1f);
        }
    }

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of scaled time (next frame at the least).</summary>
    /// <remarks>A delegate made once (with the component) and passed each time makes the call allocation-free.</remarks>
    public void Invoke(Action action, float seconds) => Scene.Scheduler.Add(this, null, action, seconds, -1f);

    /// <summary>Calls <paramref name="method"/> after <paramref name="seconds"/>, then every <paramref name="interval"/> seconds.</summary>
    public void InvokeRepeating(string method, float seconds, float interval)
    {
        var action = Operation(method, "to repeat");
        if (action != null)
        {
            Scene.Scheduler.Add(this, method, action, seconds, MathF.Max(interval, 1e-4f));
        }
    }

    private Action? Operation(string method, string purpose)
    {
        var info = MethodCache.Find(GetType(), method);
        if (info == null)
        {
            Log.Error($"{GetType().Name} on '{Name}' has no operation '{method}' {purpose}");
            return null;
        }
        // A new delegate each call: a component that schedules often passes one it made once instead.
        return info.CreateDelegate<Action>(this);
    }

    /// <summary>Cancels the pending calls of <paramref name="method"/> on this component.</summary>
    public void CancelInvoke(string method) => Scene.Scheduler.Cancel(this, method);

    /// <summary>Cancels the pending calls of <paramref name="action"/> (the same operation on the same object) on this component.</summary>
    public void CancelInvoke(Action action) => Scene.Scheduler.CancelCall(this, action);

    /// <summary>Cancels every pending call on this component.</summary>
    public void CancelInvoke() => Scene.Scheduler.Cancel(this, null);

    public bool IsInvoking(string method) => Scene.Scheduler.IsPending(this, method);

    /// <summary>
    /// Starts a timed sequence: <paramref name="sequence"/> runs at once up to its first <c>yield return</c>, whose value
    /// is the seconds of scaled time to wait before the next step (0: the next frame). Dies with the component.
    /// </summary>
    /// <param name="name">What <see cref="StopSequences(string)"/> matches; by convention the iterator's name.</param>
    public void StartSequence(string name, IEnumerator<float> sequence) => Scene.Scheduler.StartSequence(this, name, sequence);

    /// <summary>Starts the iterator <paramref name="sequence"/> under its own operation name.</summary>
    public void StartSequence(Func<IEnumerator<float>> sequence) => Scene.Scheduler.StartSequence(this, sequence.Method.Name, sequence());

    /// <summary>Ends every running instance of the sequence <paramref name="name"/> on this component.</summary>
    public void StopSequences(string name) => Scene.Scheduler.StopSequences(this, name);

    /// <summary>Ends every running sequence of this component.</summary>
    public void StopAllSequences() => Scene.Scheduler.StopSequences(this, null);

    /// <summary>How many instances of the sequence <paramref name="name"/> run on this component.</summary>
    public int RunningSequences(string name) => Scene.Scheduler.CountSequences(this, name);
}
