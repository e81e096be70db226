using Mudhaul.Game.Excavator;

namespace Mudhaul.Game.Mission;

public sealed partial class MissionAutopilot
{
    /// <summary>Each mover's places for the next seconds, stepped by its own rules.</summary>
    private void Predict()
    {
        var dt = MathF.Max(Time.DeltaTime, 1e-3f);
        for (var m = 0; m < cars.Length; m++)
        {
            var go = (Component?)cars[m] ?? walkers[m]!;
            var p = Ground(go.Transform.Position);
            var h = Vector2.Normalize(Ground(go.Transform.Forward));
            var row = m * WalkerTicks;
            if (cars[m] is { } car && car.waypoints.Length > 0 && !Parked(car, 0))
            {
                var next = car.WaypointIndex;
                var turn = car.smoothRotation ? 1f - MathF.Pow(MathF.Max(0f, 1f - (car.rotationDamping * dt)), Tick / dt) : 0f;
                for (var k = 0; k < CarTicks; k++)
                {
                    var goal = Ground(car.waypoints[next].Position);
                    var to = goal - p;
                    if (to.LengthSquared() > 1e-4f)
                    {
                        h = Vector2.Normalize(Vector2.Lerp(h, Vector2.Normalize(to), turn));
                    }
                    p += h * (car.speedLimit * Tick);
                    // Its "signal" square round the corner, which the car's own box enters a little before its middle.
                    if (MathF.Abs(goal.X - p.X) < 4f && MathF.Abs(goal.Y - p.Y) < 4f)
                    {
                        next = (next + 1) % car.waypoints.Length;
                    }
                    (predicted[row + k], heading[row + k]) = (p, h);
                }
            }
            else if (cars[m] != null)
            {
                for (var k = 0; k < CarTicks; k++)
                {
                    (predicted[row + k], heading[row + k]) = (p, h);
                }
            }
            else if (walkers[m] is { } walk)
            {
                var next = walk.CurrWayPoint;
                for (var k = 0; k < WalkerTicks; k++)
                {
                    if (walk.isMove && walk.WayPoints.Length > 0)
                    {
                        next = next >= walk.WayPoints.Length || next < 0 ? 0 : next;
                        var to = Ground(walk.WayPoints[next].Transform.Position) - p;
                        var d = to.Length();
                        if (d > walk.DisRange)
                        {
                            h = to / d;
                            p += h * MathF.Min(d, walk._movSpeed * Tick);
                        }
                        else
                        {
                            next++;
                        }
                    }
                    (predicted[row + k], heading[row + k]) = (p, h);
                }
            }
        }
    }

    /// <summary>
    /// A car at rest with something that stays put in its way (a rock, a barrier, or a car parked so itself): it
    /// waits there for good. A car stopped for the truck or for one that moves on is expected to move on.
    /// </summary>
    private static bool Parked(WaypointCar car, int depth)
    {
        if (car.CurrentSpeed > 0.5f || car.LastHit.Collider is not { } seen || depth > 3)
        {
            return false;
        }
        var go = seen.AttachedRigidbody?.GameObject ?? seen.GameObject;
        if (go.CompareTag("Truck") || go.GetComponent<AnimalMove>() != null)
        {
            return false;
        }
        return go.GetComponent<WaypointCar>() is not { } ahead || Parked(ahead, depth + 1);
    }
}
