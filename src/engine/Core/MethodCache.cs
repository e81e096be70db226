/*
 * Finds a method by reflection, searching from the given type up through its bases, and remembers
 * the answer, including null for a miss.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Mudhaul.Engine;

/// <summary>Looks up parameterless operations by name (delayed calls, messages, tween callbacks), once per type and name.</summary>
internal static class MethodCache
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Cache = new();

    public static MethodInfo? Find(Type type, string name) =>
        Cache.GetOrAdd((type, name), static key =>
        {
            // Stops short of object, so "ToString" matches only where a class overrides it.
            for (var t = key.Item1; t != null && t != typeof(object); t = t.BaseType)
            {
                // Reflection on a derived type omits its bases' private methods, so each level is
                // searched separately, most derived first.
                var m = t.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
                if (m != null)
                {
                    return m;
                }
            }
            return null;
        });
}
