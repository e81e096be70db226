using Mudhaul.Engine.Ads;

namespace Mudhaul.Game.State;

/// <summary>
/// The content of the house advert cards: in the contest the card advertises the missions, everywhere else the
/// contest. It keeps the card being shown for the canvas to draw.
/// </summary>
public sealed class HouseAdPresenter : IAdCardPresenter
{
    /// <summary>First scene index of the contest flow ("MainMenu").</summary>
    public const int ContestFirstIndex = 27;

    /// <summary>Last scene index of the contest flow (the arena "Level 4").</summary>
    public const int ContestLastIndex = 31;

    private static readonly (string Headline, string Body, string Action) Missions = (
        "Missions",
        "Drive the truck to the dig, load it with the excavator and haul the mud home before the clock runs out.",
        "Play the missions");

    private static readonly (string Headline, string Body, string Action) Contest = (
        "Pull Contest",
        "Pick a truck, out-pull a rival across the mud and win 750 coins a race.",
        "Play the contest");

    /// <summary>The card on the screen, or null.</summary>
    public HouseCard? Current { get; private set; }

    /// <summary>Whether a card shown in the scene at <paramref name="sceneIndex"/> advertises the missions.</summary>
    public static bool AdvertisesMissions(int sceneIndex) => sceneIndex is >= ContestFirstIndex and <= ContestLastIndex;

    public void Show(AdCard card)
    {
        var (headline, body, action) = AdvertisesMissions(card.SceneIndex) ? Missions : Contest;
        Current = new HouseCard(headline, body, action, card.IsTest, card);
    }

    public void Hide(AdCard card)
    {
        if (Current?.Card == card)
        {
            Current = null;
        }
    }
}
