using Mudhaul.Engine.Audio;
using Mudhaul.Game.Content.Sounds;
using Mudhaul.Game.State;
using Mudhaul.Game.Title;

namespace Mudhaul.Game.Scenes;

/// <summary>
/// The title screen, first in the scene list: the game's name over a dirt yard where a tractor, a truck and an
/// excavator stand while the camera circles slowly, the button column on the left, and the settings panel. The
/// layout constants are public because the window test checks the picture against them.
/// </summary>
public static partial class TitleScene
{
    public const int Index = 0;

    public const string Name = "Title";

    /// <summary>The button column: anchored to the left middle of the canvas, centre offset and size in reference pixels.</summary>
    public static readonly Vector2 ColumnAnchor = new(0f, 0.5f);

    public static readonly Vector2 ColumnPosition = new(150f, -60f);

    public static readonly Vector2 ColumnSize = new(250f, 322f);

    /// <summary>Buttons inside the column: size, the first one's centre above the column's, and the step down.</summary>
    public static readonly Vector2 ButtonSize = new(214f, 42f);

    public const float FirstButtonY = 120f;

    public const float ButtonStep = 48f;

    /// <summary>The column's backing (opaque, so a button's colour reads the same over any backdrop).</summary>
    public static readonly Color ColumnColor = Color.FromHex(0x1F252B);

    /// <summary>The ways in (contest, missions, free drive, demo) and the rest (settings, quit).</summary>
    public static readonly Color PlayColor = Color.FromHex(0xF2B632);

    public static readonly Color OtherColor = Color.FromHex(0xA9B4BE);

    /// <summary>The focus frame round the focused control.</summary>
    public static readonly Color FocusColor = Color.FromHex(0x59D0FF);

    public static readonly Color TitleColor = Color.FromHex(0xFFD34A);

    /// <summary>The buttons top to bottom: object name and caption.</summary>
    public static readonly (string Name, string Caption)[] Buttons =
    [
        ("Btn_Contest", "Pull Contest"),
        ("Btn_Missions", "Missions"),
        ("Btn_FreeDrive", "Free Drive"),
        ("Btn_Demo", "Demo"),
        ("Btn_Settings", "Settings"),
        ("Btn_Quit", "Quit"),
    ];

    public static void Build(Scene scene)
    {
        BuildBackdrop(scene);
        BuildSound(scene);

        var canvas = UiBuild.Canvas(scene).GameObject;
        // The shadow first, so the name is drawn over it.
        UiBuild.Label(canvas, "txt_TitleShadow", new Vector2(0.5f, 1f), new Vector2(4f, -66f), new Vector2(700f, 90f), "MUDHAUL", 76f).Color = Color.FromHex(0x2A1A0C, 0.85f);
        UiBuild.Label(canvas, "txt_Title", new Vector2(0.5f, 1f), new Vector2(0f, -62f), new Vector2(700f, 90f), "MUDHAUL", 76f).Color = TitleColor;
        UiBuild.Label(canvas, "txt_Tagline", new Vector2(0.5f, 1f), new Vector2(0f, -118f), new Vector2(700f, 30f), "pull, haul and dig in the mud", 22f).Color = Color.FromHex(0xFFF4D0);

        var column = UiBuild.Image(canvas, "pnl_Menu", ColumnAnchor, ColumnPosition, ColumnSize, ColumnColor).GameObject;
        var buttons = new Button[Buttons.Length];
        var frames = new GameObject?[Buttons.Length];
        for (var i = 0; i < Buttons.Length; i++)
        {
            var (name, caption) = Buttons[i];
            var color = i < 4 ? PlayColor : OtherColor;
            buttons[i] = UiBuild.Button(column, name, UiBuild.Middle, new Vector2(0f, FirstButtonY - (i * ButtonStep)), ButtonSize, color, caption, 22f);
            frames[i] = FocusFrame(buttons[i].GameObject);
        }
        var columnFocus = column.AddComponent<FocusPanel>();
        columnFocus.Items = buttons;
        columnFocus.Frames = frames;

        var settings = BuildSettings(canvas);
        var menu = canvas.AddComponent<TitleMenu>();
        menu.Btn_Contest = buttons[0];
        menu.Btn_Missions = buttons[1];
        menu.Btn_FreeDrive = buttons[2];
        menu.Btn_Demo = buttons[3];
        menu.Btn_Settings = buttons[4];
        menu.Btn_Quit = buttons[5];
        menu.pnl_Menu = column;
        menu.pnl_Settings = settings.GameObject;
        menu.txt_Closed = BuildClosedLine(canvas);
        menu.pnl_Closed = menu.txt_Closed.Transform.Parent!.GameObject;
        settings.Menu = menu;
        BuildQuitConfirm(canvas, menu);
    }

    /// <summary>
    /// The line beside the column that says a closed way is not in this build (moved level with the way used);
    /// hidden until one is used.
    /// </summary>
    private static Label BuildClosedLine(GameObject canvas)
    {
        var x = ColumnPosition.X + (ColumnSize.X / 2f) + 12f;
        var line = UiBuild.Image(canvas, "pnl_Closed", ColumnAnchor, new Vector2(x, ColumnPosition.Y), new Vector2(330f, ButtonSize.Y), ColumnColor);
        line.GetComponent<RectTransform>()!.Pivot = new Vector2(0f, 0.5f);
        line.BlocksHits = false;
        var text = UiBuild.Label(line.GameObject, "txt_Closed", UiBuild.Middle, Vector2.Zero, new Vector2(314f, 30f), TitleMenu.ClosedText, 19f);
        text.Color = OtherColor;
        line.GameObject.SetActive(false);
        return text;
    }

    /// <summary>A frame just outside <paramref name="control"/>, hidden until the control has the focus.</summary>
    internal static GameObject FocusFrame(GameObject control)
    {
        var frame = UiBuild.Stretched(control, "Focus", -5f).GameObject;
        const float t = 3f;
        Bar(frame, "Top", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, t));
        Bar(frame, "Bottom", new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, t));
        Bar(frame, "Left", new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0.5f), new Vector2(t, 0f));
        Bar(frame, "Right", new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(1f, 0.5f), new Vector2(t, 0f));
        frame.SetActive(false);
        return frame;
    }

    private static void Bar(GameObject frame, string name, Vector2 min, Vector2 max, Vector2 pivot, Vector2 size)
    {
        var go = frame.Scene.CreateObject(name, frame);
        go.AddComponent<RectTransform>().Set(min, max, Vector2.Zero, size, pivot);
        var image = go.AddComponent<Image>();
        image.Color = FocusColor;
        image.BlocksHits = false;
    }

    private static void BuildSound(Scene scene)
    {
        var root = scene.CreateObject("Sounds");
        var music = scene.CreateObject("ASMainMenu", root).AddComponent<AudioSource>();
        music.SetClip(SoundLibrary.GetWhenReady(SoundNames.MenuMusic));
        music.Loop = true;
        music.Group = AudioGroup.Music;
        music.Is2D = true;
        music.Volume = 0.5f;
        var click = scene.CreateObject("ASBtnSound", root).AddComponent<AudioSource>();
        click.PlayOnEnable = false;
        click.Is2D = true;
        var handler = scene.CreateObject("AudioHandler").AddComponent<AudioHandler>();
        handler.ASMainMenu = music;
        handler.ASBtnSound = click;
        handler.ClipBtnSound = SoundLibrary.GetWhenReady(SoundNames.ButtonClick);
    }
}
