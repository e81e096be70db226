using Mudhaul.Game.State;

namespace Mudhaul.Game.Title;

public partial class SettingsPanel
{
    /// <summary>The confirmation shown before the progress is reset.</summary>
    public GameObject? pnl_ConfirmReset;

    public Button? Btn_ResetYes;
    public Button? Btn_ResetNo;

    private void WireReset()
    {
        Btn_ResetProgress?.AddClickListener(_ =>
        {
            Click();
            FncAskReset();
        });
        Btn_ResetYes?.AddClickListener(_ =>
        {
            Click();
            FncConfirmReset();
        });
        Btn_ResetNo?.AddClickListener(_ =>
        {
            Click();
            CloseConfirm();
        });
        pnl_ConfirmReset?.GetComponent<FocusPanel>()?.Back = CloseConfirm;
    }

    /// <summary>Shows the confirmation; the settings' own focus waits until it closes.</summary>
    public void FncAskReset()
    {
        if (pnl_ConfirmReset == null)
        {
            return;
        }
        GetComponent<FocusPanel>()?.Enabled = false;
        pnl_ConfirmReset.SetActive(true);
    }

    /// <summary>
    /// Resets the progress: the old progress is kept beside the save under a dated name (never deleted), then the
    /// store is emptied and the game goes on from its defaults. If the old progress cannot be kept, nothing is reset.
    /// </summary>
    public void FncConfirmReset()
    {
        CloseConfirm();
        string? keptAs;
        try
        {
            keptAs = Store.ResetProgress();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"the progress was not reset: the old progress could not be kept aside ({e.Message})");
            Note("Nothing was reset: the old progress could not be kept aside.");
            return;
        }
        AudioHandler.Instance?.FncCheckSound();
        if (keptAs != null)
        {
            Log.Info($"the progress was reset; the old progress was kept as {keptAs}");
            Note("Progress reset. The old progress was kept as " + Path.GetFileName(keptAs) + ".");
        }
        else
        {
            Note("Progress reset.");
        }
    }

    private void CloseConfirm()
    {
        pnl_ConfirmReset?.SetActive(false);
        GetComponent<FocusPanel>()?.Enabled = true;
        var focus = GetComponent<FocusPanel>();
        if (focus != null && Btn_ResetProgress != null)
        {
            focus.FocusAt(Array.IndexOf(focus.Items, Btn_ResetProgress));
        }
    }
}
