using Mudhaul.Game.Content.Models;
using Mudhaul.Game.Mission;

namespace Mudhaul.Game.Scenes;

/// <summary>
/// A test yard for the excavator on its own: the excavator with its four arm joints and working sound, a mud heap in
/// front of it, a truck beside it with a loading zone over its bed, the director's "Hud Camera", and the excavator's
/// two sticks. It is wired as a mission level wires the same parts, so tests and screenshots see them at work
/// before the level exists.
/// </summary>
public static partial class ExcavatorYardScene
{
    public const int Index = 46;

    public const string Name = "Excavator Yard";

    /// <summary>Where the truck stands: to the excavator's right, its bed level with the arm's reach.</summary>
    public static readonly Vector3 TruckPosition = new(5.0f, 0f, 1.1f);

    /// <summary>Where the mud heap stands: straight ahead of the excavator, under the bucket's low reach.</summary>
    public static readonly Vector3 HeapPosition = new(0f, 0f, 6.8f);

    public static void Build(Scene scene) => Build(scene, sticks: true);

    /// <param name="scene">The scene to fill.</param>
    /// <param name="sticks">Whether the yard has the excavator's sticks (without them nothing writes the stick keys).</param>
    public static void Build(Scene scene, bool sticks)
    {
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Tag = "MainCamera";
        cameraObject.Transform.Position = new Vector3(-5.5f, 6.5f, -7.5f);
        cameraObject.Transform.LookAt(new Vector3(2.8f, 1.6f, 2f));
        scene.MainCamera = cameraObject.AddComponent<Camera>();
        SceneRendering.LightOf(scene).SunDirection = new Vector3(-0.4f, -1f, 0.5f);

        var ground = scene.CreateObject("Ground");
        ground.AddComponent<MeshRenderer>().Mesh = Meshes.Terrain(
            static (x, z) => 0f, new Vector2(60f, 60f), 8, 8,
            static (x, z, y) => Color.Lerp(Color.FromHex(0x7A6A48), Color.FromHex(0x5E7A3A), 0.5f + (0.5f * MathF.Sin(x * 0.2f) * MathF.Cos(z * 0.17f))));

        var hud = scene.CreateObject("Hud Camera");
        hud.Tag = "Hud Camera";
        hud.AddComponent<HudCameraScript>();

        // The sticks step before the joints, so the arm answers a push in the same frame.
        if (sticks)
        {
            ExcavatorWiring.Sticks(scene);
        }
        var excavator = ExcavatorModel.Build(scene, null);
        Mud(scene, ExcavatorWiring.Arm(scene, excavator));
    }
}
