namespace Mudhaul.Game.Contest;

/// <summary>
/// Keeps the contest camera's view at least as wide as it is on a 16 : 9 screen: on a squarer window the vertical
/// field of view opens until the horizontal one matches, so both finish lines stay in the picture from the start.
/// On wider screens the set field of view stands. Sits on the camera; runs every frame, after the other updates.
/// </summary>
public class WideView : Component
{
    /// <summary>The vertical field of view on a 16 : 9 screen, degrees; taken from the camera when it starts.</summary>
    public float WideFieldOfView;

    /// <summary>The narrowest screen shape whose view is kept, width over height.</summary>
    public const float KeptAspect = 16f / 9f;

    private Camera camera = null!;

    protected override void OnCreated()
    {
        camera = GetComponent<Camera>()!;
        if (WideFieldOfView <= 0f)
        {
            WideFieldOfView = camera.FieldOfView;
        }
        Fit();
    }

    protected override void OnAfterFrame() => Fit();

    private void Fit()
    {
        var aspect = camera.Aspect;
        if (!(aspect > 0f) || aspect >= KeptAspect)
        {
            camera.FieldOfView = WideFieldOfView;
            return;
        }
        // Same horizontal half-angle as at 16 : 9: tan(v / 2) · aspect = tan(v16 / 2) · 16 / 9.
        var halfWide = MathF.Tan(WideFieldOfView * MathF.PI / 360f) * KeptAspect;
        camera.FieldOfView = 2f * MathF.Atan(halfWide / aspect) * 180f / MathF.PI;
    }
}
