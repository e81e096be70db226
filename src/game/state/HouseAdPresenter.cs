using Mudhaul.Engine.Ads;

namespace Mudhaul.Game.State;

/// <summary>
/// The house advert cards: in the contest the card advertises the missions, everywhere else the contest. It keeps
/// the card being shown and puts it on the screen through an <see cref="AdCardView"/> on the engine's overlay,
/// made with the presenter and kept for the engine's life. Main thread only.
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
        "Pick a tractor, out-pull a rival across the mud and win 750 coins a race.",
        "Play the contest");

    private Picture? missionsPicture;
    private Picture? contestPicture;

    /// <summary>A presenter with its view on <paramref name="engine"/>'s overlay (there is one per engine: the networks hold it).</summary>
    public HouseAdPresenter(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        View = AdCardView.Create(engine.Overlay);
    }

    /// <summary>The card on the screen, or null.</summary>
    public HouseCard? Current { get; private set; }

    /// <summary>What draws the card and the banner.</summary>
    public AdCardView View { get; }

    /// <summary>Whether a card shown in the scene at <paramref name="sceneIndex"/> advertises the missions.</summary>
    public static bool AdvertisesMissions(int sceneIndex) => sceneIndex is >= ContestFirstIndex and <= ContestLastIndex;

    /// <summary>The headline, body and action of an advert shown in the scene at <paramref name="sceneIndex"/>.</summary>
    public static (string Headline, string Body, string Action) ContentFor(int sceneIndex) =>
        AdvertisesMissions(sceneIndex) ? Missions : Contest;

    public void Show(AdCard card)
    {
        var missions = AdvertisesMissions(card.SceneIndex);
        var (headline, body, action) = ContentFor(card.SceneIndex);
        Current = new HouseCard(headline, body, action, card.IsTest, card);
        // Drawn once each, the first time they are needed.
        var picture = missions
            ? missionsPicture ??= HouseAdPictures.Make(headline, missions: true)
            : contestPicture ??= HouseAdPictures.Make(headline, missions: false);
        View.Show(Current, picture);
    }

    public void Hide(AdCard card)
    {
        if (Current?.Card == card)
        {
            Current = null;
        }
        View.Hide(card);
    }
}
