namespace Mudhaul.Engine.Audio;

public sealed partial class AudioSource
{
    // Clips still being made: a play asked for now starts on the first frame after the clip is ready.
    private PendingClip? pendingClip;
    private bool mainWaiting;
    private bool warnedFailed;
    private PendingClip?[] waitingShots = [];
    private float[] waitingScales = [];
    private int waitingCount;

    /// <summary>A play of the main clip is held until the clip handed over by <see cref="SetClip(PendingClip)"/> is made.</summary>
    public bool IsWaitingForClip => mainWaiting;

    /// <summary>
    /// Makes <paramref name="pending"/> the main clip without waiting for it: a clip already made is taken at once (as
    /// setting <see cref="Clip"/>); otherwise <see cref="Clip"/> stays null until it is, and a play asked for meanwhile
    /// (play-on-enable included) starts from the clip's beginning on the first frame after it is ready. An engine that
    /// waits for clips (<see cref="AudioOutput.WaitForClips"/>) waits for it here instead, while the scene is built, as a
    /// look-up that waited did: its frames then never wait for the clip.
    /// </summary>
    public void SetClip(PendingClip? pending)
    {
        Clip = pending?.ClipIfReady;
        if (pending != null && Clip == null && Engine.Audio.WaitForClips)
        {
            // A clip that failed stays pending, so a play warns of it as before.
            Clip = pending.WaitForClip();
        }
        if (pending != null && Clip == null)
        {
            pendingClip = pending;
        }
    }

    /// <summary>
    /// As <see cref="PlayOneShot(AudioClip?, float)"/>, for a clip that may not be made yet: it starts once it is, late
    /// by however long that took (a short cue heard late beats one lost), or at once when the engine waits for clips
    /// (<see cref="AudioOutput.WaitForClips"/>). At most <see cref="MaxOneShots"/> wait at a
    /// time (the oldest gives way); stopping or disabling the source drops them.
    /// </summary>
    public void PlayOneShotWhenReady(PendingClip? pending, float volumeScale = 1f)
    {
        if (pending?.ClipIfReady is { } ready)
        {
            PlayOneShot(ready, volumeScale);
            return;
        }
        if (!CanPlay(pending, "play a one-shot"))
        {
            return;
        }
        if (Engine.Audio.WaitForClips)
        {
            if (Waited(pending!) is { } made)
            {
                PlayOneShot(made, volumeScale);
            }
            return;
        }
        var scale = float.IsNaN(volumeScale) ? 1f : Math.Clamp(volumeScale, 0f, 1f);
        ResumeOneShotsIfPaused();
        if (waitingCount == MaxOneShots)
        {
            Array.Copy(waitingShots, 1, waitingShots, 0, MaxOneShots - 1);
            Array.Copy(waitingScales, 1, waitingScales, 0, MaxOneShots - 1);
            waitingCount--;
        }
        waitingShots[waitingCount] = pending;
        waitingScales[waitingCount] = scale;
        waitingCount++;
    }

    private void PlayWhenReady()
    {
        if (!CanPlay(pendingClip, "play"))
        {
            return;
        }
        if (Engine.Audio.WaitForClips)
        {
            // Taken as the clip for good, as a clip made in time is; a failed one stays failed (warned of once).
            if (Waited(pendingClip!) is { } made)
            {
                Clip = made;
                Play();
            }
            return;
        }
        if (mainVoice != 0)
        {
            Backend.Stop(mainVoice);
            mainVoice = 0;
        }
        ResumeOneShotsIfPaused();
        mainWaiting = true;
        StartWhatIsReady();
    }

    /// <summary>Starts the held plays whose clips are now made; drops those whose making failed.</summary>
    private void StartWhatIsReady()
    {
        if (mainWaiting && pendingClip != null && Settled(pendingClip))
        {
            var ready = pendingClip.ClipIfReady;
            mainWaiting = false;
            if (ready != null)
            {
                // Taken as the clip for good, so later plays start at once.
                Clip = ready;
                mainVoice = Backend.Start(ready, Effective(1f), SoundPitch, Loop, Name);
                if (paused)
                {
                    Backend.Pause(mainVoice);
                }
            }
        }
        var kept = 0;
        for (var i = 0; i < waitingCount; i++)
        {
            var shot = waitingShots[i]!;
            if (!Settled(shot))
            {
                waitingShots[kept] = shot;
                waitingScales[kept] = waitingScales[i];
                kept++;
            }
            else if (shot.ClipIfReady is { } ready)
            {
                var voice = Backend.Start(ready, Effective(waitingScales[i]), SoundPitch, false, Name);
                if (paused)
                {
                    Backend.Pause(voice);
                }
                AddOneShot(voice, waitingScales[i]);
            }
        }
        Array.Clear(waitingShots, kept, waitingCount - kept);
        waitingCount = kept;
    }

    /// <summary>The clip once its making has ended (waiting for it); null, warned of once, when it failed.</summary>
    private AudioClip? Waited(PendingClip pending)
    {
        var made = pending.WaitForClip();
        if (made == null)
        {
            Settled(pending);
        }
        return made;
    }

    /// <summary>The clip is made or will never be (that is warned of once).</summary>
    private bool Settled(PendingClip pending)
    {
        if (pending.IsReady)
        {
            return true;
        }
        if (!pending.Failed)
        {
            return false;
        }
        if (!warnedFailed)
        {
            warnedFailed = true;
            Log.Warn($"audio source on '{Name}' cannot play '{pending.Name}': making it failed ({pending.Error?.Message})");
        }
        return true;
    }
}
