namespace Mudhaul.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private Collider? pressed;

    /// <summary>The collider the primary pointer was pressed on and is still held, or null.</summary>
    public Collider? PressedCollider => pressed;

    /// <summary>
    /// At the start of the frame: a press on a collider seen through the scene's main camera tells the components of
    /// its object (and its body's object) <c>OnPointerDown</c>; each later frame the press is held, <c>OnPointerDrag</c>;
    /// on release, wherever the pointer is then, <c>OnPointerUp</c>.
    /// </summary>
    private void HandlePointer()
    {
        var input = Scene.Engine.Input;
        if (pressed != null)
        {
            if (input.PointerHeld && !input.PointerDown)
            {
                SendPointer(pressed, PointerPhase.Drag);
                return;
            }
            var released = pressed;
            pressed = null;
            SendPointer(released, PointerPhase.Up);
        }
        if (!input.PointerDown)
        {
            return;
        }
        var camera = Scene.MainCamera;
        if (camera == null || !camera.ContainsScreenPoint(input.PointerPosition))
        {
            return;
        }
        if (Raycast(camera.ScreenPointToRay(input.PointerPosition), out var hit, camera.Far))
        {
            pressed = hit.Collider;
            SendPointer(pressed, PointerPhase.Down);
        }
    }

    private static void SendPointer(Collider c, PointerPhase phase)
    {
        SendPointerTo(c.GameObject, phase);
        var body = c.AttachedRigidbody?.GameObject;
        if (body != null && body != c.GameObject)
        {
            SendPointerTo(body, phase);
        }
    }

    private static void SendPointerTo(GameObject target, PointerPhase phase)
    {
        var list = target.Components;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.IsEnabledNow || !c.Phases.Has(PhaseFlags.Pointer))
            {
                continue;
            }
            try
            {
                switch (phase)
                {
                    case PointerPhase.Down:
                        c.CallPointerDown();
                        break;
                    case PointerPhase.Drag:
                        c.CallPointerDrag();
                        break;
                    default:
                        c.CallPointerUp();
                        break;
                }
            }
            catch (Exception ex) when (ex is not OutOfMemoryException)
            {
                Log.Error($"{c.GetType().Name} on '{target.Name}' failed in its pointer {phase.ToString().ToLowerInvariant()}: {ex}");
            }
        }
    }

    private enum PointerPhase
    {
        Down,
        Drag,
        Up,
    }
}
