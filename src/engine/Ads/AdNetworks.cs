namespace Mudhaul.Engine.Ads;

/// <summary>
/// The engine's two stand-in ad networks and the card on the screen, held by the <see cref="GameEngine"/>
/// (<see cref="GameEngine.Ads"/>) for its whole life. They run in the process and send nothing anywhere.
/// Main thread only; loads and cards advance in the overlay's frame step, on unscaled time.
/// </summary>
public sealed class AdNetworks
{
    /// <summary>Unscaled seconds a display load takes to report loaded or failed.</summary>
    public const float LoadSeconds = 0.5f;

    /// <summary>Unscaled seconds an interstitial stays up before it can be closed.</summary>
    public const float InterstitialCountdownSeconds = 5f;

    /// <summary>Unscaled seconds a video runs.</summary>
    public const float VideoSeconds = 15f;

    /// <summary>Unscaled seconds after a finished rewarded video before the next one is ready.</summary>
    public const float RewardedCooldownSeconds = 180f;

    private readonly GameEngine engine;

    internal AdNetworks(GameEngine engine)
    {
        this.engine = engine;
        Display = new DisplayNetwork(this);
        Video = new VideoNetwork(this);
        var host = engine.Overlay.CreateObject("Ads").AddComponent<AdCardHost>();
        host.Networks = this;
    }

    private bool? online;

    /// <summary>
    /// What the game believes of the network: the application's reachability (<c>--network</c>, else detected;
    /// offline in a headless run) unless set here. Offline, no advert is ever ready.
    /// </summary>
    public bool Online
    {
        get => online ?? engine.Application.IsNetworkReachable;
        set => online = value;
    }

    /// <summary>Ids, test switches, the house-adverts switch and the standard request. The host sets it from the settings file.</summary>
    public AdSettings Settings
    {
        get;
        set => field = value ?? throw new ArgumentNullException(nameof(value));
    } = AdSettings.Default;

    public DisplayNetwork Display { get; }

    public VideoNetwork Video { get; }

    /// <summary>Draws the cards; the game supplies it. Without one, cards still run (headless).</summary>
    public IAdCardPresenter? Presenter { get; set; }

    /// <summary>The card on the screen, or null.</summary>
    public AdCard? Card { get; private set; }

    /// <summary>Unscaled game time, s: the networks' clock.</summary>
    internal double Now => engine.Time.UnscaledTime;

    /// <summary>True when formats other than the rewarded video may be ready (online and house adverts on).</summary>
    internal bool HouseAdvertsAllowed => Online && Settings.ShowHouseAdverts;

    /// <summary>Puts a card up; null when another card is already up (one advert at a time).</summary>
    internal AdCard? Present(AdNetworkKind network, AdFormat format, string placement, bool isTest, Action<AdCard, ShowResult>? ended)
    {
        if (Card != null)
        {
            Log.Info($"an advert is already on the screen; {placement} is not shown");
            return null;
        }
        var seconds = format == AdFormat.Video ? VideoSeconds : InterstitialCountdownSeconds;
        var name = engine.HasScene ? engine.ActiveScene.Name : "";
        var index = engine.HasScene ? engine.ActiveScene.Index : -1;
        var card = new AdCard(this, network, format, placement, isTest, seconds, name, index, ended);
        Card = card;
        try
        {
            Presenter?.Show(card);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error($"the advert presenter failed to show a card: {e}");
        }
        return card;
    }

    /// <summary>The frame the last card came down in (-1 before any did).</summary>
    internal long CardEndedFrame { get; private set; } = -1;

    internal void OnCardEnded(AdCard card)
    {
        if (Card == card)
        {
            Card = null;
        }
        CardEndedFrame = engine.Time.FrameCount;
        try
        {
            Presenter?.Hide(card);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error($"the advert presenter failed to hide a card: {e}");
        }
    }

    internal void Tick(float unscaledDt)
    {
        Display.Tick(Now);
        Card?.Tick(unscaledDt);
    }
}
