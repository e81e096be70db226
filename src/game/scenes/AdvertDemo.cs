using Mudhaul.Game.State;

namespace Mudhaul.Game.Scenes;

/// <summary>
/// Drives the advert demo: turns house adverts on (and takes the player as connected, which the stand-in
/// networks need and which sends nothing anywhere), puts up the banner, then an interstitial once it has loaded.
/// </summary>
public sealed class AdvertDemo : Component
{
    /// <summary>Seconds after the scene starts before the interstitial is shown (its load takes half a second).</summary>
    public float ShowAfter = 1f;

    protected override void OnCreated()
    {
        var ads = Engine.Ads;
        ads.Online = true;
        ads.Settings = ads.Settings with { ShowHouseAdverts = true };
    }

    protected override void OnFirstFrame()
    {
        AdsManager._instance?.ShowBanner();
        Invoke(nameof(ShowCard), ShowAfter);
    }

    private void ShowCard() => AdsManager._instance?.ShowInterstitial();
}
