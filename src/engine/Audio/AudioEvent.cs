namespace Mudhaul.Engine.Audio;

/// <summary>What happened to a voice.</summary>
public enum AudioEventKind
{
    Started,
    Paused,
    Resumed,

    /// <summary>Stopped by a call (a source stopped or disabled).</summary>
    Stopped,

    /// <summary>A clip that does not loop played to its end.</summary>
    Ended,
}

/// <summary>One line of the recording back end: at engine time <paramref name="Time"/> (unscaled seconds), a voice's event, with its state then.</summary>
public readonly record struct AudioEvent(double Time, AudioEventKind Kind, int Voice, string Clip, string Owner, float Volume, float Pitch, bool Loop);
