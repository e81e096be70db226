namespace Mudhaul.Engine.Audio;

/// <summary>
/// The ears of the scene, usually on the main camera: 3D sources roll off with their distance from this object's
/// world position. With no listener enabled, the main camera stands in. The master volume is
/// <see cref="AudioOutput.MasterVolume"/>.
/// </summary>
public sealed class AudioListener : Component
{
    /// <summary>Short for the engine's <see cref="AudioOutput.MasterVolume"/>.</summary>
    public float Volume
    {
        get => Engine.Audio.MasterVolume;
        set => Engine.Audio.MasterVolume = value;
    }

    protected override void OnEnabled() => Engine.Audio.Add(this);

    protected override void OnDisabled() => Engine.Audio.Remove(this);
}
