namespace Mudhaul.Game.Mission;

internal sealed partial class AutopilotArm
{
    // The hinge poses tried, a degree apart: at the arm's 6 m reach a step moves the bucket about 0.1 m.
    private const float PlanStep = 1f;

    /// <summary>
    /// The cab's turn that brings the arm's plane (which runs beside the cab's middle, where the boom is hinged)
    /// through <paramref name="world"/>, for a point <paramref name="inBucket"/> carried in the bucket; signed degrees.
    /// </summary>
    public float YawTo(Vector3 world, Vector3 inBucket)
    {
        var cab = joints[Cab];
        Matrix4x4.Invert(cab.Parent!.LocalToWorld, out var toParent);
        var q = Vector3.Transform(world, toParent) - cab.LocalPosition;
        var side = Vector3.Transform(inBucket, Chain(Angle(Boom), Angle(Dipper), Angle(Bucket))).X;
        var along = MathF.Sqrt(MathF.Max((q.X * q.X) + (q.Z * q.Z) - (side * side), 0f));
        var yaw = MathF.Atan2(q.X, q.Z) - MathF.Atan2(side, along);
        return EulerAngles.Signed(yaw * 180f / MathF.PI);
    }

    /// <summary>
    /// The pose that puts <paramref name="inBucket"/> (bucket joint space) inside <paramref name="box"/>, at least
    /// <paramref name="margin"/> m in from each face, with the cab turned to face the box and the bucket left at
    /// <paramref name="start"/>'s angle: of those, the one nearest the box's middle when <paramref name="central"/>, else
    /// the one the sticks reach soonest from <paramref name="start"/>. With none inside, the one that comes nearest;
    /// Miss says by how much, m (0 when inside).
    /// </summary>
    public (ArmPose Pose, float Miss) Plan(in TargetBox box, Vector3 inBucket, float margin, in ArmPose start, bool central)
    {
        var yaw = YawTo(box.Centre, inBucket);
        var frame = CabFrame(yaw);
        var (boomLow, boomHigh) = Range(Boom);
        var (dipperLow, dipperHigh) = Range(Dipper);
        var best = start with { Cab = yaw };
        var bestMiss = float.MaxValue;
        var bestCost = float.MaxValue;
        for (var b = boomLow; b <= boomHigh; b += PlanStep)
        {
            for (var d = dipperLow; d <= dipperHigh; d += PlanStep)
            {
                var p = Vector3.Transform(inBucket, Chain(b, d, start.Bucket) * frame);
                var miss = box.Outside(p, margin);
                var cost = central
                    ? Vector3.Distance(p, box.Centre)
                    : MathF.Max(MathF.Abs(b - start.Boom) / Speed(Boom), MathF.Abs(d - start.Dipper) / Speed(Dipper));
                if (miss < bestMiss - 1e-4f || (MathF.Abs(miss - bestMiss) <= 1e-4f && cost < bestCost))
                {
                    best = new ArmPose(yaw, b, d, start.Bucket);
                    bestMiss = miss;
                    bestCost = cost;
                }
            }
        }
        return (best, bestMiss);
    }

    /// <summary>How long the sticks take from <paramref name="start"/> to <paramref name="end"/>, s: each stick turns one of its joints at a time.</summary>
    public static float TravelTime(in ArmPose start, in ArmPose end)
    {
        var left = (MathF.Abs(EulerAngles.Signed(end.Cab - start.Cab)) / Speed(Cab)) + (MathF.Abs(end.Dipper - start.Dipper) / Speed(Dipper));
        var right = (MathF.Abs(end.Boom - start.Boom) / Speed(Boom)) + (MathF.Abs(end.Bucket - start.Bucket) / Speed(Bucket));
        return MathF.Max(left, right);
    }
}
