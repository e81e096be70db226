namespace Mudhaul.Engine.Rendering;

/// <summary>
/// The player's interface scale for a HUD of sprites seen through an orthographic camera: the camera shows less
/// (larger sprites) or more (smaller ones) about its centre. Scaling about one point keeps sprites that were apart
/// apart, so only the window's edges limit it: above 1 it grows no further than every sprite shown inside the view
/// at the authored size still fits. Sits on the HUD camera; sprites on the layers it draws are found when it
/// starts. Runs after each frame's steps, before drawing; allocates nothing then.
/// </summary>
public sealed class HudScale : Component
{
    private readonly List<SpriteRenderer> sprites = [];
    private Camera camera = null!;
    private float authoredSize;

    /// <summary>The factor in use this frame (the view's authored half height over the shown one).</summary>
    public float Factor { get; private set; } = 1f;

    protected override void OnCreated()
    {
        camera = GetComponent<Camera>()!;
        authoredSize = camera.OrthographicSize;
    }

    protected override void OnFirstFrame()
    {
        foreach (var root in Scene.Roots)
        {
            foreach (var sprite in root.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            {
                if (camera.DrawsLayer(sprite.GameObject.Layer))
                {
                    sprites.Add(sprite);
                }
            }
        }
        Apply();
    }

    protected override void OnAfterFrame() => Apply();

    private void Apply()
    {
        var wanted = Engine.Screen.InterfaceScale;
        Factor = wanted <= 1f ? wanted : MathF.Min(wanted, Room());
        camera.OrthographicSize = authoredSize / Factor;
    }

    /// <summary>How far the shown sprites may grow before one reaches the view's edge (at least 1).</summary>
    private float Room()
    {
        var halfHeight = authoredSize;
        var halfWidth = authoredSize * camera.Aspect;
        var limit = float.PositiveInfinity;
        for (var i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            if (s.IsDestroyed || !s.IsActiveAndEnabled)
            {
                continue;
            }
            var centre = camera.WorldToView(s.Transform.Position);
            var scale = s.Transform.LossyScale;
            var reach = new Vector2(MathF.Abs(centre.X) + MathF.Abs(s.Size.X * scale.X / 2f), MathF.Abs(centre.Y) + MathF.Abs(s.Size.Y * scale.Y / 2f));
            if (reach.X > halfWidth + 0.001f || reach.Y > halfHeight + 0.001f)
            {
                // Outside the authored view (a dialog waiting to slide in): no say in the size.
                continue;
            }
            limit = MathF.Min(limit, MathF.Min(reach.X > 0f ? halfWidth / reach.X : float.PositiveInfinity, reach.Y > 0f ? halfHeight / reach.Y : float.PositiveInfinity));
        }
        return MathF.Max(1f, float.IsPositiveInfinity(limit) ? 1f : limit);
    }
}
