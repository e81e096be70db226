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
        var director = Director(scene);
        Light(scene);
        Ground(scene, level);
        Scenery(scene, level);
        var route = Route(scene, level);
        // The garage's choice, unless the level hands the player a vehicle of its own.
        var vehicle = level.Vehicle == 0 ? MissionVehicles.Chosen(scene.Engine.Store) : MissionVehicles.Of(level.Vehicle);
        var crew = Crew(scene, OnGround(level, level.TruckStart), level.TruckHeading, OnGround(level, level.ExcavatorStart), level.ExcavatorHeading, route.Path, vehicle: vehicle);
        var hud = Fit(scene, level, director, crew);
        // The end marker waits until the truck is loaded: the loading shows it.
        route.End.SetActive(false);
        Loading(scene, level.Load, crew, OnGround(level, level.MudHeap), route.EndPath, route.End, hud.Hint);
        Props(scene, level, crew);
        // The weather goes on last: it sets the fog of every camera built above.
        level.Sky.Apply(scene);
    }

    /// <summary>
    /// The object named and tagged "Hud Camera" with the HUD camera and the mission director. Build it before the
    /// vehicles: the director's frame step must run before the drives'.
    /// </summary>
    public static HudCameraScript Director(Scene scene)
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
        director.HudCamera = hudCamera;
        return director;
    }

    /// <summary>
    /// The cameras and the HUD of a mission around the two vehicles of <paramref name="crew"/>, and the director of <see cref="Director"/> wired to them
    /// with <paramref name="level"/>'s own time, lives and pay. Any scene with the two vehicles gets a working director
    /// this way.
    /// </summary>
    public static HudParts Fit(Scene scene, MissionLevel level, HudCameraScript director, CrewParts crew)
    {
        var truck = crew.Truck;
        var excavator = crew.Excavator;
        var hudCamera = director.HudCamera!;
        var cameras = Cameras(scene, crew);
        var hud = Hud(scene, hudCamera, level);
        var controls = DriveHudWiring.Build(scene, truck, excavator, hud.Root.Transform);
        director.pauseButton = hud.Pause;
        director.cameraButton = hud.CameraButton;
        director.excavatorRaceBtn = hud.ExRace;
        director.excavatorReverseBtn = hud.ExReverse;
        director.excavatorRightBtn = hud.ExRight;
        director.excavatorLeftBtn = hud.ExLeft;
        director.breakButton = controls.Pedals.breakButton;
        director.race = controls.Pedals.race;
        director.timeBar = hud.TimeBar;
        director.lifesNumber = hud.Lives;
        director.levelStrip = hud.Strip;
        director.objectiveDialog = hud.Objective;
        director.objectiveDialog2 = hud.Objective2;
        director.objectiveText = hud.ObjectiveText;
        director.objectiveWords = hud.ObjectiveWords;
        director.nextObjective = PanelLines(level.Objective2);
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
        director.steering = controls.Wheel.GameObject;
        director.pointingHand = hud.Hand;
        director.Joysticks = crew.Joysticks;
        director.mytime = level.SceneTime;
        director.lifes = level.SceneLives;
        director.earning = level.SceneEarning;
        director.sirenClip = SoundLibrary.GetWhenReady(SoundNames.Siren);
        director.busStartClip = SoundLibrary.GetWhenReady(SoundNames.EngineStart);
        director.crashSoundClip = SoundLibrary.GetWhenReady(SoundNames.Crash);
        director.ParkingClip = SoundLibrary.GetWhenReady(SoundNames.ParkingChime);
        MissionMenuFocus.Level(scene, hudCamera, director, hud.PauseMenu.GetComponent<PauseMenuScript>()!);
        return hud;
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
