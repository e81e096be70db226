/*
 * Builds the title menu's page of input bindings in one pass and returns its panel component. One
 * loop over the input actions makes a caption and two buttons for each, and the buttons are then
 * shared by two components on the same panel: the focus list, which holds them in a single flat
 * order, and the page itself, which keeps them in arrays indexed by action.
 */
using Mudhaul.Game.Title;

namespace Mudhaul.Game.Scenes;

public static partial class TitleScene
{
    /// <summary>The Controls page's size, reference pixels: two columns of actions.</summary>
    public static readonly Vector2 ControlsSize = new(780f, 430f);

    /// <summary>
    /// Actions from this index on go to the right column, so two columns hold 26; a 27th would wrap
    /// to row 0 and cover the 14th.
    /// </summary>
    private const int ControlsRows = 13;
    private const float ControlsRowStep = 25f;

    /// <summary>The Controls page (hidden): each action's caption, key slot and gamepad slot, in two columns.</summary>
    private static ControlsPanel BuildControls(GameObject canvas, SettingsPanel settings)
    {
        var panel = UiBuild.Image(canvas, "pnl_Controls", UiBuild.Middle, new Vector2(0f, -8f), ControlsSize, Color.FromHex(0x1F252B)).GameObject;
        UiBuild.Label(panel, "txt_ControlsTitle", new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(400f, 30f), "CONTROLS", 24f).Color = TitleColor;
        var count = (int)InputAction.Count;
        // Slot i belongs to the action whose value is i, so the enum must run from 0 to Count
        // without gaps.
        var keys = new Button[count];
        var pads = new Button[count];
        for (var i = 0; i < count; i++)
        {
            var action = (InputAction)i;
            var column = i < ControlsRows ? -195f : 195f;
            // Action 14, for example, lands in the right column at row 1, y = -54 - 25 = -79.
            var y = -54f - ((i % ControlsRows) * ControlsRowStep);
            var name = InputActionInfo.SettingName(action);
            UiBuild.Label(panel, "txt_Action_" + name, new Vector2(0.5f, 1f), new Vector2(column - 93f, y), new Vector2(180f, 24f),
                InputActionInfo.Caption(action), 13f, TextAlign.MiddleLeft);
            keys[i] = UiBuild.Button(panel, "Btn_Key_" + name, new Vector2(0.5f, 1f), new Vector2(column + 50f, y), new Vector2(100f, 22f), OtherColor, "", 13f);
            pads[i] = UiBuild.Button(panel, "Btn_Pad_" + name, new Vector2(0.5f, 1f), new Vector2(column + 140f, y), new Vector2(74f, 22f), Color.FromHex(0x8FA3B5), "", 12f);
        }
        var note = UiBuild.Label(panel, "txt_ControlsNote", new Vector2(0.5f, 0f), new Vector2(0f, 58f), new Vector2(740f, 22f), "", 14f);
        note.Wrap = true;
        var reset = UiBuild.Button(panel, "Btn_ResetControls", new Vector2(0.5f, 0f), new Vector2(-95f, 24f), new Vector2(190f, 32f), Color.FromHex(0xD2553F), "Reset to defaults", 16f);
        var back = UiBuild.Button(panel, "Btn_ControlsBack", new Vector2(0.5f, 0f), new Vector2(115f, 24f), new Vector2(150f, 32f), OtherColor, "Back", 16f);

        // Key and pad slots alternate, so action 3 fills items 6 and 7; the last two places are
        // for reset and back.
        var items = new Selectable[(2 * count) + 2];
        for (var i = 0; i < count; i++)
        {
            items[2 * i] = keys[i];
            items[(2 * i) + 1] = pads[i];
        }
        items[^2] = reset;
        items[^1] = back;
        var focus = panel.AddComponent<FocusPanel>();
        focus.Items = items;
        focus.Frames = Array.ConvertAll(items, s => (GameObject?)FocusFrame(s.GameObject));

        var page = panel.AddComponent<ControlsPanel>();
        page.KeyButtons = keys;
        page.PadButtons = pads;
        page.Btn_ResetControls = reset;
        page.Btn_ControlsBack = back;
        page.txt_ControlsNote = note;
        page.Settings = settings;
        panel.SetActive(false);
        return page;
    }
}
