namespace Mudhaul.Engine.Audio;

/// <summary>
/// A clip that may still be in the making on another thread. A source can be given one at once
/// (<see cref="AudioSource.SetClip(PendingClip)"/>); a play asked for before the clip is ready starts on the first
/// frame after it is, so nothing on the main thread waits for synthesis (unless the engine is told to wait, as runs
/// without a window are: <see cref="AudioOutput.WaitForClips"/>). Safe to read from any thread.
/// </summary>
public sealed class PendingClip
{
    private readonly Task<AudioClip> making;

    /// <summary>A clip on its way: <paramref name="making"/> yields it (or faults, and then it never plays).</summary>
    public PendingClip(string name, Task<AudioClip> making)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(making);
        Name = name;
        this.making = making;
    }

    /// <summary>A clip already made: it plays at once.</summary>
    public static PendingClip Ready(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        return new PendingClip(clip.Name, Task.FromResult(clip));
    }

    /// <summary>The name of the clip to come, as a log line shows it.</summary>
    public string Name { get; }

    /// <summary>The clip is made and can be played.</summary>
    public bool IsReady => making.IsCompletedSuccessfully;

    /// <summary>Making the clip failed; it will never be ready.</summary>
    public bool Failed => making.IsFaulted || making.IsCanceled;

    /// <summary>Why making the clip failed, or null.</summary>
    public Exception? Error => making.Exception?.GetBaseException();

    /// <summary>The clip once it is made, else null (never waits).</summary>
    public AudioClip? ClipIfReady => making.IsCompletedSuccessfully ? making.Result : null;

    /// <summary>
    /// The clip, waiting for its making to end if it has not (only where nothing is lost by waiting: see
    /// <see cref="AudioOutput.WaitForClips"/>); null when making it failed.
    /// </summary>
    public AudioClip? WaitForClip()
    {
        ((Task)making).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        return ClipIfReady;
    }

    public override string ToString() => IsReady ? ClipIfReady!.ToString() : $"{Name} (not made yet)";
}
