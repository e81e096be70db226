using Mudhaul.Game.Content.Contest;
using Mudhaul.Game.Content.Pictures;
using Mudhaul.Game.ContestMenu;

namespace Mudhaul.Game.Scenes;

public static partial class MainMenuScene
{
    /// <summary>Level buttons in a row of the grid.</summary>
    private const int GridColumns = 6;

    /// <summary>Size of a level button and the step between buttons, reference pixels.</summary>
    private const float LevelSize = 88f, LevelStep = 104f;

    /// <summary>
    /// The level grid: one button per contest level ("Btn_Level" + its id), each naming the arena it plays in,
    /// with its lock picture as its first child; "Btn_LevelPlay" plays the picked level. It slides in from the
    /// right when shown, and "IsLevelBack" slides it out again and hides it.
    /// </summary>
    private static GameObject LevelPanel(GameObject root, MenuHandler menu, List<Label> coins, out GameObject playButton, out LevelsHandler handler)
    {
        var (panel, animator, group) = SlidingPanel(root, "pnl_LevelSelection", Color.FromHex(0x1E2A33), new Vector2(120f, 0f));
        var rect = panel.GetComponent<RectTransform>()!;
        var away = new UiClip("levels back", PanelClipSeconds).Slide(rect, Vector2.Zero, new Vector2(160f, 0f)).Fade(group, 1f, 0f);
        animator.AddState("Back", away).OnTrigger(null, "Back", MenuHandler.LevelBackTrigger);
        panel.AddComponent<HideWhenClipDone>().State = "Back";

        UiBuild.Label(panel, "txt_LevelTitle", new Vector2(0.5f, 1f), new Vector2(0f, -34f), new Vector2(420f, 44f), "PICK A LEVEL", 30f).Color = Accent;
        CoinsBox(panel, coins, "txt_LevelCoins");

        handler = panel.AddComponent<LevelsHandler>();
        playButton = UiBuild.Button(panel, "Btn_LevelPlay", new Vector2(1f, 0f), new Vector2(-90f, 36f), new Vector2(150f, 46f), Go, "PLAY", 24f).GameObject;
        var levels = handler;
        playButton.GetComponent<Button>()!.AddClickListener(_ => levels.FncPlayGame());
        MenuButton(panel, menu, "Btn_BackLvls", new Vector2(0f, 0f), new Vector2(90f, 36f), new Vector2(150f, 46f), Plain, "BACK", 20f);

        var note = UiBuild.Label(panel, "txt_LockNote", new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(420f, 32f), "", 22f);
        note.Color = Accent;
        note.GameObject.SetActive(false);
        handler.txt_LockNote = note;

        var grid = UiBuild.Element(panel, "Grid", UiBuild.Middle, new Vector2(0f, 10f), new Vector2(GridColumns * LevelStep, 2f * LevelStep)).GameObject;
        var count = ContestLevels.Count;
        var rows = (count + GridColumns - 1) / GridColumns;
        var buttons = new GameObject[count];
        var lockPicture = EquipPictures.Lock();
        for (var i = 0; i < count; i++)
        {
            var column = i % GridColumns;
            var row = i / GridColumns;
            var at = new Vector2((column - ((GridColumns - 1) / 2f)) * LevelStep, (((rows - 1) / 2f) - row) * LevelStep);
            buttons[i] = LevelButton(grid, i, at, lockPicture, ContestLevels.SceneFor(i, panel.Scene.Engine.SceneList), playButton);
        }
        handler.Levels = buttons;
        return panel;
    }

    private static GameObject LevelButton(GameObject grid, int id, Vector2 at, Picture lockPicture, string sceneName, GameObject playButton)
    {
        var image = UiBuild.Image(grid, "Btn_Level" + id, UiBuild.Middle, at, new Vector2(LevelSize, LevelSize), ButtonHandler.NotPicked);
        var go = image.GameObject;
        var button = go.AddComponent<Button>();
        // The lock comes first: the level button finds it as its first child. It covers the whole button and takes
        // the presses a locked button lets through.
        var lockCover = UiBuild.Element(go, "Lock", UiBuild.Middle, Vector2.Zero, new Vector2(LevelSize, LevelSize)).GameObject;
        UiBuild.Image(lockCover, "LockPicture", UiBuild.Middle, new Vector2(0f, -20f), new Vector2(34f, 34f), Color.White, lockPicture).BlocksHits = false;
        var number = UiBuild.Label(go, "Text", UiBuild.Middle, new Vector2(0f, 14f), new Vector2(LevelSize, 40f), (id + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 32f);
        number.Color = Color.Black;
        var level = go.AddComponent<ButtonHandler>();
        level.ButtonId = id;
        level.SceneName = sceneName;
        level.LevelPlayBtn = playButton;
        button.AddClickListener(_ => level.FncOnButtonClick());
        lockCover.AddComponent<Button>().AddClickListener(_ => level.FncOnButtonClick());
        return go;
    }
}
