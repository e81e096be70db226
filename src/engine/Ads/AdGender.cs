namespace Mudhaul.Engine.Ads;

/// <summary>The gender a display request may carry.</summary>
public enum AdGender
{
    Unknown,
    Male,
    Female,
}
