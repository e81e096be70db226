namespace Mudhaul.Game.Contest;

/// <summary>
/// Brings a tractor's drawn pivot back level after a jerk, as the body's weight would: while its side's jerk flag is
/// down, the local pitch eases toward 0. The jerks turn only this pivot, never the physics body, so the chain and the
/// pull are untouched. Runs after the frame's other updates.
/// </summary>
public class PitchRecover : Component
{
    /// <summary>How fast the pivot levels, degrees per second of game time.</summary>
    public float RecoverRate = 12f;

    protected override void OnAfterFrame()
    {
        var raised = GameObject.CompareTag("Player") ? VehicleJump.ifplayerYes : GameObject.CompareTag("Enemy") && VehicleJump.ifenemyYes;
        if (raised)
        {
            return;
        }
        var p = JumpPitch.Read(Transform);
        if (p == 0f)
        {
            return;
        }
        var step = RecoverRate * Time.DeltaTime;
        JumpPitch.Write(Transform, MathF.Abs(p) <= step ? 0f : p - (MathF.Sign(p) * step));
    }
}
