using Mudhaul.Game.Content.Missions;

namespace Mudhaul.Game.Mission;

/// <summary>
/// The loading, on the excavator's sticks: the driver reads where the heap and the zone over the truck's bed are,
/// works out the arm's poses that reach them, and holds the stick keys until each joint is there (dig, lift while
/// swinging round over the bed, lower, tip the mud out; the bricks, carried in the bucket from the start, are swung and lowered into
/// the truck's loading trigger). Each step has a time-out; a failed one is tried again, and after the last try the
/// driver logs why and lets go. The poses are worked out in .Aim.
/// </summary>
public sealed partial class MissionAutopilot
{
    // At rest a moment once the excavator is handed over, s.
    private const float Settle = 1f;
    // A step gets the sticks' travel time and this much more, s.
    private const float StepSpare = 2f;
    // Once in place, how long to wait for the load to count before trying again, s.
    private const float InPlaceWait = 0.6f;
    // Tries of a step before giving up.
    private const int Tries = 3;
    // The tip is aimed past the bucket's stop, so it is held until the stop's dump check runs.
    private const float PastTheStop = 10f;

    private const int CabBoomDipper = (1 << AutopilotArm.Cab) | (1 << AutopilotArm.Boom) | (1 << AutopilotArm.Dipper);
    private const int BoomDipper = (1 << AutopilotArm.Boom) | (1 << AutopilotArm.Dipper);
    private const int AllJoints = CabBoomDipper | (1 << AutopilotArm.Bucket);

    private AutopilotArm? arm;
    private BoxCollider? heap;
    private BoxCollider? dropZone;
    private BoxCollider? carried;
    private ArmPose aim;
    private ArmPose dropPose;
    private int aimJoints;
    private float stepTime;
    private float stepLimit;
    private float inPlace;
    private int tries;

    /// <summary>Where the driver is in the loading.</summary>
    public LoadStep Loading { get; private set; }

    /// <summary>Seconds of the loading so far: from the excavator's hand-over until the truck is handed back.</summary>
    public float LoadingSeconds { get; private set; }

    private void Settling()
    {
        LoadingSeconds += Time.DeltaTime;
        if (phaseTime < Settle)
        {
            return;
        }
        Next(AutopilotPhase.Scoop);
        if (!FindLoading(out var missing))
        {
            GiveUp(missing);
        }
        else if (level!.Load == MissionLoad.Bricks)
        {
            BeginLift();
        }
        else
        {
            BeginDig();
        }
    }

    /// <summary>The heap, the zone over the bed and what goes into it, and the arm.</summary>
    private bool FindLoading(out string missing)
    {
        arm = director!.Vehicle2 == null ? null : AutopilotArm.Of(director.Vehicle2);
        var bricks = level!.Load == MissionLoad.Bricks;
        heap = bricks ? null : Scene.FindWithTag("MudLarge")?.GetComponent<BoxCollider>();
        dropZone = (bricks ? Scene.Find("Loading Trigger") : Scene.FindWithTag("MudDetection"))?.GetComponent<BoxCollider>();
        carried = bricks ? Scene.FindWithTag("Bricks Collider")?.GetComponent<BoxCollider>() : arm?.BucketJoint.GameObject.GetComponent<BoxCollider>();
        missing = arm == null ? "the excavator has no arm" : dropZone == null ? "the truck has no loading zone"
            : carried == null ? "the bucket carries no load's collider" : !bricks && heap == null ? "the level has no mud heap"
            : UnboundStick() is { } action ? $"no key is bound to {action}" : "";
        return missing.Length == 0;
    }

    private void Loader()
    {
        LoadingSeconds += Time.DeltaTime;
        if (Loading == LoadStep.GaveUp)
        {
            return;
        }
        if (Store.GetInt("Vehicle") == 1)
        {
            // The load counted: the director has handed the truck back.
            ReleaseSticks();
            Loading = LoadStep.Loaded;
            Next(AutopilotPhase.Haul);
            return;
        }
        stepTime += Time.DeltaTime;
        // The cab swings only once the load is up clear of the bed's sides.
        var joints = Loading == LoadStep.Lift && !AboveTheSides() ? aimJoints & ~(1 << AutopilotArm.Cab) : aimJoints;
        var there = HoldToward(aim, joints) && joints == aimJoints;
        inPlace = there ? inPlace + Time.DeltaTime : 0f;
        switch (Loading)
        {
            // Loaded, the bucket goes on into the heap (unless its pose is out of the sticks' reach).
            case LoadStep.Dig when Store.GetInt("MudActive") == 1 && (there || stepTime >= stepLimit):
                tries = 0;
                BeginLift();
                return;
            case LoadStep.Lift when there:
                Begin(LoadStep.Lower, dropPose, BoomDipper);
                Next(AutopilotPhase.Tip);
                return;
            // Over the bed the mud is tipped out, while the arm goes on to where it was aimed.
            case LoadStep.Lift or LoadStep.Lower when heap != null && Store.GetInt("Triggered") == 1:
                var (low, _) = AutopilotArm.Range(AutopilotArm.Bucket);
                Begin(LoadStep.Tip, dropPose with { Bucket = low - PastTheStop }, AllJoints);
                Next(AutopilotPhase.Tip);
                return;
            case LoadStep.Tip when Store.GetInt("MudActive") == 2:
                Retry("the mud was tipped out off the bed", dig: true);
                return;
        }
        if (inPlace >= InPlaceWait)
        {
            Retry(Loading == LoadStep.Dig ? "the bucket in the heap picked up no mud" : "the load over the bed did not count", dig: Loading == LoadStep.Dig);
        }
        else if (stepTime >= stepLimit)
        {
            Retry($"the arm did not get to its {Loading} pose in {stepLimit:0.0} s", dig: Loading == LoadStep.Dig);
        }
    }

    private void Begin(LoadStep step, in ArmPose target, int joints)
    {
        Loading = step;
        aim = target;
        aimJoints = joints;
        stepTime = 0f;
        inPlace = 0f;
        stepLimit = AutopilotArm.TravelTime(arm!.Pose, target) + StepSpare;
    }

    /// <summary>Starts the failed step's round again (from the heap, or from the lift), or gives up after the last try.</summary>
    private void Retry(string why, bool dig)
    {
        tries++;
        if (tries >= Tries)
        {
            GiveUp(why);
            return;
        }
        Log.Warn($"Autopilot: {why}; trying again ({tries + 1} of {Tries})");
        if (dig && heap != null)
        {
            Next(AutopilotPhase.Scoop);
            BeginDig();
        }
        else
        {
            BeginLift();
        }
    }

    private void GiveUp(string why)
    {
        Log.Error($"Autopilot: {why}; the loading is left to the player");
        ReleaseSticks();
        Loading = LoadStep.GaveUp;
    }
}
