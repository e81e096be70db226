namespace Mudhaul.Engine.Ads;

/// <summary>A full-screen display advert: loaded once, shown once as an interstitial card.</summary>
public sealed class AdInterstitial : DisplayAd
{
    internal AdInterstitial(DisplayNetwork network, string unitId)
        : base(network, unitId)
    {
    }

    /// <summary>Shows the loaded advert; false (and nothing shown) when it is not loaded or another advert is up.</summary>
    public bool Show() => ShowCard(AdFormat.Interstitial, (_, _) => RaiseClosed());
}
