using Mudhaul.Engine.Rendering;
using Mudhaul.Engine.Ui;
using Mudhaul.Game.Scenes;

namespace Mudhaul.Game.Tests.MissionMenu;

/// <summary>The canvas row of level chips laid out in a real "Level Selection": the numbers kept clear of rims and locks.</summary>
[Collection("Scenes")]
public sealed class LevelChipTests
{
    private static Rect Box(MissionMenuRig rig, string name) => rig.Find(name).GetComponent<RectTransform>()!.ScreenRect;

    [Theory]
    [InlineData(1280, 720)] // the reference shape
    [InlineData(1024, 768)] // 4:3: the row scales with the height, so this is where it is widest for the window
    [InlineData(800, 480)] // the smallest window
    public void EveryChipIsOnScreenApartFromItsNeighboursAndItsLockHangsOnTheCornerBesideIt(int width, int height)
    {
        var rig = new MissionMenuRig(LevelSelectionScene.Name, s => s.SetInt("UnlockedLevel", 4), width: width, height: height);
        rig.Seconds(0.1f);
        for (var n = 0; n <= LevelSelectionScene.LevelCount; n++)
        {
            var chip = Box(rig, "Chip" + n);
            Assert.True(chip.X >= 0f && chip.XMax <= width, $"chip {n} runs off the {width}x{height} window: {chip}");
            var locked = n > 4;
            var lockMark = rig.Find("Chip" + n).Transform.Find("Lock")!.GameObject;
            Assert.Equal(locked, lockMark.ActiveSelf);
            if (n < LevelSelectionScene.LevelCount)
            {
                var next = Box(rig, "Chip" + (n + 1));
                Assert.True(chip.XMax < next.X, $"chips {n} and {n + 1} touch");
                if (locked)
                {
                    // Up and to the right of the number, over the chip's corner, short of the next chip.
                    var mark = lockMark.GetComponent<RectTransform>()!.ScreenRect;
                    Assert.True(mark.Center.X > chip.Center.X && mark.Center.Y > chip.Center.Y, $"chip {n}'s lock is not in its top right corner");
                    Assert.True(mark.XMax <= next.X + (0.4f * mark.Width), $"chip {n}'s lock covers chip {n + 1}");
                }
            }
        }
    }

    [Fact]
    public void TwoDigitNumbersUseTheSmallerFont()
    {
        var rig = new MissionMenuRig(LevelSelectionScene.Name);
        for (var n = 0; n <= LevelSelectionScene.LevelCount; n++)
        {
            var label = rig.Find("Chip" + n).Transform.Find("Text")!.GameObject.GetComponent<Label>()!;
            Assert.Equal(n < 10 ? LevelSelectionScene.ChipFont : LevelSelectionScene.ChipFontTwoDigits, label.FontSize);
        }
    }
}
