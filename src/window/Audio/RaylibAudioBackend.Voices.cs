/*
 * Turns a clip into a playing voice in one of two ways: an alias over a cached sound, or a stream
 * topped up by hand. Start picks the kind, sets volume and pitch, then calls Play; from then on
 * Update pumps the voice and unloads it once Pump returns false. Stop and Dispose unload voices
 * early. Whichever path does so also drops the voice from the dictionary, so Unload runs once per
 * voice.
 */
using Mudhaul.Engine.Audio;

namespace Mudhaul.Window.Audio;

public sealed partial class RaylibAudioBackend
{
    /// <summary>
    /// Acquire counts this voice against the clip's sound, and the callback gives the count back on
    /// unload; until then Sweep leaves the sound alone. The callback reads the field now when it
    /// runs, so the idle time is counted from the voice's end.
    /// </summary>
    private Voice StartAlias(AudioClip clip)
    {
        var sound = sounds.Acquire(clip, now);
        return new AliasVoice(Raylib.LoadSoundAlias(sound), () => sounds.Release(clip, now));
    }

    private static unsafe Sound LoadSound(AudioClip clip)
    {
        var pcm = clip.ToPcm16();
        fixed (short* data = pcm)
        {
            // raylib copies the samples into its own buffer, so the array may go once the sound is made.
            var wave = new Wave
            {
                SampleCount = (uint)clip.Frames,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = data,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    private static StreamVoice StartStream(AudioClip clip)
    {
        // Must come before the load: a stream takes its buffer size when it is created, and Fill
        // pushes exactly this many frames.
        Raylib.SetAudioStreamBufferSizeDefault(StreamChunkFrames);
        var stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 16, (uint)clip.Channels);
        return new StreamVoice(stream, clip.ToPcm16(), clip.Channels);
    }

    /// <summary>One playing voice on the device.</summary>
    private abstract class Voice
    {
        public abstract void Play();

        public abstract void Set(float volume, float pitch);

        public abstract void Pause();

        public abstract void Resume();

        /// <summary>Keeps the voice fed; false once it has played out.</summary>
        public abstract bool Pump();

        public abstract void Unload();
    }

    private sealed class AliasVoice(Sound alias, Action gone) : Voice
    {
        /// <summary>
        /// raylib reports a paused sound as not playing, so without this flag Update would unload a
        /// paused voice.
        /// </summary>
        private bool paused;

        public override void Play() => Raylib.PlaySound(alias);

        public override void Set(float volume, float pitch)
        {
            Raylib.SetSoundVolume(alias, volume);
            Raylib.SetSoundPitch(alias, pitch);
        }

        public override void Pause()
        {
            paused = true;
            Raylib.PauseSound(alias);
        }

        public override void Resume()
        {
            paused = false;
            Raylib.ResumeSound(alias);
        }

        public override bool Pump() => paused || Raylib.IsSoundPlaying(alias);

        public override void Unload()
        {
            Raylib.StopSound(alias);
            Raylib.UnloadSoundAlias(alias);
            // Last, because the alias plays from the shared sound's samples until it is unloaded.
            gone();
        }
    }

    /// <summary>A loop: the stream is refilled from the clip, wrapping round, whenever raylib has played a chunk.</summary>
    private sealed class StreamVoice(AudioStream stream, short[] pcm, int channels) : Voice
    {
        private readonly short[] chunk = new short[StreamChunkFrames * channels];
        private int cursor;

        public override void Play()
        {
            // Two chunks queued before it starts, so the first frames never run dry.
            Fill();
            Fill();
            Raylib.PlayAudioStream(stream);
        }

        public override void Set(float volume, float pitch)
        {
            Raylib.SetAudioStreamVolume(stream, volume);
            Raylib.SetAudioStreamPitch(stream, pitch);
        }

        public override void Pause() => Raylib.PauseAudioStream(stream);

        public override void Resume() => Raylib.ResumeAudioStream(stream);

        public override bool Pump()
        {
            // Both buffers may have run out after a slow frame, so refill until none is waiting.
            while (Raylib.IsAudioStreamProcessed(stream))
            {
                Fill();
            }
            return true;
        }

        public override void Unload()
        {
            Raylib.StopAudioStream(stream);
            Raylib.UnloadAudioStream(stream);
        }

        private unsafe void Fill()
        {
            // With 6000 mono samples, the first fill leaves cursor at 4096; the second takes the
            // last 1904, wraps, and stops at 2192.
            for (var i = 0; i < chunk.Length; i++)
            {
                chunk[i] = pcm[cursor];
                cursor = cursor + 1 == pcm.Length ? 0 : cursor + 1;
            }
            fixed (short* data = chunk)
            {
                Raylib.UpdateAudioStream(stream, data, StreamChunkFrames);
            }
        }
    }
}
