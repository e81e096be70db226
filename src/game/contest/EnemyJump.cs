namespace Mudhaul.Game.Contest;

/// <summary>
/// The opponent's side of <see cref="PlayerJump"/>: a jerk on its own flag that also tips the other vehicle, with a
/// log line of each step. Nothing in the game raises <see cref="ifenemyYes"/>; a scene or tool may.
/// </summary>
public class EnemyJump : Component
{
    // Made once with the component: the settling calls itself again every frame until it is level.
    private readonly Action normalize;

    public EnemyJump() => normalize = FncNormalaze;

    /// <summary>Lower bound of the pitch window, degrees (exclusive).</summary>
    public float MinValue;

    /// <summary>Upper bound of the pitch window, degrees (exclusive).</summary>
    public float MaxValue;

    /// <summary>Jerk target and step, degrees.</summary>
    public float DesireValue;

    /// <summary>The other contest vehicle (tagged "Enemy" when this one is "Player"), found just before the first frame.</summary>
    public GameObject? OtherObject;

    /// <summary>Jerk now. Shared by the whole process.</summary>
    public static bool ifenemyYes;

    protected override void OnFirstFrame()
    {
        ifenemyYes = false;
        OtherObject = Scene.FindWithTag(GameObject.CompareTag("Player") ? "Enemy" : "Player");
    }

    protected override void OnFrame()
    {
        if (ifenemyYes)
        {
            FncRotate();
        }
    }

    public void FncRotate()
    {
        Log.Debug($"{Name} {JumpPitch.Read(Transform)}");
        if (JumpPitch.StepBoth(Transform, OtherObject?.Transform, MinValue, MaxValue, DesireValue, Time.DeltaTime))
        {
            ifenemyYes = false;
            FncNormalaze();
        }
    }

    public void FncNormalaze()
    {
        if (JumpPitch.Settle(Transform, DesireValue, 5f, Time.DeltaTime))
        {
            Invoke(normalize, 0.001f);
        }
    }
}
