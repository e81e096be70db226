using Mudhaul.Game.State;

namespace Mudhaul.Game.Mission;

/// <summary>
/// The steering wheel drawn over the scene: a finger (or the mouse) that grips it and turns around its centre turns
/// it, up to 270° either way, and the steer angle follows at one degree per <see cref="MissionVehicleDrive.divider"/>; let go,
/// it springs back to centre. On the desktop the steering keys turn it too.
/// </summary>
public partial class Rotation : Component
{
    /// <summary>The wheel's turn either way, degrees.</summary>
    private const float Lock = 270f;

    /// <summary>Turn per frame of a held steering key at full axis, degrees.</summary>
    private const float KeyTurn = 8f;

    /// <summary>Return to centre per frame, in reference pixels of screen width (14 per 800).</summary>
    private const float ReturnStep = 14f;

    private bool isMouseUp;

    private Rect steeringRect;

    private Rect steeringRect2;

    /// <summary>The wheel picture.</summary>
    public Picture? touchRectTexture;

    private float stx;

    private float sty;

    /// <summary>Drive component of the first vehicle; set when first enabled.</summary>
    public DriveScript? driveScript;

    /// <summary>The vehicle steered: set to <see cref="Vehicle1"/> when first enabled.</summary>
    public GameObject? Vehicle;

    public GameObject? Vehicle1;

    private Vector2 p1;

    private float angle2;

    private float angle1;

    private float total;

    private bool isPaused;

    private int Platform;

    private int steeringTouchPoint = -1;

    /// <summary>The keys were turning the wheel last frame.</summary>
    private bool keysTurning;

    /// <summary>The wheel's turn, degrees, clockwise positive.</summary>
    public float Total => total;

    /// <summary>The wheel ignores input while paused.</summary>
    public void Pause(bool val) => isPaused = val;

    protected override void OnFirstFrame()
    {
        Vehicle = Vehicle1;
        driveScript = Vehicle?.GetComponent("DriveScript") as DriveScript;
        sty = Utils1.getY(260f, Engine.Screen);
        stx = Utils1.getX(10f, Engine.Screen);
        var side = Utils1.getX(220f, Engine.Screen);
        steeringRect = new Rect(stx, sty, side, side);
        var grip = Utils1.getX(400f, Engine.Screen);
        steeringRect2 = new Rect(stx - Utils1.getX(90f, Engine.Screen), sty - Utils1.getY(90f, Engine.Screen), grip, grip);
        Platform = Engine.Application.Platform;
    }

    protected override void OnFrame()
    {
        if (isPaused)
        {
            return;
        }
        var desktop = Platform is PlatformCode.Desktop or 0;
        if (desktop)
        {
            Keys();
        }
        Fingers(desktop);
        ReturnToCentre();
    }

    protected override void OnGui()
    {
        if (touchRectTexture == null)
        {
            return;
        }
        total = Math.Clamp(total, -Lock, Lock);
        Gui.Color = Color.White;
        Gui.Depth = 2;
        Gui.RotateAroundPivot(total, new Vector2(stx + (steeringRect.Width / 2f), sty + (steeringRect.Height / 2f)));
        Gui.DrawTexture(steeringRect, touchRectTexture);
    }

    /// <summary>
    /// The steering keys turn the wheel while held; let go, it springs back as from a finger. The drive's desktop step
    /// steers from the same keys (it runs first), so the wheel shows the drive's steer angle rather than writing a
    /// second one of its own.
    /// </summary>
    private void Keys()
    {
        var h = Engine.Input.GetAxis("Horizontal");
        if (h != 0f)
        {
            isMouseUp = false;
            total = driveScript != null ? Math.Clamp(driveScript.steer * driveScript.divider, -Lock, Lock) : total + (h * KeyTurn);
            keysTurning = true;
        }
        else if (keysTurning)
        {
            keysTurning = false;
            if (steeringTouchPoint < 0)
            {
                LetGo();
            }
        }
    }

    private void ReturnToCentre()
    {
        if (!isMouseUp || total == 0f)
        {
            return;
        }
        var step = Utils1.getX(ReturnStep, Engine.Screen);
        if (total > 0f)
        {
            total -= step;
            if (total < 0f)
            {
                total = 0f;
                isMouseUp = false;
            }
        }
        else
        {
            total += step;
            if (total > 0f)
            {
                total = 0f;
                isMouseUp = false;
            }
        }
        Steer();
    }

    private void Steer()
    {
        if (driveScript != null)
        {
            driveScript.steer = total / driveScript.divider;
        }
    }
}
