namespace Mudhaul.Engine.Ads;

/// <summary>
/// The advertising settings: network ids, test switches, whether house adverts are shown, and the standard request.
/// The ids are placeholders; the stand-in networks keep everything in the process and send nothing anywhere.
/// The host replaces the record when the settings file is read (before the first scene starts).
/// </summary>
public sealed partial record AdSettings
{
    /// <summary>The settings a fresh install starts with.</summary>
    public static AdSettings Default { get; } = new();

    /// <summary>The display network's application id.</summary>
    public string AppId { get; init; } = "house-display-app-0000";

    /// <summary>The display network's banner unit id.</summary>
    public string BannerUnitId { get; init; } = "house-display-banner-0000";

    /// <summary>The display network's interstitial unit id.</summary>
    public string InterstitialUnitId { get; init; } = "house-display-interstitial-0000";

    /// <summary>The display network's rewarded-video unit id.</summary>
    public string RewardedVideoUnitId { get; init; } = "house-display-rewarded-0000";

    /// <summary>The display network's test application id, used instead of <see cref="AppId"/> with test adverts on.</summary>
    public string TestAppId { get; init; } = "test-display-app-0000";

    /// <summary>The display network's test banner unit id.</summary>
    public string TestBannerUnitId { get; init; } = "test-display-banner-0000";

    /// <summary>The display network's test interstitial unit id.</summary>
    public string TestInterstitialUnitId { get; init; } = "test-display-interstitial-0000";

    /// <summary>The display network's test rewarded-video unit id.</summary>
    public string TestRewardedVideoUnitId { get; init; } = "test-display-rewarded-0000";

    /// <summary>The video network's game id.</summary>
    public string GameId { get; init; } = "house-video-game-0000";

    /// <summary>Use the display network's test ids instead of the real ones.</summary>
    public bool DisplayTestAds { get; init; }

    /// <summary>Start the video network in test mode.</summary>
    public bool VideoTestMode { get; init; }

    /// <summary>
    /// Whether interstitials, banners and the video network's default placement are ever ready. Off by default:
    /// a player only meets the adverts they ask for (the rewarded video).
    /// </summary>
    public bool ShowHouseAdverts { get; init; }

    /// <summary>The values every display request carries.</summary>
    public AdRequest Request { get; init; } = new();
}
