using Mudhaul.Game.State;

namespace Mudhaul.Game.Title;

/// <summary>
/// The settings panel: master volume, full screen, control mode, holding still when unfocused, and resetting the
/// progress behind a confirmation. Every change takes effect at once through <see cref="GameSettings.Current"/>
/// and reaches the settings file a second after the last change, when the panel closes, and at exit.
/// </summary>
public partial class SettingsPanel : Component
{
    /// <summary>Seconds after the last change before the file is written (a slider drag writes once).</summary>
    public const float SaveDelay = 1f;

    public Slider? S_MasterVolume;
    public Label? txt_Volume;
    public Button? Btn_FullScreen;
    public Button? Btn_ControlMode;
    public Button? Btn_HoldStill;
    public Button? Btn_ResetProgress;
    public Button? Btn_SettingsBack;

    /// <summary>One line under the settings for what just happened (a reset, a refused save, --platform).</summary>
    public Label? txt_SettingsNote;

    /// <summary>The title's controller, which closes the panel.</summary>
    public TitleMenu? Menu;

    private GameSettings settings = new();
    private double saveAt = double.PositiveInfinity;
    private Task<bool>? saving;
    private bool shownFullScreen;

    protected override void OnCreated()
    {
        settings = GameSettings.Current;
        // Keep changes flowing to this engine even when no host applied the settings (a bare engine in a tool).
        settings.ApplyTo(Engine);
        if (S_MasterVolume != null)
        {
            S_MasterVolume.Value = settings.MasterVolume;
            S_MasterVolume.AddValueListener(v =>
            {
                settings.MasterVolume = v;
                ShowVolume();
                Changed();
            });
        }
        Listen(Btn_FullScreen, () => settings.FullScreen = !settings.FullScreen);
        Listen(Btn_ControlMode, () => settings.TouchControls = !settings.TouchControls);
        Listen(Btn_HoldStill, () => settings.HoldWhenUnfocused = !settings.HoldWhenUnfocused);
        Btn_SettingsBack?.AddClickListener(_ =>
        {
            Click();
            FncBack();
        });
        WireReset();
        ShowAll();
        GetComponent<FocusPanel>()?.Back = FncBack;
    }

    protected override void OnEnabled()
    {
        ShowAll();
        Note(settings.ControlModeFromCommandLine ? "The control mode is set by --platform for this run." : "");
    }

    protected override void OnFrame()
    {
        if (shownFullScreen != settings.FullScreen)
        {
            // F11 switched it from outside the panel.
            ShowAll();
        }
        if (saving is { IsCompleted: true })
        {
            if (!saving.Result)
            {
                Note("The settings could not be saved; they hold for this run.");
            }
            saving = null;
        }
        if (Time.UnscaledTime >= saveAt)
        {
            SaveNow();
        }
    }

    protected override void OnDisabled() => SaveNow();

    /// <summary>Closes the panel (saving first); Escape and B do the same.</summary>
    public void FncBack()
    {
        SaveNow();
        if (Menu != null)
        {
            Menu.FncCloseSettings();
        }
        else
        {
            GameObject.SetActive(false);
        }
    }

    private void Listen(Button? button, Action change)
    {
        button?.AddClickListener(_ =>
        {
            Click();
            change();
            ShowAll();
            Changed();
        });
    }

    private void Changed() => saveAt = Time.UnscaledTime + SaveDelay;

    private void SaveNow()
    {
        saveAt = double.PositiveInfinity;
        saving = settings.SaveInBackground();
    }

    private void ShowAll()
    {
        ShowVolume();
        shownFullScreen = settings.FullScreen;
        Caption(Btn_FullScreen, settings.FullScreen ? "On" : "Off");
        Caption(Btn_ControlMode, settings.TouchControls ? "Touch" : "Desktop");
        Caption(Btn_HoldStill, settings.HoldWhenUnfocused ? "On" : "Off");
    }

    private void ShowVolume() => txt_Volume?.SetNumber(default, (int)MathF.Round(settings.MasterVolume * 100f), "%");

    private void Note(string text) => txt_SettingsNote?.Text = text;

    private static void Caption(Button? button, string text)
    {
        var label = button?.GameObject.GetComponentInChildren<Label>(includeInactive: true);
        label?.Text = text;
    }

    private static void Click() => AudioHandler.Instance?.FncPlayBtnSound();
}
