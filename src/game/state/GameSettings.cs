namespace Mudhaul.Game.State;

/// <summary>
/// The player's settings: master volume, full screen, control mode and holding still when unfocused. They live in
/// the settings file (<see cref="SettingsFile"/>, in the settings folder), never in the saved progress, so resetting
/// the progress keeps them. Each change takes effect at once on the engine it was applied to and is written to the
/// file by <see cref="Save"/>. <see cref="Current"/> is the live set, kept for the whole process. Main thread only.
/// </summary>
public sealed partial class GameSettings
{
    /// <summary>Master volume, a float 0 to 1.</summary>
    public const string MasterVolumeKey = "masterVolume";

    /// <summary>Full screen, true or false.</summary>
    public const string FullScreenKey = "fullScreen";

    /// <summary>Control mode, <see cref="DesktopMode"/> or <see cref="TouchMode"/>.</summary>
    public const string ControlModeKey = "controlMode";

    /// <summary>Hold the game still while the window is minimised or unfocused, true or false.</summary>
    public const string HoldStillKey = "holdWhenUnfocused";

    /// <summary>Show the excavator's stick diagram while it is driven, true or false.</summary>
    public const string StickDiagramKey = "stickDiagram";

    public const string DesktopMode = "desktop";

    public const string TouchMode = "touch";

    private readonly SettingsFile? file;
    private GameEngine? engine;

    /// <summary>Defaults held in memory only (a bare engine in tests, or before the host loads the file).</summary>
    public GameSettings()
    {
    }

    private GameSettings(SettingsFile file, bool controlModeFromCommandLine)
    {
        this.file = file;
        ControlModeFromCommandLine = controlModeFromCommandLine;
        MasterVolume = Unit(file.GetFloat(MasterVolumeKey, 1f), 1f);
        FullScreen = file.GetBool(FullScreenKey);
        HoldWhenUnfocused = file.GetBool(HoldStillKey, true);
        StickDiagram = file.GetBool(StickDiagramKey, true);
        var mode = file.GetString(ControlModeKey, DesktopMode);
        if (mode is not (DesktopMode or TouchMode))
        {
            Log.Warn($"the setting {ControlModeKey}={mode} in {file.Path} is neither {DesktopMode} nor {TouchMode}; using {DesktopMode}");
            mode = DesktopMode;
        }
        TouchControls = mode == TouchMode;
        LoadPlay(file);
        LoadBindings(file);
    }

    /// <summary>The live settings; the host replaces them with the file's at start.</summary>
    public static GameSettings Current { get; set; } = new();

    /// <summary>The settings file, or null for settings held in memory only.</summary>
    public string? FilePath => file?.Path;

    /// <summary>
    /// True when <c>--platform</c> chose the control mode for this run: the setting is still kept, but it takes
    /// effect only in a run without the option.
    /// </summary>
    public bool ControlModeFromCommandLine { get; }

    /// <summary>The listener's master volume, 0 to 1 (NaN is ignored).</summary>
    public float MasterVolume
    {
        get;
        set
        {
            field = Unit(value, field);
            file?.SetFloat(MasterVolumeKey, field);
            engine?.Audio.MasterVolume = field;
        }
    } = 1f;

    /// <summary>Full screen in a window run; kept but without effect headless.</summary>
    public bool FullScreen
    {
        get;
        set
        {
            field = value;
            file?.SetBool(FullScreenKey, value);
            if (engine?.Application.Window is { } window)
            {
                window.FullScreen = value;
                engine.Screen.FullScreen = value;
            }
        }
    }

    /// <summary>The touch control mode (the phone path) instead of the desktop one.</summary>
    public bool TouchControls
    {
        get;
        set
        {
            field = value;
            file?.SetString(ControlModeKey, value ? TouchMode : DesktopMode);
            if (!ControlModeFromCommandLine)
            {
                engine?.Application.TouchMode = value;
            }
        }
    }

    /// <summary>Hold the game still while the window is minimised or has lost the focus it had.</summary>
    public bool HoldWhenUnfocused
    {
        get;
        set
        {
            field = value;
            file?.SetBool(HoldStillKey, value);
            engine?.Application.Window?.HoldWhenInactive = value;
        }
    } = true;

    /// <summary>Show the diagram of which excavator stick moves which joint.</summary>
    public bool StickDiagram
    {
        get;
        set
        {
            field = value;
            file?.SetBool(StickDiagramKey, value);
        }
    } = true;

    /// <summary>True when a change has not reached the file yet.</summary>
    public bool HasUnsavedChanges => file?.IsDirty ?? false;

    /// <summary>Reads the settings from <paramref name="settingsFile"/>; values it cannot use fall back to defaults, with a warning.</summary>
    public static GameSettings Load(SettingsFile settingsFile, bool controlModeFromCommandLine) =>
        new(settingsFile, controlModeFromCommandLine);

    /// <summary>
    /// Puts every setting into effect on <paramref name="target"/> (its audio, application and window, if it has one)
    /// and keeps doing so for each later change. Call again after the window is attached.
    /// </summary>
    public void ApplyTo(GameEngine target)
    {
        engine = target;
        target.Audio.MasterVolume = MasterVolume;
        if (!ControlModeFromCommandLine)
        {
            target.Application.TouchMode = TouchControls;
        }
        if (target.Application.Window is { } window)
        {
            window.FullScreen = FullScreen;
            window.HoldWhenInactive = HoldWhenUnfocused;
        }
        target.Screen.FullScreen = FullScreen && target.Application.Window != null;
        ApplyPlay(target);
        target.Input.Bindings.CopyFrom(Bindings);
    }

    /// <summary>Writes the file if anything changed; false (said once in the log) when the disk refuses. Settings in memory only always succeed.</summary>
    public bool Save() => file?.Save() ?? true;

    /// <summary>Saves on a background thread, so no frame waits on the disk; the result says whether the disk took it.</summary>
    public Task<bool> SaveInBackground() => file?.SaveInBackground() ?? Task.FromResult(true);

    private static float Unit(float value, float fallback) => float.IsNaN(value) ? fallback : Math.Clamp(value, 0f, 1f);
}
