using Mudhaul.Game.Content.Missions;

namespace Mudhaul.Game.Mission;

/// <summary>
/// The loading, on the excavator's sticks: the driver reads where the heap and the zone over the truck's bed are,
/// works out the arm's poses that reach them, and holds the stick keys until each joint is there (dig, lift, swing
/// over the bed, lower, tip the mud out; the bricks, carried in the bucket from the start, are swung and lowered into
/// the truck's loading trigger). Each step has a time-out; a failed one is tried again, and after the last try the
/// driver logs why and lets go.
/// </summary>
public sealed partial class MissionAutopilot
{
    // At rest a moment once the excavator is handed over, s.
    private const float Settle = 1f;
    // A step gets the sticks' travel time and this much more, s.
    private const float StepSpare = 2f;
    // The bucket's middle goes this far inside the heap, m, and this much deeper on each try.
    private const float DigDepth = 0.2f;
    private const float DeeperBy = 0.3f;
    // The load's middle goes this far inside the zone over the bed, m.
    private const float DropMargin = 0.3f;
    // The mud is swung over the bed this much higher than where it is tipped, boom degrees; the bricks are swung
    // clear above the loading trigger, this much over its top, m, to be lowered into it.
    private const float LiftAbove = 10f;
    private const float Clearance = 0.3f;
    // Once in place, how long to wait for the load to count before trying again, s.
    private const float InPlaceWait = 0.6f;
    // Tries of a step before giving up.
    private const int Tries = 3;
    // The tip is aimed past the bucket's stop, so it is held until the stop's dump check runs.
    private const float PastTheStop = 10f;

    private const int CabBoomDipper = (1 << AutopilotArm.Cab) | (1 << AutopilotArm.Boom) | (1 << AutopilotArm.Dipper);
    private const int BoomDipper = (1 << AutopilotArm.Boom) | (1 << AutopilotArm.Dipper);
    private const int CabOnly = 1 << AutopilotArm.Cab;
    private const int BucketOnly = 1 << AutopilotArm.Bucket;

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

    /// <summary>Seconds from the excavator's hand-over to the truck's hand-back (0 until then).</summary>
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
        var there = HoldToward(aim, aimJoints);
        inPlace = there ? inPlace + Time.DeltaTime : 0f;
        switch (Loading)
        {
            case LoadStep.Dig when there && Store.GetInt("MudActive") == 1:
                tries = 0;
                BeginLift();
                return;
            case LoadStep.Lift when there:
                Begin(LoadStep.Swing, aim with { Cab = dropPose.Cab }, CabOnly);
                return;
            case LoadStep.Swing when there:
                Begin(LoadStep.Lower, dropPose, BoomDipper);
                Next(AutopilotPhase.Tip);
                return;
            case LoadStep.Lower when there && heap != null && Store.GetInt("Triggered") == 1:
                var (low, _) = AutopilotArm.Range(AutopilotArm.Bucket);
                Begin(LoadStep.Tip, dropPose with { Bucket = low - PastTheStop }, BucketOnly);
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

    private void BeginDig()
    {
        if (Aim(heap!, DigDepth + (tries * DeeperBy), central: false, "the mud heap") is { } pose)
        {
            Begin(LoadStep.Dig, pose, CabBoomDipper);
        }
    }

    /// <summary>Aims the drop into the zone as the truck stands now, and lifts the load to above it.</summary>
    private void BeginLift()
    {
        Next(AutopilotPhase.Scoop);
        if (Aim(dropZone!, DropMargin, central: true, "the truck's bed") is not { } pose)
        {
            return;
        }
        dropPose = pose;
        var (boomLow, _) = AutopilotArm.Range(AutopilotArm.Boom);
        var lift = pose with { Boom = MathF.Max(boomLow, pose.Boom - LiftAbove) };
        if (level!.Load == MissionLoad.Bricks)
        {
            var above = TargetBox.Of(dropZone!).Above(LoadHalf().Y + Clearance);
            var (over, miss) = arm!.Plan(above, LoadInBucket(), DropMargin, arm.Pose, central: true);
            lift = miss > 0f ? lift : over;
        }
        Begin(LoadStep.Lift, lift with { Cab = arm!.Angle(AutopilotArm.Cab) }, BoomDipper);
    }

    /// <summary>The middle of the load's collider, in the bucket joint's space.</summary>
    private Vector3 LoadInBucket() => arm!.InBucket(carried!.Transform, carried.Center);

    /// <summary>Half the load collider's size.</summary>
    private Vector3 LoadHalf() => carried!.Size * carried.Transform.LossyScale / 2f;

    /// <summary>
    /// The pose that puts the load's middle <paramref name="margin"/> m inside <paramref name="box"/>; failing that,
    /// one where the load only reaches into it (which counts as well). Out of reach even so, the driver gives up:
    /// no try would do better from where the excavator stands.
    /// </summary>
    private ArmPose? Aim(BoxCollider box, float margin, bool central, string what)
    {
        var target = TargetBox.Of(box);
        var inBucket = LoadInBucket();
        var (pose, miss) = arm!.Plan(target, inBucket, margin, arm.Pose, central);
        if (miss > 0f)
        {
            var half = LoadHalf();
            (pose, miss) = arm.Plan(target, inBucket, -MathF.Min(half.X, MathF.Min(half.Y, half.Z)), arm.Pose, central);
        }
        if (miss > 0f)
        {
            GiveUp($"{what} is {miss:0.00} m beyond the arm's reach");
            return null;
        }
        return pose;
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
