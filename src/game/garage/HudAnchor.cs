namespace Mudhaul.Game.Garage;

/// <summary>
/// Keeps a fixed button of the garage at its place against the screen's edges seen through an orthographic HUD
/// camera, whatever the window's shape: <see cref="Anchor"/> picks the edge (−1 left or bottom, 0 middle, 1 right
/// or top) and <see cref="Offset"/> moves in from it, in HUD units. Moves only when the camera's shape changes.
/// </summary>
public sealed class HudAnchor : Component
{
    public Camera Camera = null!;

    /// <summary>−1 to 1 on each axis: the point of the view the object hangs from.</summary>
    public Vector2 Anchor;

    /// <summary>From the anchor, HUD units (the camera's orthographic size is half the view's height).</summary>
    public Vector2 Offset;

    /// <summary>Distance in front of the camera, HUD units.</summary>
    public float Depth = 5f;

    private float placedAspect = float.NaN;
    private float placedSize = float.NaN;

    protected override void OnCreated() => Place();

    protected override void OnEnabled() => Place();

    protected override void OnAfterFrame() => Place();

    private void Place()
    {
        var aspect = Camera.Aspect;
        var size = Camera.OrthographicSize;
        if (aspect == placedAspect && size == placedSize)
        {
            return;
        }
        placedAspect = aspect;
        placedSize = size;
        var local = new Vector3((Anchor.X * size * aspect) + Offset.X, (Anchor.Y * size) + Offset.Y, Depth);
        Transform.Position = Camera.Transform.Position + Vector3.Transform(local, Camera.Transform.Rotation);
    }
}
