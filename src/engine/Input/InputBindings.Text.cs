using System.Text;

namespace Mudhaul.Engine;

public sealed partial class InputBindings
{
    /// <summary>The text of one action's binding: its keys, then <c>|</c> and its buttons ("Up W|DPadUp"); an empty side binds nothing.</summary>
    public string Format(InputAction action)
    {
        var sb = new StringBuilder();
        foreach (var key in KeysOf(action))
        {
            sb.Append(sb.Length > 0 ? " " : "").Append(key);
        }
        sb.Append('|');
        var first = true;
        foreach (var button in ButtonsOf(action))
        {
            sb.Append(first ? "" : " ").Append(GamepadButtonNames.Of(button));
            first = false;
        }
        return sb.ToString();
    }

    /// <summary>Reads one action's binding as <see cref="Format"/> writes it; false (nothing changed) for any word that is not a key or button.</summary>
    public bool TryParse(InputAction action, string text)
    {
        var bar = text.IndexOf('|', StringComparison.Ordinal);
        if (bar < 0 || text.IndexOf('|', bar + 1) >= 0)
        {
            return false;
        }
        var newKeys = new List<Key>();
        foreach (var word in text[..bar].Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!KeyNames.TryParse(word, out var key))
            {
                return false;
            }
            newKeys.Add(key);
        }
        var newButtons = new List<GamepadButton>();
        foreach (var word in text[(bar + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!GamepadButtonNames.TryParse(word, out var button))
            {
                return false;
            }
            newButtons.Add(button);
        }
        keys[Index(action)] = [.. newKeys.Distinct()];
        buttons[Index(action)] = [.. newButtons.Distinct()];
        Touch();
        return true;
    }

    /// <summary>What the Controls page shows for an action's keys ("Up / W", or "none").</summary>
    public string KeysCaption(InputAction action) => Caption(KeysOf(action), k => k.ToString());

    /// <summary>What the Controls page shows for an action's gamepad buttons.</summary>
    public string ButtonsCaption(InputAction action) => Caption(ButtonsOf(action), GamepadButtonNames.Of);

    private static string Caption<T>(ReadOnlySpan<T> items, Func<T, string> name)
    {
        if (items.IsEmpty)
        {
            return "none";
        }
        var sb = new StringBuilder();
        foreach (var item in items)
        {
            sb.Append(sb.Length > 0 ? " / " : "").Append(name(item));
        }
        return sb.ToString();
    }
}
