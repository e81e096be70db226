namespace Mudhaul.Engine.Ads;

/// <summary>
/// A display-network advert (banner, interstitial or rewarded video): loaded by a request, then ready or not.
/// Its events are raised on the main thread: load results in the overlay's frame step, opening inside the show
/// request, closed when its card ends.
/// </summary>
public abstract class DisplayAd
{
    private protected DisplayAd(DisplayNetwork network, string unitId)
    {
        Network = network;
        UnitId = unitId;
    }

    /// <summary>The load succeeded.</summary>
    public event Action? Loaded;

    /// <summary>The load failed; the argument says why.</summary>
    public event Action<string>? FailedToLoad;

    /// <summary>The advert went up over the screen.</summary>
    public event Action? Opening;

    /// <summary>The advert's card ended.</summary>
    public event Action? Closed;

    /// <summary>The unit id it was made or loaded with.</summary>
    public string UnitId { get; private protected set; }

    public AdLoadState State { get; private set; }

    /// <summary>The request of the last load (kept in the process only).</summary>
    public AdRequest? Request { get; private set; }

    /// <summary>Loaded and still allowed to show now (online, house adverts on).</summary>
    public bool IsLoaded => State == AdLoadState.Loaded && Network.Owner.HouseAdvertsAllowed;

    /// <summary>Made with one of the network's test ids.</summary>
    public bool IsTest => Network.IsTestUnit(UnitId);

    internal DisplayNetwork Network { get; }

    internal double DueAt { get; private set; }

    /// <summary>Asks for an advert; it reports <see cref="Loaded"/> or <see cref="FailedToLoad"/> a moment later.</summary>
    public void Load(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (State == AdLoadState.Destroyed)
        {
            Log.Warn($"advert {UnitId} was destroyed; it cannot load again");
            return;
        }
        Request = request;
        State = AdLoadState.Loading;
        DueAt = Network.Owner.Now + AdNetworks.LoadSeconds;
        Network.BeginLoad(this);
    }

    /// <summary>Releases the advert; a card it has up stays until it ends.</summary>
    public void Destroy()
    {
        State = AdLoadState.Destroyed;
        Network.CancelLoad(this);
    }

    /// <summary>The load's answer, given in the overlay's frame step.</summary>
    internal void Resolve()
    {
        if (State != AdLoadState.Loading)
        {
            return;
        }
        var reason = !Network.IsInitialized ? "the network has not been initialised"
            : !Network.Owner.Online ? "offline"
            : !Network.Owner.Settings.ShowHouseAdverts ? "no advert to fill (house adverts are off)"
            : null;
        if (reason == null)
        {
            State = AdLoadState.Loaded;
            Raise(Loaded);
        }
        else
        {
            State = AdLoadState.Failed;
            try
            {
                FailedToLoad?.Invoke(reason);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Log.Error($"an advert's load handler failed: {e}");
            }
        }
    }

    /// <summary>Puts the loaded advert up as a card; false when it is not loaded or another card is up.</summary>
    private protected bool ShowCard(AdFormat format, Action<AdCard, ShowResult> ended)
    {
        if (!IsLoaded)
        {
            return false;
        }
        var card = Network.Owner.Present(AdNetworkKind.Display, format, UnitId, IsTest, ended);
        if (card == null)
        {
            return false;
        }
        State = AdLoadState.Shown;
        Raise(Opening);
        return true;
    }

    private protected void RaiseClosed() => Raise(Closed);

    private protected static void Raise(Action? handlers)
    {
        try
        {
            handlers?.Invoke();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error($"an advert's event handler failed: {e}");
        }
    }
}
