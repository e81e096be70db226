namespace Mudhaul.Engine;

/// <summary>A scene the program can load: its fixed index, its name and the builder that makes its content.</summary>
public sealed record SceneDefinition(int Index, string Name, Action<Scene> Build);

/// <summary>
/// The program's scene list. Indices are fixed (saves store them); an index with no scene is empty and loading it
/// is an error.
/// </summary>
public sealed class SceneList
{
    /// <summary>Highest index the list can hold.</summary>
    public const int Capacity = 64;

    private readonly SceneDefinition?[] slots = new SceneDefinition?[Capacity];

    /// <summary>Defines the scene at <paramref name="index"/>; each index and name is used once.</summary>
    public void Define(int index, string name, Action<Scene> build)
    {
        if (index < 0 || index >= Capacity)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"scene indices run from 0 to {Capacity - 1}");
        }
        if (slots[index] != null)
        {
            throw new InvalidOperationException($"scene index {index} already holds \"{slots[index]!.Name}\"");
        }
        if (Find(name) != null)
        {
            throw new InvalidOperationException($"a scene called \"{name}\" already exists");
        }
        slots[index] = new SceneDefinition(index, name, build);
    }

    /// <summary>Every defined scene in index order.</summary>
    public IEnumerable<SceneDefinition> All
    {
        get
        {
            foreach (var s in slots)
            {
                if (s != null)
                {
                    yield return s;
                }
            }
        }
    }

    public SceneDefinition? Find(string name)
    {
        foreach (var s in slots)
        {
            if (s != null && s.Name == name)
            {
                return s;
            }
        }
        return null;
    }

    public SceneDefinition? Find(int index) => index >= 0 && index < Capacity ? slots[index] : null;

    /// <summary>A scene by name, or by index when <paramref name="nameOrIndex"/> is a number.</summary>
    public SceneDefinition? Resolve(string nameOrIndex)
    {
        var byName = Find(nameOrIndex);
        if (byName != null)
        {
            return byName;
        }
        return int.TryParse(nameOrIndex, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var i) ? Find(i) : null;
    }

    /// <summary>The first scene the program opens: index 0 when it exists, else the lowest defined one.</summary>
    public SceneDefinition? First
    {
        get
        {
            foreach (var s in slots)
            {
                if (s != null)
                {
                    return s;
                }
            }
            return null;
        }
    }
}
