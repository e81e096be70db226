namespace Mudhaul.Engine;

/// <summary>Each action's caption, its group (a clash matters only inside one group) and its default keys and buttons.</summary>
public static class InputActionInfo
{
    /// <summary>Actions that may share a key: those used on one screen at the same time.</summary>
    public enum Group
    {
        Drive,
        Excavator,
        Menus,
    }

    private static readonly (string Caption, string SettingName, Group Group, Key[] Keys, GamepadButton[] Buttons)[] Table =
    [
        ("Accelerate", "accelerate", Group.Drive, [Key.Up, Key.W], [GamepadButton.DPadUp]),
        ("Brake and reverse", "brakeReverse", Group.Drive, [Key.Down, Key.S], [GamepadButton.DPadDown]),
        ("Steer left", "steerLeft", Group.Drive, [Key.Left, Key.A], [GamepadButton.DPadLeft]),
        ("Steer right", "steerRight", Group.Drive, [Key.Right, Key.D], [GamepadButton.DPadRight]),
        ("Handbrake", "handbrake", Group.Drive, [Key.Space], [GamepadButton.B]),
        ("Left stick up (dipper)", "leftStickUp", Group.Excavator, [Key.W], []),
        ("Left stick down (dipper)", "leftStickDown", Group.Excavator, [Key.S], []),
        ("Left stick left (swing)", "leftStickLeft", Group.Excavator, [Key.A], []),
        ("Left stick right (swing)", "leftStickRight", Group.Excavator, [Key.D], []),
        ("Right stick up (boom)", "rightStickUp", Group.Excavator, [Key.I], []),
        ("Right stick down (boom)", "rightStickDown", Group.Excavator, [Key.K], []),
        ("Right stick left (bucket)", "rightStickLeft", Group.Excavator, [Key.J], []),
        ("Right stick right (bucket)", "rightStickRight", Group.Excavator, [Key.L], []),
        ("Camera view", "cameraView", Group.Drive, [Key.C], [GamepadButton.Y]),
        ("Pause", "pause", Group.Drive, [Key.Escape], []),
        ("Menu up", "menuUp", Group.Menus, [Key.Up], [GamepadButton.DPadUp]),
        ("Menu down", "menuDown", Group.Menus, [Key.Down], [GamepadButton.DPadDown]),
        ("Menu left", "menuLeft", Group.Menus, [Key.Left], [GamepadButton.DPadLeft]),
        ("Menu right", "menuRight", Group.Menus, [Key.Right], [GamepadButton.DPadRight]),
        ("Menu press", "menuPress", Group.Menus, [Key.Enter, Key.Space], [GamepadButton.A]),
        ("Menu back", "menuBack", Group.Menus, [Key.Escape], [GamepadButton.B]),
    ];

    /// <summary>The caption the Controls page shows.</summary>
    public static string Caption(InputAction action) => Table[(int)action].Caption;

    /// <summary>The name of the action's line in the settings file, after <c>bind.</c>.</summary>
    public static string SettingName(InputAction action) => Table[(int)action].SettingName;

    public static Group GroupOf(InputAction action) => Table[(int)action].Group;

    public static ReadOnlySpan<Key> DefaultKeys(InputAction action) => Table[(int)action].Keys;

    public static ReadOnlySpan<GamepadButton> DefaultButtons(InputAction action) => Table[(int)action].Buttons;

    /// <summary>
    /// Whether a key shared by two actions is a clash: only inside one group, since the groups are never read on
    /// one screen together (the excavator's sticks and the truck's pedals share W/A/S/D by default; the tracks
    /// drive on the drive actions' keys the sticks leave, the arrows).
    /// </summary>
    public static bool CanClash(InputAction a, InputAction b) => a != b && GroupOf(a) == GroupOf(b);
}
