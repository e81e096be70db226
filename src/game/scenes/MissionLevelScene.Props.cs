/*
 * Dresses the level from the data in its extras: traffic, cows, windmills, cones, barriers, ramps
 * and bridges are each put through OnGround, which turns a flat level point into a place in the
 * world, and built by the demo scene's helpers. An empty list adds nothing. The crew must be built
 * first, because its truck is tagged and its models get the headlamps.
 */
using Mudhaul.Game.Content.Missions;
using Mudhaul.Game.Content.Models;

namespace Mudhaul.Game.Scenes;

public static partial class MissionLevelScene
{
    /// <summary>Degrees a second the levels' windmills turn.</summary>
    private const float WindmillSpeed = 55f;

    /// <summary>How fast the levels' cows walk, m/s.</summary>
    private const float CowSpeed = 1.1f;

    /// <summary>
    /// The level's traffic, animals and props, each at ground height; the truck tagged "Truck" so traffic stops for it;
    /// headlamps on the vehicles (and the traffic) when the level's light wants them.
    /// </summary>
    private static void Props(Scene scene, MissionLevel level, CrewParts crew)
    {
        var props = level.Extras;
        crew.Truck.Tag = "Truck";
        var lamps = level.Sky.LampScale > 0f;
        // A loop needs three corners to enclose anything, so fewer points, or no cars, mean no
        // traffic. A level asking for 5 cars passes 3.
        if (props.TrafficLoop.Length >= 3 && props.Cars > 0)
        {
            Vector3[] corners = [.. props.TrafficLoop.Select(p => OnGround(level, p))];
            foreach (var car in PropsDemoScene.TrafficLoop(scene, corners, Math.Min(props.Cars, 3), firstPaint: level.Number))
            {
                if (lamps)
                {
                    MissionWeather.FitHeadlamps(scene, car, TrafficCarModel.LampLeft, TrafficCarModel.LampRight);
                }
            }
        }
        foreach (var walk in props.Cows)
        {
            PropsDemoScene.Walker(scene, [.. walk.Select(p => OnGround(level, p))], CowSpeed);
        }
        // X and Y are the place on the level's plan; Z is no height but a separate figure handed
        // on to the builder, as for barriers, ramps and bridges.
        foreach (var w in props.Windmills)
        {
            PropsDemoScene.Windmill(scene, OnGround(level, new Vector2(w.X, w.Y)), w.Z, WindmillSpeed);
        }
        for (var i = 0; i < props.Cones.Length; i++)
        {
            PropsDemoScene.DragCone(scene, "Cone " + (i + 1), OnGround(level, props.Cones[i]));
        }
        foreach (var b in props.Barriers)
        {
            PropsDemoScene.Barrier(scene, OnGround(level, new Vector2(b.X, b.Y)), b.Z);
        }
        foreach (var r in props.Ramps)
        {
            PropsDemoScene.Ramp(scene, OnGround(level, new Vector2(r.X, r.Y)), r.Z);
        }
        foreach (var b in props.Bridges)
        {
            PropsDemoScene.Bridge(scene, OnGround(level, new Vector2(b.X, b.Y)), b.Z);
        }
        if (lamps)
        {
            // Lamp places belong to the model: vehicle 2 takes the bus's pair, any other number
            // the dump truck's.
            var (left, right) = crew.Vehicle.Number == 2 ? MissionWeather.BusLamps : MissionWeather.DumpTruckLamps;
            MissionWeather.FitHeadlamps(scene, crew.TruckModel, left, right, 40f);
            // The lamps go on the cab object, not the excavator's root; a model without a cab is
            // passed over.
            if (crew.Excavator.Transform.Find("Excavator")?.Find("Cab") is { } cab)
            {
                MissionWeather.FitHeadlamps(scene, cab.GameObject, MissionWeather.ExcavatorCabLamps.Left, MissionWeather.ExcavatorCabLamps.Right, 24f);
            }
        }
    }
}
