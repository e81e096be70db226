using Mudhaul.Game.Content.Missions;

namespace Mudhaul.Game.Mission;

/// <summary>The loading's aims: the arm's poses into the heap, above the bed and into the zone over it.</summary>
public sealed partial class MissionAutopilot
{
    // The bucket's middle goes this far inside the heap, m, and this much deeper on each try.
    private const float DigDepth = 0.2f;
    private const float DeeperBy = 0.3f;
    // The load's middle goes this far inside the zone over the bed, m.
    private const float DropMargin = 0.3f;
    // The mud is swung over the bed this much higher than where it is tipped, boom degrees; the bricks are swung
    // clear above the loading trigger, this much over its top, m, to be lowered into it.
    private const float LiftAbove = 10f;
    private const float Clearance = 0.3f;

    private void BeginDig()
    {
        if (Aim(heap!, DigDepth + (tries * DeeperBy), central: false, "the mud heap") is { } pose)
        {
            Begin(LoadStep.Dig, pose, CabBoomDipper);
        }
    }

    /// <summary>
    /// Aims the drop into the zone as the truck stands now, and lifts the load to above it: the boom rises on the
    /// right stick while the cab swings round on the left, then the dipper reaches out (the cab and the dipper share
    /// the left stick).
    /// </summary>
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
        Begin(LoadStep.Lift, lift, CabBoomDipper);
    }

    /// <summary>True once the whole load is higher than the zone's floor (which is just above the bed's sides).</summary>
    private bool AboveTheSides()
    {
        var zone = TargetBox.Of(dropZone!);
        var up = Vector3.Transform(Vector3.UnitY, zone.Rotation);
        var load = carried!.Transform.TransformPoint(carried.Center);
        return Vector3.Dot(load - zone.Centre, up) >= LoadHalf().Y + Clearance - zone.Half.Y;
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
}
