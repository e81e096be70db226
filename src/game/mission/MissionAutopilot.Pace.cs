namespace Mudhaul.Game.Mission;

public sealed partial class MissionAutopilot
{
    // How much the run's seed varies the driver: a wait before it pulls away, s, and its cruising speed, a share either way.
    private const float MostDelay = 2f;
    private const float CruiseSpread = 0.1f;

    /// <summary>How long the driver waits before each drive, s.</summary>
    private float startDelay;

    /// <summary>
    /// The run's own pace from the game's seeded randomness (the same seed, the same run): a moment's wait before each
    /// drive and a cruising speed a little either side of the usual, so that runs of other seeds meet the traffic and
    /// the cows at other moments.
    /// </summary>
    private void Pace()
    {
        startDelay = Random.Range(0f, MostDelay);
        cruise = Cruise * Random.Range(1f - CruiseSpread, 1f + CruiseSpread);
    }
}
