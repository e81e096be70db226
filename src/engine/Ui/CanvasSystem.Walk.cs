namespace Mudhaul.Engine.Ui;

public sealed partial class CanvasSystem
{
    private IDrawer2D? drawTarget;
    private float surfaceHeight;
    private bool hitting;
    private Vector2 hitPoint;
    private bool hitAny;
    private Selectable? hitControl;

    /// <summary>
    /// Draws this scene's canvases into <paramref name="target"/> in drawing order, laying them out as it goes.
    /// Called by back ends in the draw phase, after the GUI pass.
    /// </summary>
    public void Draw(IDrawer2D target)
    {
        drawTarget = target;
        hitting = false;
        surfaceHeight = Scene.Engine.Screen.Height;
        for (var i = 0; i < canvases.Count; i++)
        {
            Walk(canvases[i]);
        }
        DrawFocusOutline(target);
        drawTarget = null;
    }

    /// <summary>Lays out and hit-tests this scene's canvases at <paramref name="point"/>; later (upper) hits win.</summary>
    private void HitTest(Vector2 point, ref bool any, ref Selectable? control)
    {
        hitting = true;
        walkCount = 0;
        hitPoint = point;
        hitAny = any;
        hitControl = control;
        for (var i = 0; i < canvases.Count; i++)
        {
            Walk(canvases[i]);
        }
        any = hitAny;
        control = hitControl;
        hitting = false;
    }

    private void Walk(Canvas canvas)
    {
        if (!canvas.IsActiveAndEnabled)
        {
            return;
        }
        var root = new Node(canvas.PixelRect, 1f, true, true, Rect.Unbounded, null);
        Visit(canvas.Transform, root, canvas.Scale, isRoot: true);
    }

    private void Visit(Transform t, in Node parent, float scale, bool isRoot = false)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy)
        {
            return;
        }
        RectTransform? rt = null;
        CanvasGroup? group = null;
        Image? image = null;
        Label? label = null;
        Selectable? control = null;
        var masks = false;
        var parts = go.Components;
        for (var i = 0; i < parts.Count; i++)
        {
            var c = parts[i];
            if (c is RectTransform r)
            {
                rt = r;
                continue;
            }
            if (!c.Enabled || c.IsDestroyed)
            {
                continue;
            }
            switch (c)
            {
                case CanvasGroup g:
                    group ??= g;
                    break;
                case Image im:
                    image ??= im;
                    break;
                case Label l:
                    label ??= l;
                    break;
                case Selectable s:
                    control ??= s;
                    break;
                case RectMask:
                    masks = true;
                    break;
                case FocusPanel panel when hitting:
                    NoteFocusPanel(panel);
                    break;
            }
        }

        var rect = isRoot || rt == null ? parent.Rect : rt.Place(parent.Rect, scale);
        rt?.ScreenRect = rect;
        var alpha = parent.Alpha;
        var usable = parent.Usable;
        var blocks = parent.Blocks;
        if (group != null)
        {
            alpha *= group.Alpha;
            usable &= group.Interactable;
            blocks &= group.BlocksHits;
        }
        if (alpha <= 0f)
        {
            // Fully faded: nothing below is drawn or hit.
            return;
        }
        var nearest = parent.Control;
        if (control != null)
        {
            control.IsUsable = control.Interactable && usable;
            control.LaidOut = true;
            nearest = control;
        }

        if (hitting)
        {
            TakeHit(rect, parent.Clip, blocks, alpha, image, control, nearest);
        }
        else
        {
            Emit(rect, parent.Clip, alpha, image, label, scale);
        }

        var clip = masks ? parent.Clip.Intersect(rect) : parent.Clip;
        var node = new Node(rect, alpha, usable, blocks, clip, nearest);
        for (var i = 0; i < t.ChildCount; i++)
        {
            Visit(t.GetChild(i), node, scale);
        }
    }

    private void TakeHit(Rect rect, Rect clip, bool blocks, float alpha, Image? image, Selectable? own, Selectable? nearest)
    {
        if (!blocks || !rect.Contains(hitPoint) || !clip.Contains(hitPoint))
        {
            return;
        }
        if (own != null)
        {
            // A control that cannot be used lets the pointer through to what lies below it.
            if (own.IsUsable)
            {
                hitAny = true;
                hitControl = own;
            }
            return;
        }
        if (image != null && image.BlocksHits && image.DrawnColor.A * alpha > 0f)
        {
            hitAny = true;
            hitControl = nearest != null && nearest.IsUsable ? nearest : null;
        }
    }

    private void Emit(Rect rect, Rect clip, float alpha, Image? image, Label? label, float scale)
    {
        var target = drawTarget!;
        var drawRect = rect.FlipY(surfaceHeight);
        var drawClip = clip == Rect.Unbounded ? clip : clip.FlipY(surfaceHeight);
        if (image != null)
        {
            var color = image.DrawnColor;
            color = color with { A = color.A * alpha };
            if (color.A > 0f)
            {
                if (image.Picture != null)
                {
                    target.DrawPicture(image.Picture, drawRect, color, 0f, drawRect.Center, drawClip);
                }
                else
                {
                    target.FillRect(drawRect, color, drawClip);
                }
            }
        }
        if (label != null && label.Chars.Length > 0)
        {
            var color = label.Color with { A = label.Color.A * alpha };
            if (color.A > 0f)
            {
                target.DrawText(label.Chars, drawRect, label.FontSize * scale, color, label.Alignment, label.Wrap, drawClip);
            }
        }
    }

    /// <summary>What a node hands its children: its rectangle (screen pixels, y up), opacity, group flags, clip and nearest control.</summary>
    private readonly record struct Node(Rect Rect, float Alpha, bool Usable, bool Blocks, Rect Clip, Selectable? Control);
}
