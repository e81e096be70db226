namespace Mudhaul.Engine.Audio;

/// <summary>
/// The back end of headless runs and tests: it plays nothing, but keeps the time line of every voice (started,
/// paused, stopped, played out) and each live voice's current volume and pitch. Non-looping voices run out after
/// their length at their pitch, as on a device. The event list keeps the first <see cref="MaxEvents"/> lines.
/// Main thread only.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    /// <summary>Most events kept, so a long headless run does not grow without bound.</summary>
    public const int MaxEvents = 100_000;

    /// <summary>Events the list holds before it first grows: a level's sounds going on and off never grow it mid-play.</summary>
    private const int FirstEvents = 256;

    private readonly List<AudioEvent> events = new(FirstEvents);
    private readonly Dictionary<int, RecordedVoice> live = [];
    private readonly List<int> ended = new(8);
    private int nextId;

    /// <summary>The engine time of the last update (unscaled seconds); events are stamped with it.</summary>
    public double Now { get; private set; }

    public bool IsAudible => false;

    /// <summary>Everything that happened, in order.</summary>
    public IReadOnlyList<AudioEvent> Events => events;

    /// <summary>Events dropped after the list filled.</summary>
    public long DroppedEvents { get; private set; }

    /// <summary>Voices that are playing or paused.</summary>
    public IReadOnlyCollection<RecordedVoice> LiveVoices => live.Values;

    /// <summary>The live voice <paramref name="id"/>, or null once it stopped or ran out.</summary>
    public RecordedVoice? Voice(int id) => live.GetValueOrDefault(id);

    /// <summary>Live voices playing <paramref name="clipName"/>.</summary>
    public IEnumerable<RecordedVoice> Playing(string clipName) => live.Values.Where(v => v.Clip.Name == clipName && !v.Paused);

    /// <summary>Forgets the events recorded so far (the live voices stay).</summary>
    public void ClearEvents()
    {
        events.Clear();
        DroppedEvents = 0;
    }

    public int Start(AudioClip clip, float volume, float pitch, bool loop, string owner)
    {
        var id = ++nextId;
        var voice = new RecordedVoice(id, clip, owner, loop, Now) { Volume = volume, Pitch = pitch };
        live.Add(id, voice);
        Record(AudioEventKind.Started, voice);
        return id;
    }

    public void Set(int voice, float volume, float pitch)
    {
        if (live.TryGetValue(voice, out var v))
        {
            v.Volume = volume;
            v.Pitch = pitch;
        }
    }

    public void Pause(int voice)
    {
        if (live.TryGetValue(voice, out var v) && !v.Paused)
        {
            v.Paused = true;
            Record(AudioEventKind.Paused, v);
        }
    }

    public void Resume(int voice)
    {
        if (live.TryGetValue(voice, out var v) && v.Paused)
        {
            v.Paused = false;
            Record(AudioEventKind.Resumed, v);
        }
    }

    public void Stop(int voice)
    {
        if (live.Remove(voice, out var v))
        {
            Record(AudioEventKind.Stopped, v);
        }
    }

    public bool IsAlive(int voice) => live.ContainsKey(voice);

    public void Update(double time, float dt)
    {
        Now = time;
        foreach (var v in live.Values)
        {
            if (v.Paused)
            {
                continue;
            }
            var position = v.Position + dt * v.Pitch;
            var length = v.Clip.Length;
            if (v.Loop)
            {
                position %= length;
            }
            else if (position >= length)
            {
                ended.Add(v.Id);
            }
            v.Position = position;
        }
        foreach (var id in ended)
        {
            if (live.Remove(id, out var v))
            {
                Record(AudioEventKind.Ended, v);
            }
        }
        ended.Clear();
    }

    public void Dispose() => live.Clear();

    private void Record(AudioEventKind kind, RecordedVoice v)
    {
        if (events.Count >= MaxEvents)
        {
            DroppedEvents++;
            return;
        }
        events.Add(new AudioEvent(Now, kind, v.Id, v.Clip.Name, v.Owner, v.Volume, v.Pitch, v.Loop));
    }
}
