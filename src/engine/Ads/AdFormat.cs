namespace Mudhaul.Engine.Ads;

/// <summary>What kind of advert a card shows.</summary>
public enum AdFormat
{
    /// <summary>A full-screen card closed by the player once its countdown ends.</summary>
    Interstitial,

    /// <summary>A video card that runs to its end or is skipped.</summary>
    Video,
}
