using Mudhaul.Engine.Ads;

namespace Mudhaul.Game.State;

/// <summary>
/// The ad facade: every advert goes through <see cref="_instance"/>. It decides which network serves; what a
/// rewarded video pays is chosen by whoever shows it (the contest 250 "Coins", the garage's free cash mission
/// earnings). Ids left empty by the scene come from the engine's ad settings.
/// </summary>
public partial class AdsManager : Component
{
    /// <summary>Coins a rewarded video watched to the end pays.</summary>
    public const int RewardCoins = 250;

    /// <summary>Seconds (scaled) after start-up before an auto-loaded banner is asked for.</summary>
    public const float AutoloadBannerDelay = 3f;

    public string KestrelAppID = "";
    public string BannerIDAndroid = "";
    public string IntestetialIDAndroid = "";
    public string RewardedvideoIDAndroid = "";
    public string ReelcastID = "";
    public bool AutoloadBanner;
    public bool KestrelTestAds;
    public bool ReelcastTestAds;

    private AdBanner? bannerView;
    private AdInterstitial? interstitial;
    private RewardedVideoAd? rewardBasedVideo;

    /// <summary>The live facade; set at start-up and replaced by the next scene's.</summary>
    public static AdsManager? _instance;

    // Held from start-up: a video result can arrive after this scene has unloaded (the level grid loads the
    // next scene while an advert is up), and the coins must still be paid.
    private AdNetworks ads = null!;
    private Store store = null!;

    protected override void OnCreated() => StartUp();

    protected override void OnFirstFrame() => StartUp();

    protected override void OnDestroyed()
    {
        // The rewarded video is shared by every scene's facade: let go of it, or handlers pile up scene after scene.
        if (rewardBasedVideo != null)
        {
            DetachRewardedHandlers(rewardBasedVideo);
        }
    }

    /// <summary>A display interstitial is loaded, so <see cref="ShowInterstitial"/> would show one now.</summary>
    public bool IsInterstitialReady => interstitial != null && interstitial.IsLoaded;

    /// <summary>Shows a loaded display interstitial; in every case asks for a fresh one.</summary>
    public void ShowInterstitial()
    {
        if (interstitial != null && interstitial.IsLoaded)
        {
            interstitial.Show();
        }
        RequestInterstitial();
    }

    /// <summary>The display interstitial if loaded, else the video network's default placement, else nothing. Requests nothing.</summary>
    public void showInterstitialMediation()
    {
        if (interstitial != null && interstitial.IsLoaded)
        {
            interstitial.Show();
        }
        else if (ads.Video.IsReady())
        {
            ads.Video.Show();
        }
    }

    /// <summary>The contest's rewarded video: <see cref="RewardCoins"/> "Coins" on a finished view; "rewardvdo" = 2 when not ready.</summary>
    public void ShowReelcastRewardedvideo() => ShowRewardedVideo(Prefs.Coins, RewardCoins);

    /// <summary>
    /// The rewarded placement, paying <paramref name="amount"/> into the int key <paramref name="key"/> when it is
    /// watched to the end: whoever shows the video chooses its pay. Not ready: "rewardvdo" = 2 and nothing is paid.
    /// True when the video went up. The pay is kept with the video, so it is paid even when the result arrives after
    /// this scene has unloaded. Main thread; the result comes later, in the overlay's frame step.
    /// </summary>
    public bool ShowRewardedVideo(string key, int amount)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        if (!ads.Video.IsReady(VideoNetwork.RewardedPlacement))
        {
            store.SetInt("rewardvdo", 2);
            return false;
        }
        var payer = store;
        var shown = true;
        ads.Video.Show(VideoNetwork.RewardedPlacement, result =>
        {
            // Another advert on the screen fails the show at once, inside this call.
            shown &= result != ShowResult.Failed;
            Settle(payer, result, key, amount);
        });
        return shown;
    }

    /// <summary>Finished pays <see cref="RewardCoins"/> and writes "rewardvdo" = 1; failed writes 2; skipped changes nothing.</summary>
    public void HandleShowResult(ShowResult result) => Settle(store, result, Prefs.Coins, RewardCoins);

    private static void Settle(Store store, ShowResult result, string key, int amount)
    {
        switch (result)
        {
            case ShowResult.Finished:
                Log.Info($"rewarded video watched to the end: {key} + {amount}");
                // A balance never wraps round to a debt, however often it is paid.
                store.SetInt(key, (int)Math.Clamp((long)store.GetInt(key) + amount, int.MinValue, int.MaxValue));
                store.SetInt("rewardvdo", 1);
                break;
            case ShowResult.Skipped:
                Log.Info("rewarded video skipped");
                break;
            case ShowResult.Failed:
                Log.Info("rewarded video failed to show");
                store.SetInt("rewardvdo", 2);
                break;
        }
    }

    /// <summary>Replaces the banner by a new one at the top left.</summary>
    public void ShowBanner()
    {
        bannerView?.Destroy();
        bannerView = ads.Display.CreateBanner(KestrelTestAds ? ads.Settings.TestBannerUnitId : BannerIDAndroid, AdPosition.TopLeft);
        AttachLogHandlers(bannerView, "banner");
        bannerView.Load(ads.Settings.Request);
    }

    /// <summary>Destroys the banner.</summary>
    public void HideBanner()
    {
        bannerView?.Destroy();
        bannerView = null;
    }

    /// <summary>The video network's default placement when ready (nothing is paid); otherwise makes sure the network is started.</summary>
    public void ShowReelcastVideo()
    {
        if (ads.Video.IsReady())
        {
            ads.Video.Show();
        }
        else
        {
            RequestReelcastAds();
        }
    }

    /// <summary>The display network's rewarded video when loaded; its reward is only logged.</summary>
    public void ShowRewardBasedVideo()
    {
        if (rewardBasedVideo != null && rewardBasedVideo.IsLoaded)
        {
            rewardBasedVideo.Show();
        }
    }

    /// <summary>The interstitial if loaded, else the default placement (its result through <see cref="HandleShowResult"/>); then a fresh interstitial.</summary>
    public void showInterstitialFirstThenShowReelcast()
    {
        if (interstitial != null && interstitial.IsLoaded)
        {
            interstitial.Show();
        }
        else if (ads.Video.IsReady())
        {
            ads.Video.Show(VideoNetwork.DefaultPlacement, HandleShowResult);
        }
        else
        {
            Log.Info("Ad not ready");
        }
        RequestInterstitial();
    }
}
