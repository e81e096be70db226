using Mudhaul.Game.MissionMenu;
using K = Mudhaul.Game.Scenes.MissionMenuKit;
using P = Mudhaul.Game.Content.Pictures.MissionMenuPictures;
using S = Mudhaul.Game.Scenes.SpriteKit;

namespace Mudhaul.Game.Scenes;

/// <summary>
/// "Level Selection": the twenty career levels as tiles, ten a page in two rows of five, each with its lock mark;
/// the page arrows, back and play, the loading notice and the lock dialog waiting below the view, run by
/// <see cref="LevelSelectionOld"/>; and above the tiles the canvas row of <see cref="LevelSelection"/> (the free
/// mode and every level, opened up to the highest unlocked one). The view is centred on the plane's height 0.
/// </summary>
public static partial class LevelSelectionScene
{
    public const int Index = 3;

    public const string Name = MissionScenes.LevelSelection;

    /// <summary>Career levels, and how many a page holds.</summary>
    public const int LevelCount = 20, PerPage = 10, Columns = 5;

    /// <summary>Tiles: size, spacing, and the pages' centre on the plane, m.</summary>
    public const float TileSize = 0.92f, TileStep = 1.12f, RowStep = 1.2f, PagesY = 0.35f;

    public static void Build(Scene scene)
    {
        K.View(scene, 0f);
        S.Text(scene, null, "txt_SelectLevel", new Vector3(0f, 2.45f, 0f), "SELECT LEVEL", 0.42f, P.Go);
        var root = S.Group(scene, null, "Levels", Vector3.Zero);
        var select = root.AddComponent<LevelSelectionOld>();
        select.page1 = S.Group(scene, root, "page1", new Vector3(0f, PagesY, 0f));
        select.page2 = S.Group(scene, root, "page2", new Vector3(0f, PagesY, 0f));
        var levels = new GameObject[LevelCount];
        for (var i = 0; i < LevelCount; i++)
        {
            levels[i] = Tile(scene, i < PerPage ? select.page1 : select.page2, i);
        }
        select.Levels = levels;
        select.leftButton = K.Arrow(scene, root, "leftButton", new Vector3(-3.15f, PagesY, 0f), 0.75f, right: false, P.Other);
        select.rightButton = K.Arrow(scene, root, "rightButton", new Vector3(3.15f, PagesY, 0f), 0.75f, right: true, P.Other);
        select.page2.SetActive(false);
        select.leftButton.SetActive(false);

        var size = new Vector2(1.6f, 0.58f);
        select.backButton = K.Button(scene, root, "backButton", new Vector3(-2.1f, -1.95f, 0f), size, P.Other, "BACK");
        select.nextButton = K.Button(scene, root, "nextButton", new Vector3(2.1f, -1.95f, 0f), size, P.Go, "PLAY");
        select.loading = GameOverScene.Loading(scene, root);
        BuildLockDialog(scene, select);
        MissionMenuFocus.LevelSelection(scene, select, BuildRow(scene, select.loading));
    }

    /// <summary>Level <paramref name="i"/> + 1's tile: its lock mark first (the first child), then its number.</summary>
    private static GameObject Tile(Scene scene, GameObject page, int i)
    {
        var n = i + 1;
        var column = i % PerPage % Columns;
        var row = i % PerPage / Columns;
        var at = new Vector3((column - ((Columns - 1) * 0.5f)) * TileStep, (0.5f - row) * RowStep, 0f);
        var tile = K.Button(scene, page, "Btn_Level" + n, at, new Vector2(TileSize, TileSize), P.Tile(P.Go, pressed: false), P.Tile(P.Go, pressed: true));
        // In the corner, below and right of the number, so "10" to "20" stay whole.
        S.Sprite(scene, tile, "Lock", new Vector3(0.28f, -0.27f, -0.1f), new Vector2(0.36f, 0.36f), P.Padlock());
        S.Text(scene, tile, "Number", new Vector3(0f, 0.04f, -0.05f), n.ToString(System.Globalization.CultureInfo.InvariantCulture), 0.42f, K.Ink);
        return tile;
    }

    private static void BuildLockDialog(Scene scene, LevelSelectionOld select)
    {
        var dialog = K.Panel(scene, null, "lockDialog", new Vector3(0f, LevelSelectionOld.DialogHiddenY, K.Front), new Vector2(4.2f, 2.3f), P.Stop, blocks: true);
        S.Text(scene, dialog, "Lock Text", new Vector3(0f, 0.4f, K.OnPlate), "LEVEL LOCKED\nFINISH THE LEVEL BEFORE IT", 0.25f, K.Light);
        select.lockDialog = dialog;
        select.lockDialogOkButton = K.Button(scene, dialog, "lockDialogOkButton", new Vector3(0f, -0.55f, K.OnPlate), new Vector2(1.5f, 0.56f), P.Go, "OK", 0.26f);
    }
}
