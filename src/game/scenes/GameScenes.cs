using Mudhaul.Game.Content.Contest;
using Mudhaul.Game.Content.Missions;
using Mudhaul.Game.Content.Pictures;
using Mudhaul.Game.Content.Sounds;
using Mudhaul.Game.Mission;
using Mudhaul.Game.Title;

namespace Mudhaul.Game.Scenes;

/// <summary>
/// The scene list, in one place. Indices are fixed because saves store them: 0 "Title"; 1–5 the mission menus;
/// 6–26 "Level0" to "Level20"; 27 "MainMenu"; 28–31 the contest arenas; 32 "Free Drive"; 40 and up, test scenes.
/// </summary>
public static class GameScenes
{
    /// <summary>Index of the first test scene (the physics sandbox).</summary>
    public const int FirstTestIndex = 40;

    /// <summary>A fresh list holding every scene that has been built so far; with <paramref name="autopilot"/>, the game's own driver plays each mission level.</summary>
    public static SceneList Create(bool autopilot = false)
    {
        // Content loaded by path is made in code; register it before any scene can ask for it.
        SoundLibrary.RegisterResources();
        LevelStrips.RegisterResources();
        var list = new SceneList();
        list.Define(TitleScene.Index, TitleScene.Name, s =>
        {
            // Back on the title the demo is over: the player's own progress returns before anything reads it.
            DemoRun.End(s.Engine);
            TitleScene.Build(s);
        });
        list.Define(ModeSelectionScene.Index, ModeSelectionScene.Name, ModeSelectionScene.Build);
        list.Define(MissionMainMenuScene.Index, MissionMainMenuScene.Name, MissionMainMenuScene.Build);
        list.Define(LevelSelectionScene.Index, LevelSelectionScene.Name, LevelSelectionScene.Build);
        list.Define(GameOverScene.Index, GameOverScene.Name, GameOverScene.Build);
        list.Define(FirstTestIndex, "Physics Sandbox", PhysicsSandboxScene.Build);
        list.Define(GarageScene.Index, GarageScene.Name, GarageScene.Build);
        list.Define(MainMenuScene.Index, MainMenuScene.Name, MainMenuScene.Build);
        foreach (var level in MissionLevels.All)
        {
            list.Define(level.Index, level.Name, s =>
            {
                MissionLevelScene.Build(s, level);
                if (autopilot)
                {
                    MissionAutopilot.Fit(s, level);
                }
            });
        }
        list.Define(28, "Level 1", ContestArenaScene.Build);
        list.Define(29, "Level 2", s => ContestArenaScene.Build(s, ArenaStyles.Grass));
        list.Define(30, "Level 3", s => ContestArenaScene.Build(s, ArenaStyles.Mud));
        list.Define(31, "Level 4", s => ContestArenaScene.Build(s, ArenaStyles.Sand));
        list.Define(FreeDriveScene.Index, FreeDriveScene.Name, FreeDriveScene.Build);
        list.Define(41, "Engine Demo", EngineDemoScene.Build);
        list.Define(43, "Canvas Demo", CanvasDemoScene.Build);
        list.Define(PropsDemoScene.Index, PropsDemoScene.Name, PropsDemoScene.Build);
        list.Define(RenderTestScene.Index, RenderTestScene.Name, RenderTestScene.Build);
        list.Define(EquipDemoScene.Index, "Equip Demo", EquipDemoScene.Build);
        list.Define(AdvertDemoScene.Index, AdvertDemoScene.Name, AdvertDemoScene.Build);
        list.Define(ExcavatorYardScene.Index, ExcavatorYardScene.Name, ExcavatorYardScene.Build);
        list.Define(DriveControlsScene.Index, DriveControlsScene.Name, DriveControlsScene.Build);
        return list;
    }
}
