using Mudhaul.Game.Title;

namespace Mudhaul.Game.Scenes;

public static partial class TitleScene
{
    private static readonly Color PanelColor = Color.FromHex(0x1F252B, 0.96f);

    /// <summary>The settings panel's size and centre, reference pixels (the window test checks the picture against them).</summary>
    public static readonly Vector2 SettingsSize = new(740f, 316f);

    public static readonly Vector2 SettingsPosition = new(0f, -70f);

    // Centres of the two columns, from the panel's middle.
    private const float LeftColumn = -185f;
    private const float RightColumn = 185f;

    /// <summary>The settings panel (hidden), its Controls page and the confirmation for resetting the progress, over the title.</summary>
    private static SettingsPanel BuildSettings(GameObject canvas)
    {
        var panel = UiBuild.Image(canvas, "pnl_Settings", UiBuild.Middle, SettingsPosition, SettingsSize, PanelColor).GameObject;
        UiBuild.Label(panel, "txt_SettingsTitle", new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(400f, 34f), "SETTINGS", 26f).Color = TitleColor;

        var (master, masterText) = SliderRow(panel, "S_MasterVolume", "txt_Volume", "Master volume", LeftColumn, -62f, 0f, 1f);
        var (music, musicText) = SliderRow(panel, "S_MusicVolume", "txt_MusicVolume", "Music", LeftColumn, -98f, 0f, 1f);
        var (effects, effectsText) = SliderRow(panel, "S_EffectsVolume", "txt_EffectsVolume", "Effects", LeftColumn, -134f, 0f, 1f);
        var (scale, scaleText) = SliderRow(panel, "S_InterfaceScale", "txt_InterfaceScale", "Interface scale", LeftColumn, -170f, 0.8f, 1.5f);
        // One step of the focus keys is one tenth of the scale: 0.1 of a 0.7 range.
        scale.FocusStepSize = 1f / 7f;
        var cap = RowButton(panel, "Btn_FrameCap", "Frame cap", LeftColumn, -206f);
        var full = RowButton(panel, "Btn_FullScreen", "Full screen", RightColumn, -62f);
        var mode = RowButton(panel, "Btn_ControlMode", "Control mode", RightColumn, -98f);
        var hold = RowButton(panel, "Btn_HoldStill", "Hold still when unfocused", RightColumn, -134f);
        var vsync = RowButton(panel, "Btn_VSync", "Vsync", RightColumn, -170f);
        var controls = RowButton(panel, "Btn_Controls", "Keys and buttons", RightColumn, -206f);
        controls.GameObject.GetComponentInChildren<Label>()!.Text = "Change";
        var reset = UiBuild.Button(panel, "Btn_ResetProgress", new Vector2(0.5f, 0f), new Vector2(-120f, 26f), new Vector2(190f, 38f), Color.FromHex(0xD2553F), "Reset progress", 19f);
        var back = UiBuild.Button(panel, "Btn_SettingsBack", new Vector2(0.5f, 0f), new Vector2(125f, 26f), new Vector2(150f, 38f), OtherColor, "Back", 19f);
        var note = UiBuild.Label(panel, "txt_SettingsNote", new Vector2(0.5f, 0f), new Vector2(0f, 64f), new Vector2(700f, 24f), "", 15f);
        note.Color = Color.FromHex(0xFFF4D0);
        note.Wrap = true;

        Selectable[] items = [master, music, effects, scale, cap, full, mode, hold, vsync, controls, reset, back];
        var focus = panel.AddComponent<FocusPanel>();
        focus.Items = items;
        focus.Frames = Array.ConvertAll(items, s => (GameObject?)FocusFrame(s.GameObject));

        var confirm = UiBuild.Image(canvas, "pnl_ConfirmReset", UiBuild.Middle, new Vector2(0f, -40f), new Vector2(420f, 190f), Color.FromHex(0x11161B, 0.98f)).GameObject;
        var ask = UiBuild.Label(confirm, "txt_ConfirmReset", new Vector2(0.5f, 1f), new Vector2(0f, -56f), new Vector2(380f, 80f),
            "Start all progress over? Your coins, levels and vehicles go back to the start. The old progress file is kept.", 18f);
        ask.Wrap = true;
        var yes = UiBuild.Button(confirm, "Btn_ResetYes", new Vector2(0.5f, 0f), new Vector2(-90f, 40f), new Vector2(150f, 44f), Color.FromHex(0xD2553F), "Reset", 20f);
        var no = UiBuild.Button(confirm, "Btn_ResetNo", new Vector2(0.5f, 0f), new Vector2(90f, 40f), new Vector2(150f, 44f), OtherColor, "Cancel", 20f);
        var confirmFocus = confirm.AddComponent<FocusPanel>();
        confirmFocus.Items = [yes, no];
        confirmFocus.Frames = [FocusFrame(yes.GameObject), FocusFrame(no.GameObject)];
        // The safe answer has the focus, so a stray Enter keeps the progress.
        confirmFocus.First = no;
        confirm.SetActive(false);

        var settings = panel.AddComponent<SettingsPanel>();
        settings.S_MasterVolume = master;
        settings.txt_Volume = masterText;
        settings.S_MusicVolume = music;
        settings.txt_MusicVolume = musicText;
        settings.S_EffectsVolume = effects;
        settings.txt_EffectsVolume = effectsText;
        settings.S_InterfaceScale = scale;
        settings.txt_InterfaceScale = scaleText;
        settings.Btn_FrameCap = cap;
        settings.Btn_VSync = vsync;
        settings.Btn_Controls = controls;
        settings.Btn_FullScreen = full;
        settings.Btn_ControlMode = mode;
        settings.Btn_HoldStill = hold;
        settings.Btn_ResetProgress = reset;
        settings.Btn_SettingsBack = back;
        settings.txt_SettingsNote = note;
        settings.pnl_ConfirmReset = confirm;
        settings.Btn_ResetYes = yes;
        settings.Btn_ResetNo = no;
        settings.pnl_Controls = BuildControls(canvas, settings).GameObject;
        panel.SetActive(false);
        return settings;
    }

    private static void Row(GameObject panel, string text, float column, float y) =>
        UiBuild.Label(panel, "txt_" + text.Replace(' ', '_'), new Vector2(0.5f, 1f), new Vector2(column - 90f, y), new Vector2(170f, 30f), text, 16f, TextAlign.MiddleLeft);

    private static Button RowButton(GameObject panel, string name, string text, float column, float y)
    {
        Row(panel, text, column, y);
        return UiBuild.Button(panel, name, new Vector2(0.5f, 1f), new Vector2(column + 90f, y), new Vector2(150f, 32f), OtherColor, "", 16f);
    }

    private static (Slider Slider, Label Value) SliderRow(GameObject panel, string name, string valueName, string text, float column, float y, float min, float max)
    {
        Row(panel, text, column, y);
        var slider = UiBuild.Slider(panel, name, new Vector2(0.5f, 1f), new Vector2(column + 65f, y), new Vector2(110f, 18f), Color.FromHex(0x11161B), PlayColor, min, max, min);
        var value = UiBuild.Label(panel, valueName, new Vector2(0.5f, 1f), new Vector2(column + 150f, y), new Vector2(50f, 28f), "", 16f);
        return (slider, value);
    }
}
