namespace Mudhaul.Game.ContestMenu;

/// <summary>A holder for the menu's buttons; the buttons are found by name instead, so it holds nothing.</summary>
public sealed class _Buttons
{
}
