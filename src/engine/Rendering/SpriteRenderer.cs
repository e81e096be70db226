namespace Mudhaul.Engine.Rendering;

/// <summary>
/// A picture drawn on a rectangle in the world, unlit: turned to face the camera (a billboard) or lying in its
/// object's XY plane facing −Z (flat). Its size is in metres before the object's scale.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    public Picture? Picture { get; set; }

    /// <summary>Multiplies the picture's colours.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>0 (invisible, not drawn) to 1.</summary>
    public float Opacity { get; set; } = 1f;

    /// <summary>Width and height of the rectangle, m (local, before scale).</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>True: always faces the camera; false: lies in the object's XY plane.</summary>
    public bool Billboard { get; set; } = true;

    /// <summary>The colour the sprite is drawn with: tint times opacity.</summary>
    public Color DrawColor => Tint.WithAlpha(Tint.A * Math.Clamp(Opacity, 0f, 1f));

    /// <summary>Sprites blend, so they sort with the transparent pass.</summary>
    public override RenderQueue Queue => RenderQueue.Transparent;

    /// <summary>Nothing to draw: no picture, or fully transparent.</summary>
    public bool IsInvisible => Picture == null || DrawColor.A <= 0f;
}
