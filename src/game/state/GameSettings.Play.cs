namespace Mudhaul.Game.State;

/// <summary>The music and effects volumes, the frame cap, vsync and the interface scale.</summary>
public sealed partial class GameSettings
{
    public const string MusicVolumeKey = "musicVolume";

    public const string EffectsVolumeKey = "effectsVolume";

    /// <summary>Frames a second at most: one of <see cref="FrameCaps"/>, 0 for none.</summary>
    public const string FrameCapKey = "frameCap";

    public const string VSyncKey = "vsync";

    /// <summary>The interface scale, 0.8 to 1.5 of the fitted size.</summary>
    public const string InterfaceScaleKey = "interfaceScale";

    /// <summary>The caps the player chooses from, in the order the button steps through them (0: uncapped).</summary>
    public static readonly int[] FrameCaps = [30, 60, 120, 0];

    /// <summary>The step of the interface scale's slider.</summary>
    public const float InterfaceScaleStep = 0.1f;

    public float MusicVolume
    {
        get;
        set
        {
            field = Unit(value, field);
            file?.SetFloat(MusicVolumeKey, field);
            engine?.Audio.MusicVolume = field;
        }
    } = 1f;

    public float EffectsVolume
    {
        get;
        set
        {
            field = Unit(value, field);
            file?.SetFloat(EffectsVolumeKey, field);
            engine?.Audio.EffectsVolume = field;
        }
    } = 1f;

    /// <summary>Frames a second at most in a window run, 0 for no cap; anything but a listed cap becomes 60.</summary>
    public int FrameCap
    {
        get;
        set
        {
            field = Array.IndexOf(FrameCaps, value) >= 0 ? value : 60;
            file?.SetInt(FrameCapKey, field);
            engine?.Application.Window?.FrameCap = field;
        }
    } = 60;

    public bool VSync
    {
        get;
        set
        {
            field = value;
            file?.SetBool(VSyncKey, value);
            engine?.Application.Window?.VSync = value;
        }
    }

    /// <summary>0.8 to 1.5, in steps of <see cref="InterfaceScaleStep"/>.</summary>
    public float InterfaceScale
    {
        get;
        set
        {
            field = StepScale(value, field);
            file?.SetFloat(InterfaceScaleKey, field);
            engine?.Screen.InterfaceScale = field;
        }
    } = 1f;

    /// <summary>The next cap after the current one, round the list.</summary>
    public int NextFrameCap() => FrameCaps[(Array.IndexOf(FrameCaps, FrameCap) + 1) % FrameCaps.Length];

    private void LoadPlay(SettingsFile settingsFile)
    {
        MusicVolume = Unit(settingsFile.GetFloat(MusicVolumeKey, 1f), 1f);
        EffectsVolume = Unit(settingsFile.GetFloat(EffectsVolumeKey, 1f), 1f);
        var cap = settingsFile.GetInt(FrameCapKey, 60);
        if (Array.IndexOf(FrameCaps, cap) < 0)
        {
            Log.Warn($"the setting {FrameCapKey}={cap} in {settingsFile.Path} is not 30, 60, 120 or 0; using 60");
        }
        FrameCap = cap;
        VSync = settingsFile.GetBool(VSyncKey);
        InterfaceScale = settingsFile.GetFloat(InterfaceScaleKey, 1f);
    }

    private void ApplyPlay(GameEngine target)
    {
        target.Audio.MusicVolume = MusicVolume;
        target.Audio.EffectsVolume = EffectsVolume;
        target.Screen.InterfaceScale = InterfaceScale;
        if (target.Application.Window is { } window)
        {
            window.FrameCap = FrameCap;
            window.VSync = VSync;
        }
    }

    private static float StepScale(float value, float fallback)
    {
        if (!float.IsFinite(value))
        {
            return fallback;
        }
        var steps = MathF.Round(Math.Clamp(value, Screen.MinInterfaceScale, Screen.MaxInterfaceScale) / InterfaceScaleStep);
        return MathF.Round(steps * InterfaceScaleStep, 2);
    }
}
