/*
 * Opens the main panel, the vehicle screen and the level grid at several window sizes and measures
 * their main blocks in screen pixels. Cases pairs screens with sizes, the test brings the menu to
 * that screen and lists its blocks, and the helpers look each block up below the screen's own
 * panel. Every block must have a size, lie inside the window and keep clear of the others.
 */
using Mudhaul.Engine;
using Mudhaul.Engine.Ui;

namespace Mudhaul.Game.Tests.ContestMenu.Menu;

/// <summary>Every menu screen stays whole and unoverlapped from 4 : 3 to 21 : 9 and down to 800 × 480.</summary>
[Collection("Scenes")]
public sealed class MenuLayoutTests
{
    /// <summary>
    /// Three screens at five sizes give 15 cases.
    /// </summary>
    public static TheoryData<string, int, int> Cases()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var screen in new[] { "main", "cars", "grid" })
        {
            data.Add(screen, 800, 480); // the layout's own size, and the smallest window
            data.Add(screen, 1024, 768); // 4 : 3
            data.Add(screen, 1280, 720); // 16 : 9
            data.Add(screen, 1200, 400); // wide and short
            data.Add(screen, 2520, 1080); // 21 : 9
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void NothingOverlapsAndNothingLeavesTheScreen(string screen, int width, int height)
    {
        var menu = new MenuRig(s => s.SetInt("PrevacyAgree", 1), width: width, height: height);
        string panel;
        string[] blocks;
        switch (screen)
        {
            case "main":
                panel = "pnl_MainMenu";
                blocks = ["TitleBox", "CoinsBox", "Btn_Sound", "Btn_Play", "Btn_RateUs", "Btn_MoreGames", "Btn_PrivacyPolicy", "Btn_Reward", "Btn_Exit"];
                break;
            case "cars":
                menu.ToCars();
                panel = "pnl_CarSelection";
                blocks = ["TopBar", "CoinsBox", "CarWindow", "InfoBox", "Btn_CarBack", "Btn_CarNext", "Btn_Fit"];
                break;
            default:
                menu.ToGrid();
                // Level 0 is open on a fresh store, so picking it brings up the play button that
                // is measured below.
                menu.Click("Btn_Level0");
                menu.Click("Btn_Level1"); // locked: its note shows too
                panel = "pnl_LevelSelection";
                blocks = ["txt_LevelTitle", "CoinsBox", "Grid", "Btn_BackLvls", "Btn_LevelPlay", "txt_LockNote"];
                break;
        }
        menu.Seconds(0.5f);
        // The search starts at the panel because names such as CoinsBox occur on more than one
        // screen.
        var root = menu.Find(panel).Transform;
        var rects = blocks.Select(b => (Name: b, Rect: Under(root, b).GetComponent<RectTransform>()!.ScreenRect)).ToArray();
        foreach (var (name, rect) in rects)
        {
            // Checked first, since a block without size could not overlap anything and would pass
            // the rest unnoticed.
            Assert.True(rect.Width > 0f && rect.Height > 0f, $"{name} has no size");
            // Half a pixel is allowed for rounding: at width 800 a right edge of 800.4 passes and
            // 801 fails.
            var inside = rect.X >= -0.5f && rect.Y >= -0.5f && rect.XMax <= width + 0.5f && rect.YMax <= height + 0.5f;
            Assert.True(inside, $"{name} {rect} leaves the {width}×{height} screen");
        }
        for (var i = 0; i < rects.Length; i++)
        {
            // Starting after i tests each pair once, so nine blocks make 36 checks.
            for (var j = i + 1; j < rects.Length; j++)
            {
                var overlap = rects[i].Rect.Intersect(rects[j].Rect);
                // Blocks collide only when the shared area exceeds half a pixel both ways; a 10 by
                // 0.4 strip passes.
                Assert.True(overlap.Width <= 0.5f || overlap.Height <= 0.5f, $"{rects[i].Name} and {rects[j].Name} overlap at {width}×{height}");
            }
        }
    }

    /// <summary>The object called <paramref name="name"/> under <paramref name="root"/>, shown or not.</summary>
    private static GameObject Under(Transform root, string name) =>
        TryUnder(root, name) ?? throw new Xunit.Sdk.XunitException($"no '{name}' under '{root.GameObject.Name}'");

    /// <summary>
    /// Searches depth first, taking a child before its descendants, and returns the first match.
    /// The root itself is not tested, and null means the whole subtree lacks the name.
    /// </summary>
    private static GameObject? TryUnder(Transform t, string name)
    {
        foreach (var child in t.Children)
        {
            if (child.GameObject.Name == name)
            {
                return child.GameObject;
            }
            var found = TryUnder(child, name);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }
}
