using Mudhaul.Game.MissionMenu;

namespace Mudhaul.Game.Scenes;

/// <summary>
/// A test scene for the mission HUD's driving controls on their own: a truck and an excavator in a yard, and over
/// them the HUD of <see cref="DriveHudWiring"/>: the pedals, the steer buttons, the second vehicle's pedals, the
/// throttle lever and the steering wheel.
/// </summary>
public static class DriveControlsScene
{
    public const int Index = 47;

    public const string Name = "Drive Controls";

    public static void Build(Scene scene)
    {
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Tag = "MainCamera";
        cameraObject.Transform.Position = new Vector3(-4f, 4f, -10f);
        cameraObject.Transform.LookAt(new Vector3(2f, 1f, 2f));
        var main = cameraObject.AddComponent<Camera>();
        main.CullingMask = RayButtons.WorldMask;
        scene.MainCamera = main;
        var ground = scene.CreateObject("Ground");
        ground.AddComponent<MeshRenderer>().Mesh = Meshes.Terrain(
            static (x, z) => 0f, new Vector2(60f, 60f), 4, 4, static (x, z, y) => Color.FromHex(0x6B7A48));

        var floor = ground.AddComponent<BoxCollider>();
        floor.Size = new Vector3(60f, 1f, 60f);
        floor.Center = new Vector3(0f, -0.5f, 0f);

        // The mission's own vehicles, each with its drive on its physics wheels.
        var truck = MissionLevelScene.Truck(scene, Vector3.Zero, 0f, null, out _);
        var excavator = MissionLevelScene.Excavator(scene, new Vector3(6f, 0f, 3f), 0f);
        DriveHudWiring.Build(scene, truck, excavator);
    }
}
