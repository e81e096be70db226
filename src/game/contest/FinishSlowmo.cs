namespace Mudhaul.Game.Contest;

/// <summary>
/// Slow motion for a close finish: while the race runs and a tractor's hull is within <see cref="Distance"/> of
/// the line it pulls toward, the <see cref="SlowmoToggler"/> slows the game; it goes back to normal speed if the
/// pull swings away, and for good once a result panel shows. It only touches the time scale at normal or slow
/// speed, so a pause (time scale 0) and its resume stay the controller's.
/// </summary>
public class FinishSlowmo : Component
{
    /// <summary>How near a hull's leading face must come to its line for slow motion, m.</summary>
    public float Distance = 3f;

    /// <summary>Half a hull's length: from a tractor's centre to its leading face, m.</summary>
    public float HalfLength = 1.6f;

    /// <summary>Where each line's near face lies on the pull axis (the player's at −, the opponent's at +), m.</summary>
    public float LineDistance = 22f;

    public SlowmoToggler Toggler = null!;

    public GamePlayUi Contest = null!;

    /// <summary>The panels that end the contest; slow motion stops when one shows.</summary>
    public GameObject[] Outcome = [];

    /// <summary>Slow motion is on by this component's doing.</summary>
    public bool Slowed { get; private set; }

    private bool over;

    protected override void OnFrame()
    {
        if (over || Toggler == null || Contest == null)
        {
            return;
        }
        foreach (var panel in Outcome)
        {
            if (panel != null && panel.ActiveInHierarchy)
            {
                over = true;
                Set(false);
                return;
            }
        }
        // After a finish the race clock stops, but the slow motion plays the finish out to the result panel.
        var near = (Slowed && !Contest.isTimeStart) || (Contest.isTimeStart && Near());
        Set(near);
    }

    private bool Near()
    {
        var edge = LineDistance - Distance;
        var player = Contest._CurrentPlayer;
        if (player != null && player.Transform.Position.Z - HalfLength <= -edge)
        {
            return true;
        }
        var enemy = Contest.KexAI != null ? Contest.KexAI.GameObject : null;
        return enemy != null && enemy.Transform.Position.Z + HalfLength >= edge;
    }

    private void Set(bool slow)
    {
        if (Time.TimeScale == 0f)
        {
            return;
        }
        if (slow && Time.TimeScale != SlowmoToggler.SlowScale)
        {
            Toggler.Slowmo(true);
        }
        else if (!slow && Slowed && Time.TimeScale == SlowmoToggler.SlowScale)
        {
            Toggler.Slowmo(false);
        }
        Slowed = slow;
    }
}
