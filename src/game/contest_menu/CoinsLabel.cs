using Mudhaul.Game.State;

namespace Mudhaul.Game.ContestMenu;

/// <summary>
/// Keeps a label on the stored coins: written each time its object is shown, and by <see cref="Refresh"/> after
/// a purchase, so a screen opened again never shows the coins of when it was built. Main thread.
/// </summary>
public sealed class CoinsLabel : Component
{
    public Label Label = null!;

    /// <summary>Written before the number (for example "Coins: ").</summary>
    public string Prefix = "";

    protected override void OnEnabled() => Refresh();

    /// <summary>Writes the stored coins into the label now.</summary>
    public void Refresh() => Label.SetNumber(Prefix, Store.GetInt(Prefs.Coins));
}
