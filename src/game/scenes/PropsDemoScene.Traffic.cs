using Mudhaul.Game.Content.Models;
using Mudhaul.Game.Excavator;
using Mudhaul.Game.Mission;

namespace Mudhaul.Game.Scenes;

public static partial class PropsDemoScene
{
    /// <summary>Side of the square "signal" trigger round each corner of a traffic loop, m.</summary>
    public const float SignalSize = 6f;

    /// <summary>
    /// Traffic on a closed loop of <paramref name="corners"/> (on flat or evenly graded ground, at ground height): a
    /// waypoint at each corner inside a "signal" trigger with a signal post beside it, and <paramref name="cars"/>
    /// traffic cars spread along the loop, each heading for the corner ahead of it. A car carries a box collider
    /// tagged "Hardle" (a crash costs the truck a life, and a car behind stops for it), its wheels spin.
    /// </summary>
    public static GameObject[] TrafficLoop(Scene scene, Vector3[] corners, int cars, int firstPaint = 0, float speedLimit = 9f)
    {
        var route = scene.CreateObject("Traffic Loop");
        var points = new Transform[corners.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            var point = scene.CreateObject("Waypoint " + (i + 1), route.Transform);
            point.Transform.Position = corners[i];
            points[i] = point.Transform;
            var signal = scene.CreateObject("Signal " + (i + 1), route.Transform);
            signal.Tag = "signal";
            signal.Transform.Position = corners[i] + new Vector3(0f, 1.5f, 0f);
            var trigger = signal.AddComponent<BoxCollider>();
            trigger.IsTrigger = true;
            trigger.Size = new Vector3(SignalSize, 3f, SignalSize);
            // The post stands at the corner's outer edge, facing the car that comes to it.
            var from = corners[(i + corners.Length - 1) % corners.Length];
            var post = SignalPostModel.Build(scene, route.Transform);
            var across = Vector3.Normalize(corners[i] - ((from + corners[(i + 1) % corners.Length]) / 2f));
            post.Transform.Position = corners[i] + (across * 4.5f);
            post.Transform.LookAt(new Vector3(from.X, post.Transform.Position.Y, from.Z));
        }
        var made = new GameObject[Math.Max(0, cars)];
        var total = Perimeter(corners);
        for (var c = 0; c < made.Length; c++)
        {
            // Spread the cars evenly by distance round the loop.
            var (at, leg) = AlongLoop(corners, total * c / made.Length);
            var next = (leg + 1) % corners.Length;
            var car = TrafficCarModel.Build(scene, null, TrafficCarModel.Paints[(firstPaint + c) % TrafficCarModel.Paints.Length]);
            car.Name = "Traffic Car " + (c + 1);
            car.Tag = "Hardle";
            car.Transform.Position = at;
            car.Transform.LookAt(corners[next]);
            var box = car.AddComponent<BoxCollider>();
            box.Size = TrafficCarModel.BodySize;
            box.Center = TrafficCarModel.BodyCentre;
            var drive = car.AddComponent<WaypointCar>();
            drive.speedLimit = speedLimit;
            // Each car's route starts at the corner it is heading for.
            drive.waypoints = [.. Enumerable.Range(0, points.Length).Select(k => points[(next + k) % points.Length])];
            foreach (var name in new[] { "Wheel FL", "Wheel FR", "Wheel RL", "Wheel RR" })
            {
                var spin = car.Transform.Find(name)!.GameObject.AddComponent<TireRotate>();
                (spin.x, spin.Speed) = (1f, 18f);
            }
            made[c] = car;
        }
        return made;
    }

    private static float Perimeter(Vector3[] corners)
    {
        var total = 0f;
        for (var i = 0; i < corners.Length; i++)
        {
            total += Vector3.Distance(corners[i], corners[(i + 1) % corners.Length]);
        }
        return total;
    }

    /// <summary>The point <paramref name="distance"/> m round the loop from its first corner, and the leg it is on.</summary>
    private static (Vector3 At, int Leg) AlongLoop(Vector3[] corners, float distance)
    {
        for (var i = 0; i < corners.Length; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % corners.Length];
            var leg = Vector3.Distance(a, b);
            if (distance <= leg || i == corners.Length - 1)
            {
                // Start a car clear of the corners' triggers (half a trigger, half a car and a metre), so its first
                // signal is the one ahead.
                var clear = ((SignalSize + TrafficCarModel.BodySize.Z) / 2f) + 1f;
                var t = Math.Clamp(distance / leg, clear / leg, 1f - (clear / leg));
                return (Vector3.Lerp(a, b, t), i);
            }
            distance -= leg;
        }
        return (corners[0], 0);
    }
}
