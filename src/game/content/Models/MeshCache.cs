namespace Mudhaul.Game.Content.Models;

/// <summary>
/// Meshes made once per key and kept: a model's body per paint or look, a wheel per size, so every copy of a model
/// shares them. Safe from any thread; the first ask for a key builds its mesh, under the cache's lock.
/// </summary>
/// <typeparam name="TKey">What tells two meshes apart (a packed paint, a look, a size).</typeparam>
public sealed class MeshCache<TKey>
    where TKey : notnull
{
    private readonly Dictionary<TKey, Mesh> made = [];

    /// <summary>The mesh kept for <paramref name="key"/>, built from <paramref name="state"/> by <paramref name="build"/> the first time.</summary>
    public Mesh Get<TState>(TKey key, TState state, Func<TState, Mesh> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        lock (made)
        {
            if (!made.TryGetValue(key, out var mesh))
            {
                mesh = build(state);
                made[key] = mesh;
            }
            return mesh;
        }
    }
}
