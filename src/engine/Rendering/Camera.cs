namespace Mudhaul.Engine.Rendering;

public enum Projection
{
    Perspective,
    Orthographic,
}

/// <summary>What a camera clears before drawing.</summary>
public enum CameraClear
{
    /// <summary>The scene's sky gradient.</summary>
    Sky,

    /// <summary>A flat <see cref="Camera.BackgroundColor"/>.</summary>
    Color,

    /// <summary>Only depth: draws over cameras below it.</summary>
    DepthOnly,

    /// <summary>Nothing at all.</summary>
    Nothing,
}

/// <summary>A rectangle in normalised viewport units (0 to 1), origin bottom left.</summary>
public readonly record struct ViewportRect(float X, float Y, float Width, float Height)
{
    public static readonly ViewportRect Full = new(0f, 0f, 1f, 1f);
}

/// <summary>
/// A camera looking along its object's +Z. Screen coordinates are pixels with the origin at the bottom left.
/// Conversions here are shared by physics (rays through the pointer) and drawing.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Perspective or orthographic.</summary>
    public Projection Projection { get; set; } = Projection.Perspective;

    /// <summary>Vertical field of view, degrees (perspective).</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Half the view's height in world units (orthographic).</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Near clip distance, m.</summary>
    public float Near { get; set; } = 0.3f;

    /// <summary>Far clip distance, m.</summary>
    public float Far { get; set; } = 1000f;

    /// <summary>Cameras draw in increasing depth; a later one draws over an earlier one.</summary>
    public float Depth { get; set; }

    /// <summary>The part of the screen the camera draws to.</summary>
    public ViewportRect Viewport { get; set; } = ViewportRect.Full;

    /// <summary>Bit n set: objects on layer n are drawn.</summary>
    public uint CullingMask { get; set; } = uint.MaxValue;

    public CameraClear Clear { get; set; } = CameraClear.Sky;

    public Color BackgroundColor { get; set; } = Color.FromHex(0x304050);

    /// <summary>Fog colour and range for the lit shader (m); fog off when <see cref="FogEnd"/> is 0.</summary>
    public Color FogColor { get; set; } = Color.FromHex(0xBFD8EC);

    public float FogStart { get; set; } = 60f;

    public float FogEnd { get; set; } = 250f;

    private Screen Screen => Engine.Screen;

    /// <summary>Whether this camera draws objects on <paramref name="layer"/>.</summary>
    public bool DrawsLayer(int layer) => (CullingMask & (1u << (layer & 31))) != 0;

    /// <summary>The camera's viewport in screen pixels (origin bottom left).</summary>
    public (float X, float Y, float Width, float Height) PixelRect
    {
        get
        {
            var v = Viewport;
            return (v.X * Screen.Width, v.Y * Screen.Height, MathF.Max(1f, v.Width * Screen.Width), MathF.Max(1f, v.Height * Screen.Height));
        }
    }

    /// <summary>Width over height of the viewport.</summary>
    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Width / r.Height;
        }
    }

    /// <summary>World space to the camera's view space (x right, y up, z forward; no scale).</summary>
    public Vector3 WorldToView(Vector3 world) =>
        Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));

    /// <summary>View space back to world space.</summary>
    public Vector3 ViewToWorld(Vector3 view) => Transform.Position + Vector3.Transform(view, Transform.Rotation);

    /// <summary>
    /// A world point to the screen: x and y in pixels (origin bottom left), z the distance in front of the camera
    /// along its forward axis (negative behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToView(world);
        Vector2 ndc;
        if (Projection == Projection.Perspective)
        {
            var t = MathF.Tan(FieldOfView * MathF.PI / 360f);
            var z = MathF.Abs(v.Z) < 1e-6f ? 1e-6f : v.Z;
            ndc = new Vector2(v.X / (z * t * Aspect), v.Y / (z * t));
        }
        else
        {
            ndc = new Vector2(v.X / (OrthographicSize * Aspect), v.Y / OrthographicSize);
        }
        var r = PixelRect;
        return new Vector3(r.X + ((ndc.X + 1f) * 0.5f * r.Width), r.Y + ((ndc.Y + 1f) * 0.5f * r.Height), v.Z);
    }

    /// <summary>A screen point (pixels, origin bottom left) at distance <c>z</c> in front of the camera, to world space.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var ndc = ScreenToNdc(new Vector2(screen.X, screen.Y));
        Vector3 view;
        if (Projection == Projection.Perspective)
        {
            var t = MathF.Tan(FieldOfView * MathF.PI / 360f);
            view = new Vector3(ndc.X * t * Aspect * screen.Z, ndc.Y * t * screen.Z, screen.Z);
        }
        else
        {
            view = new Vector3(ndc.X * OrthographicSize * Aspect, ndc.Y * OrthographicSize, screen.Z);
        }
        return ViewToWorld(view);
    }

    /// <summary>The ray from the near plane through a screen point (pixels, origin bottom left).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var ndc = ScreenToNdc(screen);
        if (Projection == Projection.Perspective)
        {
            var t = MathF.Tan(FieldOfView * MathF.PI / 360f);
            var dir = new Vector3(ndc.X * t * Aspect, ndc.Y * t, 1f);
            var worldDir = Vector3.Transform(dir, Transform.Rotation);
            return new Ray(Transform.Position + (worldDir * Near), worldDir);
        }
        var origin = ViewToWorld(new Vector3(ndc.X * OrthographicSize * Aspect, ndc.Y * OrthographicSize, Near));
        return new Ray(origin, Transform.Forward);
    }

    /// <summary>A viewport point (0 to 1 across the camera's rectangle) to a ray.</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var r = PixelRect;
        return ScreenPointToRay(new Vector2(r.X + (viewport.X * r.Width), r.Y + (viewport.Y * r.Height)));
    }

    /// <summary>True when the screen point lies inside this camera's viewport.</summary>
    public bool ContainsScreenPoint(Vector2 screen)
    {
        var r = PixelRect;
        return screen.X >= r.X && screen.X <= r.X + r.Width && screen.Y >= r.Y && screen.Y <= r.Y + r.Height;
    }

    private Vector2 ScreenToNdc(Vector2 screen)
    {
        var r = PixelRect;
        return new Vector2((((screen.X - r.X) / r.Width) * 2f) - 1f, (((screen.Y - r.Y) / r.Height) * 2f) - 1f);
    }
}
