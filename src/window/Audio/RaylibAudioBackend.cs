using Mudhaul.Engine.Audio;

namespace Mudhaul.Window.Audio;

/// <summary>
/// Sound through raylib's audio device. One-shots and clips that do not loop play as aliases of a sound made once
/// per clip from its PCM (so they overlap, each with its own volume and pitch); loops play as streams that this
/// back end keeps filled from the clip, wrapping at the end, so a loop never gaps. With no sound device the game
/// plays silent: one warning, then every call goes to a recording back end that keeps time as a device would.
/// Main thread only; create it after the window opens and dispose it before the window closes.
/// </summary>
public sealed partial class RaylibAudioBackend : IAudioBackend
{
    /// <summary>Frames pushed to a loop's stream at a time (about 93 ms at 44.1 kHz; two such buffers queue).</summary>
    public const int StreamChunkFrames = 4096;

    private readonly RecordingAudioBackend? silent;
    private readonly SoundCache<Sound> sounds = new(LoadSound, Raylib.UnloadSound);
    private readonly Dictionary<int, Voice> voices = [];
    private readonly List<int> finished = [];
    private int nextId;

    // The engine's unscaled time at the last update, s: when sounds were last played or let go.
    private double now;
    private double lastSweep;
    private bool disposed;

    /// <summary>Opens the default sound device.</summary>
    public RaylibAudioBackend()
        : this(OpenDevice)
    {
    }

    /// <summary>Opens the device through <paramref name="openDevice"/>, which says whether it is ready (tests pass their own).</summary>
    public RaylibAudioBackend(Func<bool> openDevice)
    {
        ArgumentNullException.ThrowIfNull(openDevice);
        if (!openDevice())
        {
            silent = new RecordingAudioBackend();
            Log.Warn("no sound device could be opened; the game plays without sound");
        }
    }

    /// <summary>True when a sound device is open and voices are heard.</summary>
    public bool IsAudible => silent == null;

    public int Start(AudioClip clip, float volume, float pitch, bool loop, string owner)
    {
        if (silent != null)
        {
            return silent.Start(clip, volume, pitch, loop, owner);
        }
        var voice = loop ? StartStream(clip) : StartAlias(clip);
        var id = ++nextId;
        voices.Add(id, voice);
        Apply(voice, volume, pitch);
        voice.Play();
        return id;
    }

    public void Set(int voice, float volume, float pitch)
    {
        if (silent != null)
        {
            silent.Set(voice, volume, pitch);
        }
        else if (voices.TryGetValue(voice, out var v))
        {
            Apply(v, volume, pitch);
        }
    }

    public void Pause(int voice)
    {
        if (silent != null)
        {
            silent.Pause(voice);
        }
        else if (voices.TryGetValue(voice, out var v))
        {
            v.Pause();
        }
    }

    public void Resume(int voice)
    {
        if (silent != null)
        {
            silent.Resume(voice);
        }
        else if (voices.TryGetValue(voice, out var v))
        {
            v.Resume();
        }
    }

    public void Stop(int voice)
    {
        if (silent != null)
        {
            silent.Stop(voice);
        }
        else if (voices.Remove(voice, out var v))
        {
            v.Unload();
        }
    }

    public bool IsAlive(int voice) => silent?.IsAlive(voice) ?? voices.ContainsKey(voice);

    public void Update(double time, float dt)
    {
        if (silent != null)
        {
            silent.Update(time, dt);
            return;
        }
        foreach (var (id, v) in voices)
        {
            if (!v.Pump())
            {
                finished.Add(id);
            }
        }
        foreach (var id in finished)
        {
            if (voices.Remove(id, out var v))
            {
                v.Unload();
            }
        }
        finished.Clear();
        now = time;
        if (time - lastSweep >= 5.0)
        {
            lastSweep = time;
            sounds.Sweep(time);
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        if (silent != null)
        {
            silent.Dispose();
            return;
        }
        foreach (var v in voices.Values)
        {
            v.Unload();
        }
        voices.Clear();
        sounds.Dispose();
        Raylib.CloseAudioDevice();
    }

    internal static bool OpenDevice()
    {
        // raylib's and the sound library's own device chatter goes to the log file; our warning says what the player needs to know.
        NativeLogs.Route();
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady();
    }

    private static void Apply(Voice v, float volume, float pitch)
    {
        // raylib cannot play at pitch 0; a stopped tape is silent, so play it quiet instead.
        var heard = pitch > 0.001f;
        v.Set(heard ? Math.Clamp(volume, 0f, 1f) : 0f, heard ? pitch : 0.001f);
    }
}
