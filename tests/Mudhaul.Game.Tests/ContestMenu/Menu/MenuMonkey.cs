using System.Numerics;
using Mudhaul.Engine;
using Mudhaul.Engine.Ads;
using Mudhaul.Engine.Ui;
using Mudhaul.Game.Scenes;
using Mudhaul.Game.State;

namespace Mudhaul.Game.Tests.ContestMenu.Menu;

/// <summary>
/// A seeded monkey over the contest menu with house adverts on and online: it presses the menu's buttons (the
/// rewarded video and PLAY more often than the rest), the advert card's control and its offer, random points of
/// the screen and random keys, with uneven frame times, and waits between, wherever the game takes it (the title,
/// an arena, the missions). Every so often it walks back to the menu and checks that the menu still answers: a tap on PLAY opens the vehicle screen and Escape opens
/// the leave question. The same seed gives the same run.
/// </summary>
internal sealed class MenuMonkey
{
    // Weighted: the rewarded video and PLAY (main panel, level grid) come up most.
    private static readonly string[] Buttons =
    [
        "Btn_Reward", "Btn_Reward", "Btn_Reward", "Btn_Reward", "Btn_Reward", "Btn_Play", "Btn_Play", "Btn_Play", "Btn_LevelPlay", "Btn_LevelPlay", "Btn_AdClose",
        "Btn_AdClose", "Btn_AdAction", "Btn_CarNext", "Btn_CarBack", "Btn_BackLvls", "Btn_Level", "Btn_NextCar", "Btn_PrevCar", "Btn_Buy",
        "Btn_Fit", "Btn_EquipClose", "Btn_Exit", "Btn_No", "Btn_Title", "Btn_Sound", "Btn_PrivacyPolicy",
        "Btn_PrivacyExit", "Btn_Agree", "Btn_Read", "Btn_DisAgree", "Btn_MessageOk", "Btn_RateUs",
        // The title's way back in, and an arena's pause and way home.
        "Btn_Contest", "Btn_Paused", "Btn_MainMenu", "Btn_Resume",
    ];

    private static readonly Key[] Keys = [Key.Escape, Key.Escape, Key.Enter, Key.Space, Key.Up, Key.Down, Key.Left, Key.Right];

    private readonly Random random;
    private readonly int seed;

    public MenuMonkey(int seed)
    {
        this.seed = seed;
        random = new Random(seed);
        Rig = new MenuRig(online: true, before: e => e.Ads.Settings = AdSettings.Default with { ShowHouseAdverts = true });
    }

    public MenuRig Rig { get; }

    private GameEngine Engine => Rig.Engine;

    /// <summary>Frames run so far.</summary>
    public long Frame => Engine.Time.FrameCount;

    /// <summary>Rewarded videos and other cards that went up, and scene loads seen.</summary>
    public int Cards { get; private set; }

    public int Loads { get; private set; }

    /// <summary>Plays until <paramref name="frames"/> frames have run, checking the menu every <paramref name="checkEvery"/> frames.</summary>
    public void Run(long frames, long checkEvery)
    {
        var nextCheck = checkEvery;
        while (Frame < frames)
        {
            Step();
            if (Frame >= nextCheck)
            {
                CheckMenuAnswers();
                nextCheck = Frame + checkEvery;
            }
        }
        CheckMenuAnswers();
    }

    private void Step()
    {
        var roll = random.Next(100);
        if (roll < 55)
        {
            TapName(Buttons[random.Next(Buttons.Length)]);
        }
        else if (roll < 70)
        {
            var screen = Engine.Screen;
            Tap(new Vector2(random.NextSingle() * screen.Width, random.NextSingle() * screen.Height), random.Next(1, 4));
        }
        else if (roll < 85)
        {
            var key = Keys[random.Next(Keys.Length)];
            Engine.Input.Feed.SetKey(key, true);
            Frames(random.Next(1, 3));
            Engine.Input.Feed.SetKey(key, false);
            Frames(1);
        }
        else
        {
            // Now and then long enough for a video to end or an ad break and a load to run their course.
            Frames(random.Next(10) == 0 ? random.Next(300, 1200) : random.Next(1, 90));
        }
    }

    /// <summary>Taps the shown object called <paramref name="name"/> (scene or overlay), if there is one on screen.</summary>
    private bool TapName(string name)
    {
        var go = Shown(name);
        if (go == null || !CanvasSystem.TryGetScreenCenter(go, out var at))
        {
            return false;
        }
        Tap(at, 1);
        return true;
    }

    private GameObject? Shown(string name)
    {
        // Names repeat across panels (each result panel has its MENU button): the shown one counts.
        var go = Engine.Overlay.Find(name) ?? Engine.ActiveScene.Find(name);
        return go is { ActiveInHierarchy: true } && Opaque(go) ? go : null;
    }

    // A panel faded out to nothing stays active but neither draws nor takes a press.
    private static bool Opaque(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CanvasGroup>() is { Alpha: <= 0f })
            {
                return false;
            }
        }
        return true;
    }

    private void Tap(Vector2 at, int held)
    {
        Engine.Input.Feed.PointerPosition = at;
        Engine.Input.Feed.PointerPressed = true;
        Frames(held);
        Engine.Input.Feed.PointerPressed = false;
        Frames(1);
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var scene = Engine.ActiveScene;
            var card = Engine.Ads.Card;
            // A window's frames are not all alike: now and then a fast one, a slow one or a stall (clamped by the engine).
            var dt = random.Next(8) switch
            {
                0 => 1f / 144f,
                1 => 1f / 30f,
                2 when random.Next(20) == 0 => 0.25f,
                _ => MenuRig.Dt,
            };
            Engine.Frame(dt);
            if (Engine.ActiveScene != scene)
            {
                Loads++;
            }
            if (Engine.Ads.Card != null && Engine.Ads.Card != card)
            {
                Cards++;
            }
        }
    }

    /// <summary>
    /// Back to the menu as a player would (the card closed or watched out, the arena left through its pause menu,
    /// the title's way into the contest, the dialogs answered), then PLAY must open the vehicle screen, its back
    /// button must bring the main panel again, and Escape must open the leave question.
    /// </summary>
    public void CheckMenuAnswers()
    {
        var where = $"seed {seed}, frame {Frame}";
        for (var tries = 0; tries < 200 && !AtMainPanel(); tries++)
        {
            if (Engine.Scenes.Pending != null)
            {
                // A load is under way: let it switch over (pressing again would ask for it afresh).
                Frames(1);
                continue;
            }
            if (Engine.Ads.Card is { } card)
            {
                if (!card.CanClose || !TapName("Btn_AdClose"))
                {
                    Frames(30);
                }
                continue;
            }
            var scene = Engine.ActiveScene.Name;
            if (scene == TitleScene.Name)
            {
                _ = TapName("Btn_Contest") || TapName("Btn_ResetNo") || TapName("Btn_SettingsBack") || Wait();
            }
            else if (Engine.ActiveScene.Index is >= HouseAdPresenter.ContestFirstIndex and <= HouseAdPresenter.ContestLastIndex && scene != MainMenuScene.Name)
            {
                _ = TapName("Btn_MainMenu") || TapName("Btn_Paused") || Wait();
            }
            else if (scene != MainMenuScene.Name)
            {
                // Keys on the title can lead into the missions; the way back from there is not what is checked here.
                Engine.Scenes.Load(MainMenuScene.Name);
                Frames(3);
            }
            else
            {
                _ = TapName("Btn_No") || TapName("Btn_Agree") || TapName("Btn_PrivacyExit") || TapName("Btn_EquipClose")
                    || TapName("Btn_MessageOk") || TapName("Btn_CarBack") || TapName("Btn_BackLvls") || Wait();
            }
        }
        Assert.True(AtMainPanel(), $"{where}: the monkey could not get back to the menu's main panel ({State()})");
        Frames(40);

        Assert.True(TapName("Btn_Play"), $"{where}: PLAY is not on screen");
        Assert.True(Rig.Shown("pnl_CarSelection"), $"{where}: a tap on PLAY did not open the vehicle screen");
        Assert.True(TapName("Btn_CarBack"), $"{where}: the vehicle screen's back button is not on screen");
        Assert.True(Rig.Shown("pnl_MainMenu"), $"{where}: the vehicle screen's back button did not bring the main panel");

        Engine.Input.Feed.SetKey(Key.Escape, true);
        Frames(1);
        Engine.Input.Feed.SetKey(Key.Escape, false);
        Frames(1);
        Assert.True(Rig.Shown("pnl_Quit"), $"{where}: Escape did not open the leave question");
        Assert.True(TapName("Btn_No"), $"{where}: the leave question's NO is not on screen");
        Assert.False(Rig.Shown("pnl_Quit"), $"{where}: NO did not close the leave question");
    }

    private bool AtMainPanel() =>
        Engine.ActiveScene.Name == MainMenuScene.Name && Engine.Ads.Card == null && Engine.Scenes.Pending == null
        && Rig.Shown("pnl_MainMenu") && !Rig.Shown("pnl_Quit") && !Rig.Shown("pnl_Annouscement") && !Rig.Shown("pnl_PrivacyPolicy")
        && !Rig.Shown("pnl_Loading") && !Rig.Shown("pnl_adsBreak") && !Rig.Shown("pnl_CarSelection") && !Rig.Shown("pnl_LevelSelection");

    /// <summary>What is up now, for a failure's message.</summary>
    public string State()
    {
        var shown = Engine.ActiveScene.Name == MainMenuScene.Name
            ? string.Join(",", Rig.Menu.Transform.Children.Select(c => c.GameObject).Where(g => g.ActiveSelf).Select(g => g.Name))
            : "";
        return $"scene {Engine.ActiveScene.Name}, card {Engine.Ads.Card?.Placement ?? "none"}, pending {Engine.Scenes.Pending?.Name ?? "none"}, "
            + $"time scale {Engine.Time.TimeScale}, shown {shown}, buttons {string.Join(",", Buttons.Distinct().Where(b => Shown(b) != null))}, hovered {Engine.ActiveScene.FindSystem<CanvasSystem>()?.Hovered?.Name ?? "none"}";
    }

    private bool Wait()
    {
        Frames(30);
        return true;
    }
}
