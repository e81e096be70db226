using Mudhaul.Game.Content.Missions;
using Mudhaul.Game.Content.Sounds;
using Mudhaul.Game.Mission;
using Mudhaul.Game.MissionMenu;

namespace Mudhaul.Game.Scenes;

/// <summary>
/// The one builder of the mission levels: a row of <see cref="MissionLevels"/> becomes the ground with its dirt
/// track, trees and rocks, the route markers and obstacles, the truck and the excavator, the cameras, the HUD with
/// its pause menu, and the mission director wired to all of it. The director is built first, so its frame step
/// runs before the drives' (at the end marker the drive's pay of 200 stands). Split by concern: the ground and
/// scenery (.Terrain), the markers and obstacles (.Route), the vehicles (.Vehicles), the HUD (.Hud), the cameras
/// (.Cameras).
/// </summary>
public static partial class MissionLevelScene
{
    public static void Build(Scene scene, MissionLevel level)
    {
        var hudObject = scene.CreateObject("Hud Camera");
        hudObject.Tag = "Hud Camera";
        hudObject.Transform.Position = new Vector3(0f, HudY, -10f);
        var hudCamera = hudObject.AddComponent<Camera>();
        hudCamera.Projection = Projection.Orthographic;
        hudCamera.OrthographicSize = HudHalfHeight;
        hudCamera.CullingMask = RayButtons.HudMask;
        hudCamera.Clear = CameraClear.DepthOnly;
        hudCamera.Depth = 10f;
        hudCamera.Near = 0.1f;
        hudCamera.Far = 30f;
        hudObject.AddComponent<HudScale>();
        var director = hudObject.AddComponent<HudCameraScript>();

        Light(scene);
        Ground(scene, level);
        Scenery(scene, level);
        var route = Route(scene, level);
        var truck = Truck(scene, OnGround(level, level.TruckStart), level.TruckHeading, route.Path, out _);
        var excavator = Excavator(scene, OnGround(level, level.ExcavatorStart), level.ExcavatorHeading);
        var cameras = Cameras(scene, truck, excavator);
        var hud = Hud(scene, hudCamera, level);

        var standIn = hud.Root.AddComponent<LoadingStandIn>();
        standIn.hudScript = director;
        standIn.button = hud.Loaded;

        director.HudCamera = hudCamera;
        director.pauseButton = hud.Pause;
        director.cameraButton = hud.CameraButton;
        director.excavatorRaceBtn = hud.ExRace;
        director.excavatorReverseBtn = hud.ExReverse;
        director.excavatorRightBtn = hud.ExRight;
        director.excavatorLeftBtn = hud.ExLeft;
        director.breakButton = hud.Brake;
        director.race = hud.Race;
        director.timeBar = hud.TimeBar;
        director.lifesNumber = hud.Lives;
        director.levelStrip = hud.Strip;
        director.objectiveDialog = hud.Objective;
        director.objectiveDialog2 = hud.Objective2;
        director.objectiveText = hud.ObjectiveText;
        director.insideView = hud.Inside;
        director.outsideView = hud.Outside;
        director.pauseMenu = hud.PauseMenu;
        director.hudObj = hud.Root;
        director.Vehicle1 = director.truck = truck;
        director.Vehicle2 = director.excavator = excavator;
        director.OutSideCamera = cameras.Outside;
        director.InSideCamera1 = cameras.Inside1;
        director.InSideCamera2 = cameras.Inside2;
        director.targetCameratruck = cameras.TruckTarget;
        director.targetCameraexcavator = cameras.ExcavatorTarget;
        director.steering = hud.Steering;
        director.pointingHand = hud.Hand;
        director.Joysticks = hud.Joysticks;
        director.mytime = level.SceneTime;
        director.lifes = level.SceneLives;
        director.earning = level.SceneEarning;
        director.sirenClip = SoundLibrary.Get(SoundNames.Siren);
        director.busStartClip = SoundLibrary.Get(SoundNames.EngineStart);
        director.crashSoundClip = SoundLibrary.Get(SoundNames.Crash);
        director.ParkingClip = SoundLibrary.Get(SoundNames.ParkingChime);
        MissionMenuFocus.Level(scene, hudCamera, director, hud.PauseMenu.GetComponent<PauseMenuScript>()!);
    }

    private static void Light(Scene scene)
    {
        scene.Sky.Top = Color.FromHex(0x3C78C8);
        scene.Sky.Horizon = Color.FromHex(0xCFE3F0);
        scene.Sky.Bottom = Color.FromHex(0x8C7B62);
        var light = SceneRendering.LightOf(scene);
        light.SunDirection = new Vector3(-0.5f, -0.8f, 0.35f);
    }
}
