namespace Mudhaul.Game.MissionMenu;

/// <summary>
/// The pressed/normal picture swap that <see cref="HudBtnScript"/> and <see cref="BtnScript"/> share: a press that
/// lands on the button shows the pressed picture; any release, wherever it is, brings the normal one back.
/// </summary>
internal static class SpriteSwap
{
    public static void Step(GameObject button, Camera? camera, uint layerMask, Picture? normal, Picture? pressed, ref Ray ray, ref RaycastHit hit)
    {
        if (camera == null)
        {
            return;
        }
        ray = RayButtons.PointerRay(camera);
        var input = camera.Engine.Input;
        if (RayButtons.Cast(camera, ray, out var h, layerMask))
        {
            hit = h;
            if (input.PointerDown && h.GameObject == button)
            {
                Show(button, pressed);
            }
        }
        if (input.PointerUp)
        {
            Show(button, normal);
        }
    }

    private static void Show(GameObject button, Picture? picture)
    {
        var sprite = button.GetComponent<SpriteRenderer>();
        if (sprite != null)
        {
            sprite.Picture = picture;
        }
    }
}
