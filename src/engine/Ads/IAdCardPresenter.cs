namespace Mudhaul.Engine.Ads;

/// <summary>
/// Draws advert cards; the game supplies it (the card's content is the game's). Both calls run on the main
/// thread: <see cref="Show"/> when a card goes up (inside the show request), <see cref="Hide"/> when it ends
/// (in the overlay's frame step, or inside <see cref="AdCard.Close"/>). The presenter reads the card's countdown
/// each frame it draws.
/// </summary>
public interface IAdCardPresenter
{
    /// <summary>A card has gone up over the screen.</summary>
    void Show(AdCard card);

    /// <summary>The card has ended; take it off the screen.</summary>
    void Hide(AdCard card);
}
