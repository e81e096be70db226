using Mudhaul.Game.Mission;

namespace Mudhaul.Game.MissionMenu;

/// <summary>
/// The pause keys of a mission level: Escape or the gamepad's Start pause the drive through the HUD's pause
/// button, as a tap on it does; while paused, Escape, Start or B resume through the pause menu's resume button.
/// B alone does not pause: it is the drive's brake. One component decides both ways, once a frame, so a key that
/// pauses never resumes in the same frame.
/// </summary>
public sealed class PauseKeys : Component
{
    public HudCameraScript? Hud;
    public PauseMenuScript? Menu;

    /// <summary>The HUD's pause button as the focus presses it (its dispatch is the director's).</summary>
    public RayFocusTarget? PauseButton;

    protected override void OnFrame()
    {
        if (Hud == null || Menu == null)
        {
            return;
        }
        var input = Engine.Input;
        var escapeOrStart = input.GetKeyDown(Key.Escape) || input.GetGamepadButtonDown(GamepadButton.Start);
        if (Hud.isPause)
        {
            if ((escapeOrStart || input.GetGamepadButtonDown(GamepadButton.B)) && Menu.GameObject.ActiveInHierarchy && Menu.resumeButton != null)
            {
                Menu.Press(Menu.resumeButton);
            }
        }
        else if (escapeOrStart && PauseButton is { CanTakeFocus: true } pause)
        {
            pause.Press();
        }
    }
}
