using Mudhaul.Engine.Audio;

namespace Mudhaul.Engine.Tests.Audio;

/// <summary>
/// A one-scene engine on the recording back end, stepped at 60 frames a second; it waits for clips still being made
/// (as runs without a window do) unless <c>waitForClips</c> is false (as a window run).
/// </summary>
internal sealed class AudioFixture
{
    public const float Dt = 1f / 60f;

    public AudioFixture(Action<Scene> build, bool waitForClips = true)
    {
        var list = new SceneList();
        list.Define(0, "Audio Test", build);
        Engine = new GameEngine(list);
        Engine.Audio.WaitForClips = waitForClips;
        Engine.Start();
    }

    public GameEngine Engine { get; }

    public RecordingAudioBackend Recording => Engine.Audio.Recording!;

    public Scene Scene => Engine.ActiveScene;

    /// <summary>A mono clip of <paramref name="seconds"/> of a quiet tone.</summary>
    public static AudioClip Clip(string name, double seconds = 1.0)
    {
        var b = SampleBuffer.OfSeconds(seconds, 8000);
        b.AddVoice(0, (float)seconds, 440, Waves.Sine, new Envelope(0f, 0f, 1f, 0f), 0.5f);
        return b.ToClip(name);
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Engine.Frame(Dt);
        }
    }

    public List<AudioEventKind> KindsFor(string clip) =>
        Recording.Events.Where(e => e.Clip == clip).Select(e => e.Kind).ToList();
}
