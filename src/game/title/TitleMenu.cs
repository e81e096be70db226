using Mudhaul.Game.State;

namespace Mudhaul.Game.Title;

/// <summary>
/// The title's buttons: into the pull contest, the missions and the free drive, the demo (a mission level played by
/// the game's own driver, <see cref="DemoRun"/>), the settings, and quitting. A way
/// in is closed until its first scene is in the scene list, so each opens itself the day its scene lands; a closed
/// way is drawn greyed and says so in <see cref="txt_Closed"/> when used. Opening the settings hides the button
/// column; the settings panel hands the focus back when it closes.
/// </summary>
public partial class TitleMenu : Component
{
    /// <summary>First scene of the pull contest.</summary>
    public const string ContestScene = "MainMenu";

    /// <summary>First scene of the missions.</summary>
    public const string MissionsScene = "Main Menu";

    /// <summary>The free drive.</summary>
    public const string FreeDriveScene = "Free Drive";

    public Button? Btn_Contest;
    public Button? Btn_Missions;
    public Button? Btn_FreeDrive;
    public Button? Btn_Demo;
    public Button? Btn_Settings;
    public Button? Btn_Quit;

    /// <summary>The button column (with its focus).</summary>
    public GameObject? pnl_Menu;

    /// <summary>The settings panel, hidden until opened.</summary>
    public GameObject? pnl_Settings;

    /// <summary>"Quit the game?" asked when Escape or B is pressed on the button column.</summary>
    public GameObject? pnl_QuitConfirm;

    public Button? Btn_QuitYes;
    public Button? Btn_QuitNo;

    protected override void OnCreated()
    {
        // A scene that was left paused must not freeze the title.
        Time.TimeScale = 1f;
        Way(Btn_Contest, ContestScene);
        Way(Btn_Missions, MissionsScene);
        Way(Btn_FreeDrive, FreeDriveScene);
        Way(Btn_Demo, () => DemoRun.NextLevel(Scenes.List) != null, () => DemoRun.Begin(Engine));
        StartOnAnOpenWay();
        Btn_Settings?.AddClickListener(_ =>
        {
            Click();
            FncOpenSettings();
        });
        Btn_Quit?.AddClickListener(_ =>
        {
            Click();
            Engine.Application.Quit();
        });
        Btn_QuitYes?.AddClickListener(_ =>
        {
            Click();
            Engine.Application.Quit();
        });
        Btn_QuitNo?.AddClickListener(_ =>
        {
            Click();
            FncCloseQuit();
        });
        pnl_Menu?.GetComponent<FocusPanel>()?.Back = FncAskQuit;
        pnl_QuitConfirm?.GetComponent<FocusPanel>()?.Back = FncCloseQuit;
    }

    /// <summary>The back key on the title asks before the game ends; the answer that stays has the focus.</summary>
    public void FncAskQuit() => pnl_QuitConfirm?.SetActive(true);

    public void FncCloseQuit() => pnl_QuitConfirm?.SetActive(false);

    /// <summary>Shows the settings in place of the button column.</summary>
    public void FncOpenSettings()
    {
        pnl_Menu?.SetActive(false);
        pnl_Settings?.SetActive(true);
    }

    /// <summary>Back from the settings: the column returns, focused on the settings button.</summary>
    public void FncCloseSettings()
    {
        pnl_Settings?.SetActive(false);
        pnl_Menu?.SetActive(true);
        var focus = pnl_Menu?.GetComponent<FocusPanel>();
        if (focus != null && Btn_Settings != null)
        {
            focus.FocusAt(Array.IndexOf(focus.Items, Btn_Settings));
        }
    }

    private void Way(Button? button, string scene) => Way(button, () => Scenes.List.Find(scene) != null, () => Scenes.Load(scene));

    private void Way(Button? button, Func<bool> open, Action go)
    {
        if (button == null)
        {
            return;
        }
        if (!open())
        {
            LookClosed(button);
        }
        button.AddClickListener(_ =>
        {
            // Checked again on the click: the scene list is what decides.
            if (open())
            {
                Click();
                go();
            }
            else
            {
                SayClosed(button);
            }
        });
    }

    private static void Click() => AudioHandler.Instance?.FncPlayBtnSound();
}
