namespace Mudhaul.Engine.Rendering;

/// <summary>Something kept in one of the scene's draw registries, which knows its own slot there.</summary>
internal interface IRegistered
{
    /// <summary>Its slot in the registry, or −1 while it is in none.</summary>
    int RegistryIndex { get; set; }
}

/// <summary>
/// The scene's draw registries (renderers, lamps): joining and leaving in O(1), leaving by swapping the last entry
/// into the freed slot. Main thread.
/// </summary>
internal static class Registry
{
    public static void Add<T>(List<T> list, T item)
        where T : class, IRegistered
    {
        // An instantiated copy arrives with its original's slot: only a slot that holds this item counts.
        var at = item.RegistryIndex;
        if (at >= 0 && at < list.Count && list[at] == item)
        {
            return;
        }
        item.RegistryIndex = list.Count;
        list.Add(item);
    }

    public static void Remove<T>(List<T> list, T item)
        where T : class, IRegistered
    {
        var i = item.RegistryIndex;
        if (i < 0 || i >= list.Count || list[i] != item)
        {
            return;
        }
        var last = list[^1];
        list[i] = last;
        last.RegistryIndex = i;
        list.RemoveAt(list.Count - 1);
        item.RegistryIndex = -1;
    }
}
