namespace Mudhaul.Engine.Scripting;

/// <summary>
/// Where an input script presses for a named object: the first active object of that name that can be pointed at
/// (a canvas element, through the scene's <see cref="IScreenPointLocator"/> systems, or an object with a collider),
/// else the first active object of that name; a non-canvas object is seen at its world position through the
/// topmost camera (highest depth; the later of equal ones) that draws its layer. The active scene is searched
/// before the overlay. Main thread, at the start of a frame.
/// </summary>
public static class ObjectScreenPoint
{
    /// <summary>The screen point (pixels, origin bottom left) to press for <paramref name="name"/>, or why there is none.</summary>
    public static bool TryFind(GameEngine engine, string name, out Vector2 point, out string error)
    {
        // A walk by recursion, without an enumerator or a stack: a scripted press lands on an event frame, which
        // should allocate nothing of its own.
        GameObject? fallback = null;
        GameObject? hit = null;
        point = default;
        var found = engine.HasScene ? Search(engine.ActiveScene, name, out point, out hit, ref fallback) : Found.None;
        if (found == Found.None)
        {
            found = Search(engine.Overlay, name, out point, out hit, ref fallback);
        }
        switch (found)
        {
            case Found.Located:
                error = "";
                return true;
            case Found.Collider:
                return ThroughCamera(hit!, out point, out error);
        }
        if (fallback == null)
        {
            point = default;
            error = $"no active object is called '{name}'";
            return false;
        }
        return ThroughCamera(fallback, out point, out error);
    }

    private enum Found
    {
        None,
        Located,
        Collider,
    }

    private static Found Search(Scene scene, string name, out Vector2 point, out GameObject? hit, ref GameObject? fallback)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var found = Search(roots[i].Transform, name, out point, out hit, ref fallback);
            if (found != Found.None)
            {
                return found;
            }
        }
        point = default;
        hit = null;
        return Found.None;
    }

    // Depth first in hierarchy order over active objects, as the scene's own walk goes.
    private static Found Search(Transform t, string name, out Vector2 point, out GameObject? hit, ref GameObject? fallback)
    {
        var go = t.GameObject;
        hit = null;
        point = default;
        if (!go.ActiveInHierarchy)
        {
            return Found.None;
        }
        if (go.Name == name)
        {
            if (TryLocate(go, out point))
            {
                return Found.Located;
            }
            if (go.GetComponent<Collider>() != null)
            {
                hit = go;
                return Found.Collider;
            }
            fallback ??= go;
        }
        for (var i = 0; i < t.ChildCount; i++)
        {
            var found = Search(t.GetChild(i), name, out point, out hit, ref fallback);
            if (found != Found.None)
            {
                return found;
            }
        }
        return Found.None;
    }

    private static bool TryLocate(GameObject go, out Vector2 point)
    {
        var systems = go.Scene.Systems;
        for (var i = 0; i < systems.Count; i++)
        {
            if (systems[i] is IScreenPointLocator locator && locator.TryGetScreenPoint(go, out point))
            {
                return true;
            }
        }
        point = default;
        return false;
    }

    private static bool ThroughCamera(GameObject go, out Vector2 point, out string error)
    {
        point = default;
        Camera? top = null;
        foreach (var camera in go.Scene.Cameras)
        {
            if (camera.IsActiveAndEnabled && camera.DrawsLayer(go.Layer) && (top == null || camera.Depth >= top.Depth))
            {
                top = camera;
            }
        }
        if (top == null)
        {
            error = $"no camera draws '{go.Name}' (layer {go.Layer})";
            return false;
        }
        var screen = top.WorldToScreenPoint(go.Transform.Position);
        if (screen.Z <= 0f)
        {
            // Projected from behind, the point would land mirrored on the screen: a press there hits something else.
            error = $"'{go.Name}' is behind the camera '{top.GameObject.Name}'";
            return false;
        }
        point = new Vector2(screen.X, screen.Y);
        error = "";
        return true;
    }
}
