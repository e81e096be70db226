using Mudhaul.Game.Content.Missions;

namespace Mudhaul.Game.Mission;

/// <summary>
/// The game's own driver of a mission level (the `--autopilot` run): it plays only through the player's inputs,
/// writing the input feed as a player's keys would, and reads the level's row and its objects to decide. It drives
/// the truck onto the start marker, works the excavator's sticks on their keys until the load is on the truck (the
/// arm aimed at the heap and at the bed from where they stand), then drives the truck along the track to the end
/// marker, round the standing obstacles and clear of the traffic and the cows. Split by concern: the path and the
/// steering (.Steer), the look-out for what moves (.Avoid), the run's own pace drawn from the game's seed (.Pace), the
/// movers run ahead by their own rules (.Predict); the loading (.Load), its aims (.Aim) and its stick keys (.Sticks).
/// </summary>
public sealed partial class MissionAutopilot : Component
{
    public MissionLevel? level;

    private HudCameraScript? director;
    private float phaseTime;

    /// <summary>Where in the level the driver is.</summary>
    public AutopilotPhase Phase { get; private set; }

    /// <summary>Adds the driver to a built mission level.</summary>
    public static MissionAutopilot Fit(Scene scene, MissionLevel level)
    {
        var driver = scene.CreateObject("Autopilot").AddComponent<MissionAutopilot>();
        driver.level = level;
        return driver;
    }

    protected override void OnFirstFrame()
    {
        director = Scene.Find("Hud Camera")?.GetComponent<HudCameraScript>();
        if (level == null || director?.Vehicle1 == null)
        {
            Enabled = false;
            return;
        }
        Pace();
        PlanPath();
        FindMovers();
        Phase = AutopilotPhase.ToStart;
    }

    protected override void OnFrame()
    {
        if (director == null || level == null)
        {
            return;
        }
        phaseTime += Time.DeltaTime;
        switch (Phase)
        {
            case AutopilotPhase.ToStart:
                Drive();
                if (Store.GetInt("Vehicle") == 2)
                {
                    ReleasePedals();
                    Next(AutopilotPhase.Settle);
                }
                break;
            case AutopilotPhase.Settle:
                Settling();
                break;
            case AutopilotPhase.Scoop:
            case AutopilotPhase.Tip:
                Loader();
                break;
            case AutopilotPhase.Haul:
                if (Store.GetInt("Vehicle") == 1)
                {
                    Drive();
                }
                break;
        }
    }

    protected override void OnDestroyed() => LetGo();

    private void Next(AutopilotPhase phase)
    {
        Phase = phase;
        phaseTime = 0f;
    }

    /// <summary>Nothing of the driver's stays held once it stops.</summary>
    private void LetGo()
    {
        var feed = Engine.Input.Feed;
        ReleasePedals();
        ReleaseSticks();
        foreach (var key in (ReadOnlySpan<Key>)[Key.W, Key.A, Key.S, Key.D, Key.I, Key.J, Key.K, Key.L])
        {
            feed.SetKey(key, false);
        }
    }
}
