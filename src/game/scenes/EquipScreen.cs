using Mudhaul.Game.Content.Pictures;
using Mudhaul.Game.ContestMenu;

namespace Mudhaul.Game.Scenes;

/// <summary>
/// Builds the equip screen's panel under a canvas: the tractor's attachment sets one at a time, with their price,
/// the lock, the step buttons, the buy button "Btn_Equip" and the button that fits the set and leads on,
/// "Btn_EquipContinue" (named apart from the vehicle screen's "Btn_CarNext", which the menu dispatches to the level
/// grid). The demo scene mounts it, and the contest menu can mount the same panel.
/// </summary>
public static class EquipScreen
{
    /// <summary>Object name of the button that fits the shown set and leads on.</summary>
    public const string ContinueButton = "Btn_EquipContinue";

    /// <summary>
    /// The sets in screen order: the saved name (part of its ownership key, never change a letter), the title shown,
    /// the price in coins, the contest tractor's attachment number, and which attachments the picture shows.
    /// Attachment 0 or 1 shows the weights and the hitch, 2 the hitch and the stacks, 3 leaves all three fitted.
    /// </summary>
    public static readonly (string Name, string Title, float Cost, int TorvikId, bool Weights, bool Hitch, bool Stacks)[] Sets =
    [
        ("Standard", "Standard", 0f, 0, true, true, false),
        ("Puller", "Puller", 600f, 2, false, true, true),
        ("FullRig", "Full Rig", 1500f, 3, true, true, true),
    ];

    private static readonly Color PanelColor = Color.FromHex(0x1E2A33);
    private static readonly Color Accent = Color.FromHex(0xF2B632);
    private static readonly Color Go = Color.FromHex(0x4CAF50);

    /// <summary>
    /// Builds the panel "pnl_Equip" under <paramref name="canvasRoot"/> and returns its screen. <paramref name="onContinue"/>
    /// runs after an owned set was fitted by the continue button (the menu moves on there). Main thread; while a scene
    /// builds or during a frame.
    /// </summary>
    public static VehicalSelection Build(Scene scene, Transform canvasRoot, Action? onContinue = null)
    {
        scene.BeginBatch();
        try
        {
            return BuildPanel(scene, canvasRoot.GameObject, onContinue);
        }
        finally
        {
            scene.EndBatch();
        }
    }

    private static VehicalSelection BuildPanel(Scene scene, GameObject root, Action? onContinue)
    {
        var panel = UiBuild.Panel(root, "pnl_Equip", PanelColor).GameObject;
        UiBuild.Label(panel, "txt_EquipTitle", new Vector2(0.5f, 1f), new Vector2(0f, -34f), new Vector2(500f, 40f), "FIT YOUR TRACTOR", 30f).Color = Accent;
        var coins = UiBuild.Label(panel, "txt_EquipCoins", new Vector2(1f, 1f), new Vector2(-110f, -34f), new Vector2(200f, 32f), "", 20f, TextAlign.MiddleRight);
        var fitted = UiBuild.Label(panel, "txt_Fitted", new Vector2(0f, 1f), new Vector2(130f, -80f), new Vector2(240f, 32f), "", 18f, TextAlign.MiddleLeft);

        var items = UiBuild.Element(panel, "Sets", UiBuild.Middle, new Vector2(0f, 20f), new Vector2(360f, 280f)).GameObject;
        var vehicals = new GameObject[Sets.Length];
        for (var i = 0; i < Sets.Length; i++)
        {
            vehicals[i] = BuildSet(items, i);
        }

        var lockImage = UiBuild.Image(panel, "img_Lock", UiBuild.Middle, new Vector2(0f, 40f), new Vector2(72f, 72f), Color.White, EquipPictures.Lock());
        lockImage.BlocksHits = false;

        var previous = UiBuild.Button(panel, "Btn_Previous", UiBuild.Middle, new Vector2(-290f, 40f), new Vector2(72f, 72f), Accent, "<", 34f);
        var next = UiBuild.Button(panel, "Btn_Next", UiBuild.Middle, new Vector2(290f, 40f), new Vector2(72f, 72f), Accent, ">", 34f);
        var equip = UiBuild.Button(panel, "Btn_Equip", new Vector2(0.5f, 0f), new Vector2(0f, 52f), new Vector2(220f, 58f), Accent, "BUY", 26f);
        var carry = UiBuild.Button(panel, ContinueButton, new Vector2(0.5f, 0f), new Vector2(0f, 52f), new Vector2(220f, 58f), Go, "FIT & GO", 26f);

        var message = UiBuild.Image(panel, "pnl_CoinsMessage", UiBuild.Middle, Vector2.Zero, new Vector2(380f, 170f), Color.FromHex(0x11161B, 0.97f)).GameObject;
        UiBuild.Label(message, "txt_CoinsMessage", new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(340f, 60f), "Not enough coins for this set.", 22f);
        var ok = UiBuild.Button(message, "Btn_CoinsOk", new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(140f, 48f), Accent, "OK", 22f);

        var selection = panel.AddComponent<VehicalSelection>();
        selection.Vehicals = vehicals;
        selection.Btn_Previous = previous.GameObject;
        selection.Btn_Next = next.GameObject;
        selection.Btn_Equip = equip.GameObject;
        selection.Btn_CarNext = carry.GameObject;
        selection.img_Lock = lockImage.GameObject;
        selection.pnl_CoinsMessage = message;

        // The pictures wear the chosen tractor's look whenever the screen opens.
        var look = panel.AddComponent<EquipLook>();
        look.SetImages = Array.ConvertAll(vehicals, v => v.Transform.Find("img_Set")!.GameObject.GetComponent<Image>()!);
        look.Sets = Array.ConvertAll(Sets, s => (s.Weights, s.Hitch, s.Stacks));

        var fitting = panel.AddComponent<EquippedSet>();
        fitting.Selection = selection;
        fitting.TorvikIds = Array.ConvertAll(Sets, s => s.TorvikId);

        // The coins follow the store on every opening and every frame: the vehicle screen or a video may change them.
        var shownCoins = coins.GameObject.AddComponent<CoinsText>();
        shownCoins.Label = coins;
        shownCoins.Prefix = "Coins: ";
        void ShowFitted()
        {
            var at = fitting.FittedIndex();
            fitted.Text = at >= 0 ? "Fitted: " + Sets[at].Title : "";
        }
        ShowFitted();

        previous.AddClickListener(_ => selection.Btn_PreviousVehical());
        next.AddClickListener(_ => selection.Btn_NextVehical());
        equip.AddClickListener(_ =>
        {
            selection.FncBtnEquip();
        });
        ok.AddClickListener(_ => selection.FncCoinsOk());
        carry.AddClickListener(_ =>
        {
            if (fitting.FncFitShown())
            {
                ShowFitted();
                onContinue?.Invoke();
            }
        });
        return selection;
    }

    private static GameObject BuildSet(GameObject parent, int index)
    {
        var set = Sets[index];
        var item = UiBuild.Element(parent, "Set_" + set.Name, UiBuild.Middle, Vector2.Zero, new Vector2(360f, 280f)).GameObject;
        var picture = EquipPictures.Tractor(set.Weights, set.Hitch, set.Stacks, "set " + set.Name);
        UiBuild.Image(item, "img_Set", UiBuild.Middle, new Vector2(0f, 20f), new Vector2(320f, 192f), Color.White, picture).BlocksHits = false;
        UiBuild.Label(item, "txt_SetName", new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(340f, 34f), set.Title, 26f);
        var price = set.Cost > 0f ? "Cost : " + ((int)set.Cost).ToString(System.Globalization.CultureInfo.InvariantCulture) : "Free";
        UiBuild.Label(item, "txt_SetPrice", new Vector2(0.5f, 0f), new Vector2(0f, 2f), new Vector2(340f, 26f), price, 20f).Color = Accent;

        var data = item.AddComponent<VehicalData>();
        data.VehicalId = index;
        data.VehicalName = set.Name;
        data.VechicalCost = set.Cost;
        return item;
    }
}
