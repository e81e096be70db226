namespace Mudhaul.Engine.Audio;

/// <summary>
/// The engine's sound: the back end voices go to, the listener, and the master volume. One per engine
/// (<see cref="GameEngine.Audio"/>); it outlives scene loads. Main thread only; the engine updates it at the start of
/// each frame, after the clocks advance and before any component runs.
/// </summary>
public sealed class AudioOutput
{
    private readonly List<AudioSource> sources = new(32);
    private readonly List<AudioListener> listeners = new(2);
    private IAudioBackend backend = new RecordingAudioBackend();
    private float masterVolume = 1f;
    private float musicVolume = 1f;
    private float effectsVolume = 1f;

    /// <summary>
    /// Where voices go; the recording back end unless the window set its own. Set it before the first scene loads:
    /// voices playing on the old back end are stopped there.
    /// </summary>
    public IAudioBackend Backend
    {
        get => backend;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (ReferenceEquals(value, backend))
            {
                return;
            }
            foreach (var s in sources)
            {
                s.StopVoices();
            }
            backend = value;
        }
    }

    /// <summary>
    /// A play asked for while its clip is still being made waits for the clip there and then, so it starts on the
    /// frame it would have had the clip been made already: on by default, for runs without a window and tests, which
    /// have no frame rate to keep and must start the same sounds on the same frames however fast clips are made. A
    /// window run turns it off, and then nothing waits: a held play starts on the first frame after its clip is made.
    /// </summary>
    public bool WaitForClips { get; set; } = true;

    /// <summary>The recording back end when that is the one in use (headless runs and tests), else null.</summary>
    public RecordingAudioBackend? Recording => backend as RecordingAudioBackend;

    /// <summary>The listener's master volume, 0 to 1, applied to every voice; the settings screen sets it.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            if (!float.IsNaN(value))
            {
                masterVolume = Math.Clamp(value, 0f, 1f);
            }
        }
    }

    /// <summary>The music's volume, 0 to 1, on top of the master volume (sources of <see cref="AudioGroup.Music"/>).</summary>
    public float MusicVolume
    {
        get => musicVolume;
        set => musicVolume = float.IsNaN(value) ? musicVolume : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The effects' volume, 0 to 1, on top of the master volume (every other source).</summary>
    public float EffectsVolume
    {
        get => effectsVolume;
        set => effectsVolume = float.IsNaN(value) ? effectsVolume : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// Silences every voice without touching the volumes: a screen's own sound switch (the arena's "Sound") sits on
    /// top of the player's volumes this way, and lifting it brings back whatever they are then.
    /// </summary>
    public bool Muted { get; set; }

    /// <summary>The gain a source of <paramref name="group"/> plays at before its own volume and roll-off.</summary>
    public float GainOf(AudioGroup group) =>
        Muted ? 0f : masterVolume * (group == AudioGroup.Music ? musicVolume : effectsVolume);

    /// <summary>The listener that 3D sources roll off from: the most recently enabled one still enabled, or null.</summary>
    public AudioListener? Listener => listeners.Count > 0 ? listeners[^1] : null;

    /// <summary>Sources that are enabled on active objects.</summary>
    public int ActiveSources => sources.Count;

    /// <summary>
    /// Where the listener is, in world space: the listener's object, else the main camera of <paramref name="scene"/>;
    /// null when there is neither, and then nothing rolls off.
    /// </summary>
    public Vector3? ListenerPosition(Scene scene)
    {
        var listener = Listener;
        if (listener != null)
        {
            return listener.Transform.Position;
        }
        return scene.MainCamera?.Transform.Position;
    }

    internal void Update(Time time)
    {
        backend.Update(time.UnscaledTime, time.UnscaledDeltaTime);
        for (var i = 0; i < sources.Count; i++)
        {
            sources[i].Refresh();
        }
    }

    internal void Add(AudioSource source) => sources.Add(source);

    internal void Remove(AudioSource source) => sources.Remove(source);

    internal void Add(AudioListener listener)
    {
        listeners.Remove(listener);
        listeners.Add(listener);
    }

    internal void Remove(AudioListener listener) => listeners.Remove(listener);
}
