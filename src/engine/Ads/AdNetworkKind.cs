namespace Mudhaul.Engine.Ads;

/// <summary>Which network served an advert.</summary>
public enum AdNetworkKind
{
    Display,
    Video,
}
