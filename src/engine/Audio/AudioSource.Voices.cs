namespace Mudhaul.Engine.Audio;

public sealed partial class AudioSource
{
    /// <summary>One-shots that may overlap on one source.</summary>
    public const int MaxOneShots = 8;

    /// <summary>Highest pitch the sound is played at.</summary>
    public const float MaxPitch = 8f;

    // Made when the source is created, never shared: an instantiated copy of a source gets its own.
    private int[] oneShots = [];
    private float[] oneShotScales = [];
    private int oneShotCount;
    private int mainVoice;
    private bool paused;
    private float rollOff = 1f;

    /// <summary>The gain from distance to the listener right now (1 for a 2D source).</summary>
    public float CurrentRollOff()
    {
        if (Is2D)
        {
            return 1f;
        }
        var ears = Engine.Audio.ListenerPosition(Scene);
        return ears == null ? 1f : RollOffGain(Vector3.Distance(Transform.Position, ears.Value), MinDistance, MaxDistance);
    }

    private float SoundPitch => Math.Clamp(pitch, 0f, MaxPitch);

    private float Effective(float scale) => volume * scale * rollOff * Engine.Audio.GainOf(Group);

    /// <summary>Once a frame: forget voices that played out, and follow distance and master volume.</summary>
    internal void Refresh()
    {
        if (mainWaiting || waitingCount > 0)
        {
            StartWhatIsReady();
        }
        var b = Backend;
        if (mainVoice != 0 && !b.IsAlive(mainVoice))
        {
            mainVoice = 0;
        }
        var kept = 0;
        for (var i = 0; i < oneShotCount; i++)
        {
            if (b.IsAlive(oneShots[i]))
            {
                oneShots[kept] = oneShots[i];
                oneShotScales[kept] = oneShotScales[i];
                kept++;
            }
        }
        oneShotCount = kept;
        if (mainVoice == 0 && oneShotCount == 0)
        {
            return;
        }
        rollOff = CurrentRollOff();
        PushSettings();
    }

    /// <summary>Stops every voice of this source on the current back end.</summary>
    internal void StopVoices()
    {
        var b = Backend;
        if (mainVoice != 0)
        {
            b.Stop(mainVoice);
            mainVoice = 0;
        }
        for (var i = 0; i < oneShotCount; i++)
        {
            b.Stop(oneShots[i]);
        }
        oneShotCount = 0;
        paused = false;
        mainWaiting = false;
        Array.Clear(waitingShots, 0, waitingCount);
        waitingCount = 0;
    }

    private void PushSettings()
    {
        if (!IsEnabledNow)
        {
            return;
        }
        var b = Backend;
        var p = SoundPitch;
        if (mainVoice != 0)
        {
            b.Set(mainVoice, Effective(1f), p);
        }
        for (var i = 0; i < oneShotCount; i++)
        {
            b.Set(oneShots[i], Effective(oneShotScales[i]), p);
        }
    }

    private void AddOneShot(int voice, float scale)
    {
        if (oneShotCount == MaxOneShots)
        {
            Backend.Stop(oneShots[0]);
            Array.Copy(oneShots, 1, oneShots, 0, MaxOneShots - 1);
            Array.Copy(oneShotScales, 1, oneShotScales, 0, MaxOneShots - 1);
            oneShotCount--;
        }
        oneShots[oneShotCount] = voice;
        oneShotScales[oneShotCount] = scale;
        oneShotCount++;
    }

    private void ResumeOneShotsIfPaused()
    {
        // Playing again after a pause starts afresh; what was held would otherwise hang paused for ever.
        if (paused)
        {
            UnPause();
        }
    }

    private void ForEachVoice(Action<IAudioBackend, int> action)
    {
        var b = Backend;
        if (mainVoice != 0)
        {
            action(b, mainVoice);
        }
        for (var i = 0; i < oneShotCount; i++)
        {
            action(b, oneShots[i]);
        }
    }
}
