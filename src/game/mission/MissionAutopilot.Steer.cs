using Mudhaul.Game.Content.Missions;

namespace Mudhaul.Game.Mission;

public sealed partial class MissionAutopilot
{
    // The speed kept on the straights, m/s (about 25 km/h), and the least kept through the sharpest bends.
    private const float Cruise = 7f;
    private const float BendSpeed = 4.5f;
    // Room kept between the truck's side and a standing obstacle, m, over the truck's own half width.
    private const float SideRoom = 1.1f;
    // How far ahead on the path the wheel aims: this much, and more with speed (s).
    private const float AimNear = 4.5f;
    private const float AimPerSpeed = 0.5f;
    // Brake this hard (m/s²) for a bend ahead, in the speed plan.
    private const float BendBraking = 1.5f;

    private AutopilotPath? path;
    private float[] speedAt = [];
    private float along;
    private float cruise = Cruise;
    private float wheelbase = 4f;
    private float rearAxle;
    private float maxSteer = 25f;

    /// <summary>The truck's footprint: half its width, and its nose and tail along its own axis from its middle, m.</summary>
    private (float HalfWidth, float Nose, float Tail) body = (1.15f, 2.9f, -3.5f);

    /// <summary>The track's middle line from the truck's start to past the end marker, leaning out round standing obstacles.</summary>
    private void PlanPath()
    {
        var truck = director!.Vehicle1!;
        if (truck.GetComponent<BoxCollider>() is { IsTrigger: false } hull)
        {
            body = (hull.Size.X / 2f, hull.Center.Z + (hull.Size.Z / 2f), hull.Center.Z - (hull.Size.Z / 2f));
        }
        if (truck.GetComponent<DriveScript>() is { } drive)
        {
            maxSteer = drive.maxSteer;
        }
        var front = truck.Transform.Find("Physics Wheel FL");
        var rear = truck.Transform.Find("Physics Wheel RL");
        if (front != null && rear != null)
        {
            wheelbase = MathF.Max(1f, front.LocalPosition.Z - rear.LocalPosition.Z);
            rearAxle = rear.LocalPosition.Z;
        }
        path = AutopilotPath.Plan(level!.Route, StandingObstacles(), body.HalfWidth + SideRoom);
        speedAt = new float[(int)(path.Length / AutopilotPath.Step) + 1];
        for (var i = 0; i < speedAt.Length; i++)
        {
            var turn = path.Turn(i * AutopilotPath.Step, 12f);
            speedAt[i] = cruise - ((cruise - BendSpeed) * Math.Clamp((turn - 0.3f) / 0.7f, 0f, 1f));
        }
        // Slow down before a bend, not in it.
        for (var i = speedAt.Length - 2; i >= 0; i--)
        {
            speedAt[i] = MathF.Min(speedAt[i], MathF.Sqrt((speedAt[i + 1] * speedAt[i + 1]) + (2f * BendBraking * AutopilotPath.Step)));
        }
        along = MissionRoute.Along(level.Route, Ground(truck.Transform.Position));
    }

    /// <summary>The footprint corners of everything solid that stands still on or by the track, four to an obstacle.</summary>
    private List<Vector2> StandingObstacles()
    {
        var corners = new List<Vector2>();
        foreach (var tag in (ReadOnlySpan<string>)["Hardle", "damaged"])
        {
            foreach (var go in Scene.FindAllWithTag(tag))
            {
                if (go.GetComponent<WaypointCar>() != null || go.GetComponent<Excavator.AnimalMove>() != null || go.GetComponent<BoxCollider>() is not { } box)
                {
                    continue;
                }
                for (var c = 0; c < 4; c++)
                {
                    var local = box.Center + new Vector3((c % 2 == 0 ? -0.5f : 0.5f) * box.Size.X, 0f, (c < 2 ? -0.5f : 0.5f) * box.Size.Z);
                    corners.Add(Ground(go.Transform.TransformPoint(local)));
                }
            }
        }
        return corners;
    }

    /// <summary>Along the path at the speed the look-out allows: the arrows as a player holds them.</summary>
    private void Drive()
    {
        var truck = director!.Vehicle1!;
        var t = truck.Transform;
        var at = Ground(t.Position);
        along = path!.Project(at, along);
        var speed = truck.GetComponent<Rigidbody>() is { } rb ? Vector3.Dot(rb.Velocity, t.Forward) : 0f;
        var feed = Engine.Input.Feed;
        feed.HoldAxis("Horizontal", Steering(t, speed));
        var want = phaseTime < startDelay ? 0f : Lookout(at, speed);
        feed.HoldAxis("Vertical", want <= 0f ? (speed > 0.3f ? -1f : 0f) : speed < want - 0.2f ? 1f : speed > want + 1.5f ? -1f : 0f);
    }

    /// <summary>The wheel toward a point a little ahead on the path, turned as much as the truck needs to pass through it.</summary>
    private float Steering(Transform t, float speed)
    {
        var forward = Vector2.Normalize(Ground(t.Forward));
        var axle = Ground(t.Position) + (forward * rearAxle);
        var aim = path!.At(along + AimNear + (AimPerSpeed * MathF.Max(0f, speed))) - axle;
        var side = Vector2.Dot(aim, new Vector2(forward.Y, -forward.X));
        var angle = MathF.Atan2(side, Vector2.Dot(aim, forward));
        var lock_ = MathF.Atan(2f * wheelbase * MathF.Sin(angle) / MathF.Max(aim.Length(), 1f));
        return Math.Clamp(lock_ * (180f / MathF.PI) / maxSteer, -1f, 1f);
    }

    /// <summary>The speed the path allows <paramref name="s"/> m along it.</summary>
    private float SpeedAt(float s) => speedAt[Math.Clamp((int)(s / AutopilotPath.Step), 0, speedAt.Length - 1)];

    private void ReleasePedals()
    {
        Engine.Input.Feed.ReleaseAxis("Vertical");
        Engine.Input.Feed.ReleaseAxis("Horizontal");
    }

    private static Vector2 Ground(Vector3 p) => new(p.X, p.Z);
}
