using System.Numerics;
using Mudhaul.Engine;
using Mudhaul.Engine.Physics;
using Mudhaul.Game.Content.Missions;
using Mudhaul.Game.Mission;
using Mudhaul.Game.Scenes;

namespace Mudhaul.Bench;

/// <summary>
/// How the mission's four garage trucks (each as a career level builds it) and the excavator's tracks drive on the drive's own torque and brake figures
/// through their wheel gains: the truck's time to 30 km/h, top speed, hold when braked on 15°, climb of 12°; the
/// tracks' crawling speed. Pedal and brake as the on-screen controls set them (the phone path).
/// </summary>
internal static partial class WheelBench
{
    private static void MissionFeel()
    {
        foreach (var vehicle in MissionVehicles.All)
        {
            TruckFeel(vehicle);
        }

        var (tracksEngine, tracks) = Mission(0f, truck: false);
        tracks.accelerator = 1f;
        var crawl = 0f;
        for (var i = 0; i < 2000; i++)
        {
            tracksEngine.Frame(Step);
            crawl = MathF.Max(crawl, Speed(tracks));
        }
        Console.WriteLine($"excavator tracks: top speed on flat: {crawl * 3.6f:F1} km/h");
    }

    /// <summary>One garage vehicle as a career level gives it: its row read against the tuned dump truck.</summary>
    private static void TruckFeel(MissionVehicle vehicle)
    {
        var name = vehicle.Name.ToLowerInvariant();
        var (engine, truck) = Mission(0f, truck: true, vehicle);
        truck.accelerator = 1f;
        var t = 0f;
        while (Speed(truck) < 30f / 3.6f && t < 60f)
        {
            engine.Frame(Step);
            t += Step;
        }
        Console.WriteLine($"{name}: time to 30 km/h on flat dirt: {t:F1} s");
        var top = 0f;
        // Until the ground runs out (it ends at z 200): a fast vehicle gets there within the minute.
        for (var i = 0; i < 6000 && truck.Transform.Position.Z < 150f; i++)
        {
            engine.Frame(Step);
            top = MathF.Max(top, Speed(truck));
        }
        Console.WriteLine($"{name}: top speed: {top * 3.6f:F0} km/h (its row: {vehicle.TopSpeedKmh:F0})");

        (engine, truck) = Mission(15f, truck: true, vehicle);
        truck.applyBreak();
        Frames(engine, 100);
        var held = truck.Transform.Position;
        Frames(engine, 1000);
        Console.WriteLine($"{name}: drift braked for 10 s on 15°: {Vector3.Distance(held, truck.Transform.Position) * 1000f:F0} mm");

        (engine, truck) = Mission(12f, truck: true, vehicle);
        truck.accelerator = 1f;
        var start = truck.Transform.Position;
        Frames(engine, 2000);
        var climbed = Vector3.Distance(start, truck.Transform.Position);
        Console.WriteLine($"{name}: climb of 12° from rest: {climbed:F0} m in 20 s, {Speed(truck) * 3.6f:F1} km/h at the end");
    }

    private static float Speed(Component vehicle) => Vector3.Dot(vehicle.GetComponent<Rigidbody>()!.Velocity, vehicle.Transform.Forward);

    private static void Frames(GameEngine engine, int n)
    {
        for (var i = 0; i < n; i++)
        {
            engine.Frame(Step);
        }
    }

    /// <summary>The truck (or the excavator) built as the level builds it, at rest on ground rising at <paramref name="degrees"/> from z = 0.</summary>
    private static (GameEngine Engine, DriveScript Drive) Mission(float degrees, bool truck, MissionVehicle? garage = null)
    {
        DriveScript drive = null!;
        var list = new SceneList();
        list.Define(40, "Mission Wheel Bench", s =>
        {
            var heights = new float[31, 601];
            for (var i = 0; i < 31; i++)
            {
                for (var j = 0; j < 601; j++)
                {
                    heights[i, j] = degrees == 0f ? 0f : HeightOn(degrees, (j * 2f) - 1000f);
                }
            }
            var ground = s.CreateObject("Ground");
            ground.AddComponent<TerrainCollider>().SetHeights(heights, 2f);
            ground.Transform.Position = new Vector3(-30f, 0f, -1000f);
            var z = degrees == 0f ? -900f : 20f;
            var at = new Vector3(0f, HeightOn(degrees, z), z);
            var vehicle = truck ? MissionLevelScene.Truck(s, at, 0f, null, out drive, MissionLevelScene.RigFor(garage!), garage) : MissionLevelScene.Excavator(s, at, 0f);
            vehicle.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -degrees * MathF.PI / 180f);
            if (!truck)
            {
                drive = vehicle.GetComponent<DriveScript>()!;
                drive.Enabled = true;
            }
            drive.engineStart = 1f;
        });
        var engine = new GameEngine(list);
        engine.Application.TouchMode = true;
        engine.Start();
        Frames(engine, 100);
        return (engine, drive);
    }
}
