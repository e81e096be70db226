namespace Mudhaul.Game.Contest;

/// <summary>
/// A jerk of its own vehicle on its own flag, which also tips the other vehicle the opposite way. Nothing in the
/// game raises <see cref="ifplayerYes"/>; a scene or tool may.
/// </summary>
public class PlayerJump : Component
{
    // Made once with the component: the settling calls itself again every frame until it is level.
    private readonly Action normalize;

    public PlayerJump() => normalize = FncNormalaze;

    /// <summary>Lower bound of the pitch window, degrees (exclusive).</summary>
    public float MinValue;

    /// <summary>Upper bound of the pitch window, degrees (exclusive).</summary>
    public float MaxValue;

    /// <summary>Jerk target and step, degrees.</summary>
    public float DesireValue;

    /// <summary>The other contest vehicle (tagged "Enemy" when this one is "Player"), found just before the first frame.</summary>
    public GameObject? OtherObject;

    /// <summary>Jerk now. Shared by the whole process.</summary>
    public static bool ifplayerYes;

    protected override void OnFirstFrame()
    {
        ifplayerYes = false;
        OtherObject = Scene.FindWithTag(GameObject.CompareTag("Player") ? "Enemy" : "Player");
    }

    protected override void OnFrame()
    {
        if (ifplayerYes)
        {
            FncRotate();
        }
    }

    public void FncRotate()
    {
        if (JumpPitch.StepBoth(Transform, OtherObject?.Transform, MinValue, MaxValue, DesireValue, Time.DeltaTime))
        {
            ifplayerYes = false;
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
