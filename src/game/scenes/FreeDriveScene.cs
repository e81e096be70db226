using Mudhaul.Engine.Audio;
using Mudhaul.Game.MissionMenu;

namespace Mudhaul.Game.Scenes;

/// <summary>
/// The free drive: a light car, "Touch Car", on an open field with a loop of road, marked boost pads ("forc"),
/// ramps, and hills rising to a bank at the edge (unseen walls past it). The car is driven by the gas, brake and gear pads along the right edge of the screen
/// (seen through a HUD camera of their own), or by keys and the gamepad; Escape or the small button go back to the
/// title. The builder is split by concern: the map, the car and the HUD.
/// </summary>
public static partial class FreeDriveScene
{
    public const int Index = 32;

    public const string Name = "Free Drive";

    /// <summary>The car's object.</summary>
    public const string CarName = "Touch Car";

    /// <summary>The layer of the pads, the game's one HUD layer: only the HUD camera draws it, only HUD rays hit it, no wheel stands on it.</summary>
    public const int HudLayer = RayButtons.HudLayer;

    /// <summary>Where the car starts, on the ground: the right-hand straight of the road loop, heading +Z.</summary>
    public static readonly Vector3 StartPoint = new(RoadRadius, 0f, -40f);

    public static void Build(Scene scene)
    {
        BuildMap(scene);
        var car = BuildCar(scene, StartPoint);

        var camera = scene.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        var main = camera.AddComponent<Camera>();
        main.CullingMask = ~(1u << HudLayer);
        main.FieldOfView = 60f;
        main.FogColor = scene.Sky.Horizon;
        main.FogStart = 90f;
        main.FogEnd = 320f;
        main.Far = 600f;
        scene.MainCamera = main;
        camera.AddComponent<AudioListener>();
        var follow = camera.AddComponent<SandboxFollowCamera>();
        follow.target = car.Transform;
        follow.distance = 8f;
        follow.height = 3f;

        BuildHud(scene, car);
    }
}
