namespace Mudhaul.Engine.Ads;

/// <summary>Where a display advert stands.</summary>
public enum AdLoadState
{
    /// <summary>Made, never loaded.</summary>
    Idle,

    /// <summary>A request is out; it reports loaded or failed after <see cref="AdNetworks.LoadSeconds"/>.</summary>
    Loading,

    Loaded,

    Failed,

    /// <summary>Shown once; it needs a new load to show again.</summary>
    Shown,

    Destroyed,
}
