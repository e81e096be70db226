/*
 * Builds the vehicle screen of the contest menu: the tractors on the turntable, the boxes with
 * their figures and price, and the two dialogs that open over them. CarPanel makes one model per
 * contest vehicle and hands the models and controls to a CharacterSelection on the panel, which
 * the arrow, buy and OK buttons then call. Back and play go through the menu's dispatch by button
 * name instead. The equip screen is a hidden child that "Btn_Fit" shows and CloseEquip hides.
 * MoneyMessage builds the popup whose animator answers to CharacterSelection's message bool.
 */
using Mudhaul.Game.Content.Contest;
using Mudhaul.Game.Content.Models;
using Mudhaul.Game.Content.Pictures;
using Mudhaul.Game.ContestMenu;

namespace Mudhaul.Game.Scenes;

public static partial class MainMenuScene
{
    /// <summary>Where the vehicle camera's window sits on the vehicle screen, reference pixels from the centre.</summary>
    private static readonly Vector2 WindowAt = new(-150f, 15f), WindowSize = new(380f, 270f);

    /// <summary>
    /// The vehicle screen. The panel itself has no background, so the vehicle camera's window shows through; the
    /// boxes around it carry the figures, the price and the buttons. The equip screen hangs under it, opened by
    /// "Btn_Fit", so the parts are fitted to the tractor the player is looking at.
    /// </summary>
    private static GameObject CarPanel(GameObject root, MenuHandler menu, List<Label> coins, GameObject turntable, Camera carCamera)
    {
        var (panel, _, _) = SlidingPanel(root, "pnl_CarSelection", Color.Clear, new Vector2(60f, 0f));
        // The panel's image spans the whole screen even though its colour is clear, so it must not
        // block hits meant for what lies behind it.
        panel.GetComponent<Image>()!.BlocksHits = false;
        UiBuild.Image(panel, "TopBar", new Vector2(0.5f, 1f), new Vector2(0f, -34f), new Vector2(380f, 48f), Bar).BlocksHits = false;
        UiBuild.Label(panel, "txt_CarTitle", new Vector2(0.5f, 1f), new Vector2(0f, -34f), new Vector2(380f, 44f), "CHOOSE YOUR TRACTOR", 26f).Color = Accent;
        var coinsLabel = CoinsBox(panel, coins, "txt_CarCoins");

        // An empty element that only marks a rectangle for the camera's viewport to follow.
        // Centred at x -150 and 380 wide, it runs from -340 to 40; the info box starts at 200 -
        // 145 = 55, so 15 units stay free between them.
        var window = UiBuild.Element(panel, "CarWindow", UiBuild.Middle, WindowAt, WindowSize);
        carCamera.GameObject.AddComponent<ViewportFollower>().Window = window;
        // Placed relative to the window so the two move together: the centre lands at (0, 115),
        // just inside the window's top right corner at (40, 150).
        var locked = UiBuild.Image(panel, "Img_Locked", UiBuild.Middle, WindowAt + new Vector2(150f, 100f), new Vector2(56f, 56f), Color.White, EquipPictures.Lock());
        locked.BlocksHits = false;
        var next = UiBuild.Button(panel, "Btn_NextCar", UiBuild.Middle, WindowAt + new Vector2(158f, -10f), new Vector2(56f, 56f), Accent, ">", 32f);
        var back = UiBuild.Button(panel, "Btn_PrevCar", UiBuild.Middle, WindowAt + new Vector2(-158f, -10f), new Vector2(56f, 56f), Accent, "<", 32f);

        var info = UiBuild.Image(panel, "InfoBox", UiBuild.Middle, new Vector2(200f, 15f), new Vector2(290f, 270f), Box).GameObject;
        var name = UiBuild.Label(info, "txt_CarName", new Vector2(0.5f, 1f), new Vector2(0f, -28f), new Vector2(270f, 36f), "", 24f);
        var force = FigureBar(info, "S_Force", "FORCE", 60f);
        var power = FigureBar(info, "S_Power", "POWER", 10f);
        var acceleration = FigureBar(info, "S_Acceleration", "ACCELERATION", -40f);
        var priceHolder = UiBuild.Element(info, "PriceHolder", new Vector2(0.5f, 0f), new Vector2(0f, 36f), new Vector2(270f, 50f)).GameObject;
        var price = UiBuild.Label(priceHolder, "txt_Price", new Vector2(0f, 0.5f), new Vector2(70f, 0f), new Vector2(140f, 40f), "", 20f, TextAlign.MiddleLeft);
        price.Color = Accent;
        var buy = UiBuild.Button(priceHolder, "Btn_Buy", new Vector2(1f, 0.5f), new Vector2(-55f, 0f), new Vector2(100f, 44f), Go, "BUY", 22f);

        MenuButton(panel, menu, "Btn_CarBack", new Vector2(0f, 0f), new Vector2(90f, 36f), new Vector2(150f, 46f), Plain, "BACK", 20f);
        // The way on to the level grid carries the menu's dispatch name, and shows only for an owned tractor.
        var playLevel = MenuButton(panel, menu, "Btn_CarNext", new Vector2(1f, 0f), new Vector2(-90f, 36f), new Vector2(150f, 46f), Go, "PLAY", 24f).GameObject;
        var fit = UiBuild.Button(panel, "Btn_Fit", new Vector2(0.5f, 0f), new Vector2(0f, 36f), new Vector2(170f, 46f), Accent, "FIT PARTS", 20f);

        var message = MoneyMessage(panel, out var ok);

        // Index i means the same vehicle in this array, in ContestTable.Vehicles and in
        // TractorModel.Build, so the models must stay in table order.
        var models = new GameObject[ContestTable.Vehicles.Count];
        for (var i = 0; i < models.Length; i++)
        {
            var v = ContestTable.Vehicles[i];
            // Each tractor stands on the vehicle camera's layer; the model's parts take the layer of their holder.
            models[i] = panel.Scene.CreateObject("Tractor " + v.Name, turntable);
            // Set before the model is built, because the parts copy the holder's layer. On another
            // layer the vehicle camera would not draw them and the main camera's mask would let
            // them in.
            models[i].Layer = TractorLayer;
            TractorModel.Build(panel.Scene, models[i].Transform, i);
            var data = models[i].AddComponent<characterData>();
            data.Chrname = v.Name;
            data.CharacterPrice = v.Price;
            // The table's figures are stored a hundred times larger, so a force of 0.6 becomes 60.
            data.Force = v.Force * 100f;
            data.Power = v.Power * 100f;
            data.Acceleration = v.Acceleration * 100f;
        }

        var selection = panel.AddComponent<CharacterSelection>();
        selection.Characters = models;
        selection.Btns = [next.GameObject, back.GameObject];
        selection.pnl_MoneyMessage = message;
        selection.Img_Locked = locked.GameObject;
        selection.Btn_PlayLevel = playLevel;
        selection.S_Force = force;
        selection.S_Power = power;
        selection.S_Acceleration = acceleration;
        selection.txt_Price = price;
        selection.txt_Name = name;
        var status = panel.AddComponent<CheckScrollStatus>();
        status.txtcoins = coinsLabel;

        // These buttons are wired by hand rather than through MenuButton, so a press goes to the
        // selection and not to the menu's name dispatch. The sound listener is added first, as in
        // the shared button helpers.
        next.AddClickListener(Click);
        next.AddClickListener(_ => selection.FncNextCharater());
        back.AddClickListener(Click);
        back.AddClickListener(_ => selection.FncBackCharater());
        buy.AddClickListener(Click);
        buy.AddClickListener(_ => selection.FncBuyCheckStatus());
        ok.AddClickListener(Click);
        ok.AddClickListener(_ => selection.FncMessageOk());

        // The callback lets the equip screen close itself by the same route as the close button
        // below, so the coins are redrawn either way.
        var equip = EquipScreen.Build(panel.Scene, panel.Transform, () => CloseEquip(panel, menu)).GameObject;
        ActionButton(equip, "Btn_EquipClose", new Vector2(0f, 1f), new Vector2(70f, -34f), new Vector2(110f, 42f), Plain, "CLOSE", () => CloseEquip(panel, menu), 18f);
        // The scene's Build switches off only direct children of the canvas. This screen sits one
        // level deeper, so it has to be hidden here or it would open together with the vehicle
        // screen.
        equip.SetActive(false);
        fit.AddClickListener(Click);
        fit.AddClickListener(_ => equip.SetActive(true));
        return panel;
    }

    /// <summary>
    /// Looks the equip screen up by name under the vehicle panel, so that object must keep the name
    /// "pnl_Equip"; with no match the lookup gives null and this throws.
    /// </summary>
    private static void CloseEquip(GameObject carPanel, MenuHandler menu)
    {
        carPanel.Transform.Find("pnl_Equip")!.GameObject.SetActive(false);
        // A set bought there spent coins.
        menu.DisplayText();
    }

    /// <summary>
    /// Lays out one caption and bar pair around y: for 60 the caption is centred at 76 and the bar
    /// at 54. The bar only displays a figure, so the player cannot move it.
    /// </summary>
    private static Slider FigureBar(GameObject info, string name, string caption, float y)
    {
        UiBuild.Label(info, name + "Caption", UiBuild.Middle, new Vector2(0f, y + 16f), new Vector2(250f, 22f), caption, 16f, TextAlign.MiddleLeft);
        var bar = UiBuild.Slider(info, name, UiBuild.Middle, new Vector2(0f, y - 6f), new Vector2(250f, 14f), Bar, Accent);
        bar.Interactable = false;
        return bar;
    }

    /// <summary>The not-enough-coins message: transparent until its "IsActive" bool pops it up, and fades it away again.</summary>
    private static GameObject MoneyMessage(GameObject panel, out Button ok)
    {
        var box = UiBuild.Image(panel, "pnl_MoneyMessage", UiBuild.Middle, Vector2.Zero, new Vector2(400f, 180f), Color.FromHex(0x11161B, 0.97f)).GameObject;
        var rect = box.GetComponent<RectTransform>()!;
        UiBuild.Label(box, "txt_MoneyMessage", new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(360f, 34f), "Not enough coins!", 26f).Color = Accent;
        UiBuild.Label(box, "txt_MoneyHint", new Vector2(0.5f, 1f), new Vector2(0f, -78f), new Vector2(370f, 30f), "Win contests or watch a video for more.", 18f);
        ok = UiBuild.Button(box, "Btn_MessageOk", new Vector2(0.5f, 0f), new Vector2(0f, 36f), new Vector2(130f, 46f), Go, "OK", 22f);
        var group = box.AddComponent<CanvasGroup>();
        // The message object stays active from the start and Idle plays no clip, so this zero is
        // what keeps it unseen until the first pop-up.
        group.Alpha = 0f;
        var popIn = new UiClip("money in", 0.25f, UiEase.EaseOut).Fade(group, 0f, 1f).Slide(rect, new Vector2(0f, -40f), Vector2.Zero);
        var fadeOut = new UiClip("money out", 0.2f, UiEase.Linear).Fade(group, 1f, 0f);
        // The way into Shown names no source state, so the message can come up again after Hidden.
        // The way out starts only from Shown: a bool that is false from the beginning leaves Idle
        // alone, where the fade, which starts at full opacity, would flash the message.
        box.AddComponent<UiAnimator>()
            .AddState("Idle")
            .AddState("Shown", popIn)
            .AddState("Hidden", fadeOut)
            .OnBool(null, "Shown", CharacterSelection.MessageBool, true)
            .OnBool("Shown", "Hidden", CharacterSelection.MessageBool, false);
        return box;
    }
}
