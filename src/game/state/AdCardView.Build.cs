/*
 * Builds the advert overlay's objects and fills the fields that the rest of AdCardView works on.
 * Create opens a batch on the overlay, puts the view on a new canvas and has BuildBanner and
 * BuildCard add their parts beneath it. Both parts start hidden: Show and Hide switch the card,
 * while RefreshBanner switches the strip.
 */
using Mudhaul.Engine.Ads;

namespace Mudhaul.Game.State;

public sealed partial class AdCardView
{
    /// <summary>Draws above every other canvas of the overlay and of the scene.</summary>
    public const int SortOrder = 1000;

    private static readonly Color Backdrop = Color.FromHex(0x0B0F13, 0.82f);
    private static readonly Color Paper = Color.FromHex(0xF4EBD9);
    private static readonly Color Ink = Color.FromHex(0x2B2118);
    private static readonly Color Accent = Color.FromHex(0xE8A317);
    private static readonly Color Dark = Color.FromHex(0x27313B);
    private static readonly Color BannerColor = Color.FromHex(0x3E5C2A);

    /// <summary>
    /// Builds the view on <paramref name="overlay"/> (the engine's overlay): a canvas with the card (hidden) and
    /// the banner strip (hidden). Main thread, outside the draw phase.
    /// </summary>
    public static AdCardView Create(Scene overlay)
    {
        // The view is added before its controls exist, yet its OnCreated adds listeners to
        // Btn_AdClose and Btn_AdAction. It must therefore not run until both builders are done, so
        // keep them inside the batch.
        overlay.BeginBatch();
        try
        {
            var canvas = UiBuild.Canvas(overlay, "AdCards", SortOrder).GameObject;
            // Sits on the canvas, not on the card or the strip, because OnFrame has to run while
            // both are hidden: it is what turns the strip on.
            var view = canvas.AddComponent<AdCardView>();
            BuildBanner(view, canvas);
            BuildCard(view, canvas);
            return view;
        }
        finally
        {
            // In a finally block, so a builder that throws does not leave the overlay's batch
            // open.
            overlay.EndBatch();
        }
    }

    private static void BuildBanner(AdCardView view, GameObject canvas)
    {
        var size = new Vector2(AdBanner.StandardWidth, AdBanner.StandardHeight);
        // Anchor and pivot are both the top left corner, so a zero offset puts the strip exactly
        // in the canvas corner.
        var strip = UiBuild.Element(canvas, "pnl_AdBanner", new Vector2(0f, 1f), Vector2.Zero, size, pivot: new Vector2(0f, 1f));
        strip.GameObject.AddComponent<Image>().Color = BannerColor;
        var tag = UiBuild.Image(strip.GameObject, "img_AdBannerTag", new Vector2(0f, 0.5f), new Vector2(34f, 0f), new Vector2(56f, 30f), Accent);
        tag.BlocksHits = false;
        var tagText = UiBuild.Label(tag.GameObject, "txt_AdBannerTag", UiBuild.Middle, Vector2.Zero, new Vector2(56f, 30f), "Ad", 16f);
        tagText.Color = Ink;
        // Spans 68 to 308 from the strip's left edge, clear of the tag, which ends at 62.
        // RefreshBanner writes the text while the banner shows.
        view.txt_AdBanner = UiBuild.Label(strip.GameObject, "txt_AdBanner", new Vector2(0f, 0.5f), new Vector2(188f, 0f), new Vector2(240f, 40f), "", 20f, TextAlign.MiddleLeft);
        strip.GameObject.SetActive(false);
        view.pnl_AdBanner = strip.GameObject;
    }

    private static void BuildCard(AdCardView view, GameObject canvas)
    {
        // The dim backdrop takes every press, so nothing of the scene underneath can be used while the card is up.
        var back = UiBuild.Panel(canvas, "pnl_AdCard", Backdrop).GameObject;
        // A child of the backdrop, so switching pnl_AdCard alone shows or hides the whole card.
        var frame = UiBuild.Image(back, "img_AdFrame", UiBuild.Middle, Vector2.Zero, new Vector2(560f, 410f), Paper).GameObject;
        var top = new Vector2(0.5f, 1f);

        view.txt_AdKind = UiBuild.Label(frame, "txt_AdKind", new Vector2(0f, 1f), new Vector2(80f, -22f), new Vector2(140f, 24f), "Advert", 16f, TextAlign.MiddleLeft);
        view.txt_AdKind.Color = Color.FromHex(0x7A6A55);

        var clock = UiBuild.Image(frame, "img_AdCountdown", new Vector2(1f, 1f), new Vector2(-32f, -30f), new Vector2(44f, 44f), Dark);
        clock.BlocksHits = false;
        view.txt_AdCountdown = UiBuild.Label(clock.GameObject, "txt_AdCountdown", UiBuild.Middle, Vector2.Zero, new Vector2(44f, 44f), "", 26f);

        view.img_AdPicture = UiBuild.Image(frame, "img_AdPicture", top, new Vector2(0f, -118f), new Vector2(320f, 160f), Color.White);
        view.img_AdPicture.BlocksHits = false;

        // Measured down from the frame's top, the picture ends at 198, the headline takes 207 to
        // 245 and the body 250 to 310; the buttons start at 346. Making one taller means moving
        // those below it.
        view.txt_AdHeadline = UiBuild.Label(frame, "txt_AdHeadline", top, new Vector2(0f, -226f), new Vector2(500f, 38f), "", 32f);
        view.txt_AdHeadline.Color = Ink;
        view.txt_AdBody = UiBuild.Label(frame, "txt_AdBody", top, new Vector2(0f, -280f), new Vector2(480f, 60f), "", 18f);
        view.txt_AdBody.Color = Ink;
        view.txt_AdBody.Wrap = true;

        view.Btn_AdAction = UiBuild.Button(frame, "Btn_AdAction", new Vector2(0f, 0f), new Vector2(170f, 42f), new Vector2(280f, 44f), Accent, "", 20f);
        // The button makes its own label, so it is looked up here for Show to set its text, and
        // renamed to match its field.
        view.txt_AdAction = view.Btn_AdAction.GameObject.GetComponentInChildren<Label>()!;
        view.txt_AdAction.GameObject.Name = "txt_AdAction";
        view.txt_AdAction.Color = Ink;

        // "Wait" is only the starting caption; Refresh replaces it with the card's ControlCaption
        // and sets whether the button can be pressed.
        view.Btn_AdClose = UiBuild.Button(frame, "Btn_AdClose", new Vector2(1f, 0f), new Vector2(-90f, 42f), new Vector2(140f, 44f), Dark, "Wait", 20f);
        view.txt_AdClose = view.Btn_AdClose.GameObject.GetComponentInChildren<Label>()!;
        view.txt_AdClose.Color = Color.White;

        back.SetActive(false);
        view.pnl_AdCard = back;
    }
}
