namespace Mudhaul.Engine.Audio;

/// <summary>A voice as the recording back end keeps it: what plays, how loud, how fast and how far in.</summary>
public sealed class RecordedVoice
{
    internal RecordedVoice(int id, AudioClip clip, string owner, bool loop, double startedAt)
    {
        Id = id;
        Clip = clip;
        Owner = owner;
        Loop = loop;
        StartedAt = startedAt;
    }

    public int Id { get; }

    public AudioClip Clip { get; }

    /// <summary>Name of the object whose source started the voice.</summary>
    public string Owner { get; }

    public bool Loop { get; }

    /// <summary>Engine time (unscaled seconds) when it started.</summary>
    public double StartedAt { get; }

    /// <summary>The effective volume now (after roll-off and the master volume).</summary>
    public float Volume { get; internal set; }

    public float Pitch { get; internal set; }

    public bool Paused { get; internal set; }

    /// <summary>Seconds of the clip played so far (at pitch 2 it runs twice as fast); wraps for a loop.</summary>
    public double Position { get; internal set; }
}
