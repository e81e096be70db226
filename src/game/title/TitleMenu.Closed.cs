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

    /// <summary>A closed way's face, under the disabled tint: a slate grey, not a darkened gold.</summary>
    public static readonly Color ClosedFace = Color.FromHex(0xA9B4BE);

    /// <summary>The caption of a closed way, light and faint so it reads as out of use.</summary>
    public static readonly Color ClosedCaption = new(0.85f, 0.87f, 0.9f, 0.5f);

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
        (button.TargetImage ?? button.GetComponent<Image>())?.Color = ClosedFace;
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
        // Level with the way used, beside the column.
        if (pnl_Closed?.GetComponent<RectTransform>() is { } line
            && pnl_Menu?.GetComponent<RectTransform>() is { } column
            && button.GetComponent<RectTransform>() is { } way)
        {
            line.AnchoredPosition = line.AnchoredPosition with { Y = column.AnchoredPosition.Y + way.AnchoredPosition.Y };
        }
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
        // Back from a demo, the focus waits on Demo, so Enter plays the next one.
        var fromDemo = DemoRun.TakeReturn(Engine) && Btn_Demo != null && !closed.Contains(Btn_Demo);
        focus.ChooseFirst = () => fromDemo && Btn_Demo!.CanTakeFocus
            ? Btn_Demo
            : Array.Find(focus.Items, t => t is Button b && !closed.Contains(b) && b.CanTakeFocus);
    }
}
