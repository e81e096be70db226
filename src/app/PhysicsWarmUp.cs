using System.Numerics;
using Mudhaul.Engine;
using Mudhaul.Engine.Physics;
using Mudhaul.Engine.Vehicles;

namespace Mudhaul.App;

/// <summary>
/// Drives a small car of its own, in an engine of its own, on a thread of its own while the program opens its folders and
/// its window, so the physics library's step and our wheel code are compiled before the first arena needs them:
/// that first step otherwise stalls the arena's first frame for tens of milliseconds. It touches nothing the game
/// uses, and it ends before the first scene is built, so the game's own physics never runs beside it.
/// </summary>
internal static class PhysicsWarmUp
{
    private static readonly WarmUp Job = new("the physics warm-up failed (the game goes on; its first arena may start slowly)");

    /// <summary>Starts the warm-up; returns at once. Main thread.</summary>
    public static void Start() => Job.Start(Drive);

    /// <summary>Waits for the warm-up to end (at once when it already has, or never started). Main thread.</summary>
    public static void Finish() => Job.Finish();

    private static void Drive()
    {
        PlayerCarController controller = null!;
        var list = new SceneList();
        list.Define(0, "Physics Warm-up", s =>
        {
            var ground = s.CreateObject("Ground");
            ground.Transform.Position = new Vector3(0f, -1f, 0f);
            ground.AddComponent<BoxCollider>().Size = new Vector3(80f, 2f, 80f);
            var car = s.CreateObject("Car");
            car.Transform.Position = new Vector3(0f, 0.6f, 0f);
            car.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 0.6f, 4f);
            car.AddComponent<Rigidbody>().Mass = 1200f;
            controller = car.AddComponent<PlayerCarController>();
            controller.EngineTorque = 300f;
            controller.BrakeTorque = 900f;
            controller.MinEngineRPM = 800f;
            controller.MaxEngineRPM = 2600f;
            for (var i = 0; i < 4; i++)
            {
                var w = s.CreateObject("Wheel", car);
                w.Transform.LocalPosition = new Vector3(i % 2 == 0 ? -0.8f : 0.8f, 0f, i < 2 ? 1.3f : -1.3f);
                w.AddComponent<WheelCollider>().Radius = 0.35f;
            }
        });
        var engine = new GameEngine(list, new EngineOptions { SimulateCosmetics = false });
        engine.Start();
        for (var i = 0; i < 60; i++)
        {
            // Through the car's own controller, as the game drives its tractors: gas, then the brake.
            controller.Throttle = i < 40 ? 1f : 0f;
            controller.Brake = i < 40 ? 0f : 1f;
            engine.Frame(1f / 60f);
        }
        engine.ActiveScene.Unload();
    }
}
