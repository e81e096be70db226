namespace Mudhaul.Engine.Ads;

/// <summary>
/// The stand-in display network: initialised with an application id; banners and interstitials made per unit
/// id, one shared rewarded video. An advert loads only when the network is initialised, online, and house
/// adverts are on. Main thread only.
/// </summary>
public sealed class DisplayNetwork
{
    private readonly List<DisplayAd> loading = new(4);

    internal DisplayNetwork(AdNetworks owner)
    {
        Owner = owner;
        RewardedVideo = new RewardedVideoAd(this);
    }

    public bool IsInitialized { get; private set; }

    /// <summary>The application id it was initialised with.</summary>
    public string AppId { get; private set; } = "";

    /// <summary>The shared rewarded-video object.</summary>
    public RewardedVideoAd RewardedVideo { get; }

    /// <summary>The last banner made (null before any); the canvas draws it while it shows.</summary>
    public AdBanner? Banner { get; private set; }

    internal AdNetworks Owner { get; }

    /// <summary>Starts the network; a second call with the same id changes nothing.</summary>
    public void Initialize(string appId)
    {
        ArgumentException.ThrowIfNullOrEmpty(appId);
        if (IsInitialized && AppId == appId)
        {
            return;
        }
        AppId = appId;
        IsInitialized = true;
        Log.Info($"display network initialised with {appId}");
    }

    /// <summary>A new banner of the standard size at <paramref name="position"/>, not loaded yet.</summary>
    public AdBanner CreateBanner(string unitId, AdPosition position)
    {
        Banner = new AdBanner(this, unitId, position);
        return Banner;
    }

    /// <summary>A new interstitial, not loaded yet.</summary>
    public AdInterstitial CreateInterstitial(string unitId) => new(this, unitId);

    /// <summary>True for the test ids of the settings.</summary>
    internal bool IsTestUnit(string unitId)
    {
        var s = Owner.Settings;
        return unitId == s.TestBannerUnitId || unitId == s.TestInterstitialUnitId || unitId == s.TestRewardedVideoUnitId;
    }

    internal void BeginLoad(DisplayAd ad)
    {
        if (!loading.Contains(ad))
        {
            loading.Add(ad);
        }
    }

    internal void CancelLoad(DisplayAd ad) => loading.Remove(ad);

    /// <summary>Answers the loads that are due (handlers may start new loads).</summary>
    internal void Tick(double now)
    {
        var i = 0;
        while (i < loading.Count)
        {
            var ad = loading[i];
            if (ad.DueAt <= now)
            {
                loading.RemoveAt(i);
                ad.Resolve();
            }
            else
            {
                i++;
            }
        }
    }
}
