using System.Diagnostics.CodeAnalysis;

namespace Mudhaul.Engine;

/// <summary>
/// Game content by path ("Sounds/Car Idle"), made in code: the game registers a maker for each path at start-up,
/// and the first load makes the thing and keeps it. Process-wide, like the game's class-level state; safe from any
/// thread, though the game loads on the main thread.
/// </summary>
public static class Resources
{
    private static readonly Lock Gate = new();
    // A path may hold one thing of each type (a clip, and the same clip not waited for), in registration order.
    private static readonly Dictionary<string, List<Entry>> Entries = new(StringComparer.Ordinal);

    /// <summary>Every registered path, sorted.</summary>
    public static IReadOnlyList<string> Paths
    {
        get
        {
            lock (Gate)
            {
                var list = Entries.Keys.ToList();
                list.Sort(StringComparer.Ordinal);
                return list;
            }
        }
    }

    /// <summary>
    /// Registers (or replaces) the maker of the <typeparamref name="T"/> at <paramref name="path"/>; nothing is made
    /// until it is loaded. Makers of other types at the same path stay: a load takes the first registered whose type fits.
    /// </summary>
    public static void Register<T>(string path, Func<T> make)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(make);
        var key = Normalize(path) ?? throw new ArgumentException("a resource path must not be empty", nameof(path));
        lock (Gate)
        {
            if (!Entries.TryGetValue(key, out var list))
            {
                Entries[key] = list = [];
            }
            var entry = new Entry(typeof(T), make);
            var same = list.FindIndex(e => e.Type == typeof(T));
            if (same >= 0)
            {
                list[same] = entry;
            }
            else
            {
                list.Add(entry);
            }
        }
    }

    /// <summary>Whether something is registered at <paramref name="path"/>.</summary>
    public static bool Exists(string? path)
    {
        var key = Normalize(path);
        lock (Gate)
        {
            return key != null && Entries.ContainsKey(key);
        }
    }

    /// <summary>
    /// The resource at <paramref name="path"/> (made on first load, then shared), or null with a logged error when
    /// nothing of type <typeparamref name="T"/> is there. Paths are case-sensitive and use '/'.
    /// </summary>
    public static T? Load<T>(string? path)
        where T : class
    {
        var found = Find<T>(path, out var wrongType);
        if (found == null)
        {
            Log.Error(wrongType == null
                ? $"no resource at \"{path}\""
                : $"the resource at \"{path}\" is a {wrongType.Name}, not a {typeof(T).Name}");
        }
        return found;
    }

    /// <summary>
    /// Like <see cref="Load{T}"/>, for callers to whom a missing resource is normal (a picture that only some levels
    /// have): false and nothing logged when nothing of type <typeparamref name="T"/> is at <paramref name="path"/>.
    /// </summary>
    public static bool TryLoad<T>(string? path, [NotNullWhen(true)] out T? resource)
        where T : class
    {
        resource = Find<T>(path, out _);
        return resource != null;
    }

    private static T? Find<T>(string? path, out Type? wrongType)
        where T : class
    {
        wrongType = null;
        var key = Normalize(path);
        Entry? entry = null;
        lock (Gate)
        {
            if (key == null || !Entries.TryGetValue(key, out var list))
            {
                return null;
            }
            foreach (var e in list)
            {
                if (typeof(T).IsAssignableFrom(e.Type))
                {
                    entry = e;
                    break;
                }
            }
            if (entry == null)
            {
                wrongType = list[0].Type;
                return null;
            }
        }
        return (T)entry.Get();
    }

    private static string? Normalize(string? path)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            return null;
        }
        return path.Replace('\\', '/').Trim('/');
    }

    private sealed class Entry(Type type, Func<object> make)
    {
        private readonly Lock gate = new();
        private object? made;

        public Type Type { get; } = type;

        public object Get()
        {
            lock (gate)
            {
                return made ??= make() ?? throw new InvalidOperationException($"the maker of a {Type.Name} resource returned nothing");
            }
        }
    }
}
