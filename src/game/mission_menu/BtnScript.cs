namespace Mudhaul.Game.MissionMenu;

/// <summary>
/// The pressed/normal picture swap of a sprite button seen through the scene's main camera (the mission menus'
/// buttons): pressed picture on a press that lands on it, normal picture on any release.
/// </summary>
public class BtnScript : Component
{
    public Picture? normalBtnSprite;

    public Picture? pressBtnSprite;

    private RaycastHit hit;
    private Ray myRay;

    protected override void OnFrame() =>
        SpriteSwap.Step(GameObject, Scene.MainCamera, RayButtons.WorldMask, normalBtnSprite, pressBtnSprite, ref myRay, ref hit);
}
