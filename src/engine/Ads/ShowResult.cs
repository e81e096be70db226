namespace Mudhaul.Engine.Ads;

/// <summary>How a video advert ended.</summary>
public enum ShowResult
{
    /// <summary>Watched to the end.</summary>
    Finished,

    /// <summary>Closed with the skip control before the end.</summary>
    Skipped,

    /// <summary>Could not be shown (not ready, offline, another advert up).</summary>
    Failed,
}
