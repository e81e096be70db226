namespace Mudhaul.Game.MissionMenu;

/// <summary>
/// A sprite button of the in-level HUD shows its pressed picture while a press that began on it is held, and its
/// normal picture again on any release. What the button does is the mission director's business.
/// </summary>
public class HudBtnScript : Component
{
    /// <summary>The camera the HUD is drawn through; the ray tests only the HUD layer.</summary>
    public Camera? hudCamera;

    public Picture? normalBtnSprite;

    public Picture? pressBtnSprite;

    private RaycastHit hit;
    private Ray myRay;

    protected override void OnFrame() =>
        SpriteSwap.Step(GameObject, hudCamera, RayButtons.HudMask, normalBtnSprite, pressBtnSprite, ref myRay, ref hit);
}
