/*
 * Builds the settings panel and the reset question as two separate hidden panels on the title
 * canvas. BuildSettings lays out the controls, using Row for captions and RowButton for a caption
 * with its button, then gives each panel a focus group and stores the controls in a SettingsPanel
 * component. Build calls it before the TitleMenu exists, so it returns the component and Build
 * sets its Menu afterwards.
 */
using Mudhaul.Game.Title;

namespace Mudhaul.Game.Scenes;

public static partial class TitleScene
{
    private static readonly Color PanelColor = Color.FromHex(0x1F252B, 0.96f);

    /// <summary>The settings panel (hidden) and its confirmation for resetting the progress, over the title.</summary>
    private static SettingsPanel BuildSettings(GameObject canvas)
    {
        var panel = UiBuild.Image(canvas, "pnl_Settings", UiBuild.Middle, new Vector2(0f, -40f), new Vector2(470f, 350f), PanelColor).GameObject;
        UiBuild.Label(panel, "txt_SettingsTitle", new Vector2(0.5f, 1f), new Vector2(0f, -26f), new Vector2(400f, 36f), "SETTINGS", 28f).Color = TitleColor;

        // Spans -10 to 170 from the panel's middle, so it starts where the row caption ends; the
        // volume text follows from 177 to 233, just inside the panel's half width of 235.
        var volume = UiBuild.Slider(panel, "S_MasterVolume", new Vector2(0.5f, 1f), new Vector2(80f, -74f), new Vector2(180f, 20f), Color.FromHex(0x11161B), PlayColor);
        var volumeText = UiBuild.Label(panel, "txt_Volume", new Vector2(0.5f, 1f), new Vector2(205f, -74f), new Vector2(56f, 30f), "", 18f);
        Row(panel, "Master volume", -74f);
        // The rows step down by 46 and the buttons are 38 high, which leaves 8 between them. A new
        // row needs the same step, and a taller panel, since the note and bottom buttons are
        // placed from the bottom edge.
        var full = RowButton(panel, "Btn_FullScreen", "Full screen", -120f);
        var mode = RowButton(panel, "Btn_ControlMode", "Controls", -166f);
        var hold = RowButton(panel, "Btn_HoldStill", "Hold still when unfocused", -212f);
        var reset = UiBuild.Button(panel, "Btn_ResetProgress", new Vector2(0.5f, 0f), new Vector2(-95f, 44f), new Vector2(190f, 44f), Color.FromHex(0xD2553F), "Reset progress", 20f);
        var back = UiBuild.Button(panel, "Btn_SettingsBack", new Vector2(0.5f, 0f), new Vector2(115f, 44f), new Vector2(150f, 44f), OtherColor, "Back", 20f);
        var note = UiBuild.Label(panel, "txt_SettingsNote", new Vector2(0.5f, 0f), new Vector2(0f, 86f), new Vector2(440f, 26f), "", 15f);
        note.Color = Color.FromHex(0xFFF4D0);
        note.Wrap = true;

        Selectable[] items = [volume, full, mode, hold, reset, back];
        var focus = panel.AddComponent<FocusPanel>();
        focus.Items = items;
        // ConvertAll keeps the order, so each frame has the index of its control in items. The
        // cast only gives the array its nullable element type.
        focus.Frames = Array.ConvertAll(items, s => (GameObject?)FocusFrame(s.GameObject));

        // A child of the canvas rather than of the settings panel, so hiding that panel does not
        // hide this one. It is created later at the same centre, so it is drawn over the settings.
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
        settings.S_MasterVolume = volume;
        settings.txt_Volume = volumeText;
        settings.Btn_FullScreen = full;
        settings.Btn_ControlMode = mode;
        settings.Btn_HoldStill = hold;
        settings.Btn_ResetProgress = reset;
        settings.Btn_SettingsBack = back;
        settings.txt_SettingsNote = note;
        settings.pnl_ConfirmReset = confirm;
        settings.Btn_ResetYes = yes;
        settings.Btn_ResetNo = no;
        panel.SetActive(false);
        return settings;
    }

    /// <summary>
    /// The object name comes from the caption: "Master volume" becomes "txt_Master_volume", so
    /// changing a caption renames its object too.
    /// </summary>
    private static void Row(GameObject panel, string text, float y) =>
        UiBuild.Label(panel, "txt_" + text.Replace(' ', '_'), new Vector2(0.5f, 1f), new Vector2(-115f, y), new Vector2(210f, 30f), text, 18f, TextAlign.MiddleLeft);

    /// <summary>
    /// Caption and button share y, measured from the panel's top edge, so lower rows have more
    /// negative values. The button itself starts with an empty caption.
    /// </summary>
    private static Button RowButton(GameObject panel, string name, string text, float y)
    {
        Row(panel, text, y);
        return UiBuild.Button(panel, name, new Vector2(0.5f, 1f), new Vector2(105f, y), new Vector2(150f, 38f), OtherColor, "", 18f);
    }
}
