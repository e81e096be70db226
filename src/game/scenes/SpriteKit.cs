using Mudhaul.Game.MissionMenu;

namespace Mudhaul.Game.Scenes;

/// <summary>
/// What the sprite screens (the mission menus, the garage, the free drive's pads) are built from: the daylight,
/// the main camera and an orthographic HUD camera over it, empty groups, flat pictures, 3D text and sprite buttons
/// with their pressed/normal swap. A piece takes its parent's layer, so what hangs from a HUD root is drawn and hit
/// on the HUD layer alone.
/// </summary>
internal static class SpriteKit
{
    /// <summary>The sky's colours and the sun.</summary>
    public static void Daylight(Scene scene, Color skyTop, Color horizon, Vector3 sunDirection, Color sun, Color ambient)
    {
        scene.Sky.Top = skyTop;
        scene.Sky.Horizon = horizon;
        var light = SceneRendering.LightOf(scene);
        light.SunDirection = sunDirection;
        light.SunColor = sun;
        light.Ambient = ambient;
    }

    /// <summary>
    /// The scene's main camera at <paramref name="at"/>, turned by <paramref name="euler"/> (degrees), seeing the
    /// world layers only and fogged into the horizon from <paramref name="fogStart"/> to <paramref name="fogEnd"/> m.
    /// </summary>
    public static Camera MainCamera(Scene scene, Vector3 at, Vector3 euler, float fieldOfView, float fogStart, float fogEnd)
    {
        var go = scene.CreateObject("Main Camera");
        go.Tag = "MainCamera";
        go.Transform.Position = at;
        go.Transform.LocalEulerAngles = euler;
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.CullingMask = RayButtons.WorldMask;
        camera.FogColor = scene.Sky.Horizon;
        camera.FogStart = fogStart;
        camera.FogEnd = fogEnd;
        scene.MainCamera = camera;
        return camera;
    }

    /// <summary>
    /// An orthographic camera that draws only the HUD layer over the main camera's picture: it shows
    /// <paramref name="halfHeight"/> m above and below its centre, out to <paramref name="far"/> m, and draws after
    /// the cameras of lower <paramref name="depth"/>.
    /// </summary>
    public static Camera HudCamera(Scene scene, GameObject? parent, Vector3 at, float halfHeight, float depth, float far)
    {
        var camera = Group(scene, parent, "Hud Camera", at).AddComponent<Camera>();
        camera.Projection = Projection.Orthographic;
        camera.OrthographicSize = halfHeight;
        camera.CullingMask = RayButtons.HudMask;
        camera.Clear = CameraClear.DepthOnly;
        camera.Depth = depth;
        camera.Near = 0.1f;
        camera.Far = far;
        return camera;
    }

    /// <summary>An empty object at <paramref name="at"/> (local to its parent) to hang a screen's pieces from.</summary>
    public static GameObject Group(Scene scene, GameObject? parent, string name, Vector3 at)
    {
        var go = parent == null ? scene.CreateObject(name) : scene.CreateObject(name, parent);
        go.Layer = parent?.Layer ?? 0;
        go.Transform.LocalPosition = at;
        return go;
    }

    /// <summary>A flat picture of <paramref name="size"/> m facing along its parent's +Z, toward a camera in front of it.</summary>
    public static GameObject Sprite(Scene scene, GameObject? parent, string name, Vector3 at, Vector2 size, Picture picture)
    {
        var go = Group(scene, parent, name, at);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Billboard = false;
        sprite.Size = size;
        sprite.Picture = picture;
        return go;
    }

    /// <summary>3D text; <paramref name="size"/> is the line height, m.</summary>
    public static TextMesh Text(Scene scene, GameObject? parent, string name, Vector3 at, string text, float size, Color color, TextAnchor anchor = TextAnchor.Centre)
    {
        var go = Group(scene, parent, name, at);
        var mesh = go.AddComponent<TextMesh>();
        mesh.Text = text;
        mesh.CharacterSize = size;
        mesh.Color = color;
        mesh.Anchor = anchor;
        return mesh;
    }

    /// <summary>A box collider over a sprite of <paramref name="size"/>, <paramref name="depth"/> m thick, so a tap on it stops there.</summary>
    public static GameObject Solid(GameObject sprite, Vector2 size, float depth)
    {
        sprite.AddComponent<BoxCollider>().Size = new Vector3(size.X, size.Y, depth);
        return sprite;
    }

    /// <summary>
    /// A sprite button seen through the main camera: the <paramref name="normal"/> picture with a collider
    /// <paramref name="depth"/> m thick, showing <paramref name="pressed"/> while a press on it is held.
    /// </summary>
    public static GameObject Button(Scene scene, GameObject parent, string name, Vector3 at, Vector2 size, Picture normal, Picture pressed, float depth)
    {
        var go = Solid(Sprite(scene, parent, name, at, size, normal), size, depth);
        var swap = go.AddComponent<BtnScript>();
        swap.normalBtnSprite = normal;
        swap.pressBtnSprite = pressed;
        return go;
    }
}
