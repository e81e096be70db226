using Mudhaul.Engine.Tweens;

namespace Mudhaul.Game.MissionMenu;

/// <summary>
/// The mission level selection: the level buttons on two pages, a lock mark on each level not unlocked yet, and a
/// lock dialog for a locked pick. Picking an unlocked level starts it at once; the next button starts the level
/// last picked (level 1 until one is). Its buttons are scene objects hit by rays from the main camera, acting on
/// release.
/// </summary>
public class LevelSelectionOld : Component
{
    /// <summary>The lock dialog's resting places on the world y axis: shown, and put away below the view.</summary>
    public const float DialogShownY = 0f, DialogHiddenY = -6f;

    /// <summary>Page arrows: to page 1, to page 2.</summary>
    public GameObject? leftButton;

    public GameObject? rightButton;
    public GameObject? page1;
    public GameObject? page2;

    /// <summary>The level buttons, level 1 first; the first child of each is its lock mark.</summary>
    public GameObject[] Levels = [];

    public GameObject? backButton;
    public GameObject? nextButton;
    public GameObject? loading;

    /// <summary>The page shown: 1 or 2.</summary>
    public int pageNo = 1;

    /// <summary>The selected level.</summary>
    public int levelNum = 1;

    public GameObject? lockDialog;
    public GameObject? lockDialogOkButton;

    private RaycastHit hit;
    private Ray myRay;
    private int unlockLevelNum;

    /// <summary>The highest unlocked level, read when the screen started.</summary>
    public int UnlockedLevel => unlockLevelNum;

    /// <summary>The screen's ray-cast buttons in dispatch order, for anything that walks them (a keyboard focus).</summary>
    public IReadOnlyList<GameObject> Buttons { get; private set; } = [];

    protected override void OnCreated() =>
        Buttons = [.. Levels, .. new[] { leftButton, rightButton, lockDialogOkButton, backButton, nextButton }.OfType<GameObject>()];

    protected override void OnFirstFrame()
    {
        unlockLevelNum = Store.GetInt("UnlockedLevel", 1);
        Log.Info("level no  " + unlockLevelNum);
        pageNo = 1;
        levelNum = 1;
        unlockLevels(unlockLevelNum);
        setLevelDefault();
    }

    protected override void OnFrame()
    {
        if (Scene.MainCamera is { } camera && RayButtons.Fires(camera, onPress: false, RayButtons.WorldMask, out myRay, out hit))
        {
            buttonUpFunction(hit);
        }
        setButtons();
    }

    /// <summary>The dispatch of the button rule: every button the hit object is, in order.</summary>
    public void buttonUpFunction(RaycastHit hit) => Press(hit.GameObject);

    /// <summary>What a release on <paramref name="button"/> does (the ray-cast rule, or a focus pressing it).</summary>
    public void Press(GameObject button)
    {
        for (var i = 0; i < Levels.Length; i++)
        {
            if (button == Levels[i])
            {
                setLevelDefault();
                levelNum = i + 1;
                Log.Info("Level Number " + levelNum + " is Clicked ");
                Store.SetInt("Level", levelNum);
                nextButtonFunction();
            }
        }
        if (button == leftButton)
        {
            pageNo = 1;
        }
        if (button == rightButton)
        {
            pageNo = 2;
        }
        if (button == lockDialogOkButton)
        {
            MenuSlide.To(lockDialog, DialogHiddenY, 1f, Ease.OutBack);
        }
        if (button == backButton)
        {
            MissionScenes.TryLoad(Scenes, MissionScenes.MainMenu);
        }
        if (button == nextButton)
        {
            nextButtonFunction();
        }
    }

    /// <summary>Starts the selected level, or shows the lock dialog when it is locked.</summary>
    public void nextButtonFunction()
    {
        if (unlockLevelNum < levelNum)
        {
            MenuSlide.To(lockDialog, DialogShownY, 0.5f, Ease.InBack);
            return;
        }
        loading?.SetActive(true);
        if (!MissionScenes.TryLoad(Scenes, MissionScenes.LevelName(levelNum)))
        {
            // A level not built yet: say so in the log and keep the screen usable.
            loading?.SetActive(false);
        }
    }

    /// <summary>Takes the lock mark off the first <paramref name="num"/> level buttons (all of them, when there are fewer).</summary>
    public void unlockLevels(int num)
    {
        for (var i = 0; i < num && i < Levels.Length; i++)
        {
            if (Levels[i].Transform.ChildCount > 0)
            {
                Levels[i].Transform.GetChild(0).GameObject.SetActive(false);
            }
        }
    }

    /// <summary>Stores "Level" = 1 and brings every level button back to its own size.</summary>
    public void setLevelDefault()
    {
        Store.SetInt("Level", 1);
        foreach (var level in Levels)
        {
            level.Transform.LocalScale = Vector3.One;
        }
    }

    /// <summary>Shows the page <see cref="pageNo"/> names, and the arrow that leads to the other one.</summary>
    public void setButtons()
    {
        if (pageNo is not (1 or 2))
        {
            return;
        }
        var first = pageNo == 1;
        page1?.SetActive(first);
        page2?.SetActive(!first);
        leftButton?.SetActive(!first);
        rightButton?.SetActive(first);
    }
}
