namespace Mudhaul.Game.Title;

/// <summary>
/// A closed way in: it stays clickable and focusable so that using it can say why nothing opens, but it is drawn
/// greyed in every state with its caption dimmed, and the focus starts on the first way that does open.
/// </summary>
public partial class TitleMenu
{
    /// <summary>What a closed way says when used.</summary>
    public const string ClosedText = "Not in this build yet";

    /// <summary>Seconds the line stays up.</summary>
    public const float ClosedSeconds = 3f;

    /// <summary>The caption of a closed way, dimmed so it reads as out of use.</summary>
    public static readonly Color ClosedCaption = new(0f, 0f, 0f, 0.45f);

    /// <summary>The one line under the column saying a way is closed; hidden until one is used.</summary>
    public Label? txt_Closed;

    /// <summary>The line's backing, shown with it.</summary>
    public GameObject? pnl_Closed;

    private readonly HashSet<Button> closed = [];
    private float closedLeft;

    /// <summary>Whether <paramref name="button"/> is a way whose scene is not in this build.</summary>
    public bool IsClosed(Button button) => closed.Contains(button);

    protected override void OnFrame()
    {
        if (closedLeft <= 0f)
        {
            return;
        }
        closedLeft -= Time.UnscaledDeltaTime;
        if (closedLeft <= 0f)
        {
            pnl_Closed?.SetActive(false);
        }
    }

    private void LookClosed(Button button)
    {
        closed.Add(button);
        // The disabled tint in every state: hovering or pressing it must not look like a live button.
        var grey = ButtonColors.Default.Disabled;
        button.Colors = new ButtonColors(grey, grey, grey, grey);
        button.Transform.Find("Text")?.GameObject.GetComponent<Label>()?.Color = ClosedCaption;
    }

    private void SayClosed(Button button)
    {
        if (txt_Closed == null)
        {
            return;
        }
        var caption = button.Transform.Find("Text")?.GameObject.GetComponent<Label>()?.Text;
        txt_Closed.Text = caption == null ? ClosedText : $"{caption}: {ClosedText.ToLowerInvariant()}";
        pnl_Closed?.SetActive(true);
        closedLeft = ClosedSeconds;
    }

    private void StartOnAnOpenWay()
    {
        var focus = pnl_Menu?.GetComponent<FocusPanel>();
        if (focus == null)
        {
            return;
        }
        focus.ChooseFirst = () => Array.Find(focus.Items, t => t is Button b && !closed.Contains(b) && b.CanTakeFocus);
    }
}
