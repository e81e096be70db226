using Mudhaul.Game.State;

namespace Mudhaul.Game.ContestMenu;

/// <summary>
/// A label that shows the "Coins" balance after a prefix ("Coins: 350") and keeps up with it: a purchase elsewhere in
/// the menu or a rewarded video (paid in the overlay's frame step) shows before the frame is drawn. Allocates nothing.
/// </summary>
public sealed class CoinsText : Component
{
    public Label Label = null!;

    public string Prefix = "";

    protected override void OnEnabled() => Show();

    protected override void OnAfterFrame() => Show();

    private void Show() => Label.SetNumber(Prefix, Store.GetInt(Prefs.Coins));
}
