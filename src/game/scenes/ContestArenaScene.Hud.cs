/*
 * Builds the contest's overlay in code and hands its parts to the controller. Hud creates the
 * gauges, clock, pedals and panels, filling one dictionary of panels by name and one list of
 * buttons as it goes, then lets FocusStarts look both up for keyboard and gamepad focus. The
 * result is an ArenaHud, whose WireInto copies the references into GamePlayUi once the scene
 * builder has made it. Panels start hidden, and later siblings draw over earlier ones, so the
 * order of creation matters.
 */
using Mudhaul.Engine.Vehicles;
using Mudhaul.Game.Contest;
using Mudhaul.Game.ContestMenu;

namespace Mudhaul.Game.Scenes;

public static partial class ContestArenaScene
{
    private static readonly Color Dim = Color.FromHex(0x0B0F14, 0.72f);
    private static readonly Color Card = Color.FromHex(0x2B3440);
    private static readonly Color Amber = Color.FromHex(0xE8A317);
    /// <summary>
    /// Same hex as PlayerColor in the scenery, so the player's frame and bar match their finish
    /// strip and flags. Change the two together.
    /// </summary>
    private static readonly Color Green = Color.FromHex(0x4CAF50);
    /// <summary>
    /// Same hex as RivalColor in the scenery, which ties the rival's bar to the rival's finish
    /// line.
    /// </summary>
    private static readonly Color Red = Color.FromHex(0xD9534F);
    private static readonly Color Steel = Color.FromHex(0x8FA3B5);

    /// <summary>The HUD and the panels, laid out for 800 × 480; everything the controller is wired to.</summary>
    private sealed class ArenaHud
    {
        /// <summary>
        /// Keyed by object name. WireInto, FocusStarts and PullPlots index it directly, so a
        /// missing or renamed key throws while the scene is being built.
        /// </summary>
        public required Dictionary<string, GameObject> Panels { get; init; }
        public required Label Clock { get; init; }
        public required Label CountDown { get; init; }
        public required Slider PlayerSpecs { get; init; }
        public required Slider EnemySpecs { get; init; }
        public required GameObject Victory { get; init; }
        /// <summary>
        /// Holds the buttons that go to the controller's click handler. The pedals are left out, as
        /// they act on the car through PedalButton.
        /// </summary>
        public required List<Button> Buttons { get; init; }
        public required PedalButton[] Pedals { get; init; }

        /// <summary>
        /// Needs the controller and the player's car to exist already, so the scene builder calls
        /// it after both are made.
        /// </summary>
        public void WireInto(GamePlayUi c, PlayerCarController car)
        {
            c.pnl_Paused = Panels["pnl_Paused"];
            c.pnl_Complete = Panels["pnl_Complete"];
            c.pnl_Failed = Panels["pnl_Failed"];
            c.pnl_LevelSelection = Panels["pnl_LevelSelection"];
            c.pnl_Objective = Panels["pnl_Objective"];
            c.pnl_AdBreak = Panels["pnl_AdBreak"];
            c.pnl_Controls = Panels["pnl_Controls"];
            c.pnl_CountDown = Panels["pnl_CountDown"];
            c.pnl_UpgradeMessage = Panels["pnl_UpgradeMessage"];
            c._TimeText = Clock;
            c._txtCountDown = CountDown;
            c.PlayerSpecs = PlayerSpecs;
            c.EnemySpecs = EnemySpecs;
            c.VictoryEffects = Victory;
            foreach (var b in Buttons)
            {
                b.AddClickListener(c.FncButtonHandler);
            }
            foreach (var p in Pedals)
            {
                p.Controller = car;
            }
        }
    }

    private static ArenaHud Hud(Scene scene)
    {
        var canvas = UiBuild.Canvas(scene).GameObject;
        canvas.AddComponent<CanvasFit>();
        var panels = new Dictionary<string, GameObject>();
        var buttons = new List<Button>();

        // Dark cards behind the figures keep them readable over a bright sky; the bars are the engines' pulling torque.
        Frame(canvas, "img_YouFrame", new Vector2(0f, 1f), new Vector2(110f, -29f), new Vector2(196f, 50f), Green);
        // Hung from the right edge, the frame covers 82 to 278 units in from it. The pause button
        // takes 8 to 60, so the two stay apart.
        Frame(canvas, "img_RivalFrame", new Vector2(1f, 1f), new Vector2(-180f, -29f), new Vector2(196f, 50f), Red);
        UiBuild.Label(canvas, "txt_You", new Vector2(0f, 1f), new Vector2(110f, -18f), new Vector2(180f, 20f), "YOUR ENGINE", 14f);
        var playerSpecs = UiBuild.Slider(canvas, "PlayerSpecs", new Vector2(0f, 1f), new Vector2(110f, -40f), new Vector2(180f, 16f), Dim, Green);
        UiBuild.Label(canvas, "txt_Rival", new Vector2(1f, 1f), new Vector2(-180f, -18f), new Vector2(180f, 20f), "RIVAL'S ENGINE", 14f);
        var enemySpecs = UiBuild.Slider(canvas, "EnemySpecs", new Vector2(1f, 1f), new Vector2(-180f, -40f), new Vector2(180f, 16f), Dim, Red);
        // The bars only display torque; a player must not be able to drag them.
        playerSpecs.Interactable = false;
        enemySpecs.Interactable = false;

        var clockBack = UiBuild.Image(canvas, "img_Clock", new Vector2(0.5f, 1f), new Vector2(0f, -26f), new Vector2(130f, 40f), Dim);
        // A child of its backing image, so clock and card move together. The text matches the
        // start of a 1:59 contest.
        var clock = UiBuild.Label(clockBack.GameObject, "_TimeText", UiBuild.Middle, Vector2.Zero, new Vector2(130f, 40f), "01:59", 28f);

        // Above the result card and below the clock; it is moved over the panels once they are built.
        var victory = UiBuild.Label(canvas, "VictoryEffects", new Vector2(0.5f, 1f), new Vector2(0f, -82f), new Vector2(420f, 48f), "WINNER!", 44f);
        victory.Color = Amber;
        // Scenery parents the confetti to this same object, so switching it on shows the word and
        // the confetti together.
        victory.GameObject.SetActive(false);

        // The race controls: pedals in the bottom corners, clear of every message.
        var controls = UiBuild.Stretched(canvas, "pnl_Controls").GameObject;
        foreach (var (rim, anchor, x) in new[] { ("img_BrakeRim", new Vector2(0f, 0f), 85f), ("img_GasRim", new Vector2(1f, 0f), -85f) })
        {
            // The rim is 142 wide behind a 130 button, leaving a 6 unit ring. It takes no hits, so
            // only the button itself answers a press.
            UiBuild.Image(controls, rim, anchor, new Vector2(x, 85f), new Vector2(142f, 142f), Dim).BlocksHits = false;
        }
        var brake = UiBuild.Button(controls, PedalButton.BrakeName, new Vector2(0f, 0f), new Vector2(85f, 85f), new Vector2(130f, 130f), Red, "BRAKE", 22f);
        // FindGas and PullPlots find this pedal by GasName. Under another name the race panel
        // would start with no focused control and the pull record would get no gas pedal.
        var gas = UiBuild.Button(controls, PedalButton.GasName, new Vector2(1f, 0f), new Vector2(-85f, 85f), new Vector2(130f, 130f), Green, "GAS", 22f);
        var pedals = new[] { brake.GameObject.AddComponent<PedalButton>(), gas.GameObject.AddComponent<PedalButton>() };
        gas.GameObject.AddComponent<GasPedalHooks>();
        controls.SetActive(false);
        panels["pnl_Controls"] = controls;

        // Pause sits on the HUD itself, so it works in the countdown too.
        buttons.Add(UiBuild.Button(canvas, "Btn_Paused", new Vector2(1f, 1f), new Vector2(-34f, -80f), new Vector2(52f, 52f), Steel, "II", 24f));

        // A dark disc behind the digits keeps them clear of the stands and the crowd behind.
        var countDown = UiBuild.Image(canvas, "pnl_CountDown", UiBuild.Middle, new Vector2(0f, 120f), new Vector2(160f, 100f), Card).GameObject;
        countDown.GetComponent<Image>()!.BlocksHits = false;
        // Starts from the same constant the controller receives as TotalCountDown, so the first
        // digit shown and the count agree.
        var number = UiBuild.Label(countDown, "_txtCountDown", UiBuild.Middle, Vector2.Zero, new Vector2(200f, 90f), CountDownFrom.ToString(System.Globalization.CultureInfo.InvariantCulture), 72f);
        number.Color = Amber;
        countDown.SetActive(false);
        panels["pnl_CountDown"] = countDown;

        // Centred on the 800 wide layout it spans 200 to 600, while the pedal rims end at 156 and
        // begin again at 644, so the card covers neither.
        var objective = UiBuild.Image(canvas, "pnl_Objective", new Vector2(0.5f, 0f), new Vector2(0f, 62f), new Vector2(400f, 96f), Card).GameObject;
        // Shifted 40 left to make room for the button: the text ends 110 right of the card's
        // middle and the button begins at 132.
        var goal = UiBuild.Label(objective, "txt_Objective", new Vector2(0.5f, 1f), new Vector2(-40f, -48f), new Vector2(300f, 80f), "Drag your rival over your finish line!", 20f);
        goal.Wrap = true;
        buttons.Add(UiBuild.Button(objective, "Btn_Specification", new Vector2(1f, 0.5f), new Vector2(-40f, 0f), new Vector2(56f, 56f), Amber, "OK", 20f));
        objective.SetActive(false);
        panels["pnl_Objective"] = objective;

        var upgrade = UiBuild.Image(canvas, "pnl_UpgradeMessage", UiBuild.Middle, new Vector2(0f, -40f), new Vector2(400f, 150f), Card).GameObject;
        var ask = UiBuild.Label(upgrade, "txt_Upgrade", new Vector2(0.5f, 1f), new Vector2(0f, -45f), new Vector2(360f, 70f), "Your rival pulls harder. Upgrade your tractor in the garage!", 20f);
        ask.Wrap = true;
        buttons.Add(UiBuild.Button(upgrade, "Btn_MBOk", new Vector2(0.5f, 0f), new Vector2(0f, 32f), new Vector2(120f, 44f), Amber, "OK", 22f));
        upgrade.SetActive(false);
        panels["pnl_UpgradeMessage"] = upgrade;

        panels["pnl_Complete"] = ResultPanel(canvas, "pnl_Complete", "YOU WIN! +750 coins", Green, buttons, "Btn_NextLevel", "Btn_Restart", "Btn_MainMenu");
        // "WINNER!" stays bright over the dimmed win panel, and under the panels that may come after it (pause).
        victory.Transform.SetAsLastSibling();
        panels["pnl_Failed"] = ResultPanel(canvas, "pnl_Failed", "YOU LOST", Red, buttons, "Btn_Restart", "Btn_MainMenu");
        panels["pnl_Paused"] = ResultPanel(canvas, "pnl_Paused", "PAUSED", Steel, buttons, "Btn_Resume", "Btn_Restart", "Btn_MainMenu");
        panels["pnl_LevelSelection"] = ResultPanel(canvas, "pnl_LevelSelection", "NEXT CONTEST", Amber, buttons, "Btn_PlayGame", "Btn_MainMenu");

        // Created last, so it draws over the other panels. It has no button, and FocusStarts gives
        // it no back action.
        var adBreak = UiBuild.Panel(canvas, "pnl_AdBreak", Dim).GameObject;
        UiBuild.Label(adBreak, "txt_AdBreak", UiBuild.Middle, Vector2.Zero, new Vector2(500f, 60f), "Ad break...", 32f);
        adBreak.SetActive(false);
        panels["pnl_AdBreak"] = adBreak;
        // Must follow the last panel and button: the lookups inside throw on a name that has not
        // been added yet.
        FocusStarts(panels, buttons);

        return new ArenaHud
        {
            Panels = panels,
            Clock = clock,
            CountDown = number,
            PlayerSpecs = playerSpecs,
            EnemySpecs = enemySpecs,
            Victory = victory.GameObject,
            Buttons = buttons,
            Pedals = pedals,
        };
    }

    /// <summary>A dark card with an accent stripe along its bottom edge that takes no hits.</summary>
    private static void Frame(GameObject canvas, string name, Vector2 anchor, Vector2 position, Vector2 size, Color accent)
    {
        var card = UiBuild.Image(canvas, name, anchor, position, size, Dim);
        card.BlocksHits = false;
        // Four high and centred 2 above the card's bottom edge, so it lies flush inside the card.
        var stripe = UiBuild.Image(card.GameObject, name + "Stripe", new Vector2(0.5f, 0f), new Vector2(0f, 2f), new Vector2(size.X, 4f), accent);
        stripe.BlocksHits = false;
    }

    /// <summary>A full-screen dimmed panel with a titled card and a row of buttons, hidden.</summary>
    private static GameObject ResultPanel(GameObject canvas, string name, string title, Color accent, List<Button> buttons, params string[] names)
    {
        var panel = UiBuild.Panel(canvas, name, Dim).GameObject;
        // PullPlots finds this child by the name "Card" and puts the plot between the heading and
        // the buttons, in the band from 88 to 180 above the card's bottom edge.
        var card = UiBuild.Image(panel, "Card", UiBuild.Middle, Vector2.Zero, new Vector2(520f, 260f), Card).GameObject;
        var heading = UiBuild.Label(card, "txt_Title", new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(480f, 60f), title, 36f);
        heading.Color = accent;
        var width = 150f;
        // Centres the row, each step being a 150 button plus a 16 gap. Three buttons sit at -166,
        // 0 and 166 and span 482 of the card's 520; two sit at -83 and 83. A fourth would need 648
        // and run off the card.
        var start = -((names.Length - 1) * (width + 16f)) / 2f;
        for (var i = 0; i < names.Length; i++)
        {
            // Restart and menu buttons recur on several panels under the same name, so a search of
            // the shared list finds just the first. Look such a button up within its panel, as
            // InPanel does.
            buttons.Add(UiBuild.Button(card, names[i], new Vector2(0.5f, 0f), new Vector2(start + (i * (width + 16f)), 60f), new Vector2(width, 56f), accent, Caption(names[i]), 20f));
        }
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// A name with no case here is shown as it stands, so a new result button needs its caption
    /// added.
    /// </summary>
    private static string Caption(string button) => button switch
    {
        "Btn_NextLevel" => "NEXT",
        "Btn_Restart" => "RESTART",
        "Btn_MainMenu" => "MENU",
        "Btn_Resume" => "RESUME",
        "Btn_PlayGame" => "PLAY",
        _ => button,
    };
}
