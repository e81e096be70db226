namespace Mudhaul.Game.Contest;

/// <summary>
/// A jerk of its own vehicle on its own flag, which also tips the other vehicle the opposite way. Nothing in the
/// game raises <see cref="ifplayerYes"/>; a scene or tool may.
/// </summary>
public class PlayerJump : Component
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
        var p = JumpPitch.Read(Transform);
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
        ifplayerYes = false;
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
