using Mudhaul.Engine.Ads;

namespace Mudhaul.Game.State;

public partial class AdsManager
{
    /// <summary>Asks for the banner (after a delay, when auto-loaded), an interstitial, the rewarded video and the video network.</summary>
    public void requestads()
    {
        if (AutoloadBanner)
        {
            Invoke(nameof(ShowBanner), AutoloadBannerDelay);
        }
        RequestInterstitial();
        RequestRewardBasedVideo();
        RequestReelcastAds();
    }

    /// <summary>Destroys the current interstitial and loads a new one.</summary>
    public void RequestInterstitial()
    {
        interstitial?.Destroy();
        interstitial = ads.Display.CreateInterstitial(KestrelTestAds ? ads.Settings.TestInterstitialUnitId : IntestetialIDAndroid);
        AttachLogHandlers(interstitial, "interstitial");
        interstitial.Load(ads.Settings.Request);
    }

    /// <summary>Loads the shared rewarded video.</summary>
    public void RequestRewardBasedVideo()
    {
        rewardBasedVideo ??= ads.Display.RewardedVideo;
        rewardBasedVideo.Load(ads.Settings.Request, KestrelTestAds ? ads.Settings.TestRewardedVideoUnitId : RewardedvideoIDAndroid);
    }

    /// <summary>Starts the video network if it has not been started.</summary>
    public void RequestReelcastAds()
    {
        if (!ads.Video.IsInitialized)
        {
            ads.Video.Initialize(ReelcastID, ReelcastTestAds);
        }
    }

    /// <summary>Runs when created and once more just before the first frame.</summary>
    private void StartUp()
    {
        _instance = this;
        ads = Engine.Ads;
        store = Store;
        TakeSettings(ads.Settings);
        // The first facade of the run puts up the house cards; they live on the overlay from then on.
        ads.Presenter ??= new HouseAdPresenter(Engine);
        ads.Display.Initialize(KestrelTestAds ? ads.Settings.TestAppId : KestrelAppID);
        rewardBasedVideo = ads.Display.RewardedVideo;
        DetachRewardedHandlers(rewardBasedVideo);
        AttachRewardedHandlers(rewardBasedVideo);
        requestads();
    }

    /// <summary>Ids the scene left empty come from the settings; a test switch is on when either turns it on.</summary>
    private void TakeSettings(AdSettings s)
    {
        KestrelAppID = Or(KestrelAppID, s.AppId);
        BannerIDAndroid = Or(BannerIDAndroid, s.BannerUnitId);
        IntestetialIDAndroid = Or(IntestetialIDAndroid, s.InterstitialUnitId);
        RewardedvideoIDAndroid = Or(RewardedvideoIDAndroid, s.RewardedVideoUnitId);
        ReelcastID = Or(ReelcastID, s.GameId);
        KestrelTestAds |= s.DisplayTestAds;
        ReelcastTestAds |= s.VideoTestMode;
    }

    private static string Or(string value, string fallback) => string.IsNullOrEmpty(value) ? fallback : value;

    private static void AttachLogHandlers(DisplayAd ad, string what)
    {
        ad.Loaded += () => Log.Info($"{what} loaded");
        ad.FailedToLoad += reason => Log.Info($"{what} failed to load: {reason}");
        ad.Opening += () => Log.Info($"{what} opening");
        ad.Closed += () => Log.Info($"{what} closed");
    }

    private void AttachRewardedHandlers(RewardedVideoAd video)
    {
        video.Loaded += HandleRewardBasedVideoLoaded;
        video.FailedToLoad += HandleRewardBasedVideoFailedToLoad;
        video.Opening += HandleRewardBasedVideoOpened;
        video.Started += HandleRewardBasedVideoStarted;
        video.Rewarded += HandleRewardBasedVideoRewarded;
        video.Closed += HandleRewardBasedVideoClosed;
    }

    private void DetachRewardedHandlers(RewardedVideoAd video)
    {
        video.Loaded -= HandleRewardBasedVideoLoaded;
        video.FailedToLoad -= HandleRewardBasedVideoFailedToLoad;
        video.Opening -= HandleRewardBasedVideoOpened;
        video.Started -= HandleRewardBasedVideoStarted;
        video.Rewarded -= HandleRewardBasedVideoRewarded;
        video.Closed -= HandleRewardBasedVideoClosed;
    }

    private void HandleRewardBasedVideoLoaded() => Log.Info("rewarded video loaded");

    private void HandleRewardBasedVideoFailedToLoad(string reason) => Log.Info($"rewarded video failed to load: {reason}");

    private void HandleRewardBasedVideoOpened() => Log.Info("rewarded video opening");

    private void HandleRewardBasedVideoStarted() => Log.Info("rewarded video started");

    // The display network's reward pays nothing: only the video network's rewarded placement pays coins.
    private void HandleRewardBasedVideoRewarded(string type, double amount) => Log.Info($"rewarded video reward: {amount} {type}");

    private void HandleRewardBasedVideoClosed() => Log.Info("rewarded video closed");
}
