namespace Mudhaul.Game.ContestMenu;

/// <summary>
/// Keeps a camera's viewport on a canvas element, so the vehicle camera films into its window of the panel at any
/// screen size. Runs after the frame's other updates, from the element's last layout (screen pixels, y up).
/// </summary>
public sealed class ViewportFollower : Component
{
    /// <summary>The element whose rectangle the camera draws into.</summary>
    public RectTransform Window = null!;

    private Camera camera = null!;

    protected override void OnCreated() => camera = GetComponent<Camera>()!;

    protected override void OnEnabled() => Follow();

    protected override void OnAfterFrame() => Follow();

    private void Follow()
    {
        if (!Window.TryComputeScreenRect(out var r))
        {
            return;
        }
        var screen = Engine.Screen;
        camera.Viewport = new ViewportRect(r.X / screen.Width, r.Y / screen.Height, r.Width / screen.Width, r.Height / screen.Height);
    }
}
