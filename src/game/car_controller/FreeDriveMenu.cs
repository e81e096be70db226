using Mudhaul.Game.State;

namespace Mudhaul.Game.TouchCar;

/// <summary>The free drive's way out: Escape (the back key), the gamepad's Back button or the small button return to the title.</summary>
public class FreeDriveMenu : Component
{
    /// <summary>Where the way out leads.</summary>
    public const string TitleScene = "Title";

    public Button? Btn_Back;

    protected override void OnCreated()
    {
        // A scene left paused must not freeze the drive.
        Time.TimeScale = 1f;
        Btn_Back?.AddClickListener(_ => Leave());
    }

    protected override void OnFrame()
    {
        var input = Engine.Input;
        // Not while an advert card covers the drive: the key is meant for the card's screen, not the one under it.
        if (!Engine.AdvertShowing && (input.BackKeyDown || input.GetGamepadButtonDown(GamepadButton.Back)))
        {
            Leave();
        }
    }

    private void Leave()
    {
        AudioHandler.Instance?.FncPlayBtnSound();
        if (Scenes.List.Find(TitleScene) != null)
        {
            Scenes.Load(TitleScene);
        }
    }
}
