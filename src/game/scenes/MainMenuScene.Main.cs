/*
 * Builds the menu's main screen, its quit, policy and announcement dialogs, the ad break notice
 * and the loading screen. Each builder lays out one panel under the canvas and returns it to the
 * scene's Build, which stores it in the menu's panel set and then hides the canvas children after
 * the first, so MainPanel has to run before the others. Apart from the sound button, buttons made
 * here send their press to MenuHandler, which acts on the button's name; renaming one therefore
 * changes what it does.
 */
using Mudhaul.Game.Content.Pictures;
using Mudhaul.Game.ContestMenu;

namespace Mudhaul.Game.Scenes;

public static partial class MainMenuScene
{
    /// <summary>The privacy announcement of the first start: short, and true of this game.</summary>
    public const string AnnouncementText =
        "Mudhaul keeps your progress (coins, tractors and levels) in a file on this computer. It sends nothing anywhere.";

    /// <summary>The privacy policy.</summary>
    public static readonly string[] PolicyText =
    [
        "Mudhaul saves your coins, tractors, unlocked levels and settings in its own folder on this computer, and nowhere else.",
        "It collects nothing about you and sends nothing over the network. The adverts come with the game and send nothing either.",
        "Deleting the game's data folder removes everything it keeps.",
    ];

    /// <summary>
    /// Besides building the panel, this fills in the menu's sound pictures and link note, and adds
    /// a coins label to the shared list. Build copies that list into an array once the panels
    /// exist, so a label added later would not be among the menu's coins labels.
    /// </summary>
    private static GameObject MainPanel(GameObject root, MenuHandler menu, List<Label> coins)
    {
        var (panel, animator, _) = SlidingPanel(root, "pnl_MainMenu", Color.Clear, new Vector2(0f, 40f));
        panel.GetComponent<Image>()!.BlocksHits = false;
        // The slide away toward the vehicle screen (the panel is hidden at once, so it shows only if it stays up).
        animator.AddState("Played").OnTrigger(null, "Played", MenuHandler.PlayTrigger);

        // The box spans 57 to 153 units below the top edge. The coins box ends at 56, so moving
        // the title up would bring it level with that box.
        var title = UiBuild.Image(panel, "TitleBox", new Vector2(0.5f, 1f), new Vector2(0f, -105f), new Vector2(420f, 96f), Bar).GameObject;
        title.GetComponent<Image>()!.BlocksHits = false;
        UiBuild.Label(title, "txt_Title", new Vector2(0.5f, 1f), new Vector2(0f, -32f), new Vector2(400f, 48f), "MUDHAUL", 44f).Color = Accent;
        UiBuild.Label(title, "txt_Subtitle", new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(400f, 30f), "PULL CONTEST", 22f);
        CoinsBox(panel, coins);

        // Built without a caption, since its image shows the state: the menu receives that image
        // with one speaker picture for on and one for off. The press calls the sound handler
        // directly instead of the name dispatch.
        var sound = UiBuild.Button(panel, "Btn_Sound", new Vector2(0f, 1f), new Vector2(40f, -34f), new Vector2(52f, 52f), Plain);
        sound.AddClickListener(Click);
        sound.AddClickListener(_ => menu.FncSoundHandler());
        menu.clsImages.SoundBtnImage = sound.GetComponent<Image>()!;
        menu.clsImages.SoundOn = MenuPictures.Speaker(true);
        menu.clsImages.SoundOff = MenuPictures.Speaker(false);

        MenuButton(panel, menu, "Btn_Play", UiBuild.Middle, new Vector2(0f, 10f), new Vector2(240f, 70f), Go, "PLAY", 34f);
        MenuButton(panel, menu, "Btn_RateUs", UiBuild.Middle, new Vector2(-170f, -70f), new Vector2(150f, 46f), Accent, "RATE US", 18f);
        MenuButton(panel, menu, "Btn_MoreGames", UiBuild.Middle, new Vector2(0f, -70f), new Vector2(150f, 46f), Accent, "MORE GAMES", 18f);
        MenuButton(panel, menu, "Btn_PrivacyPolicy", UiBuild.Middle, new Vector2(170f, -70f), new Vector2(150f, 46f), Accent, "PRIVACY", 18f);
        var note = UiBuild.Label(panel, "txt_LinkNote", new Vector2(0.5f, 0f), new Vector2(0f, 74f), new Vector2(440f, 26f), "", 17f);
        note.Color = Accent;
        // On a dark strip of its own, readable over the field.
        var strip = note.GameObject.AddComponent<Image>();
        strip.Color = Bar;
        strip.BlocksHits = false;
        // The strip sits on the same object as the text, so switching this one object hides or
        // shows both.
        note.GameObject.SetActive(false);
        menu.txt_LinkNote = note;
        // The amount is plain caption text and sets nothing, so a change to the reward has to be
        // repeated here.
        MenuButton(panel, menu, "Btn_Reward", UiBuild.Middle, new Vector2(0f, -128f), new Vector2(320f, 46f), Plain, "WATCH A VIDEO: +250 COINS", 17f);

        // The button is created even when the title scene is missing and is then only switched
        // off. The check runs once, during the build, with the TitleScene value the menu holds at
        // that moment.
        var toTitle = MenuButton(panel, menu, "Btn_Title", new Vector2(0f, 0f), new Vector2(90f, 36f), new Vector2(150f, 46f), Plain, "TITLE", 20f);
        // Until the title screen is in the game there is nowhere to go back to.
        toTitle.GameObject.SetActive(panel.Scene.Engine.SceneList.Find(menu.TitleScene) != null);
        MenuButton(panel, menu, "Btn_Exit", new Vector2(1f, 0f), new Vector2(-90f, 36f), new Vector2(150f, 46f), Plain, "EXIT", 20f);
        return panel;
    }

    /// <summary>
    /// Keyboard and gamepad focus starts on "Btn_No", which FocusStarts finds by name; without a
    /// button of that name the scene build throws.
    /// </summary>
    private static GameObject QuitPanel(GameObject root, MenuHandler menu)
    {
        var (panel, box) = Dialog(root, "pnl_Quit", new Vector2(380f, 190f));
        UiBuild.Label(box, "txt_Quit", new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(340f, 50f), "Leave the game?", 28f);
        MenuButton(box, menu, "Btn_Yes", new Vector2(0.5f, 0f), new Vector2(-85f, 45f), new Vector2(140f, 50f), Accent, "YES", 24f);
        MenuButton(box, menu, "Btn_No", new Vector2(0.5f, 0f), new Vector2(85f, 45f), new Vector2(140f, 50f), Go, "NO", 24f);
        return panel;
    }

    private static GameObject PolicyPanel(GameObject root, MenuHandler menu)
    {
        // Short enough to stay clear of the coins box at the top right.
        var (panel, box) = Dialog(root, "pnl_PrivacyPolicy", new Vector2(580f, 336f));
        UiBuild.Label(box, "txt_PolicyTitle", new Vector2(0.5f, 1f), new Vector2(0f, -32f), new Vector2(540f, 40f), "PRIVACY POLICY", 28f).Color = Accent;
        for (var i = 0; i < PolicyText.Length; i++)
        {
            // Paragraphs step down by 68 with a height of 66, so the three centres are 78, 10 and
            // -58 and the last one ends at -91. The close button's top is at -110. A fourth
            // paragraph would be centred at -126 and run into the button, so adding text means
            // resizing the box.
            Paragraph(box, "txt_Policy" + i, new Vector2(0f, 78f - (i * 68f)), new Vector2(530f, 66f), PolicyText[i]);
        }
        MenuButton(box, menu, "Btn_PrivacyExit", new Vector2(0.5f, 0f), new Vector2(0f, 34f), new Vector2(160f, 48f), Go, "CLOSE", 22f);
        return panel;
    }

    /// <summary>
    /// Offers three answers side by side, each 160 wide at a step of 185, which leaves 25 units
    /// between them. FocusStarts needs "Btn_Agree" to exist, as focus begins there.
    /// </summary>
    private static GameObject AnnouncementPanel(GameObject root, MenuHandler menu)
    {
        var (panel, box) = Dialog(root, "pnl_Annouscement", new Vector2(580f, 280f));
        UiBuild.Label(box, "txt_AnnouncementTitle", new Vector2(0.5f, 1f), new Vector2(0f, -32f), new Vector2(540f, 40f), "YOUR PRIVACY", 28f).Color = Accent;
        Paragraph(box, "txt_Announcement", new Vector2(0f, 25f), new Vector2(530f, 90f), AnnouncementText, 20f);
        MenuButton(box, menu, "Btn_Agree", new Vector2(0.5f, 0f), new Vector2(-185f, 42f), new Vector2(160f, 48f), Go, "AGREE", 22f);
        MenuButton(box, menu, "Btn_Read", new Vector2(0.5f, 0f), new Vector2(0f, 42f), new Vector2(160f, 48f), Accent, "READ POLICY", 19f);
        MenuButton(box, menu, "Btn_DisAgree", new Vector2(0.5f, 0f), new Vector2(185f, 42f), new Vector2(160f, 48f), Plain, "DISAGREE", 20f);
        return panel;
    }

    /// <summary>
    /// Takes no menu because it has no buttons: the player cannot dismiss it from here, and
    /// FocusStarts sets no first button for it. Asking for one would throw.
    /// </summary>
    private static GameObject AdBreakPanel(GameObject root)
    {
        var (panel, box) = Dialog(root, "pnl_adsBreak", new Vector2(380f, 150f));
        UiBuild.Label(box, "txt_AdBreak", UiBuild.Middle, new Vector2(0f, 18f), new Vector2(340f, 44f), "AD BREAK", 30f).Color = Accent;
        UiBuild.Label(box, "txt_AdBreakNote", UiBuild.Middle, new Vector2(0f, -28f), new Vector2(340f, 30f), "The contest starts in a moment.", 18f);
        return panel;
    }

    /// <summary>
    /// The slide starts and ends at zero, so this screen fades in without moving. Its background is
    /// opaque and covers the field. The bar is passed out because Build gives it to the
    /// LevelsHandler.
    /// </summary>
    private static GameObject LoadingPanel(GameObject root, out Slider bar)
    {
        var (panel, _, _) = SlidingPanel(root, "pnl_Loading", Color.FromHex(0x1E2A33), Vector2.Zero);
        UiBuild.Label(panel, "txt_Loading", UiBuild.Middle, new Vector2(0f, 40f), new Vector2(400f, 50f), "LOADING...", 36f).Color = Accent;
        bar = UiBuild.Slider(panel, "LoadingBar", UiBuild.Middle, new Vector2(0f, -20f), new Vector2(420f, 22f), Bar, Go);
        // Display only: the player must not be able to drag the progress.
        bar.Interactable = false;
        UiBuild.Label(panel, "txt_LoadingHint", UiBuild.Middle, new Vector2(0f, -70f), new Vector2(520f, 30f), "Pull the other tractor over your finish line to win.", 17f);
        return panel;
    }
}
