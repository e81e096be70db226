namespace Mudhaul.Game.Contest;

/// <summary>
/// The opponent's side of <see cref="PlayerJump"/>: a jerk on its own flag that also tips the other vehicle, with a
/// log line of each step. Nothing in the game raises <see cref="ifenemyYes"/>; a scene or tool may.
/// </summary>
public class EnemyJump : Component
{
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
        var p = JumpPitch.Read(Transform);
        Log.Info($"{Name} {p}");
        if (!(p > MinValue && p < MaxValue))
        {
            return;
        }
        if (p > DesireValue)
        {
            var dt = Time.DeltaTime;
            if (OtherObject != null)
            {
                var q = JumpPitch.Read(OtherObject.Transform);
                JumpPitch.Write(OtherObject.Transform, JumpPitch.Lerp(q, q - DesireValue, dt));
            }
            JumpPitch.Write(Transform, JumpPitch.Lerp(p, p + DesireValue, 2f * dt));
            return;
        }
        ifenemyYes = false;
        FncNormalaze();
    }

    public void FncNormalaze()
    {
        var p = JumpPitch.Read(Transform);
        if (p > DesireValue * 0.5f)
        {
            JumpPitch.Write(Transform, JumpPitch.Lerp(p, p - DesireValue, 5f * Time.DeltaTime));
            Invoke(nameof(FncNormalaze), 0.001f);
        }
    }
}
