using Mudhaul.Engine.Ads;

namespace Mudhaul.Game.State;

/// <summary>
/// Draws the house advert card and the banner on the engine's overlay, so both stay up across scene loads. The
/// card covers the screen until it ends: its picture, headline and body, the countdown, and the control the
/// player presses (wait, close, or skip for a video). It reads the card's countdown every frame, on unscaled
/// time through the card, so a card shown while the game is paused still counts down. The banner strip sits at
/// the top left while the display network's banner shows. Built by <see cref="Create"/>; main thread only.
/// </summary>
public sealed partial class AdCardView : Component
{
    /// <summary>The full-screen card; hidden while no card is up.</summary>
    public GameObject pnl_AdCard = null!;

    public Image img_AdPicture = null!;
    public Label txt_AdKind = null!;
    public Label txt_AdHeadline = null!;
    public Label txt_AdBody = null!;
    public Label txt_AdAction = null!;

    /// <summary>What the advert offers (the other flow); it ends the card and opens that flow. Hidden when the card offers nothing.</summary>
    public Button Btn_AdAction = null!;

    /// <summary>Whole seconds left, empty once the card may close.</summary>
    public Label txt_AdCountdown = null!;

    /// <summary>The card's control: close, or skip for a video.</summary>
    public Button Btn_AdClose = null!;

    public Label txt_AdClose = null!;

    /// <summary>The banner strip at the top left.</summary>
    public GameObject pnl_AdBanner = null!;

    public Label txt_AdBanner = null!;

    private AdNetworks ads = null!;

    /// <summary>The card on the screen, or null.</summary>
    public HouseCard? Shown { get; private set; }

    /// <summary>Puts <paramref name="card"/> up with <paramref name="picture"/>; called when a card goes up (inside the show request).</summary>
    public void Show(HouseCard card, Picture picture)
    {
        Shown = card;
        img_AdPicture.Picture = picture;
        txt_AdHeadline.Text = card.Headline;
        txt_AdBody.Text = card.Body;
        txt_AdAction.Text = card.Action;
        Btn_AdAction.GameObject.SetActive(card.Scene != null);
        txt_AdKind.Text = card.IsTest ? "Test advert" : "Advert";
        pnl_AdCard.SetActive(true);
        Refresh();
    }

    /// <summary>Takes <paramref name="card"/> down; a card that is no longer the one shown changes nothing.</summary>
    public void Hide(AdCard card)
    {
        if (Shown?.Card != card)
        {
            return;
        }
        Shown = null;
        pnl_AdCard.SetActive(false);
    }

    protected override void OnCreated()
    {
        ads = Engine.Ads;
        Btn_AdClose.AddClickListener(OnControl);
        Btn_AdAction.AddClickListener(OnAction);
        Refresh();
    }

    protected override void OnFrame() => Refresh();

    private void OnControl(Button _)
    {
        // Before an interstitial's countdown ends the press does nothing; the card says "Wait".
        Shown?.Card.Close();
    }

    private void OnAction(Button _)
    {
        if (Shown is not { Scene: { } scene } shown || Engine.SceneList.Find(scene) == null)
        {
            return;
        }
        // Following the advert leaves whatever was under it, a paused contest too: the flow opens running.
        shown.Card.Follow();
        Time.TimeScale = 1f;
        Engine.Scenes.Load(scene);
    }

    private void Refresh()
    {
        RefreshBanner();
        if (Shown is not { } shown)
        {
            return;
        }
        var card = shown.Card;
        if (card.SecondsLeft > 0f)
        {
            txt_AdCountdown.SetNumber((int)MathF.Ceiling(card.SecondsLeft));
        }
        else
        {
            txt_AdCountdown.SetChars(default);
        }
        txt_AdClose.Text = shown.ControlCaption;
        Btn_AdClose.Interactable = card.CanClose;
    }

    private void RefreshBanner()
    {
        var showing = ads.Display.Banner?.IsShowing == true;
        if (pnl_AdBanner.ActiveSelf != showing)
        {
            pnl_AdBanner.SetActive(showing);
        }
        if (showing)
        {
            var index = Engine.HasScene ? Engine.ActiveScene.Index : -1;
            var (headline, _, action, scene) = HouseAdPresenter.ContentFor(index, Engine.SceneList);
            txt_AdBanner.Text = scene != null ? action : headline;
        }
    }
}
