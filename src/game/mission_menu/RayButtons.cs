namespace Mudhaul.Game.MissionMenu;

/// <summary>
/// The mission screens' button rule, in one place: a ray from a camera through the pointer (the mouse, or finger 0
/// on a touch screen), cast without a length limit; a screen acts on the nearest hit when the primary pointer is
/// released this frame (or pressed, for the pause menu). The in-level HUD's sprite buttons live on
/// <see cref="HudLayer"/>, drawn only by the HUD camera: HUD rays test that layer alone and world rays never hit
/// it, so a tap on the HUD never reaches the world and a world object never takes a HUD tap.
/// Main thread, frame phase.
/// </summary>
public static class RayButtons
{
    /// <summary>The layer of the in-level HUD's sprite buttons and pictures.</summary>
    public const int HudLayer = 8;

    /// <summary>Only the HUD layer.</summary>
    public const uint HudMask = 1u << HudLayer;

    /// <summary>Everything but the HUD layer: what world rays and the menus' main-camera rays test.</summary>
    public const uint WorldMask = ~HudMask;

    /// <summary>The ray from <paramref name="camera"/> through the pointer's position now.</summary>
    public static Ray PointerRay(Camera camera) => camera.ScreenPointToRay(camera.Engine.Input.PointerPosition);

    /// <summary>Casts <paramref name="ray"/> (from <see cref="PointerRay"/>) into the camera's scene; the nearest hit.</summary>
    public static bool Cast(Camera camera, Ray ray, out RaycastHit hit, uint layerMask) =>
        Physics.Raycast(camera.Scene, ray, out hit, float.PositiveInfinity, layerMask);

    /// <summary>
    /// One frame of the rule: casts through the pointer into <paramref name="ray"/> and <paramref name="hit"/>, and
    /// says whether a dispatch fires: something was hit and the primary pointer was released (or, with
    /// <paramref name="onPress"/>, pressed) this frame. Only the pointer's position at that moment counts.
    /// </summary>
    public static bool Fires(Camera camera, bool onPress, uint layerMask, out Ray ray, out RaycastHit hit)
    {
        ray = PointerRay(camera);
        // A press on an advert card (or the one that closed it this frame) is the card's, not the sprite's under it.
        if (camera.Engine.AdvertShowing)
        {
            hit = default;
            return false;
        }
        if (!Cast(camera, ray, out hit, layerMask))
        {
            return false;
        }
        var input = camera.Engine.Input;
        return onPress ? input.PointerDown : input.PointerUp;
    }

    /// <summary>The back key is held: Escape, or the gamepad's B (the game's back key everywhere).</summary>
    public static bool BackHeld(Input input) => input.GetKey(Key.Escape) || input.GetGamepadButton(GamepadButton.B);
}
