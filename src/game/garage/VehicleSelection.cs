using Mudhaul.Game.MissionMenu;
using Mudhaul.Game.State;

namespace Mudhaul.Game.Garage;

/// <summary>
/// The garage ("Vehicle Selection"): one of four mission vehicles on show, arrows to step through them, the player's
/// earnings, a purchase through a confirmation dialog, and a free-cash offer that a rewarded video pays. Its buttons
/// are sprite objects hit by rays: the fixed ones through <see cref="HudCamera"/>, the dialogs' through the main
/// camera, each acting on a release over it. Main thread, frame phase.
/// </summary>
public sealed partial class VehicleSelection : Component
{
    public Camera HudCamera = null!;
    public GameObject leftButton = null!;
    public GameObject rightButton = null!;
    public GameObject backButton = null!;
    public GameObject selectButton = null!;

    /// <summary>Carries the earnings label's 3D text.</summary>
    public GameObject totalEarningTxt = null!;

    /// <summary>Carries a sprite and a box collider; opens <see cref="freeCashDialog"/>.</summary>
    public GameObject freeCashButton = null!;

    /// <summary>Clicking its body closes it.</summary>
    public GameObject freeCashDialog = null!;
    public GameObject freeCashShowAddButton = null!;

    /// <summary>Carries the remaining-time label's 3D text.</summary>
    public GameObject freeCashTimerText = null!;

    /// <summary>Carries the <see cref="Timer"/>.</summary>
    public GameObject freeCashTimer = null!;
    public Timer freeCashTimerScript = null!;
    public GameObject lockedImage = null!;
    public GameObject cashDialog = null!;
    public GameObject cashDialogButton = null!;
    public GameObject unlockDialog = null!;
    public GameObject unlockDialogYesButton = null!;
    public GameObject unlockDialogNoButton = null!;
    private bool isLocked;

    /// <summary>The four vehicle models, index 0 to 3.</summary>
    public GameObject[] List = [];
    public int Vehicle2Price;
    public int Vehicle3Price;
    public int Vehicle4Price;

    /// <summary>Index in <see cref="List"/> of the vehicle on show.</summary>
    public int selectedVehicle;
    private RaycastHit hit;
    private Ray myRay;
    private RaycastHit hit2;
    private Ray myRay2;

    /// <summary>"TotalEarning" a finished free-cash video pays (a setting).</summary>
    public int freeCashEarning = RewardSettings.DefaultFreeCashEarning;

    /// <summary>Shown on the free-cash dialog when no video can be shown; may be null.</summary>
    public GameObject? noVideoText;

    /// <summary>Where "backButton" goes, and where it falls back to while that scene is not in the game.</summary>
    public string BackScene = "Main Menu";
    public string FallbackScene = "Title";

    private TextMesh earningLabel = null!;
    private TextMesh timerLabel = null!;
    private SpriteRenderer freeCashSprite = null!;
    private BoxCollider freeCashCollider = null!;

    /// <summary>The index the purchase dialog was opened for (the arrows still work behind it), or −1.</summary>
    private int offeredVehicle = -1;

    /// <summary>The shown vehicle is locked (as of this frame's lock check).</summary>
    public bool IsLocked => isLocked;

    protected override void OnFirstFrame()
    {
        freeCashTimerScript = (Timer)freeCashTimer.GetComponent("Timer")!;
        earningLabel = totalEarningTxt.GetComponent<TextMesh>()!;
        timerLabel = freeCashTimerText.GetComponent<TextMesh>()!;
        freeCashSprite = freeCashButton.GetComponent<SpriteRenderer>()!;
        freeCashCollider = freeCashButton.GetComponent<BoxCollider>()!;
        isLocked = false;
        ShowEarnings();
        Store.SetInt("Vehicle1", 1);
    }

    protected override void OnFrame()
    {
        if (RayButtons.Fires(HudCamera, onPress: false, RayButtons.HudMask, out myRay, out hit))
        {
            buttonFunctions(hit);
        }
        var main = Scene.MainCamera;
        if (main != null && RayButtons.Fires(main, onPress: false, RayButtons.WorldMask, out myRay2, out hit2))
        {
            hit2Functions(hit2);
        }
        setLeftRightButtons(selectedVehicle, 0, List.Length - 1);
        setLocks();
        ShowEarnings();
        freeCashFunction();
    }

    // A rewarded video pays in the overlay's frame step, after this one: the label catches up before the frame is drawn.
    protected override void OnAfterFrame() => ShowEarnings();

    /// <summary>The fixed buttons, tested in this order against the hit object.</summary>
    public void buttonFunctions(RaycastHit hit) => PressFixed(hit.GameObject);

    /// <summary>What a release on the fixed button <paramref name="target"/> does (a tap through the HUD camera, or a focus pressing it).</summary>
    public void PressFixed(GameObject target)
    {
        if (target == backButton)
        {
            LoadFirstOf(BackScene, FallbackScene);
        }
        if (target == selectButton)
        {
            Select();
        }
        if (target == leftButton)
        {
            Show(selectedVehicle - 1);
        }
        if (target == rightButton)
        {
            Show(selectedVehicle + 1);
        }
        if (target == freeCashButton)
        {
            noVideoText?.SetActive(false);
            SlideIn(freeCashDialog);
        }
    }

    /// <summary>The dialogs' buttons, tested in this order against the hit object.</summary>
    public void hit2Functions(RaycastHit hit) => PressDialog(hit.GameObject);

    /// <summary>What a release on the dialog button <paramref name="target"/> does (a tap through the main camera, or a focus pressing it).</summary>
    public void PressDialog(GameObject target)
    {
        if (target == cashDialogButton)
        {
            SlideOut(cashDialog, DialogOutY);
        }
        if (target == unlockDialogYesButton)
        {
            unlockFunction();
            SlideOut(unlockDialog, DialogOutY);
        }
        if (target == unlockDialogNoButton)
        {
            offeredVehicle = -1;
            SlideOut(unlockDialog, DialogOutY);
        }
        if (target == freeCashDialog)
        {
            SlideOut(freeCashDialog, FreeCashOutY);
        }
        if (target == freeCashShowAddButton)
        {
            ShowFreeCashVideo();
        }
    }

    private void ShowEarnings() => earningLabel.SetNumber(" $ ", Store.GetInt("TotalEarning"));
}
