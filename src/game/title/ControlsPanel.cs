using Mudhaul.Game.State;

namespace Mudhaul.Game.Title;

/// <summary>
/// The Controls page: every action with its keys and its gamepad buttons. Pressing an action's key (or button)
/// slot listens for the next key (or button), which becomes that action's only one; Escape stops listening. A key
/// shared with another action of the same screen is bound all the same, with a warning. Changes take effect at
/// once and reach the settings file a second after the last one and when the page closes.
/// </summary>
public sealed class ControlsPanel : Component
{
    /// <summary>Each action's key slot and button slot, by <see cref="InputAction"/>.</summary>
    public Button[] KeyButtons = [];

    public Button[] PadButtons = [];

    public Button? Btn_ResetControls;
    public Button? Btn_ControlsBack;
    public Label? txt_ControlsNote;

    /// <summary>The settings panel this page returns to.</summary>
    public SettingsPanel? Settings;

    private GameSettings settings = new();
    private InputAction? listening;
    private bool listeningForPad;
    private bool waitForRelease;
    private Button? slot;
    private double saveAt = double.PositiveInfinity;

    /// <summary>The action whose key or button is awaited, or null.</summary>
    public InputAction? Listening => listening;

    protected override void OnCreated()
    {
        settings = GameSettings.Current;
        for (var i = 0; i < KeyButtons.Length; i++)
        {
            var action = (InputAction)i;
            KeyButtons[i].AddClickListener(_ => Listen(action, pad: false));
            PadButtons[i].AddClickListener(_ => Listen(action, pad: true));
        }
        Btn_ResetControls?.AddClickListener(_ =>
        {
            SettingsPanel.Click();
            FncResetControls();
        });
        Btn_ControlsBack?.AddClickListener(_ =>
        {
            SettingsPanel.Click();
            FncBack();
        });
        GetComponent<FocusPanel>()?.Back = FncBack;
    }

    protected override void OnEnabled()
    {
        settings = GameSettings.Current;
        StopListening();
        Note("Choose an action's key or button, then press the new one.", warn: false);
        ShowAll();
    }

    protected override void OnDisabled()
    {
        StopListening();
        SaveNow();
    }

    protected override void OnFrame()
    {
        var input = Engine.Input;
        if (listening is { } action)
        {
            Capture(input, action);
        }
        else if (waitForRelease && !input.AnyKeyOrButtonHeld)
        {
            // The key just bound (Enter, say) must not also press the focused slot when it comes up.
            waitForRelease = false;
            var focus = GetComponent<FocusPanel>();
            if (focus != null)
            {
                focus.Enabled = true;
                if (slot != null)
                {
                    focus.Focus(slot);
                }
            }
        }
        if (Time.UnscaledTime >= saveAt)
        {
            SaveNow();
        }
    }

    /// <summary>Every action back to its default keys and buttons.</summary>
    public void FncResetControls()
    {
        StopListening();
        settings.ResetBindings();
        ShowAll();
        Changed();
        Note("Every action is back to its default keys and buttons.", warn: false);
    }

    /// <summary>Back to the settings (saving first); Escape and B do the same while nothing is awaited.</summary>
    public void FncBack()
    {
        if (Settings != null)
        {
            Settings.FncCloseControls();
        }
        else
        {
            GameObject.SetActive(false);
        }
    }

    /// <summary>Starts listening for <paramref name="action"/>'s new key, or its gamepad button.</summary>
    public void Listen(InputAction action, bool pad)
    {
        SettingsPanel.Click();
        listening = action;
        listeningForPad = pad;
        waitForRelease = true;
        slot = (pad ? PadButtons : KeyButtons)[(int)action];
        GetComponent<FocusPanel>()?.Enabled = false;
        Caption(pad ? PadButtons : KeyButtons, action, "...");
        Note($"Press the new {(pad ? "gamepad button" : "key")} for {InputActionInfo.Caption(action)} (Escape keeps the old one).", warn: false);
    }

    private void Capture(Input input, InputAction action)
    {
        // Keys held when listening began (the Enter that chose the slot) do not count until let go and pressed again.
        if (input.TryGetAnyKeyDown(out var key))
        {
            if (key == Key.Escape)
            {
                StopListening();
                Note("Nothing changed.", warn: false);
                return;
            }
            if (!listeningForPad)
            {
                Bound(action, key.ToString(), settings.Rebind(action, key));
            }
            return;
        }
        if (listeningForPad && input.TryGetAnyGamepadButtonDown(out var button))
        {
            Bound(action, GamepadButtonNames.Of(button), settings.Rebind(action, button));
        }
    }

    private void Bound(InputAction action, string what, List<InputAction> clashes)
    {
        listening = null;
        ShowAll();
        Changed();
        if (clashes.Count == 0)
        {
            Note($"{InputActionInfo.Caption(action)}: {what}.", warn: false);
            return;
        }
        var others = string.Join(", ", clashes.ConvertAll(InputActionInfo.Caption));
        Note($"Warning: {what} is also bound to {others}; one press now does both.", warn: true);
    }

    private void StopListening()
    {
        if (listening != null)
        {
            listening = null;
            ShowAll();
        }
    }

    private void ShowAll()
    {
        var bindings = settings.Bindings;
        for (var i = 0; i < KeyButtons.Length && i < (int)InputAction.Count; i++)
        {
            var action = (InputAction)i;
            Caption(KeyButtons, action, bindings.KeysCaption(action));
            Caption(PadButtons, action, bindings.ButtonsCaption(action));
        }
    }

    private void Changed() => saveAt = Time.UnscaledTime + SettingsPanel.SaveDelay;

    private void SaveNow()
    {
        if (saveAt != double.PositiveInfinity)
        {
            saveAt = double.PositiveInfinity;
            _ = settings.SaveInBackground();
        }
    }

    private void Note(string text, bool warn)
    {
        if (txt_ControlsNote == null)
        {
            return;
        }
        txt_ControlsNote.Text = text;
        txt_ControlsNote.Color = warn ? Color.FromHex(0xFF9A5C) : Color.FromHex(0xFFF4D0);
    }

    private static void Caption(Button[] slots, InputAction action, string text)
    {
        if ((int)action >= slots.Length)
        {
            return;
        }
        var label = slots[(int)action].GameObject.GetComponentInChildren<Label>(includeInactive: true);
        label?.Text = text;
    }
}
