namespace Mudhaul.Game.ContestMenu;

public sealed partial class MenuHandler
{
    /// <summary>How long the line saying why a page did not open stays up, s.</summary>
    public const float LinkNoteSeconds = 3f;

    /// <summary>Said when the address is one of the reserved example names, which never lead anywhere.</summary>
    public const string LinkNotOnline = "That page is not online yet.";

    /// <summary>Said when nothing on this computer could be started to show the page.</summary>
    public const string LinkNotOpened = "Could not open the page: no web browser answered.";

    /// <summary>The one line under the menu's buttons that says why a page did not open; hidden until then.</summary>
    public Label? txt_LinkNote;

    /// <summary>Opens a store address, or says in one line why it did not open.</summary>
    private void OpenLink(string address)
    {
        if (IsPlaceholder(address))
        {
            ShowLinkNote(LinkNotOnline);
            return;
        }
        if (!Engine.Application.OpenUrl(address))
        {
            ShowLinkNote(LinkNotOpened);
        }
    }

    public void HideLinkNote() => txt_LinkNote?.GameObject.SetActive(false);

    private void ShowLinkNote(string text)
    {
        if (txt_LinkNote == null)
        {
            return;
        }
        txt_LinkNote.Text = text;
        CancelInvoke(nameof(HideLinkNote));
        txt_LinkNote.GameObject.SetActive(true);
        Invoke(nameof(HideLinkNote), LinkNoteSeconds);
    }

    /// <summary>A well-formed address under a name reserved for examples (".example", ".test", ".invalid", example.com).</summary>
    private static bool IsPlaceholder(string address)
    {
        if (!Application.TryCheckAddress(address, out var uri))
        {
            return false;
        }
        var host = uri.Host.TrimEnd('.').ToLowerInvariant();
        return host.EndsWith(".example", StringComparison.Ordinal) || host.EndsWith(".test", StringComparison.Ordinal)
            || host.EndsWith(".invalid", StringComparison.Ordinal) || host is "example" or "example.com" or "example.net" or "example.org"
            || host.EndsWith(".example.com", StringComparison.Ordinal) || host.EndsWith(".example.net", StringComparison.Ordinal)
            || host.EndsWith(".example.org", StringComparison.Ordinal);
    }
}
