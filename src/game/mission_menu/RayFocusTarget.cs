namespace Mudhaul.Game.MissionMenu;

/// <summary>
/// A sprite button of a mission screen as the keyboard and gamepad focus sees it: its place on the screen is its
/// collider (or picture) seen through the camera that draws it, and pressing it does what the pointer does there,
/// through the screen's own dispatch: on the release (or on the press, for a screen that acts on the press), with
/// the pressed picture shown while the key is held. It can take the focus while it is shown, usable and in front of its camera.
/// </summary>
public sealed class RayFocusTarget(GameObject button, Camera camera, Action<GameObject> dispatch, bool onPress = false) : IFocusTarget
{
    public GameObject Button => button;

    public string Name => button.Name;

    /// <remarks>Not only once on screen: a dialog's panel starts on its first button while the dialog is still sliding in.</remarks>
    public bool CanTakeFocus => button.ActiveInHierarchy && Usable(button) && camera.IsActiveAndEnabled && FocusRect.Width > 0f;

    public Rect FocusRect => ScreenRect(button, camera);

    /// <summary>What a pointer's press (for a screen acting on the press) or release on the button does.</summary>
    public void Press() => dispatch(button);

    public void FocusPress()
    {
        Show(pressed: true);
        if (onPress)
        {
            Press();
        }
    }

    public void FocusRelease(bool click)
    {
        Show(pressed: false);
        if (click && !onPress)
        {
            Press();
        }
    }

    public bool FocusStep(int direction) => false;

    /// <summary>A button whose collider is switched off (the garage's used-up free cash) cannot be hit, so it cannot be focused.</summary>
    private static bool Usable(GameObject go) => go.GetComponent<Collider>() is not { Enabled: false };

    /// <summary>True when some of <paramref name="r"/> lies inside the camera's picture.</summary>
    public static bool OnScreen(Rect r, Camera camera)
    {
        var (x, y, w, h) = camera.PixelRect;
        return r.Width > 0f && r.XMax > x && r.X < x + w && r.YMax > y && r.Y < y + h;
    }

    /// <summary>
    /// The screen rectangle (pixels, origin bottom left) round what a pointer can hit of <paramref name="go"/>: its
    /// box or sphere collider, else its picture; empty when it is behind the camera.
    /// </summary>
    public static Rect ScreenRect(GameObject go, Camera camera)
    {
        Vector3 centre, half;
        if (go.GetComponent<BoxCollider>() is { } box)
        {
            centre = box.Center;
            half = box.Size * 0.5f;
        }
        else if (go.GetComponent<SphereCollider>() is { } ball)
        {
            centre = ball.Center;
            half = new Vector3(ball.Radius);
        }
        else
        {
            var size = go.GetComponent<SpriteRenderer>()?.Size ?? Vector2.One;
            centre = Vector3.Zero;
            half = new Vector3(size.X * 0.5f, size.Y * 0.5f, 0f);
        }
        var t = go.Transform;
        float minX = float.PositiveInfinity, minY = float.PositiveInfinity, maxX = float.NegativeInfinity, maxY = float.NegativeInfinity;
        for (var i = 0; i < 8; i++)
        {
            var corner = centre + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            var p = camera.WorldToScreenPoint(t.TransformPoint(corner));
            if (p.Z <= 0f)
            {
                return default;
            }
            minX = MathF.Min(minX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxX = MathF.Max(maxX, p.X);
            maxY = MathF.Max(maxY, p.Y);
        }
        return new Rect(minX, minY, maxX - minX, maxY - minY);
    }

    /// <summary>
    /// The hit a pointer released over the middle of <paramref name="go"/> would make through <paramref name="camera"/>,
    /// for a dispatch that takes a hit; false when something else is in front of it there.
    /// </summary>
    public static bool HitAt(GameObject go, Camera camera, out RaycastHit hit) =>
        RayButtons.Cast(camera, camera.ScreenPointToRay(ScreenRect(go, camera).Center), out hit, camera.CullingMask) && hit.GameObject == go;

    private void Show(bool pressed)
    {
        var (normal, down) = button.GetComponent<BtnScript>() is { } b ? (b.normalBtnSprite, b.pressBtnSprite)
            : button.GetComponent<HudBtnScript>() is { } h ? (h.normalBtnSprite, h.pressBtnSprite)
            : (null, null);
        if ((pressed ? down : normal) is { } picture && button.GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.Picture = picture;
        }
    }
}
