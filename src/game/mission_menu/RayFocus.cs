namespace Mudhaul.Game.MissionMenu;

/// <summary>
/// Keyboard and gamepad focus for a mission screen of sprite buttons, through the game's one focus panel: the
/// screen's buttons make one panel, each dialog another that takes over while any of the dialog is on screen (so
/// the buttons behind it are out of reach) and gives the focus back when it has gone. The panels are on no
/// canvas, so the canvas outlines their focused button over the 3D picture. Moving the mouse over a button of the
/// panel on top moves the focus there. Main thread, frame phase.
/// </summary>
public sealed class RayFocus : Component
{
    private readonly List<Layer> layers = [];
    private Vector2 lastMouse;
    private bool mouseSeen;

    /// <summary>
    /// The screen's own panel: <paramref name="buttons"/> seen through <paramref name="camera"/>, each pressed through
    /// <paramref name="dispatch"/>, then <paramref name="more"/> (canvas buttons of the same screen); the focus
    /// starts on <paramref name="first"/>.
    /// </summary>
    public FocusPanel Screen(Camera camera, IEnumerable<GameObject> buttons, Action<GameObject> dispatch, GameObject? first, bool onPress = false, params IFocusTarget[] more) =>
        Add(null, camera, buttons, dispatch, first, onPress, more);

    /// <summary>A dialog's panel, shown while <paramref name="plate"/> is on screen (through <paramref name="camera"/>).</summary>
    public FocusPanel Dialog(GameObject plate, Camera camera, IEnumerable<GameObject> buttons, Action<GameObject> dispatch, GameObject? first, bool onPress = false) =>
        Add(plate, camera, buttons, dispatch, first, onPress, []);

    /// <summary>The target of <paramref name="button"/> in any of the panels, or null.</summary>
    public RayFocusTarget? TargetOf(GameObject button)
    {
        foreach (var layer in layers)
        {
            foreach (var item in layer.Panel.Items)
            {
                if (item is RayFocusTarget r && r.Button == button)
                {
                    return r;
                }
            }
        }
        return null;
    }

    private FocusPanel Add(GameObject? plate, Camera camera, IEnumerable<GameObject> buttons, Action<GameObject> dispatch, GameObject? first, bool onPress, IFocusTarget[] more)
    {
        var holder = Scene.CreateObject("Focus " + (plate?.Name ?? "Screen"));
        var panel = holder.AddComponent<FocusPanel>();
        var targets = buttons.Select(b => (IFocusTarget)new RayFocusTarget(b, camera, dispatch, onPress)).Concat(more).ToArray();
        panel.Items = targets;
        panel.First = first == null ? null : Array.Find(targets, t => t is RayFocusTarget r && r.Button == first);
        // A dialog's panel waits until the dialog comes on screen.
        panel.Enabled = plate == null;
        layers.Add(new Layer(panel, plate, camera));
        return panel;
    }

    protected override void OnFrame()
    {
        foreach (var layer in layers)
        {
            if (layer.Plate is { } plate)
            {
                var shown = plate.ActiveInHierarchy && RayFocusTarget.OnScreen(RayFocusTarget.ScreenRect(plate, layer.Camera), layer.Camera);
                if (layer.Panel.Enabled != shown)
                {
                    layer.Panel.Enabled = shown;
                }
            }
        }
        FollowMouse();
    }

    /// <summary>A mouse that moves over a button of the panel on top brings the focus with it; one resting still does not.</summary>
    private void FollowMouse()
    {
        var mouse = Engine.Input.MousePosition;
        var moved = mouseSeen && mouse != lastMouse;
        lastMouse = mouse;
        mouseSeen = true;
        if (!moved)
        {
            return;
        }
        var top = CanvasSystem.TopFocusPanel(Engine);
        foreach (var layer in layers)
        {
            if (layer.Panel != top)
            {
                continue;
            }
            var ray = layer.Camera.ScreenPointToRay(mouse);
            if (!RayButtons.Cast(layer.Camera, ray, out var hit, layer.Camera.CullingMask))
            {
                return;
            }
            foreach (var item in top.Items)
            {
                if (item is RayFocusTarget r && r.Button == hit.GameObject && r.CanTakeFocus)
                {
                    top.Focus(r);
                    return;
                }
            }
        }
    }

    private sealed record Layer(FocusPanel Panel, GameObject? Plate, Camera Camera);
}
