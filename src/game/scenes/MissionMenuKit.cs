using Mudhaul.Game.Content.Pictures;
using Mudhaul.Game.MissionMenu;
using S = Mudhaul.Game.Scenes.SpriteKit;

namespace Mudhaul.Game.Scenes;

/// <summary>
/// What the mission menus' scenes are made of, on top of the sprite screens' <see cref="SpriteKit"/>: a main camera
/// looking along +Z at a plane of flat sprite buttons (each with a collider, its pressed/normal swap and a 3D
/// caption), panels and 3D texts on that plane, and a dirt yard with a truck and an excavator behind it. The camera
/// is horizontal and straight, so the plane reads like a screen; a panel put away a few metres below the camera's
/// centre is off screen at any window shape. Positions are on the plane, in metres; the plane shows
/// <see cref="HalfHeight"/> above and below its centre.
/// </summary>
internal static partial class MissionMenuKit
{
    /// <summary>From the camera to the button plane (z = 0), m.</summary>
    /// <remarks>
    /// Far, with a narrow view: see-through pictures are drawn farthest first by their distance from the eye, so a
    /// camera this far back lets a small step in z (<see cref="Back"/>, <see cref="Front"/>) put a panel behind or
    /// in front of what lies on it anywhere on screen, without a visible change of size.
    /// </remarks>
    public const float PlaneDistance = 40f;

    /// <summary>Half the plane's height on screen, m.</summary>
    public const float HalfHeight = 2.8f;

    /// <summary>Vertical field of view, degrees, that shows <see cref="HalfHeight"/> above and below the centre.</summary>
    public static readonly float FieldOfView = 2f * MathF.Atan(HalfHeight / PlaneDistance) * 180f / MathF.PI;

    /// <summary>Depth steps: a panel under a screen's buttons, a dialog over them, the loading notice over all, m.</summary>
    public const float Back = 0.5f, Front = -1f, Top = -2f;

    /// <summary>How thick the plane's button and panel colliders are, m.</summary>
    private const float ColliderDepth = 0.1f;

    /// <summary>A caption or text just in front of the plate it is on, m.</summary>
    public const float OnPlate = -0.5f;

    /// <summary>Captions and texts on the plates.</summary>
    public static readonly Color Ink = MissionMenuPictures.Ink;

    public static readonly Color Light = Color.FromHex(0xFFF4D0);

    /// <summary>The main camera, centred on height <paramref name="centreY"/> of the plane, with the yard behind.</summary>
    public static Camera View(Scene scene, float centreY)
    {
        S.Daylight(scene, Color.FromHex(0x3F76B8), Color.FromHex(0xE6D2AC), new Vector3(-0.5f, -1f, 0.6f), new Color(1f, 0.93f, 0.8f), new Color(0.5f, 0.47f, 0.45f));
        var camera = S.MainCamera(scene, new Vector3(0f, centreY, -PlaneDistance), Vector3.Zero, FieldOfView, 90f, 260f);
        Yard(scene, centreY);
        return camera;
    }

    /// <summary>A sprite button: a plate of <paramref name="color"/> with a collider, its picture swap and a caption.</summary>
    public static GameObject Button(Scene scene, GameObject parent, string name, Vector3 at, Vector2 size, Color color, string caption, float textSize = 0.28f)
    {
        var go = S.Button(scene, parent, name, at, size, MissionMenuPictures.Plate(color, pressed: false), MissionMenuPictures.Plate(color, pressed: true), ColliderDepth);
        if (caption.Length > 0)
        {
            S.Text(scene, go, name + " Caption", new Vector3(0f, 0f, -0.05f), caption, textSize, Ink);
        }
        return go;
    }

    /// <summary>A button on a plate of its own: a mode card or a level tile, captioned by the caller.</summary>
    public static GameObject Button(Scene scene, GameObject parent, string name, Vector3 at, Vector2 size, Picture normal, Picture pressed) =>
        S.Button(scene, parent, name, at, size, normal, pressed, ColliderDepth);

    /// <summary>A round arrow button (page arrows, back).</summary>
    public static GameObject Arrow(Scene scene, GameObject parent, string name, Vector3 at, float size, bool right, Color color)
    {
        var go = S.Sprite(scene, parent, name, at, new Vector2(size, size), MissionMenuPictures.Arrow(right, color, pressed: false));
        go.AddComponent<SphereCollider>().Radius = size * 0.5f;
        var swap = go.AddComponent<BtnScript>();
        swap.normalBtnSprite = MissionMenuPictures.Arrow(right, color, pressed: false);
        swap.pressBtnSprite = MissionMenuPictures.Arrow(right, color, pressed: true);
        return go;
    }

    /// <summary>
    /// A dark panel; with <paramref name="blocks"/> it has a collider, so a tap on it stops there instead of
    /// reaching a button behind it.
    /// </summary>
    public static GameObject Panel(Scene scene, GameObject? parent, string name, Vector3 at, Vector2 size, Color edge, bool blocks)
    {
        var go = S.Sprite(scene, parent, name, at, size, MissionMenuPictures.Panel(edge));
        return blocks ? S.Solid(go, size, ColliderDepth) : go;
    }

    /// <summary>A canvas button dressed as the plane's buttons: the plate picture of <paramref name="color"/> under its caption.</summary>
    public static Button CanvasButton(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, string caption, float fontSize)
    {
        var button = UiBuild.Button(parent, name, anchor, position, size, Color.White, caption, fontSize);
        button.GetComponent<Image>()!.Picture = MissionMenuPictures.Plate(color, pressed: false);
        button.GameObject.Transform.Find("Text")!.GameObject.GetComponent<Label>()!.Color = Ink;
        return button;
    }
}
