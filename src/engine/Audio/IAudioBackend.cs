namespace Mudhaul.Engine.Audio;

/// <summary>
/// What turns voices into sound: the window's sound device, or the recording back end of headless runs and tests.
/// A voice is one playing clip with its own volume and pitch; sources start, steer and stop them. Every call is
/// made on the main thread; volumes arrive already multiplied out (source × one-shot scale × roll-off × master).
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>False when nothing can be heard (no device); every call still works, silently.</summary>
    bool IsAudible { get; }

    /// <summary>Starts <paramref name="clip"/> and returns its voice id (never 0). <paramref name="owner"/> names the source's object.</summary>
    int Start(AudioClip clip, float volume, float pitch, bool loop, string owner);

    /// <summary>New volume (0 to 1) and pitch (0 to 8; 1 is the clip's own speed) of a voice.</summary>
    void Set(int voice, float volume, float pitch);

    void Pause(int voice);

    void Resume(int voice);

    /// <summary>Stops a voice; an unknown or finished voice is ignored.</summary>
    void Stop(int voice);

    /// <summary>True while the voice sounds or is paused; false once stopped or, not looping, played out.</summary>
    bool IsAlive(int voice);

    /// <summary>Once a frame, at its start, with the engine's unscaled clock (seconds) and the frame's unscaled delta.</summary>
    void Update(double time, float dt);
}
