using Mudhaul.Game.State;

namespace Mudhaul.Game.ContestMenu;

/// <summary>Shows the coins balance on a label of the vehicle screen each time the screen is shown.</summary>
public sealed class CheckScrollStatus : Component
{
    /// <summary>A scroll bar of the screen; kept for the scene, nothing reads it.</summary>
    public ScrollBar? SHorizon;

    public Label txtcoins = null!;

    protected override void OnEnabled() => txtcoins.SetNumber(Store.GetInt(Prefs.Coins));

    /// <summary>Bound in the scene; there is nothing for it to do.</summary>
    public void FncCallAd()
    {
    }
}
