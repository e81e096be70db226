using Mudhaul.Engine.Ads;

namespace Mudhaul.Game.State;

/// <summary>What a house advert card says: the other flow of the game, and the card's control.</summary>
public sealed record HouseCard(string Headline, string Body, string Action, bool IsTest, AdCard Card)
{
    /// <summary>The control's caption now: skip for a running video, close once an interstitial may close, else a wait.</summary>
    public string ControlCaption => Card.ClosingSkips ? "Skip" : Card.CanClose ? "Close" : "Wait";
}
