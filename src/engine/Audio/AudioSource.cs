namespace Mudhaul.Engine.Audio;

/// <summary>
/// Plays clips from a scene object. A source plays its <see cref="Clip"/> each time it is enabled (unless
/// <see cref="PlayOnEnable"/> is off) and goes quiet when it is disabled or its object hidden, so a scene switches
/// a sound by enabling its source. One-shots overlap each other and the main clip. A 3D source rolls off linearly
/// from <see cref="MinDistance"/> to <see cref="MaxDistance"/> (world units) from the listener; a 2D one does not.
/// Everything runs on the main thread; changes reach the sound at once.
/// </summary>
public sealed partial class AudioSource : Component
{
    private float volume = 1f;
    private float pitch = 1f;
    private bool warnedNotPlaying;
    private AudioClip? mainClip;

    /// <summary>The clip <see cref="Play"/> and play-on-enable start. Setting it drops a clip still awaited from <see cref="SetClip(PendingClip)"/>.</summary>
    public AudioClip? Clip
    {
        get => mainClip;
        set
        {
            mainClip = value;
            pendingClip = null;
            mainWaiting = false;
        }
    }

    /// <summary>Start <see cref="Clip"/> each time the source is enabled. On by default, as scene sources expect.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Repeat the main clip until stopped; takes effect at the next <see cref="Play"/>.</summary>
    public bool Loop { get; set; }

    /// <summary>Whose volume this source follows beside the master volume: effects unless set to music.</summary>
    public AudioGroup Group { get; set; }

    /// <summary>Loudness, 0 to 1 (values outside are clamped).</summary>
    public float Volume
    {
        get => volume;
        set
        {
            if (!float.IsNaN(value))
            {
                volume = Math.Clamp(value, 0f, 1f);
                PushSettings();
            }
        }
    }

    /// <summary>
    /// Playback speed and pitch; 1 is the clip as made, 2 an octave up. Read back as set (a game may step it below
    /// 0); the sound uses it clamped to 0 to <see cref="MaxPitch"/>, 0 being silent.
    /// </summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            if (!float.IsNaN(value))
            {
                pitch = value;
                PushSettings();
            }
        }
    }

    /// <summary>No roll-off: heard at full volume wherever the listener is (music, clicks).</summary>
    public bool Is2D { get; set; }

    /// <summary>Within this distance (world units) a 3D source is at full volume.</summary>
    public float MinDistance { get; set; } = 1f;

    /// <summary>At and beyond this distance (world units) a 3D source is silent.</summary>
    public float MaxDistance { get; set; } = 500f;

    /// <summary>The main clip is playing (started, not paused, not stopped, not played out).</summary>
    public bool IsPlaying => mainVoice != 0 && !paused && Backend.IsAlive(mainVoice);

    /// <summary>The source was paused and not resumed or stopped since.</summary>
    public bool IsPaused => paused;

    private IAudioBackend Backend => Engine.Audio.Backend;

    /// <summary>Starts <see cref="Clip"/> from its beginning, replacing the main clip if it plays; one-shots go on.</summary>
    public void Play()
    {
        if (Clip == null && pendingClip != null)
        {
            PlayWhenReady();
            return;
        }
        if (!CanPlay(Clip, "play"))
        {
            return;
        }
        if (mainVoice != 0)
        {
            Backend.Stop(mainVoice);
        }
        ResumeOneShotsIfPaused();
        mainVoice = Backend.Start(Clip!, Effective(1f), SoundPitch, Loop, Name);
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop() => StopVoices();

    /// <summary>Holds every voice of the source where it is; <see cref="UnPause"/> goes on from there.</summary>
    public void Pause()
    {
        if (paused)
        {
            return;
        }
        paused = true;
        ForEachVoice(static (b, v) => b.Pause(v));
    }

    public void UnPause()
    {
        if (!paused)
        {
            return;
        }
        paused = false;
        ForEachVoice(static (b, v) => b.Resume(v));
    }

    /// <summary>
    /// Plays <paramref name="clip"/> once over whatever the source plays, at the source's volume ×
    /// <paramref name="volumeScale"/> and its pitch. Rapid calls overlap, up to <see cref="MaxOneShots"/> at a time
    /// (the oldest gives way).
    /// </summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (!CanPlay(clip, "play a one-shot"))
        {
            return;
        }
        var scale = float.IsNaN(volumeScale) ? 1f : Math.Clamp(volumeScale, 0f, 1f);
        ResumeOneShotsIfPaused();
        AddOneShot(Backend.Start(clip!, Effective(scale), SoundPitch, false, Name), scale);
    }

    /// <summary>The gain of linear roll-off at <paramref name="distance"/>: 1 up to <paramref name="min"/>, 0 from <paramref name="max"/> on.</summary>
    public static float RollOffGain(float distance, float min, float max)
    {
        if (distance <= min)
        {
            return 1f;
        }
        if (distance >= max || max <= min)
        {
            return 0f;
        }
        return (max - distance) / (max - min);
    }

    protected override void OnCreated()
    {
        oneShots = new int[MaxOneShots];
        oneShotScales = new float[MaxOneShots];
        oneShotCount = 0;
        mainVoice = 0;
        paused = false;
        warnedNotPlaying = false;
        waitingShots = new PendingClip?[MaxOneShots];
        waitingScales = new float[MaxOneShots];
        waitingCount = 0;
        mainWaiting = false;
        warnedFailed = false;
    }

    protected override void OnEnabled()
    {
        Engine.Audio.Add(this);
        rollOff = CurrentRollOff();
        if (PlayOnEnable && (Clip != null || pendingClip != null))
        {
            Play();
        }
    }

    protected override void OnDisabled()
    {
        StopVoices();
        Engine.Audio.Remove(this);
    }

    private bool CanPlay(object? clip, string what)
    {
        if (!IsEnabledNow || clip == null)
        {
            if (!warnedNotPlaying)
            {
                warnedNotPlaying = true;
                var why = clip == null ? "it has no clip" : "it is disabled or its object hidden";
                Log.Warn($"audio source on '{Name}' cannot {what}: {why}");
            }
            return false;
        }
        return true;
    }
}
