using Mudhaul.Game.ContestMenu;
using Mudhaul.Game.State;

namespace Mudhaul.Game.Scenes;

public static partial class MainMenuScene
{
    /// <summary>Length of a panel's slide and fade, s.</summary>
    public const float PanelClipSeconds = 0.3f;

    private static readonly Color Accent = Color.FromHex(0xF2B632);
    private static readonly Color Go = Color.FromHex(0x4CAF50);
    private static readonly Color Plain = Color.FromHex(0xE6E9EC);
    // Dialog boxes are opaque, so the screen behind never reads through their text.
    private static readonly Color Box = Color.FromHex(0x1E2A33);
    private static readonly Color Dim = Color.FromHex(0x000000, 0.7f);
    private static readonly Color Bar = Color.FromHex(0x11161B, 0.85f);

    /// <summary>A menu button: the click sound, then the menu's dispatch on its name.</summary>
    private static Button MenuButton(GameObject parent, MenuHandler menu, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, string caption, float fontSize = 22f)
    {
        var button = UiBuild.Button(parent, name, anchor, position, size, color, caption, fontSize);
        button.AddClickListener(Click);
        button.AddClickListener(menu.FncUiBtnHandler);
        return button;
    }

    /// <summary>A button with the click sound and its own action.</summary>
    private static Button ActionButton(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, string caption, Action action, float fontSize = 22f)
    {
        var button = UiBuild.Button(parent, name, anchor, position, size, color, caption, fontSize);
        button.AddClickListener(Click);
        button.AddClickListener(_ => action());
        return button;
    }

    private static void Click(Button _) => AudioHandler.Instance?.FncPlayBtnSound();

    /// <summary>
    /// A full-screen panel that slides in from <paramref name="from"/> and fades up each time it is shown. Its
    /// opacity group is what the menu's start-up clears on every panel but the first.
    /// </summary>
    private static (GameObject Panel, UiAnimator Animator, CanvasGroup Group) SlidingPanel(GameObject parent, string name, Color background, Vector2 from)
    {
        var image = UiBuild.Panel(parent, name, background);
        var panel = image.GameObject;
        var rect = panel.GetComponent<RectTransform>()!;
        var group = panel.AddComponent<CanvasGroup>();
        var show = new UiClip(name + " in", PanelClipSeconds).Slide(rect, from, Vector2.Zero).Fade(group, 0f, 1f);
        var animator = panel.AddComponent<UiAnimator>();
        animator.AddState("Show", show);
        // Every screen and dialog of the menu takes keyboard and gamepad focus; the back key keeps the menu's own rule.
        panel.AddComponent<FocusPanel>();
        return (panel, animator, group);
    }

    /// <summary>Starts <paramref name="panel"/>'s focus on its button called <paramref name="button"/> each time it is shown.</summary>
    private static void FocusFirst(GameObject panel, string button) =>
        panel.GetComponent<FocusPanel>()!.First = FindButton(panel.Transform, button)
            ?? throw new InvalidOperationException($"'{panel.Name}' has no button '{button}' to focus first");

    private static Button? FindButton(Transform t, string name)
    {
        if (t.GameObject.Name == name && t.GameObject.GetComponent<Button>() is { } found)
        {
            return found;
        }
        foreach (var child in t.Children)
        {
            if (FindButton(child, name) is { } b)
            {
                return b;
            }
        }
        return null;
    }

    /// <summary>A dimmed full-screen layer with a dialog box in the middle that pops up when shown.</summary>
    private static (GameObject Panel, GameObject Box) Dialog(GameObject parent, string name, Vector2 size)
    {
        var (panel, _, _) = SlidingPanel(parent, name, Dim, new Vector2(0f, -30f));
        var box = UiBuild.Image(panel, "Box", UiBuild.Middle, Vector2.Zero, size, Box).GameObject;
        return (panel, box);
    }

    /// <summary>The coins balance box at the top right of a screen; its label joins the menu's coins labels.</summary>
    private static Label CoinsBox(GameObject parent, List<Label> coins, string name = "txt_Coins")
    {
        var box = UiBuild.Image(parent, "CoinsBox", new Vector2(1f, 1f), new Vector2(-85f, -34f), new Vector2(150f, 44f), Bar).GameObject;
        box.GetComponent<Image>()!.BlocksHits = false;
        UiBuild.Label(box, "txt_CoinsCaption", new Vector2(0f, 0.5f), new Vector2(36f, 0f), new Vector2(62f, 40f), "COINS", 16f).Color = Accent;
        var label = UiBuild.Label(box, name, new Vector2(1f, 0.5f), new Vector2(-44f, 0f), new Vector2(80f, 40f), "0", 22f, TextAlign.MiddleRight);
        coins.Add(label);
        return label;
    }

    /// <summary>A wrapped paragraph.</summary>
    private static Label Paragraph(GameObject parent, string name, Vector2 position, Vector2 size, string text, float fontSize = 18f)
    {
        var label = UiBuild.Label(parent, name, UiBuild.Middle, position, size, text, fontSize, TextAlign.UpperLeft);
        label.Wrap = true;
        return label;
    }
}
