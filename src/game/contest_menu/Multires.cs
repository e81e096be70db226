namespace Mudhaul.Game.ContestMenu;

/// <summary>
/// Widens a 2D backdrop piece to the screen: the 800 × 480 layout is 5 : 3, so on a wider screen the piece's x
/// scale and x position (local, from its parent's origin) grow by the screen's width-to-height ratio over 5 : 3, and on a
/// narrower one they shrink. Acts once, just before its first frame; main thread.
/// </summary>
public sealed class Multires : Component
{
    private float x;
    private float y;
    private SpriteRenderer? render;

    /// <summary>The object's sprite, taken when the component acts.</summary>
    public SpriteRenderer? Render => render;

    protected override void OnFirstFrame()
    {
        x = 800f;
        y = 480f;
        var w = Engine.Screen.Width;
        var h = Engine.Screen.Height;
        Engine.Screen.Orientation = ScreenOrientation.LandscapeLeft;
        render = GetComponent<SpriteRenderer>();
        if (render == null)
        {
            Log.Error($"{Name}: Multires fits a world sprite, and this object has none");
        }
        var scale = Transform.LocalScale;
        Transform.LocalScale = new Vector3(scale.X * y / x * w / h, scale.Y, scale.Z);
        var position = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(position.X * y / x * w / h, position.Y, position.Z);
    }
}
