using Mudhaul.Game.Content.Missions;

namespace Mudhaul.Game.Scenes;

/// <summary>
/// A test yard for the excavator on its own: the mission's truck already standing on its start marker, so the
/// director hands over to the excavator at once; the excavator with its four arm joints, working sound and two
/// sticks; a mud heap in front of it and the loading zone over the truck's bed. It is built from the mission
/// level's own parts (director, vehicles, HUD, loading), so tests and screenshots see them at work as in a level.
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
        var director = MissionLevelScene.Director(scene);
        SceneRendering.LightOf(scene).SunDirection = new Vector3(-0.4f, -1f, 0.5f);
        var ground = scene.CreateObject("Ground");
        ground.AddComponent<MeshRenderer>().Mesh = Meshes.Terrain(
            static (x, z) => 0f, new Vector2(60f, 60f), 8, 8,
            static (x, z, y) => Color.Lerp(Color.FromHex(0x7A6A48), Color.FromHex(0x5E7A3A), 0.5f + (0.5f * MathF.Sin(x * 0.2f) * MathF.Cos(z * 0.17f))));
        var floor = ground.AddComponent<BoxCollider>();
        floor.Size = new Vector3(60f, 1f, 60f);
        floor.Center = new Vector3(0f, -0.5f, 0f);

        // The truck's stop under it: on its first frame the truck is there, and the excavator is handed the controls.
        var stop = scene.CreateObject("StartPoint");
        stop.Tag = "StartPoint";
        stop.Transform.Position = TruckPosition;
        var pad = stop.AddComponent<BoxCollider>();
        pad.Size = new Vector3(MissionLevelScene.MarkerSize.X, MissionLevelScene.MarkerDepth, MissionLevelScene.MarkerSize.Y);
        pad.Center = new Vector3(0f, MissionLevelScene.MarkerDepth / 2f, 0f);
        pad.IsTrigger = true;

        var crew = MissionLevelScene.Crew(scene, TruckPosition, 0f, Vector3.Zero, 0f, null, sticks);
        MissionLevelScene.Fit(scene, MissionLevels.Level1, director, crew);
        var path = Marker(scene, "Path", TruckPosition + new Vector3(0f, 0.02f, 6f), new Vector3(0.8f, 0.04f, 8f), Color.FromHex(0xF2D22E));
        var end = Marker(scene, "EndPoint", TruckPosition + new Vector3(0f, 0.05f, 11f), new Vector3(3f, 0.1f, 3f), Color.FromHex(0x3CC24A));
        end.Tag = "EndPoint";
        MissionLevelScene.Loading(scene, MissionLoad.Mud, crew, HeapPosition, path, end, null);
    }
}
