namespace Mudhaul.Game.Contest;

/// <summary>
/// Tips a contest vehicle's pivot in a short jerk while its side's flag is up: the gas pedal's press raises the
/// opponent's flag, its release the player's. The pitch steps toward <see cref="DesireValue"/> while it is strictly
/// inside the window (<see cref="MinValue"/>, <see cref="MaxValue"/>); reaching it lowers the flag and settles.
/// </summary>
public class VehicleJump : Component
{
    // Made once with the component: the settling calls itself again every frame until it is level.
    private readonly Action normalize;

    public VehicleJump() => normalize = FncNormalaze;

    /// <summary>Lower bound of the pitch window, degrees (exclusive).</summary>
    public float MinValue;

    /// <summary>Upper bound of the pitch window, degrees (exclusive).</summary>
    public float MaxValue;

    /// <summary>Jerk target and step, degrees; negative lifts the front.</summary>
    public float DesireValue;

    /// <summary>The other contest vehicle, found just before the first frame.</summary>
    public GameObject? OtherObject;

    /// <summary>Jerk the vehicle tagged "Player". Shared by the whole process; it outlives scene loads.</summary>
    public static bool ifplayerYes;

    /// <summary>Jerk the vehicle tagged "Enemy". Shared by the whole process.</summary>
    public static bool ifenemyYes;

    protected override void OnFirstFrame()
    {
        ifenemyYes = false;
        OtherObject = Scene.FindWithTag(GameObject.CompareTag("Player") ? "Enemy" : "Player");
    }

    protected override void OnFrame()
    {
        if (ifplayerYes || ifenemyYes)
        {
            FncRotate();
        }
    }

    /// <summary>One step of the jerk, for this side only and only inside the window.</summary>
    public void FncRotate()
    {
        var p = JumpPitch.Read(Transform);
        if (!(p > MinValue && p < MaxValue))
        {
            return;
        }
        if (!((GameObject.CompareTag("Player") && ifplayerYes) || (GameObject.CompareTag("Enemy") && ifenemyYes)))
        {
            return;
        }
        if (p > DesireValue)
        {
            JumpPitch.Write(Transform, JumpPitch.Lerp(p, p + DesireValue, 2f * Time.DeltaTime));
            return;
        }
        if (ifplayerYes)
        {
            ifplayerYes = false;
        }
        else
        {
            ifenemyYes = false;
        }
        FncNormalaze();
    }

    /// <summary>Settles a pitch above half the target back down, a step a frame.</summary>
    public void FncNormalaze()
    {
        var p = JumpPitch.Read(Transform);
        if (p > DesireValue * 0.5f)
        {
            JumpPitch.Write(Transform, JumpPitch.Lerp(p, p - DesireValue, 2f * Time.DeltaTime));
            Invoke(normalize, 0.001f);
        }
    }
}
