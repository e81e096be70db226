namespace Mudhaul.Engine;

/// <summary>
/// The keys and gamepad buttons bound to each <see cref="InputAction"/>; starts at the defaults
/// (<see cref="InputActionInfo"/>). <see cref="Input"/> reads every action through it. A change takes effect from
/// the next frame's start. Main thread only.
/// </summary>
public sealed partial class InputBindings
{
    private readonly Key[][] keys = new Key[(int)InputAction.Count][];
    private readonly GamepadButton[][] buttons = new GamepadButton[(int)InputAction.Count][];

    public InputBindings() => ResetToDefaults();

    /// <summary>Goes up by one at every change, so a reader can tell its copy is stale.</summary>
    public int Revision { get; private set; }

    /// <summary>Raised after any change (a rebinding, a reset, a load).</summary>
    public event Action? Changed;

    public ReadOnlySpan<Key> KeysOf(InputAction action) => keys[Index(action)];

    public ReadOnlySpan<GamepadButton> ButtonsOf(InputAction action) => buttons[Index(action)];

    /// <summary>Binds <paramref name="action"/> to exactly these keys (none unbinds its keys); repeats and non-keys are dropped.</summary>
    public void SetKeys(InputAction action, ReadOnlySpan<Key> newKeys)
    {
        var list = new List<Key>(newKeys.Length);
        foreach (var key in newKeys)
        {
            if (key is > Key.None and < Key.Count && !list.Contains(key))
            {
                list.Add(key);
            }
        }
        keys[Index(action)] = [.. list];
        Touch();
    }

    /// <summary>Binds <paramref name="action"/> to exactly these gamepad buttons.</summary>
    public void SetButtons(InputAction action, ReadOnlySpan<GamepadButton> newButtons)
    {
        var list = new List<GamepadButton>(newButtons.Length);
        foreach (var button in newButtons)
        {
            if ((uint)button < (uint)GamepadButton.Count && !list.Contains(button))
            {
                list.Add(button);
            }
        }
        buttons[Index(action)] = [.. list];
        Touch();
    }

    /// <summary>Every action back to its default keys and buttons.</summary>
    public void ResetToDefaults()
    {
        for (var i = 0; i < (int)InputAction.Count; i++)
        {
            keys[i] = InputActionInfo.DefaultKeys((InputAction)i).ToArray();
            buttons[i] = InputActionInfo.DefaultButtons((InputAction)i).ToArray();
        }
        Touch();
    }

    /// <summary>True when every action has its default keys and buttons.</summary>
    public bool IsDefault
    {
        get
        {
            for (var i = 0; i < (int)InputAction.Count; i++)
            {
                var action = (InputAction)i;
                if (!KeysOf(action).SequenceEqual(InputActionInfo.DefaultKeys(action))
                    || !ButtonsOf(action).SequenceEqual(InputActionInfo.DefaultButtons(action)))
                {
                    return false;
                }
            }
            return true;
        }
    }

    /// <summary>Copies every binding from <paramref name="other"/>.</summary>
    public void CopyFrom(InputBindings other)
    {
        ArgumentNullException.ThrowIfNull(other);
        for (var i = 0; i < (int)InputAction.Count; i++)
        {
            keys[i] = other.keys[i].ToArray();
            buttons[i] = other.buttons[i].ToArray();
        }
        Touch();
    }

    /// <summary>
    /// The actions that <paramref name="action"/> clashes with: those of its group bound to one of its keys or
    /// buttons, so one press would do both.
    /// </summary>
    public List<InputAction> ClashesOf(InputAction action)
    {
        var found = new List<InputAction>();
        for (var i = 0; i < (int)InputAction.Count; i++)
        {
            var other = (InputAction)i;
            if (!InputActionInfo.CanClash(action, other))
            {
                continue;
            }
            if (Overlaps(KeysOf(action), KeysOf(other)) || Overlaps(ButtonsOf(action), ButtonsOf(other)))
            {
                found.Add(other);
            }
        }
        return found;
    }

    private static bool Overlaps<T>(ReadOnlySpan<T> a, ReadOnlySpan<T> b)
        where T : struct, Enum
    {
        foreach (var x in a)
        {
            foreach (var y in b)
            {
                if (EqualityComparer<T>.Default.Equals(x, y))
                {
                    return true;
                }
            }
        }
        return false;
    }

    private void Touch()
    {
        Revision++;
        Changed?.Invoke();
    }

    private static int Index(InputAction action) =>
        (uint)action < (uint)InputAction.Count ? (int)action : throw new ArgumentOutOfRangeException(nameof(action), action, "not an input action");
}
