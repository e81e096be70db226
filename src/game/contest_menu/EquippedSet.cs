using Mudhaul.Game.State;

namespace Mudhaul.Game.ContestMenu;

/// <summary>
/// Fits the attachment set the equip screen shows when the player leads on: stores its attachment number under
/// "EquippedSet", which the contest gives its tractor's <c>Joints</c> as <c>TorvikId</c>. Only an owned set is
/// fitted. Main thread; button callbacks.
/// </summary>
public sealed class EquippedSet : Component
{
    /// <summary>The equip screen whose shown item is fitted.</summary>
    public VehicalSelection? Selection;

    /// <summary>The attachment number of each item, in the screen's item order.</summary>
    public int[] TorvikIds = [];

    /// <summary>The attachment number fitted now (0, the plain set, before anything was fitted).</summary>
    public int Fitted => Store.GetInt(Prefs.EquippedSet);

    protected override void OnCreated()
    {
        if (Selection == null || Selection.Vehicals.Length != TorvikIds.Length)
        {
            Log.Error($"{Name}: needs the equip screen and one attachment number for each of its items");
        }
    }

    /// <summary>Fits the item shown; false (and nothing stored) when it is not owned.</summary>
    public bool FncFitShown()
    {
        if (Selection == null || !Selection.ShownIsOwned || (uint)Selection.CurrentVehicalId >= (uint)TorvikIds.Length)
        {
            return false;
        }
        Store.SetInt(Prefs.EquippedSet, TorvikIds[Selection.CurrentVehicalId]);
        return true;
    }

    /// <summary>Index of the item whose set is fitted now, or -1 when none of them carries it.</summary>
    public int FittedIndex() => Array.IndexOf(TorvikIds, Fitted);
}
