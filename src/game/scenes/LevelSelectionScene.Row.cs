using Mudhaul.Game.MissionMenu;
using P = Mudhaul.Game.Content.Pictures.MissionMenuPictures;

namespace Mudhaul.Game.Scenes;

public static partial class LevelSelectionScene
{
    /// <summary>
    /// The canvas row of chips: centre below the top edge, chip size and step, reference pixels. The row scales with
    /// the height, so its 21 steps must fit the width of a 4:3 window.
    /// </summary>
    public const float RowY = -78f, ChipSize = 26f, ChipStep = 29f;

    /// <summary>Caption sizes: one digit, and the smaller two (so "10" to "20" keep clear of the chip's rim).</summary>
    public const float ChipFont = 14f, ChipFontTwoDigits = 11f;

    /// <summary>A locked chip's lock mark: its size and its centre from the chip's, up and right, over the corner.</summary>
    public const float ChipLockSize = 15f;

    public static readonly Vector2 ChipLockAt = new(10.5f, 9.5f);

    /// <summary>
    /// The canvas row: one chip for the free mode ("F", level 0) and one for each career level, chip i opening the
    /// scene of level i. The chips start locked; <see cref="LevelSelection"/> opens those the player has unlocked.
    /// </summary>
    private static Button[] BuildRow(Scene scene, GameObject loading)
    {
        var canvas = UiBuild.Canvas(scene);
        canvas.MatchWidthOrHeight = 1f;
        var root = canvas.GameObject;
        var row = root.AddComponent<LevelSelection>();
        row.newImage = P.Chip(open: true);
        row.totalLevels = LevelCount;
        row.loading = loading;
        var buttons = new Button[LevelCount + 1];
        for (var level = 0; level <= LevelCount; level++)
        {
            var x = (level - (LevelCount * 0.5f)) * ChipStep;
            var chip = UiBuild.Image(root, "Chip" + level, new Vector2(0.5f, 1f), new Vector2(x, RowY), new Vector2(ChipSize, ChipSize), Color.Clear).GameObject;
            var face = UiBuild.Stretched(chip, "Face").GameObject.AddComponent<Image>();
            face.Picture = P.Chip(open: false);
            face.BlocksHits = false;
            var label = UiBuild.Stretched(chip, "Text").GameObject.AddComponent<Label>();
            label.Text = level == 0 ? "F" : level.ToString(System.Globalization.CultureInfo.InvariantCulture);
            label.FontSize = level < 10 ? ChipFont : ChipFontTwoDigits;
            label.Color = MissionMenuKit.Ink;
            // Over the top right corner, clear of the number; the row takes it off once the level opens.
            var padlock = UiBuild.Image(chip, "Lock", UiBuild.Middle, ChipLockAt, new Vector2(ChipLockSize, ChipLockSize), Color.White);
            padlock.Picture = P.Padlock();
            padlock.BlocksHits = false;
            var button = chip.AddComponent<Button>();
            button.Interactable = false;
            var index = MissionScenes.FirstLevelIndex + level;
            button.AddClickListener(_ => row.OpenLevel(index));
            buttons[level] = button;
        }
        row.levelButton = buttons;
        return buttons;
    }
}
