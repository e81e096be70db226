using Mudhaul.Engine.Ads;

namespace Mudhaul.Game.State;

/// <summary>
/// What a house advert card says: the other flow of the game, and the card's control. <see cref="Scene"/> is that
/// flow's first scene, which its action opens; null when the card advertises no flow (and offers no action).
/// </summary>
public sealed record HouseCard(string Headline, string Body, string Action, bool IsTest, AdCard Card, string? Scene = null)
{
    /// <summary>The control's caption now: skip for a running video, close once an interstitial may close, else a wait.</summary>
    public string ControlCaption => Card.ClosingSkips ? "Skip" : Card.CanClose ? "Close" : "Wait";
}
