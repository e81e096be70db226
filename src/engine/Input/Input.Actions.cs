namespace Mudhaul.Engine;

public sealed partial class Input
{
    /// <summary>The keys and buttons of every action; the player's own once the settings are applied.</summary>
    public InputBindings Bindings { get; } = new();

    /// <summary>The action is held: one of its keys (as <see cref="GetKey"/> sees it, so claimed keys do not count) or buttons.</summary>
    public bool GetAction(InputAction action) => ActionHeld(action, null, now: true);

    /// <summary>The action went down this frame.</summary>
    public bool GetActionDown(InputAction action) => ActionHeld(action, null, now: true) && !ActionHeld(action, null, now: false);

    /// <summary>The action went up this frame.</summary>
    public bool GetActionUp(InputAction action) => !ActionHeld(action, null, now: true) && ActionHeld(action, null, now: false);

    /// <summary>
    /// A key that went down this frame, whoever holds it (for the Controls page listening for a new key); false
    /// when none did. The lowest key wins when several went down together.
    /// </summary>
    public bool TryGetAnyKeyDown(out Key key)
    {
        for (var k = 1; k < (int)Key.Count; k++)
        {
            if (keysNow[k] && !keysBefore[k])
            {
                key = (Key)k;
                return true;
            }
        }
        key = Key.None;
        return false;
    }

    /// <summary>A gamepad button that went down this frame; false when none did.</summary>
    public bool TryGetAnyGamepadButtonDown(out GamepadButton button)
    {
        for (var b = 0; b < (int)GamepadButton.Count; b++)
        {
            if (padNow[b] && !padBefore[b])
            {
                button = (GamepadButton)b;
                return true;
            }
        }
        button = GamepadButton.Count;
        return false;
    }

    /// <summary>True while any key or gamepad button is held, whoever holds it.</summary>
    public bool AnyKeyOrButtonHeld => Array.IndexOf(keysNow, true) >= 0 || Array.IndexOf(padNow, true) >= 0;

    internal bool ActionHeld(InputAction action, InputClaim? reader, bool now)
    {
        foreach (var key in Bindings.KeysOf(action))
        {
            if (KeyHeld(key, reader, now))
            {
                return true;
            }
        }
        var pad = now ? padNow : padBefore;
        foreach (var button in Bindings.ButtonsOf(action))
        {
            if (pad[(int)button])
            {
                return true;
            }
        }
        return false;
    }
}
