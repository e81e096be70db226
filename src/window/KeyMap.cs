namespace Mudhaul.Window;

/// <summary>The game's keys and the window's key codes they are read from.</summary>
internal static class KeyMap
{
    /// <summary>Indexed by <see cref="Key"/>; <see cref="KeyboardKey.Null"/> where there is no such key.</summary>
    public static readonly KeyboardKey[] ToWindow = Build();

    private static readonly Key[] FromWindowCodes = BuildReverse();

    /// <summary>The game's key for a window key code; <see cref="Key.None"/> for a key the game does not use.</summary>
    public static Key FromWindow(KeyboardKey code) => (uint)code < (uint)FromWindowCodes.Length ? FromWindowCodes[(int)code] : Key.None;

    /// <summary>How an input script names a key: digits as themselves, everything else by its name.</summary>
    public static string ScriptName(Key key) =>
        key is >= Key.D0 and <= Key.D9 ? ((char)('0' + (key - Key.D0))).ToString() : key.ToString();

    private static Key[] BuildReverse()
    {
        var reverse = new Key[512];
        for (var k = 1; k < ToWindow.Length; k++)
        {
            if (ToWindow[k] != KeyboardKey.Null && (int)ToWindow[k] < reverse.Length)
            {
                reverse[(int)ToWindow[k]] = (Key)k;
            }
        }
        return reverse;
    }

    private static KeyboardKey[] Build()
    {
        var map = new KeyboardKey[(int)Key.Count];
        for (var k = Key.A; k <= Key.Z; k++)
        {
            map[(int)k] = KeyboardKey.A + (k - Key.A);
        }
        for (var k = Key.D0; k <= Key.D9; k++)
        {
            map[(int)k] = KeyboardKey.Zero + (k - Key.D0);
        }
        for (var k = Key.F1; k <= Key.F12; k++)
        {
            map[(int)k] = KeyboardKey.F1 + (k - Key.F1);
        }
        map[(int)Key.Escape] = KeyboardKey.Escape;
        map[(int)Key.Space] = KeyboardKey.Space;
        map[(int)Key.Enter] = KeyboardKey.Enter;
        map[(int)Key.Tab] = KeyboardKey.Tab;
        map[(int)Key.Backspace] = KeyboardKey.Backspace;
        map[(int)Key.Up] = KeyboardKey.Up;
        map[(int)Key.Down] = KeyboardKey.Down;
        map[(int)Key.Left] = KeyboardKey.Left;
        map[(int)Key.Right] = KeyboardKey.Right;
        map[(int)Key.LeftShift] = KeyboardKey.LeftShift;
        map[(int)Key.RightShift] = KeyboardKey.RightShift;
        map[(int)Key.LeftControl] = KeyboardKey.LeftControl;
        map[(int)Key.RightControl] = KeyboardKey.RightControl;
        map[(int)Key.LeftAlt] = KeyboardKey.LeftAlt;
        map[(int)Key.RightAlt] = KeyboardKey.RightAlt;
        return map;
    }
}
