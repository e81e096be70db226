namespace Mudhaul.Game.State;

/// <summary>The player's bindings, one line a action in the settings file (<c>bind.accelerate=Up W|DpadUp</c>).</summary>
public sealed partial class GameSettings
{
    /// <summary>What every binding's key in the file starts with.</summary>
    public const string BindingKeyPrefix = "bind.";

    /// <summary>
    /// The bindings; change them here (or through the Rebind calls), not on the engine's input: every change is
    /// put into effect on the engine and kept in the file.
    /// </summary>
    public InputBindings Bindings { get; } = new();

    /// <summary>The actions the last rebinding now clashes with (empty when none); the Controls page warns with them.</summary>
    public List<InputAction> Rebind(InputAction action, Key key)
    {
        Bindings.SetKeys(action, [key]);
        BindingsChanged();
        return Bindings.ClashesOf(action);
    }

    /// <summary>Binds the action's gamepad side to <paramref name="button"/> alone; returns the clashes as <see cref="Rebind(InputAction, Key)"/>.</summary>
    public List<InputAction> Rebind(InputAction action, GamepadButton button)
    {
        Bindings.SetButtons(action, [button]);
        BindingsChanged();
        return Bindings.ClashesOf(action);
    }

    /// <summary>Every action back to its default keys and buttons.</summary>
    public void ResetBindings()
    {
        Bindings.ResetToDefaults();
        BindingsChanged();
    }

    private void BindingsChanged()
    {
        for (var i = 0; i < (int)InputAction.Count; i++)
        {
            var action = (InputAction)i;
            file?.SetString(BindingKeyPrefix + InputActionInfo.SettingName(action), Bindings.Format(action));
        }
        engine?.Input.Bindings.CopyFrom(Bindings);
    }

    /// <summary>Reads every binding in the file; any the game cannot read keep their defaults, said in one warning.</summary>
    private void LoadBindings(SettingsFile settingsFile)
    {
        List<string>? bad = null;
        for (var i = 0; i < (int)InputAction.Count; i++)
        {
            var action = (InputAction)i;
            var key = BindingKeyPrefix + InputActionInfo.SettingName(action);
            var text = settingsFile.GetString(key, "\0");
            if (text != "\0" && !Bindings.TryParse(action, text))
            {
                (bad ??= []).Add(key);
            }
        }
        if (bad != null)
        {
            Log.Warn($"the bindings {string.Join(", ", bad)} in {settingsFile.Path} name keys or buttons the game does not know; those actions use their default keys");
        }
    }
}
