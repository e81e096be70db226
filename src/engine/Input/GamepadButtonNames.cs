namespace Mudhaul.Engine;

/// <summary>Gamepad button names as input scripts write them: <c>A</c>, <c>B</c>, <c>Start</c>, <c>DpadUp</c>, …</summary>
public static class GamepadButtonNames
{
    private static readonly string[] Names = Build();

    /// <summary>The script name of <paramref name="button"/>.</summary>
    public static string Of(GamepadButton button) => (uint)button < (uint)GamepadButton.Count ? Names[(int)button] : button.ToString();

    /// <summary>Reads a button name, ignoring case; false for anything that is not a button.</summary>
    public static bool TryParse(string text, out GamepadButton button)
    {
        for (var i = 0; i < Names.Length; i++)
        {
            if (string.Equals(Names[i], text, StringComparison.OrdinalIgnoreCase))
            {
                button = (GamepadButton)i;
                return true;
            }
        }
        button = GamepadButton.Count;
        return false;
    }

    /// <summary>Every name, for messages.</summary>
    public static string List => string.Join(", ", Names);

    private static string[] Build()
    {
        var names = new string[(int)GamepadButton.Count];
        for (var i = 0; i < names.Length; i++)
        {
            // "DPadUp" reads "DpadUp" in scripts, as players write it.
            names[i] = ((GamepadButton)i).ToString().Replace("DPad", "Dpad", StringComparison.Ordinal);
        }
        return names;
    }
}
