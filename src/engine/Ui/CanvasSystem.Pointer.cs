namespace Mudhaul.Engine.Ui;

public sealed partial class CanvasSystem
{
    /// <summary>
    /// Finds what is under the primary pointer (the overlay above the scene) and delivers this frame's press,
    /// drag and release to it.
    /// </summary>
    private void RoutePointer(GameEngine engine)
    {
        var input = engine.Input;
        var p = input.PointerPosition;
        var any = false;
        Selectable? control = null;
        HitTest(p, ref any, ref control);
        if (Scene != engine.Overlay)
        {
            engine.Overlay.FindSystem<CanvasSystem>()?.HitTest(p, ref any, ref control);
        }
        PointerOverUi = any;

        if (Hovered != control)
        {
            Hovered?.IsHovered = false;
            Hovered = control;
            control?.IsHovered = true;
        }

        if (input.PointerDown)
        {
            if (Pressed != null)
            {
                // A press never reached us its release (the pointer went up between frames); end it first.
                Release(p, overThis: false);
            }
            Pressed = control;
            if (control != null)
            {
                control.IsPressed = true;
                control.PointerPressed(p);
            }
        }
        else if (input.PointerHeld && Pressed != null && !Pressed.IsDestroyed)
        {
            Pressed.PointerDragged(p);
        }

        if (input.PointerUp && Pressed != null)
        {
            Release(p, overThis: control == Pressed);
        }
    }

    private void Release(Vector2 p, bool overThis)
    {
        var c = Pressed!;
        Pressed = null;
        c.IsPressed = false;
        if (!c.IsDestroyed)
        {
            c.PointerReleased(p, overThis);
        }
    }
}
