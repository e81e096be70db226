namespace Mudhaul.Engine.Ui;

// The walk of the canvases: laying them out into a flat list of what is shown, then hit-testing or drawing from it.
// The list stands while nothing it depends on changes (the scene's hierarchy version, the screen, the canvases'
// scales), so a frame that moves nothing walks no tree at all, and a frame that does walks it once, when it draws:
// the next frame's hit tests then read the layout that frame left, as a fresh walk would have found it.
public sealed partial class CanvasSystem
{
    // Sized for a busy HUD (an arena lays out a few hundred entries), so a screen that fills up later does not regrow it.
    private readonly List<Laid> laid = new(512);
    private readonly List<float> laidScales = new(4);
    private long laidVersion = -1;
    private int laidWidth;
    private int laidHeight;
    private IDrawer2D? drawTarget;
    private float surfaceHeight;
    private Vector2 hitPoint;
    private bool hitAny;
    private Selectable? hitControl;

    /// <summary>
    /// Draws this scene's canvases into <paramref name="target"/> in drawing order, laying them out first when
    /// anything changed. With no target it only lays them out (a headless run that nothing watches draws nothing).
    /// Called by back ends in the draw phase, after the GUI pass.
    /// </summary>
    public void Draw(IDrawer2D? target)
    {
        LayOut();
        drawTarget = target;
        surfaceHeight = Scene.Engine.Screen.Height;
        for (var i = 0; i < laid.Count; i++)
        {
            var e = laid[i];
            if (e.Panel != null)
            {
                continue;
            }
            Mark(e);
            if (target != null)
            {
                Emit(e.Rect, e.Clip, e.Alpha, e.Image, e.Label, e.Scale);
            }
        }
        if (target != null)
        {
            DrawFocusOutline(target);
        }
        drawTarget = null;
    }

    /// <summary>Hit-tests this scene's canvases at <paramref name="point"/> as laid out now; later (upper) hits win.</summary>
    private void HitTest(Vector2 point, ref bool any, ref Selectable? control)
    {
        LayOut();
        walkCount = 0;
        hitPoint = point;
        hitAny = any;
        hitControl = control;
        for (var i = 0; i < laid.Count; i++)
        {
            var e = laid[i];
            if (e.Panel != null)
            {
                NoteFocusPanel(e.Panel);
                continue;
            }
            Mark(e);
            TakeHit(e.Rect, e.Clip, e.Blocks, e.Alpha, e.Image, e.Control, e.Nearest);
        }
        any = hitAny;
        control = hitControl;
    }

    /// <summary>A control's state from its place in the layout: usable when it and every group above allow it.</summary>
    private static void Mark(in Laid e)
    {
        if (e.Control is { } control)
        {
            control.IsUsable = control.Interactable && e.Usable;
            control.LaidOut = true;
        }
    }

    /// <summary>Walks the canvases into <see cref="laid"/> unless the list still stands.</summary>
    private void LayOut()
    {
        var screen = Scene.Engine.Screen;
        if (laidVersion == Scene.HierarchyVersion && laidWidth == screen.Width && laidHeight == screen.Height && ScalesHold())
        {
            return;
        }
        laid.Clear();
        laidScales.Clear();
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled)
            {
                continue;
            }
            var scale = canvas.Scale;
            laidScales.Add(scale);
            var root = new Node(canvas.PixelRect, 1f, true, true, Rect.Unbounded, null);
            Visit(canvas.Transform, root, scale, isRoot: true);
        }
        // Read after the walk: laying out sets nothing, but a hierarchy touched meanwhile must not pass for this one.
        laidVersion = Scene.HierarchyVersion;
        laidWidth = screen.Width;
        laidHeight = screen.Height;
    }

    /// <summary>Whether the canvases shown, and their scales, are those the list was laid out at.</summary>
    private bool ScalesHold()
    {
        var n = 0;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled)
            {
                continue;
            }
            if (n == laidScales.Count || laidScales[n] != canvas.Scale)
            {
                return false;
            }
            n++;
        }
        return n == laidScales.Count;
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
                case FocusPanel panel:
                    laid.Add(new Laid(default, default, 0f, 0f, false, false, null, null, null, null, panel));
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
        var nearest = control ?? parent.Control;
        laid.Add(new Laid(rect, parent.Clip, alpha, scale, usable, blocks, image, label, control, nearest, null));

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

    /// <summary>
    /// One entry of the layout, in walk order: an element shown (its rectangle, its parent's clip, opacity, scale,
    /// whether the groups above let it be used and stop hits, what it shows, its own and its nearest control), or a
    /// focus panel met on the way (<see cref="Panel"/> set, the rest unused).
    /// </summary>
    private readonly record struct Laid(
        Rect Rect,
        Rect Clip,
        float Alpha,
        float Scale,
        bool Usable,
        bool Blocks,
        Image? Image,
        Label? Label,
        Selectable? Control,
        Selectable? Nearest,
        FocusPanel? Panel);
}
