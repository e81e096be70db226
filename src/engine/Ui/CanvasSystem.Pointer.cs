namespace Mudhaul.Engine.Ui;

public sealed partial class CanvasSystem
{
    private readonly Selectable?[] held = new Selectable?[FingerClaims.MouseId + 1];

    /// <summary>The control the primary pointer went down on, until it is released.</summary>
    public Selectable? Pressed => held[PrimaryId];

    private int PrimaryId => Scene.Engine.Input.MouseActsAsFinger ? 0 : FingerClaims.MouseId;

    /// <summary>
    /// Hover follows the primary pointer (the overlay above the scene). Every contact (each finger, and the mouse)
    /// that begins over a canvas is claimed for the control under it, or for the canvas when it lands on a blocking
    /// image, so nothing below takes it; the control gets that contact's press, its drags and its release, whatever
    /// the other fingers do meanwhile.
    /// </summary>
    private void RoutePointer(GameEngine engine)
    {
        var input = engine.Input;
        var primary = PrimaryId;
        var p = input.PointerPosition;
        var any = HitBoth(engine, p, out var control);
        PointerOverUi = any;

        if (Hovered != control)
        {
            Hovered?.IsHovered = false;
            Hovered = control;
            control?.IsHovered = true;
        }

        var fingers = input.Fingers;
        foreach (var c in fingers.Contacts)
        {
            var id = c.FingerId;
            if (c.Phase == TouchPhase.Began)
            {
                if (held[id] != null)
                {
                    // A press never reached us its release (it went up between frames); end it first.
                    Release(id, c.Position, overThis: false);
                }
                var over = control;
                var onUi = any;
                if (id != primary || c.Position != p)
                {
                    onUi = HitBoth(engine, c.Position, out over);
                }
                if (onUi && fingers.TryClaim((object?)over ?? this, c) && over != null && !over.IsPressed)
                {
                    held[id] = over;
                    over.IsPressed = true;
                    over.PointerPressed(c.Position);
                }
            }
            else if (held[id] is { } h)
            {
                if (c.IsDown)
                {
                    if (!h.IsDestroyed)
                    {
                        h.PointerDragged(c.Position);
                    }
                }
                else
                {
                    var overThis = false;
                    if (c.Phase == TouchPhase.Ended)
                    {
                        var at = control;
                        if (id != primary || c.Position != p)
                        {
                            HitBoth(engine, c.Position, out at);
                        }
                        overThis = at == h;
                    }
                    Release(id, c.Position, overThis);
                }
            }
        }
        for (var id = 0; id < held.Length; id++)
        {
            // A contact that vanished without an end (the mouse stopped being finger 0): nothing stays pressed.
            if (held[id] != null && fingers.OwnerOf(id) != held[id])
            {
                Release(id, p, overThis: false);
            }
        }
    }

    private bool HitBoth(GameEngine engine, Vector2 p, out Selectable? control)
    {
        var any = false;
        control = null;
        HitTest(p, ref any, ref control);
        if (Scene != engine.Overlay)
        {
            engine.Overlay.FindSystem<CanvasSystem>()?.HitTest(p, ref any, ref control);
        }
        return any;
    }

    private void Release(int id, Vector2 p, bool overThis)
    {
        var c = held[id]!;
        held[id] = null;
        c.IsPressed = false;
        if (!c.IsDestroyed)
        {
            c.PointerReleased(p, overThis);
        }
    }
}
