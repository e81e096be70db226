using Mudhaul.Game.Content.Missions;

namespace Mudhaul.Game.Mission;

/// <summary>
/// The game's own driver of a mission level (the `--autopilot` run): it plays only through the player's inputs,
/// writing the input feed as a player's keys would, and reads the level's row and its objects to decide. It drives
/// the truck onto the start marker, works the excavator's sticks on their keys (W: the dipper into the heap, I: the
/// boom up, D: the cab round over the truck's bed, J: the bucket tipped and held until the mud is on the truck), then
/// drives the truck along the track to the end marker, round the standing obstacles and clear of the traffic and the
/// cows. Split by concern: the path and the steering (.Steer), the look-out for what moves (.Avoid), the run's own
/// pace drawn from the game's seed (.Pace); the movers run ahead by their own rules (.Predict).
/// </summary>
public sealed partial class MissionAutopilot : Component
{
    /// <summary>The loading's held keys and how long each is held, s (the tip is held on until the mud lands).</summary>
    private static readonly (Key Key, float Seconds)[] Loading = [(Key.W, 2f), (Key.I, 4f), (Key.D, 6f)];

    // The tip goes at most 120° at 25°/s; after the mud lands the bucket is held out a little longer.
    private const float TipLimit = 6f;
    private const float HoldAfterTip = 2.1f;
    private const float Settle = 1f;

    public MissionLevel? level;

    private HudCameraScript? director;
    private GameObject? mudOnTruck;
    private float phaseTime;
    private int step;
    private bool tipped;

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
        mudOnTruck = Scene.FindIncludingInactive("MudOnTruck");
        if (level == null || director?.Vehicle1 == null || mudOnTruck == null)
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
        var feed = Engine.Input.Feed;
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
                if (phaseTime >= Settle)
                {
                    step = 0;
                    feed.SetKey(Loading[0].Key, true);
                    Next(AutopilotPhase.Scoop);
                }
                break;
            case AutopilotPhase.Scoop:
                Scoop();
                break;
            case AutopilotPhase.Tip:
                Tip();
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

    /// <summary>Each loading key held for its time, with a frame's release between one and the next.</summary>
    private void Scoop()
    {
        var feed = Engine.Input.Feed;
        var (key, seconds) = Loading[step];
        if (!feed.IsKeyDown(key))
        {
            feed.SetKey(key, true);
            phaseTime = 0f;
            return;
        }
        if (phaseTime < seconds)
        {
            return;
        }
        feed.SetKey(key, false);
        step++;
        if (step == Loading.Length)
        {
            tipped = false;
            Next(AutopilotPhase.Tip);
        }
        else
        {
            // Taken up on the next frame.
            phaseTime = 0f;
        }
    }

    private void Tip()
    {
        var feed = Engine.Input.Feed;
        feed.SetKey(Key.J, true);
        if (!tipped && (mudOnTruck!.ActiveSelf || phaseTime >= TipLimit))
        {
            tipped = true;
            phaseTime = 0f;
        }
        if (tipped && phaseTime >= HoldAfterTip)
        {
            feed.SetKey(Key.J, false);
            Next(AutopilotPhase.Haul);
        }
    }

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
        foreach (var key in (ReadOnlySpan<Key>)[Key.W, Key.A, Key.S, Key.D, Key.I, Key.J, Key.K, Key.L])
        {
            feed.SetKey(key, false);
        }
    }
}
