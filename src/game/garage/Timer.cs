namespace Mudhaul.Game.Garage;

/// <summary>
/// The garage's free-cash countdown, on its own object: while the free cash is used up (<see cref="triger"/> false)
/// it takes a second off <see cref="remaningTime"/> at each one-second tick of game time and stores it under
/// "RemaningTime", so the next visit goes on from there; at 0 the free cash is available again and the countdown
/// stands at its full length. Time outside the garage does not count.
/// </summary>
public sealed class Timer : Component
{
    /// <summary>The stored seconds left: absent reads 0, so a first visit finds the free cash available.</summary>
    public const string RemaningTimeKey = "RemaningTime";

    /// <summary>Game time (scaled s) at which the next tick falls due.</summary>
    private float nextUsage;

    /// <summary>Tick length, s.</summary>
    private float delay;

    /// <summary>The countdown's full length, s; 600 whatever the scene holds.</summary>
    public float trigerTimer;

    /// <summary>True while the free cash is available.</summary>
    public bool triger;

    /// <summary>Seconds left.</summary>
    public float remaningTime = 10f;

    protected override void OnFirstFrame()
    {
        triger = false;
        delay = 1f;
        trigerTimer = 600f;
        remaningTime = Store.GetFloat(RemaningTimeKey);
        // A stored value no countdown can reach (a damaged save) would stall the free cash for good.
        if (float.IsNaN(remaningTime) || remaningTime > trigerTimer)
        {
            remaningTime = trigerTimer;
        }
    }

    protected override void OnFrame()
    {
        if (remaningTime <= 0f)
        {
            triger = true;
            remaningTime = trigerTimer;
        }
        var time = (float)Time.GameTime;
        if (time > nextUsage && !triger)
        {
            nextUsage = time + delay;
            remaningTime -= 1f;
            Store.SetFloat(RemaningTimeKey, remaningTime);
        }
    }

    /// <summary>Logs when the next tick is due; nothing calls it.</summary>
    public void showCounter() => Log.Info($"Current Timer = {nextUsage}");
}
