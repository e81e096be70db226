namespace Mudhaul.Engine.Ads;

public sealed partial record AdSettings
{
    /// <summary>The names the advertising settings go by in the settings file.</summary>
    public static class Keys
    {
        public const string ShowHouseAdverts = "ads.show_house_adverts";
        public const string AppId = "ads.display.app_id";
        public const string BannerUnitId = "ads.display.banner_id";
        public const string InterstitialUnitId = "ads.display.interstitial_id";
        public const string RewardedVideoUnitId = "ads.display.rewarded_id";
        public const string TestAppId = "ads.display.test_app_id";
        public const string TestBannerUnitId = "ads.display.test_banner_id";
        public const string TestInterstitialUnitId = "ads.display.test_interstitial_id";
        public const string TestRewardedVideoUnitId = "ads.display.test_rewarded_id";
        public const string DisplayTestAds = "ads.display.test_ads";
        public const string GameId = "ads.video.game_id";
        public const string VideoTestMode = "ads.video.test_mode";

        /// <summary>Comma-separated keywords.</summary>
        public const string Keywords = "ads.request.keywords";

        /// <summary>unknown, male or female.</summary>
        public const string Gender = "ads.request.gender";

        /// <summary>A date, yyyy-MM-dd.</summary>
        public const string Birthday = "ads.request.birthday";

        /// <summary>Comma-separated device ids; EMULATOR stands for any emulator.</summary>
        public const string TestDevices = "ads.request.test_devices";

        /// <summary>true, false, or empty to leave the request untagged.</summary>
        public const string ChildDirected = "ads.request.child_directed";

        /// <summary>Comma-separated name=value pairs.</summary>
        public const string Extras = "ads.request.extras";
    }
}
