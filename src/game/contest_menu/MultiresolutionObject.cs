namespace Mudhaul.Game.ContestMenu;

/// <summary>
/// The same fitting as <see cref="Multires"/>, reading the screen size after the landscape request, and
/// <see cref="MultiScaleX"/> to place another object's x the same way. Acts once, just before its first frame;
/// main thread.
/// </summary>
public sealed class MultiresolutionObject : Component
{
    /// <summary>Width of the layout the pieces were placed for, pixels; set when the component acts.</summary>
    public float x;

    /// <summary>Height of the layout the pieces were placed for, pixels; set when the component acts.</summary>
    public float y;

    private SpriteRenderer? render;

    /// <summary>The object's sprite, taken when the component acts.</summary>
    public SpriteRenderer? Render => render;

    protected override void OnFirstFrame()
    {
        x = 800f;
        y = 480f;
        Engine.Screen.Orientation = ScreenOrientation.LandscapeLeft;
        var w = Engine.Screen.Width;
        var h = Engine.Screen.Height;
        render = GetComponent<SpriteRenderer>();
        if (render == null)
        {
            Log.Error($"{Name}: MultiresolutionObject fits a world sprite, and this object has none");
        }
        var scale = Transform.LocalScale;
        Transform.LocalScale = new Vector3(Fit(scale.X, w, h), scale.Y, scale.Z);
        var position = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(Fit(position.X, w, h), position.Y, position.Z);
    }

    /// <summary>Moves <paramref name="obj"/>'s local x out (or in) by the current screen's fit; y and z stay.</summary>
    public void MultiScaleX(GameObject obj)
    {
        var p = obj.Transform.LocalPosition;
        obj.Transform.LocalPosition = new Vector3(Fit(p.X, Engine.Screen.Width, Engine.Screen.Height), p.Y, p.Z);
    }

    // The layout's constants, not the fields: a binding may call MultiScaleX before this component has acted.
    private static float Fit(float value, int w, int h) => value * 480f / 800f * w / h;
}
