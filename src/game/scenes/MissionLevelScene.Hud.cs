using Mudhaul.Game.Content.Missions;
using Mudhaul.Game.Content.Pictures;
using Mudhaul.Game.MissionMenu;

namespace Mudhaul.Game.Scenes;

public static partial class MissionLevelScene
{
    /// <summary>Height of the HUD's plane, far above the level, where no world ray or camera ever looks, m.</summary>
    public const float HudY = 500f;

    /// <summary>Half the HUD camera's view height, m; the HUD is laid out for at least 5 m either side of its middle.</summary>
    public const float HudHalfHeight = 3f;

    /// <summary>Where the level strip and the objective panels wait off screen, m along x (they fly to 0 and on to −8).</summary>
    public const float OffScreenX = 8f;

    private static readonly Color PanelColour = Color.FromHex(0x1E2A33, 0.82f);

    /// <summary>The HUD's objects, for the director's wiring.</summary>
    public sealed class HudParts
    {
        public GameObject Root = null!, Pause = null!, CameraButton = null!;
        public GameObject ExRace = null!, ExReverse = null!, ExLeft = null!, ExRight = null!;
        public GameObject TimeBar = null!, Lives = null!, Strip = null!, Objective = null!, Objective2 = null!, ObjectiveText = null!;
        public TextMesh ObjectiveWords = null!;
        public GameObject Inside = null!, Outside = null!, PauseMenu = null!, Hand = null!, Hint = null!;
    }

    private static GameObject HudObject(Scene scene, string name, GameObject? parent, float x, float y, float z = 0f)
    {
        var go = scene.CreateObject(name, parent?.Transform);
        go.Layer = RayButtons.HudLayer;
        go.Transform.Position = new Vector3(x, HudY + y, z);
        return go;
    }

    private static GameObject Sprite(Scene scene, string name, GameObject? parent, float x, float y, Picture? picture, Vector2 size, float z = 0f)
    {
        var go = HudObject(scene, name, parent, x, y, z);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Picture = picture;
        sprite.Size = size;
        sprite.Billboard = false;
        return go;
    }

    /// <summary>A sprite button the HUD camera's ray can hit, with its pressed look.</summary>
    private static GameObject Button(Scene scene, Camera hudCamera, string name, GameObject? parent, float x, float y, HudSymbol symbol, Vector2 size)
    {
        var go = Sprite(scene, name, parent, x, y, MissionHudPictures.Button(symbol, false), size);
        go.AddComponent<BoxCollider>().Size = new Vector3(size.X, size.Y, 0.1f);
        var swap = go.AddComponent<HudBtnScript>();
        swap.hudCamera = hudCamera;
        swap.normalBtnSprite = MissionHudPictures.Button(symbol, false);
        swap.pressBtnSprite = MissionHudPictures.Button(symbol, true);
        return go;
    }

    private static TextMesh Text(Scene scene, string name, GameObject parent, float x, float y, string text, float size, Color colour)
    {
        var go = HudObject(scene, name, parent, x, y, -0.1f);
        var label = go.AddComponent<TextMesh>();
        label.Text = text;
        label.CharacterSize = size;
        label.Color = colour;
        return label;
    }

    /// <summary>Characters a line of panel text holds inside its 5 m panel at 0.32 m a line.</summary>
    private const int PanelLineChars = 30;

    /// <summary>
    /// A panel's text broken at spaces into lines that fit the panel: a longer line would stick out past it, and at
    /// the panels' resting places off screen its ends would show at the screen's edges.
    /// </summary>
    internal static string PanelLines(string text)
    {
        if (text.Length <= PanelLineChars)
        {
            return text;
        }
        var lines = new System.Text.StringBuilder(text.Length + 4);
        var lineStart = 0;
        foreach (var word in text.Split(' '))
        {
            if (lines.Length > lineStart && lines.Length - lineStart + 1 + word.Length > PanelLineChars)
            {
                lines.Append('\n');
                lineStart = lines.Length;
            }
            else if (lines.Length > lineStart)
            {
                lines.Append(' ');
            }
            lines.Append(word);
        }
        return lines.ToString();
    }

    private static HudParts Hud(Scene scene, Camera hudCamera, MissionLevel level)
    {
        var h = new HudParts();
        var root = h.Root = HudObject(scene, "hudObj", null, 0f, 0f);
        h.Pause = Button(scene, hudCamera, "pauseButton", root, -4.4f, 2.4f, HudSymbol.Pause, new Vector2(0.9f));
        h.CameraButton = Button(scene, hudCamera, "cameraButton", root, -3.35f, 2.4f, HudSymbol.Camera, new Vector2(0.9f));
        h.Outside = Sprite(scene, "outsideView", root, -3.35f, 1.65f, MissionHudPictures.OutsideView(), new Vector2(0.75f, 0.5f));
        h.Inside = Sprite(scene, "insideView", root, -3.35f, 1.65f, MissionHudPictures.InsideView(), new Vector2(0.75f, 0.5f));
        h.Inside.SetActive(false);

        // The clock bar shrinks toward its left end: the fill hangs off the scaled object's origin.
        Sprite(scene, "Clock Frame", root, 0f, 2.55f, MissionHudPictures.Panel(PanelColour, "clock frame"), new Vector2(3.3f, 0.38f), 0.1f);
        h.TimeBar = HudObject(scene, "timeBar", root, -1.55f, 2.55f);
        Sprite(scene, "Clock Fill", h.TimeBar, 0f, 2.55f, MissionHudPictures.Panel(Color.FromHex(0x7BC043), "clock fill"), new Vector2(3.1f, 0.24f))
            .Transform.LocalPosition = new Vector3(1.55f, 0f, 0f);

        Sprite(scene, "Heart", root, 3.55f, 2.45f, MissionHudPictures.Heart(), new Vector2(0.5f));
        h.Lives = HudObject(scene, "lifesNumber", root, 4.25f, 2.42f, -0.1f);
        h.Lives.Transform.LocalScale = new Vector3(0.1f, 0.1f, 1f);
        var lives = h.Lives.AddComponent<TextMesh>();
        lives.CharacterSize = 4.5f;
        lives.Text = " x ";

        h.Strip = Sprite(scene, "levelStrip", root, OffScreenX, 0.9f, null, new Vector2(3f, 0.75f));

        h.Objective = Sprite(scene, "objectiveDialog", root, 0f, 1.75f, MissionHudPictures.Panel(PanelColour, "objective"), new Vector2(5f, 0.95f), 0.1f);
        h.ObjectiveWords = Text(scene, "Objective", h.Objective, 0f, 1.95f, PanelLines(level.Objective), 0.32f, Color.White);
        h.ObjectiveText = Text(scene, "objectiveText", h.Objective, 0f, 1.58f, " ", 0.3f, Color.FromHex(0xF2B632)).GameObject;
        h.Objective2 = Sprite(scene, "objectiveDialog2", root, OffScreenX, 1.75f, MissionHudPictures.Panel(PanelColour, "objective 2"), new Vector2(5f, 0.95f), 0.1f);
        Text(scene, "Objective2", h.Objective2, OffScreenX, 1.75f, PanelLines(level.Objective2), 0.32f, Color.White);

        h.Hand = Sprite(scene, "pointingHand", root, 4.35f, -0.85f, MissionHudPictures.PointingHand(), new Vector2(0.5f, 0.66f), -0.2f);
        h.Hand.SetActive(level.Tutorial);

        // The tracks' buttons in a row between the two sticks, which take the lower corners.
        h.ExLeft = Button(scene, hudCamera, "excavatorLeftBtn", root, -1.65f, -2.35f, HudSymbol.Left, new Vector2(0.9f));
        h.ExRight = Button(scene, hudCamera, "excavatorRightBtn", root, -0.6f, -2.35f, HudSymbol.Right, new Vector2(0.9f));
        h.ExReverse = Button(scene, hudCamera, "excavatorReverseBtn", root, 0.6f, -2.35f, HudSymbol.Back, new Vector2(0.9f));
        h.ExRace = Button(scene, hudCamera, "excavatorRaceBtn", root, 1.65f, -2.35f, HudSymbol.Forward, new Vector2(0.9f));
        foreach (var hidden in new[] { h.ExRace, h.ExReverse, h.ExLeft, h.ExRight })
        {
            hidden.SetActive(false);
        }

        // The delivery hint of a brick mission's tutorial: it waits off screen to the left until the load is on.
        h.Hint = Sprite(scene, "objectiveDialog3", root, -OffScreenX, 1.75f, MissionHudPictures.Panel(PanelColour, "objective 3"), new Vector2(5f, 0.95f), 0.1f);
        Text(scene, "Objective3", h.Hint, -OffScreenX, 1.75f, PanelLines(level.Objective2), 0.32f, Color.White);

        h.PauseMenu = PauseMenu(scene, hudCamera);
        return h;
    }
}
