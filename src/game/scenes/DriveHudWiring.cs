using Mudhaul.Game.Content.Pictures;
using Mudhaul.Game.Mission;
using Mudhaul.Game.MissionMenu;

namespace Mudhaul.Game.Scenes;

/// <summary>
/// How a scene puts up the mission HUD's driving controls, in one place: an orthographic HUD camera that sees only
/// the HUD layer, and on that layer the truck pedals "raceTruck" and "breakTruck", the steer buttons
/// "raceButtonLeft" and "raceButtonRight", the second vehicle's pedals "race" and "breakButton" (on a "Pedals" object
/// with <see cref="touchrace"/>), the throttle lever "Throttle" in its slot, and the steering wheel object "steering"
/// drawn in the GUI pass. The HUD stands around <see cref="HudEye"/>: the lever's stops are fixed world heights, so
/// the HUD's middle is at their middle.
/// </summary>
public static class DriveHudWiring
{
    /// <summary>Where the HUD camera looks from, along +Z: the HUD's middle is at this height.</summary>
    public static readonly Vector3 HudEye = new(0f, 32.7061f, -20f);

    /// <summary>Half the HUD's height in world units (the camera's orthographic size); its width follows the screen.</summary>
    public const float HudHalfHeight = 5f;

    /// <summary>What the HUD is made of, for the director to show and hide.</summary>
    public sealed record Hud(Camera Camera, touchrace Pedals, Rotation Wheel, touchThrottle Lever);

    /// <summary>
    /// Builds the HUD camera and the controls, driving <paramref name="vehicle1"/> and <paramref name="vehicle2"/>, under
    /// <paramref name="parent"/> (a level's HUD root, hidden while paused). The truck's pedals, steer buttons and lever
    /// hang under the wheel object "steering", so they show and hide with it when the director switches vehicles.
    /// </summary>
    public static Hud Build(Scene scene, GameObject vehicle1, GameObject vehicle2, Transform? parent = null)
    {
        var view = scene.CreateObject("HUD View");
        view.Transform.Position = HudEye;
        var camera = view.AddComponent<Camera>();
        camera.Projection = Projection.Orthographic;
        camera.OrthographicSize = HudHalfHeight;
        camera.CullingMask = RayButtons.HudMask;
        camera.Clear = CameraClear.DepthOnly;
        camera.Depth = 1f;

        var wheel = scene.CreateObject("steering", parent).AddComponent<Rotation>();
        wheel.touchRectTexture = DrivePictures.Wheel;
        wheel.Vehicle1 = vehicle1;
        var truckControls = wheel.Transform;

        var pedals = scene.CreateObject("Pedals", parent).AddComponent<touchrace>();
        pedals.Camra = camera;
        pedals.raceTruck = Button(scene, "raceTruck", DrivePictures.Gas, new Vector2(7.2f, -3.3f), new Vector2(1.2f, 1.8f), truckControls);
        pedals.breakTruck = Button(scene, "breakTruck", DrivePictures.Reverse, new Vector2(5.7f, -3.3f), new Vector2(1.2f, 1.8f), truckControls);
        pedals.raceButtonLeft = Button(scene, "raceButtonLeft", DrivePictures.SteerLeft, new Vector2(-0.6f, -3.6f), new Vector2(1.3f, 1.3f), truckControls);
        pedals.raceButtonRight = Button(scene, "raceButtonRight", DrivePictures.SteerRight, new Vector2(1.0f, -3.6f), new Vector2(1.3f, 1.3f), truckControls);
        pedals.race = Button(scene, "race", DrivePictures.Gas, new Vector2(7.2f, 0.6f), new Vector2(0.9f, 1.35f), parent);
        pedals.breakButton = Button(scene, "breakButton", DrivePictures.Reverse, new Vector2(5.9f, 0.6f), new Vector2(0.9f, 1.35f), parent);
        pedals.Vehicle1 = vehicle1;
        pedals.Vehicle2 = vehicle2;

        var slot = Sprite(scene, "Throttle Slot", Picture.Solid(4, 4, Color.FromHex(0x22262A, 0.6f)), new Vector2(3.4f, 0f), new Vector2(0.25f, 4.6f), truckControls);
        slot.Transform.Position += new Vector3(0f, 0f, 0.5f);
        var lever = Button(scene, "Throttle", DrivePictures.Lever, new Vector2(3.4f, -2f), new Vector2(0.9f, 0.9f), truckControls);
        var throttle = lever.AddComponent<touchThrottle>();
        throttle.hudCamera = camera;
        return new Hud(camera, pedals, wheel, throttle);
    }

    /// <summary>A HUD sprite with a collider, <paramref name="at"/> in HUD units from its middle.</summary>
    private static GameObject Button(Scene scene, string name, Picture picture, Vector2 at, Vector2 size, Transform? parent)
    {
        var go = Sprite(scene, name, picture, at, size, parent);
        go.AddComponent<BoxCollider>().Size = new Vector3(size.X, size.Y, 0.2f);
        return go;
    }

    private static GameObject Sprite(Scene scene, string name, Picture picture, Vector2 at, Vector2 size, Transform? parent)
    {
        var go = scene.CreateObject(name, parent);
        go.Layer = RayButtons.HudLayer;
        go.Transform.Position = new Vector3(HudEye.X + at.X, HudEye.Y + at.Y, HudEye.Z + 10f);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Picture = picture;
        sprite.Size = size;
        sprite.Billboard = false;
        return go;
    }
}
