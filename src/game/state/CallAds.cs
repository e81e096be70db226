namespace Mudhaul.Game.State;

/// <summary>Lets scene buttons reach four operations of the ad facade.</summary>
public class CallAds : Component
{
    public void ShowIntestetial() => Facade()?.ShowInterstitial();

    public void ShowBaner() => Facade()?.ShowBanner();

    public void HideBaner() => Facade()?.HideBanner();

    public void ShowReelcastVideo() => Facade()?.ShowReelcastVideo();

    private static AdsManager? Facade()
    {
        var facade = AdsManager._instance;
        if (facade == null)
        {
            // A button in a scene without a facade: no advert, and the game goes on.
            Log.Warn("an advert button was pressed but no ad facade has started");
        }
        return facade;
    }
}
