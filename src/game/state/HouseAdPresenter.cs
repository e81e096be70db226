using Mudhaul.Engine.Ads;
using Mudhaul.Game.Title;

namespace Mudhaul.Game.State;

/// <summary>
/// The house advert cards: in the contest the card advertises the missions, everywhere else the contest, and its
/// action opens that flow's first scene. A flow whose first scene is not in the scene list (its title button is
/// disabled) is never advertised: the card then just names the game. It keeps the card being shown and puts it on
/// the screen through an <see cref="AdCardView"/> on the engine's overlay, made with the presenter and kept for
/// the engine's life. Main thread only.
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

    // When the other flow is not in this build: nothing to follow.
    private static readonly (string Headline, string Body, string Action) Game = (
        "Mudhaul",
        "Offroad driving in the mud: tractors, trucks and an excavator.",
        "");

    private readonly SceneList scenes;
    private Picture? missionsPicture;
    private Picture? contestPicture;

    /// <summary>A presenter with its view on <paramref name="engine"/>'s overlay (there is one per engine: the networks hold it).</summary>
    public HouseAdPresenter(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        scenes = engine.SceneList;
        View = AdCardView.Create(engine.Overlay);
    }

    /// <summary>The card on the screen, or null.</summary>
    public HouseCard? Current { get; private set; }

    /// <summary>What draws the card and the banner.</summary>
    public AdCardView View { get; }

    /// <summary>Whether a card shown in the scene at <paramref name="sceneIndex"/> advertises the missions.</summary>
    public static bool AdvertisesMissions(int sceneIndex) => sceneIndex is >= ContestFirstIndex and <= ContestLastIndex;

    /// <summary>The first scene of the flow an advert shown in the scene at <paramref name="sceneIndex"/> advertises (as the title opens it).</summary>
    public static string AdvertisedScene(int sceneIndex) =>
        AdvertisesMissions(sceneIndex) ? TitleMenu.MissionsScene : TitleMenu.ContestScene;

    /// <summary>
    /// The headline, body and action of an advert shown in the scene at <paramref name="sceneIndex"/>, and the scene
    /// its action opens: the other flow when <paramref name="list"/> holds its first scene, else the game's own card
    /// with no action and no scene.
    /// </summary>
    public static (string Headline, string Body, string Action, string? Scene) ContentFor(int sceneIndex, SceneList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var scene = AdvertisedScene(sceneIndex);
        if (list.Find(scene) == null)
        {
            return (Game.Headline, Game.Body, Game.Action, null);
        }
        var (headline, body, action) = AdvertisesMissions(sceneIndex) ? Missions : Contest;
        return (headline, body, action, scene);
    }

    public void Show(AdCard card)
    {
        var (headline, body, action, scene) = ContentFor(card.SceneIndex, scenes);
        Current = new HouseCard(headline, body, action, card.IsTest, card, scene);
        // Drawn once each, the first time they are needed; the game's own card wears the contest's picture.
        var picture = scene == TitleMenu.MissionsScene
            ? missionsPicture ??= HouseAdPictures.Make(headline, missions: true)
            : contestPicture ??= HouseAdPictures.Make(Contest.Headline, missions: false);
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
